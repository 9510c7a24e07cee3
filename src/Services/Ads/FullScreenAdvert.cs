using System.Numerics;
using Engine;

namespace Services.Ads;

/// <summary>What a frame's input asks of a full-screen advert's card.</summary>
public enum CardAction { None, Close, Click }

/// <summary>
/// A full-screen advert on screen: what it shows, how much of it has been watched and the texts of its card. A
/// rewarded advert earns its reward once watched to the end; the card stays until it is closed.
/// </summary>
public sealed class FullScreenAdvert
{
    public const string TitleText = "Advert";
    public const string CloseText = "Close";

    readonly PointerPress _pointers = new();
    int _shownSeconds = -1;
    CardAction _pressed;

    internal FullScreenAdvert(AdInfo info, float lengthSeconds)
    {
        Info = info;
        LengthSeconds = lengthSeconds;
        FormatText = info.Format switch
        {
            AdFormat.Rewarded => "Rewarded advert",
            AdFormat.AppOpen => "App-open advert",
            _ => "Interstitial advert",
        };
        RefreshCountdown();
    }

    public AdInfo Info { get; }
    public AdFormat Format => Info.Format;
    public float LengthSeconds { get; }
    public float WatchedSeconds { get; private set; }
    public bool IsWatched => WatchedSeconds >= LengthSeconds;
    public float WatchedShare => LengthSeconds <= 0 ? 1f : Math.Min(1f, WatchedSeconds / LengthSeconds);
    public int Clicks { get; internal set; }

    public string FormatText { get; }
    public string CountdownText { get; private set; } = "";

    public string HintText => Format == AdFormat.Rewarded && !IsWatched
        ? "Close it now and there is no reward"
        : "Click the advert to visit the advertiser";

    /// <summary>Counts watched time; true in the call in which the advert reaches its end.</summary>
    internal bool Advance(float seconds)
    {
        bool wasWatched = IsWatched;
        WatchedSeconds += seconds;
        RefreshCountdown();
        return !wasWatched && IsWatched;
    }

    /// <summary>
    /// Reads a frame's input: Escape closes; a press and its release on the close button close, on the rest of the
    /// card click the advert. The card keeps what it handled: the Escape that closed it stays taken until let go,
    /// and acting on the release keeps the whole click inside the card, so the game that resumes sees no half of it.
    /// </summary>
    internal CardAction TakeInput(InputState input)
    {
        if (input.WasPressed(Key.Escape))
        {
            input.Consume(Key.Escape);
            return CardAction.Close;
        }
        var layout = new AdvertCardLayout(input.ScreenWidth, input.ScreenHeight);
        if (_pointers.TryGet(input, out var pressed)) _pressed = AreaAt(layout, pressed);
        if (!_pointers.TryGetRelease(input, out var released)) return CardAction.None;
        var action = AreaAt(layout, released) == _pressed ? _pressed : CardAction.None;
        _pressed = CardAction.None;
        return action;
    }

    static CardAction AreaAt(in AdvertCardLayout layout, Vector2 point) =>
        layout.CloseButton.Contains(point) ? CardAction.Close : CardAction.Click;

    void RefreshCountdown()
    {
        int seconds = IsWatched ? 0 : (int)MathF.Ceiling(LengthSeconds - WatchedSeconds);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        bool rewarded = Format == AdFormat.Rewarded;
        CountdownText = seconds == 0
            ? rewarded ? "Reward earned" : "The advert is over"
            : rewarded ? $"Reward in {seconds} s" : $"Ends in {seconds} s";
    }
}
