using Engine;
using Game.Services;

namespace Game.Screens;

/// <summary>Shows the home screen's no-connection panel when the remote configuration could not be fetched.</summary>
public sealed class ChoosGameManager : Behaviour
{
    public SceneObject? _wifiSeting;

    protected override void OnBegin()
    {
        if (!AnalyticsUtil.Instance.FetchSuccess) _wifiSeting?.SetActive(true);
    }
}
