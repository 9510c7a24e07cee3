using Engine;
using Game.Services;
using VellEngine;

namespace CheckpointDash.DevScenes.ForceYard;

/// <summary>
/// Switches the walk-in jetpack offer off while the yard is loaded, so its ground pickups show as they would in a level
/// run under that remote configuration, and puts the stored switch back as it was when the yard goes.
/// </summary>
internal sealed class WalkOfferOff : Component
{
    const string Switch = nameof(AnalyticsUtil.IsShowPopupWalk);

    bool _before;

    protected override void OnCreated()
    {
        _before = PrefsExtension.GetBool(Switch, true);
        PrefsExtension.SetBool(Switch, false);
    }

    protected override void OnDestroyed() => PrefsExtension.SetBool(Switch, _before);
}
