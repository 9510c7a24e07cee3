using System.Collections;
using Engine;

namespace Game.Screens;

/// <summary>
/// The loading screens' wait for the accessory catalogue: first for its manager to exist, then for its three lists to
/// fill, both within <see cref="Timeout"/> seconds from the start, so a manager that never comes cannot hold a screen. <see cref="Progress"/> reports how far
/// the wait has got, for a bar: up to 0.3 while the manager is missing, then up to 0.7 with the time-out.
/// </summary>
public sealed class CatalogueWait
{
    const float ManagerShare = 0.3f, ListsShare = 0.7f, ManagerRamp = 2f;

    readonly Func<bool> _managerExists;
    readonly Func<bool> _isLoaded;

    public CatalogueWait(float timeout) : this(timeout, AccessoryCatalogue.Exists, AccessoryCatalogue.IsDataLoaded) { }

    public CatalogueWait(float timeout, Func<bool> managerExists, Func<bool> isLoaded)
    {
        Timeout = timeout;
        _managerExists = managerExists;
        _isLoaded = isLoaded;
    }

    public float Timeout { get; }
    public bool IsLoaded { get; private set; }
    public float Progress { get; private set; }

    public IEnumerator Run()
    {
        double start = GameTime.Time;
        while (!_managerExists() && GameTime.Time - start < Timeout)
        {
            Progress = Math.Clamp((float)(GameTime.Time - start) / ManagerRamp, 0f, 1f) * ManagerShare;
            yield return null;
        }
        if (!_managerExists())
        {
            Log.Error($"The accessory catalogue's manager did not appear within {Timeout} s; going on without the catalogue.");
            yield break;
        }
        while (!_isLoaded() && GameTime.Time - start < Timeout)
        {
            Progress = Math.Clamp((float)(GameTime.Time - start) / Timeout, 0f, 1f) * ListsShare;
            yield return null;
        }
        IsLoaded = _isLoaded();
        if (IsLoaded) Progress = 1f;
    }
}
