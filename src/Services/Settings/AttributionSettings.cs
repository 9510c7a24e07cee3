namespace Services;

/// <summary>The attribution service's identifiers.</summary>
public sealed class AttributionSettings
{
    /// <summary>The app's token with the attribution service: 12 lowercase letters and digits.</summary>
    public string AppToken { get; init; } = "";

    /// <summary>The identifier the attribution service gives revenue that comes from the mediation platform in use.</summary>
    public string RevenueSource { get; init; } = "";
}
