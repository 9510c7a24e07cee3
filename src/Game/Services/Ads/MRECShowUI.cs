using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// Shows the medium-rectangle advert while its screen is shown and makes room for it: the screen's row of content moves
/// to the right while medium rectangles are on, and stays centred otherwise. With the banner hidden behind the medium
/// rectangle, the banner comes back when the screen is hidden.
/// </summary>
public sealed class MRECShowUI : Behaviour
{
    public HorizontalLayout? _parent;

    protected override void OnActivated()
    {
        var remote = AnalyticsUtil.Current;
        bool showMRec = remote is { IsShowMREC: true };
        if (_parent != null)
        {
            _parent.AlignX = remote is { IsFetchComplete: true } && showMRec ? HorizontalAlign.Right : HorizontalAlign.Center;
            _parent.AlignY = VerticalAlign.Middle;
        }
        if (showMRec) AdsUtil.Current?.ShowMRecAd(null);
    }

    protected override void OnDeactivated()
    {
        if (AnalyticsUtil.Current is not { IsShowMREC: true } remote) return;
        var ads = AdsUtil.Current;
        ads?.HideMRecAd();
        if (remote.BanerAndMREC) ads?.ShowBannerAd();
    }
}
