using Engine;

namespace Game.Services;

/// <summary>Shows the medium-rectangle advert while its screen is shown, where the advert service places it.</summary>
public sealed class MRECShowController : Behaviour
{
    protected override void OnActivated()
    {
        if (AnalyticsUtil.Current is { IsShowMREC: true }) AdsUtil.Current?.ShowMRecAd(null);
    }

    protected override void OnDeactivated()
    {
        if (AnalyticsUtil.Current is { IsShowMREC: true }) AdsUtil.Current?.HideMRecAd();
    }
}
