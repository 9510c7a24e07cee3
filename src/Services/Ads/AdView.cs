using System.Numerics;
using Engine;

namespace Services.Ads;

/// <summary>
/// A banner or medium rectangle: where it stands, whether it is shown and the advert it has loaded. It draws only
/// while shown and loaded.
/// </summary>
public sealed class AdView
{
    internal AdView(string unitId, AdFormat format, AdViewPosition position)
    {
        UnitId = unitId;
        Format = format;
        Position = position;
        Width = format == AdFormat.Banner ? AdViewLayout.DefaultBannerWidth : AdViewLayout.MRecWidth;
    }

    public string UnitId { get; }
    public AdFormat Format { get; }
    public AdViewPosition Position { get; internal set; }

    /// <summary>The centre it was moved to, in window pixels (bottom-left origin); null while it stands at its position.</summary>
    public Vector2? Point { get; internal set; }

    public Color Background { get; internal set; } = Color.Clear;

    /// <summary>The width in layout pixels (a banner's may be set; a medium rectangle's is fixed).</summary>
    public float Width { get; internal set; }

    public bool IsVisible { get; internal set; }

    /// <summary>The advert it shows; null until a load succeeds.</summary>
    public AdInfo? Creative { get; internal set; }

    public bool IsShowing => IsVisible && Creative != null;

    internal bool IsLoading;
    internal bool Impressed;
    internal bool RefreshDue;
    internal int Generation;
}
