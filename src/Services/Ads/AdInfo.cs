namespace Services.Ads;

/// <summary>
/// The network's record of an advert: its unit, format, the network that served it, the placement it was shown
/// with (absent for banners and medium rectangles, and before a show) and what its impression earns in US dollars.
/// </summary>
public sealed record AdInfo(string AdUnitId, AdFormat Format, string NetworkName, string? Placement, double Revenue)
{
    public string FormatLabel => Format.Label();
}
