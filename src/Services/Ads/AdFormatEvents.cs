namespace Services.Ads;

/// <summary>
/// The callbacks of one advert format. Each arrives on the main thread at the start of a frame later than the call
/// or the event that caused it; the first argument is the advert unit's identifier.
/// </summary>
public sealed class AdFormatEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdError>? DisplayFailed;

    /// <summary>A full-screen advert was closed.</summary>
    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Clicked;

    /// <summary>An impression was paid for; its revenue is in the advert's record.</summary>
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>A rewarded advert was watched to its end.</summary>
    public event Action<string, AdInfo>? RewardReceived;

    internal void RaiseLoaded(string unitId, AdInfo info) => Loaded?.Invoke(unitId, info);
    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);
    internal void RaiseDisplayFailed(string unitId, AdError error) => DisplayFailed?.Invoke(unitId, error);
    internal void RaiseHidden(string unitId, AdInfo info) => Hidden?.Invoke(unitId, info);
    internal void RaiseClicked(string unitId, AdInfo info) => Clicked?.Invoke(unitId, info);
    internal void RaiseRevenuePaid(string unitId, AdInfo info) => RevenuePaid?.Invoke(unitId, info);
    internal void RaiseRewardReceived(string unitId, AdInfo info) => RewardReceived?.Invoke(unitId, info);
}
