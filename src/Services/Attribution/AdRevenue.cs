namespace Services.Attribution;

/// <summary>One advert impression's revenue, reported to the attribution service.</summary>
public sealed record AdRevenue(string Source)
{
    public double Revenue { get; init; }
    public string Currency { get; init; } = "";
    public string Network { get; init; } = "";
    public string Unit { get; init; } = "";
    public string Placement { get; init; } = "";
}
