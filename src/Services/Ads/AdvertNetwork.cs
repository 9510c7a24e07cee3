using System.Text.RegularExpressions;
using Engine;

namespace Services.Ads;

/// <summary>
/// The simulated advert network. It starts with the app's service key, then loads, tells readiness and shows adverts
/// of the units that the settings name, with the fill rate, load time, display failures and revenue the settings give.
/// A full-screen advert holds the game suspended behind its card until it is closed; banners and medium rectangles
/// are views placed in the window. Every callback arrives in a later frame than the call that caused it.
/// </summary>
public sealed partial class AdvertNetwork : ISuspension
{
    readonly ServiceHub _hub;
    readonly AdNetworkSettings _settings;
    readonly Random _random;
    readonly Dictionary<AdFormat, AdFormatEvents> _events = new();
    readonly Dictionary<string, FullScreenSlot> _slots = new(StringComparer.Ordinal);
    readonly Dictionary<string, AdFormat> _unitFormats = new(StringComparer.Ordinal);
    bool _initialising;

    sealed class FullScreenSlot
    {
        public bool IsLoading;
        public AdInfo? Loaded;
    }

    internal AdvertNetwork(ServiceHub hub)
    {
        _hub = hub;
        _settings = hub.Settings.Ads;
        _random = new Random(_settings.Seed);
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            _events[format] = new AdFormatEvents();
            _unitFormats.TryAdd(_settings.For(format).UnitId, format);
        }
        Views = new AdViews(this, hub.Callbacks);
    }

    public bool IsInitialised { get; private set; }

    /// <summary>Raised once, in a later frame than <see cref="Initialise"/>, when the service is ready.</summary>
    public event Action? Initialised;

    /// <summary>The country code of the service's configuration; empty until it has started.</summary>
    public string CountryCode => IsInitialised ? _settings.CountryCode : "";

    /// <summary>The full-screen advert on screen, if any.</summary>
    public FullScreenAdvert? Showing { get; private set; }

    /// <summary>The banners and medium rectangles.</summary>
    public AdViews Views { get; }

    public AdFormatEvents Events(AdFormat format) => _events[format];

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex UnitIdFormat();

    /// <summary>Starts the service once; a key that is not the app's is refused with a logged error.</summary>
    public void Initialise(string serviceKey)
    {
        if (IsInitialised || _initialising) return;
        if (string.IsNullOrEmpty(serviceKey) || serviceKey != _settings.ServiceKey)
        {
            Log.Error("The advert service refused its key; adverts will not start.");
            return;
        }
        _initialising = true;
        _hub.Callbacks.Schedule(_settings.ClampedStartSeconds, () =>
        {
            IsInitialised = true;
            Initialised?.Invoke();
        });
    }

    /// <summary>Loads a full-screen advert of a unit; nothing while one is loading or loaded.</summary>
    public void Load(AdFormat format, string unitId)
    {
        if (!CheckFullScreen(format, unitId, out var error))
        {
            _hub.Callbacks.Post(() => _events[format].RaiseLoadFailed(unitId, error));
            return;
        }
        var slot = SlotOf(unitId);
        if (slot.IsLoading || slot.Loaded != null) return;
        slot.IsLoading = true;
        _hub.Callbacks.Schedule(LoadSeconds(format), () => FinishLoad(format, unitId, slot));
    }

    void FinishLoad(AdFormat format, string unitId, FullScreenSlot slot)
    {
        slot.IsLoading = false;
        if (DrawLoadFailure(format) is { } error)
        {
            _events[format].RaiseLoadFailed(unitId, error);
            return;
        }
        slot.Loaded = Creative(format, unitId);
        _events[format].RaiseLoaded(unitId, slot.Loaded);
    }

    public bool IsReady(AdFormat format, string unitId) =>
        CheckFullScreen(format, unitId, out _) && _slots.TryGetValue(unitId, out var slot) && slot.Loaded != null;

    /// <summary>Shows the loaded full-screen advert of a unit with a placement; it takes the window until closed.</summary>
    public void Show(AdFormat format, string unitId, string? placement = null)
    {
        var error = ShowRefusal(format, unitId);
        if (error != null)
        {
            _hub.Callbacks.Post(() => _events[format].RaiseDisplayFailed(unitId, error));
            return;
        }
        var slot = SlotOf(unitId);
        var info = slot.Loaded! with { Placement = placement };
        slot.Loaded = null;
        if (_random.NextDouble() < _settings.For(format).ClampedDisplayFailureRate)
        {
            _hub.Callbacks.Post(() => _events[format].RaiseDisplayFailed(unitId, new AdError(AdErrorCode.DisplayFailed, "The advert could not be displayed.")));
            return;
        }
        Showing = new FullScreenAdvert(info, _settings.For(format).ClampedLengthSeconds);
        _hub.Runtime.Suspend(this);
        _hub.Callbacks.Post(() => _events[format].RaiseRevenuePaid(unitId, info));
    }

    AdError? ShowRefusal(AdFormat format, string unitId)
    {
        if (!CheckFullScreen(format, unitId, out var error)) return error;
        if (Showing != null) return new AdError(AdErrorCode.AlreadyShowing, "Another full-screen advert is showing.");
        if (!IsReady(format, unitId)) return new AdError(AdErrorCode.NotReady, $"No {format} advert is loaded for unit '{unitId}'.");
        return null;
    }

    void ISuspension.OnSuspendedFrame(float realSeconds)
    {
        _hub.Callbacks.Advance(realSeconds);
        if (Showing is not { } advert)
        {
            _hub.Runtime.Resume(this);
            return;
        }
        if (advert.Advance(realSeconds) && advert.Format == AdFormat.Rewarded) PostRewardReceived(advert.Info);
        switch (advert.TakeInput(_hub.Runtime.Input))
        {
            case CardAction.Close:
                Close();
                break;
            case CardAction.Click:
                advert.Clicks++;
                PostClicked(advert.Info);
                break;
        }
    }

    // The callbacks are made in methods of their own so a frame of the card that raises nothing allocates nothing.
    void PostRewardReceived(AdInfo info)
    {
        var events = _events[info.Format];
        _hub.Callbacks.Post(() => events.RaiseRewardReceived(info.AdUnitId, info));
    }

    void PostClicked(AdInfo info)
    {
        var events = _events[info.Format];
        _hub.Callbacks.Post(() => events.RaiseClicked(info.AdUnitId, info));
    }

    /// <summary>Closes the full-screen advert on screen, as its close button does.</summary>
    public void Close()
    {
        if (Showing is not { } advert) return;
        Showing = null;
        _hub.Runtime.Resume(this);
        var info = advert.Info;
        _hub.Callbacks.Post(() => _events[advert.Format].RaiseHidden(info.AdUnitId, info));
    }

    FullScreenSlot SlotOf(string unitId)
    {
        if (!_slots.TryGetValue(unitId, out var slot)) _slots[unitId] = slot = new FullScreenSlot();
        return slot;
    }

    bool CheckFullScreen(AdFormat format, string unitId, out AdError error)
    {
        if (!format.IsFullScreen())
        {
            error = new AdError(AdErrorCode.InvalidUnit, $"{format} adverts are views: create, load and show them as views.");
            return false;
        }
        return CheckUnit(format, unitId, out error);
    }

    /// <summary>True when the service has started and the unit is one of this app's units of that format.</summary>
    internal bool CheckUnit(AdFormat format, string unitId, out AdError error)
    {
        error = null!;
        if (!IsInitialised) error = new AdError(AdErrorCode.NotStarted, "The advert service has not started.");
        else if (!UnitIdFormat().IsMatch(unitId ?? "")) error = new AdError(AdErrorCode.InvalidUnit, $"'{unitId}' is not an advert unit identifier (16 lowercase hexadecimal digits).");
        else if (!_unitFormats.TryGetValue(unitId!, out var actual)) error = new AdError(AdErrorCode.InvalidUnit, $"'{unitId}' is not an advert unit of this app.");
        else if (actual != format) error = new AdError(AdErrorCode.InvalidUnit, $"'{unitId}' is a {actual} unit, not a {format} one.");
        return error == null;
    }

    /// <summary>Draws how a load ends: no network, no fill, or null for an advert.</summary>
    internal AdError? DrawLoadFailure(AdFormat format)
    {
        if (!_hub.NetworkReachable) return new AdError(AdErrorCode.NoNetwork, "The network is not reachable.");
        if (_random.NextDouble() >= _settings.For(format).ClampedFillRate) return new AdError(AdErrorCode.NoFill, "No advert to show.");
        return null;
    }

    internal AdInfo Creative(AdFormat format, string unitId) =>
        new(unitId, format, _settings.NetworkName, null, _settings.For(format).Revenue);

    internal float LoadSeconds(AdFormat format) => _settings.For(format).ClampedLoadSeconds;
    internal float RefreshSeconds(AdFormat format) => _settings.For(format).ClampedRefreshSeconds;
}
