using Game.Shared;
using VellEngine;

namespace Game.Services;

/// <summary>Sends every advert action announced on the event bus to analytics, for the whole run.</summary>
public sealed class AdsActionListener : MMPersistentSingleton<AdsActionListener>, PulseEventListener<AdsActionEvent>
{
    protected override void OnActivated()
    {
        if (Current == this) this.MMEventStartListening<AdsActionEvent>();
    }

    protected override void OnDeactivated() => this.MMEventStopListening<AdsActionEvent>();

    public void OnMMEvent(AdsActionEvent eventType) => AnalyticsUtil.Instance.LogEventAdAction(eventType.EventName, eventType.Placement);
}
