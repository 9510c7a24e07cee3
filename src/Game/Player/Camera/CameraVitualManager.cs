/*
 * Drives the distance-shown scenery and the billboards from one place, so that neither needs a
 * frame callback of its own. Components add themselves through the Register overloads, which
 * ignore null and duplicates. OnAfterFrame finds the player first and skips the whole pass,
 * billboards included, while there is none; UpdateAll then serves the scenery, the billboards and
 * finally the clean-up of dead entries.
 */
using Engine;
using Game.Shared;
using VellEngine;

namespace Game.Player;

/// <summary>
/// After every frame: scenery registered as distance-shown appears only within its band around the player, and
/// billboards turn to face the way the main camera looks. Registrations made during a pass wait for the next.
/// </summary>
public sealed class CameraVitualManager : MMSingleton<CameraVitualManager>
{
    [NonSerialized] readonly List<CameraDistanceShow> _distanceShows = new();
    [NonSerialized] readonly List<CameraLookForward> _lookForwards = new();
    [NonSerialized] Transform? _camera;
    [NonSerialized] Transform? _player;

    protected override void OnCreated()
    {
        base.OnCreated();
        _camera = Camera.Main?.Transform;
    }

    public void Register(CameraDistanceShow? show)
    {
        if (show != null && !_distanceShows.Contains(show)) _distanceShows.Add(show);
    }

    public void UnRegister(CameraDistanceShow? show)
    {
        if (show != null) _distanceShows.Remove(show);
    }

    public void Register(CameraLookForward? look)
    {
        if (look != null && !_lookForwards.Contains(look)) _lookForwards.Add(look);
    }

    public void UnRegister(CameraLookForward? look)
    {
        if (look != null) _lookForwards.Remove(look);
    }

    protected override void OnAfterFrame()
    {
        // The player is looked up again once its object has died, so a replacement is picked up on
        // a later pass.
        if (_player == null || !_player.Object.IsAlive)
            _player = (PlayerController.TryGetInstance() ?? Find.Component<PlayerController>())?.Transform;
        if (_player == null) return;
        UpdateAll();
    }

    void UpdateAll()
    {
        _camera ??= Camera.Main?.Transform;
        var shows = ListPool<CameraDistanceShow>.Get();
        var looks = ListPool<CameraLookForward>.Get();
        // The pass walks copies, because a callback that registers or unregisters would otherwise
        // change a list during its own enumeration.
        shows.AddRange(_distanceShows);
        looks.AddRange(_lookForwards);
        foreach (var show in shows)
            if (show.IsAlive) show.UpdateDistanceShow(_player!);
        if (_camera != null)
            foreach (var look in looks)
                if (look.IsAlive) look.LookForward(_camera);
        // Entries that died without unregistering are dropped here, after the loops have skipped
        // them.
        _distanceShows.RemoveAll(static s => !s.IsAlive);
        _lookForwards.RemoveAll(static l => !l.IsAlive);
        ListPool<CameraDistanceShow>.Release(shows);
        ListPool<CameraLookForward>.Release(looks);
    }
}
