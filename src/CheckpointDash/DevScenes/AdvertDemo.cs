/*
 * Exercises the advert service from a scene component. OnBegin attaches one FormatListener per
 * advert format and starts the network; once that reports back, OnInitialised shows the banner and
 * the medium rectangle and loads the full-screen formats. OnFrame opens those by key, or the
 * rewarded one once by itself, and the listeners load the next advert after one closes or fails to
 * show. OnDestroyed detaches every handler, because the service's events would otherwise keep
 * calling into a destroyed component.
 */
using Engine;
using Services;
using Services.Ads;

namespace CheckpointDash.DevScenes;

/// <summary>Drives the simulated advert network for the adverts scene and logs every callback it hears.</summary>
public sealed class AdvertDemo : Behaviour
{
    /// <summary>The frame from which a rewarded advert opens by itself once one is ready (three seconds at 60 frames a second).</summary>
    const long AutoShowFrame = 180;
    /// <summary>
    /// Drives both the first loads and the key handling, so an entry added here gets both.
    /// </summary>
    static readonly (Key Key, AdFormat Format)[] FullScreenKeys =
        [(Key.Digit1, AdFormat.AppOpen), (Key.Digit2, AdFormat.Interstitial), (Key.Digit3, AdFormat.Rewarded)];

    /// <summary>
    /// Assigned by the scene builder after the component is added, and read only when a reward
    /// arrives.
    /// </summary>
    public MeshRenderer? Prize;
    /// <summary>
    /// Stays null until OnBegin has run, which is what OnFrame and OnDestroyed test for.
    /// </summary>
    [NonSerialized] ServiceHub? _hub;
    [NonSerialized] bool _autoShown;
    [NonSerialized] readonly List<FormatListener> _listeners = new();

    protected override void OnBegin()
    {
        _hub = ServiceHub.Current;
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var listener = new FormatListener(this, format, _hub.Ads.Events(format));
            // Listeners and the handler below are attached before Initialise, so callbacks raised
            // during that call are heard too.
            listener.Subscribe();
            _listeners.Add(listener);
        }
        _hub.Ads.Initialised += OnInitialised;
        _hub.Ads.Initialise(_hub.Settings.Ads.ServiceKey);
    }

    /// <summary>Logs the callbacks of one format and reloads its full-screen advert after it closed or failed to show.</summary>
    sealed class FormatListener(AdvertDemo demo, AdFormat format, AdFormatEvents events)
    {
        public void Subscribe()
        {
            events.Loaded += OnLoaded;
            events.LoadFailed += OnLoadFailed;
            events.DisplayFailed += OnDisplayFailed;
            events.Hidden += OnHidden;
            events.Clicked += OnClicked;
            events.RevenuePaid += OnRevenuePaid;
            events.RewardReceived += OnRewardReceived;
        }

        public void Unsubscribe()
        {
            // Removal works because a delegate made from the same method on the same listener
            // equals the one added; keep this list matched with Subscribe.
            events.Loaded -= OnLoaded;
            events.LoadFailed -= OnLoadFailed;
            events.DisplayFailed -= OnDisplayFailed;
            events.Hidden -= OnHidden;
            events.Clicked -= OnClicked;
            events.RevenuePaid -= OnRevenuePaid;
            events.RewardReceived -= OnRewardReceived;
        }

        void OnLoaded(string unit, AdInfo info) => Log.Info($"{format} advert loaded ({unit}).");
        void OnLoadFailed(string unit, AdError error) => Log.Warning($"{format} advert failed to load ({unit}): {error.Message}");
        void OnClicked(string unit, AdInfo info) => Log.Info($"{format} advert clicked.");
        void OnRevenuePaid(string unit, AdInfo info) => Log.Info($"{format} advert paid {info.Revenue} USD.");

        void OnDisplayFailed(string unit, AdError error)
        {
            Log.Warning($"{format} advert failed to show ({unit}): {error.Message}");
            // Asks for a replacement at once, so that a later key press can find an advert ready;
            // a failed load, by contrast, is only logged.
            demo.LoadFullScreen(format);
        }

        void OnHidden(string unit, AdInfo info)
        {
            Log.Info($"{format} advert closed.");
            demo.LoadFullScreen(format);
        }

        void OnRewardReceived(string unit, AdInfo info)
        {
            Log.Info("Reward received.");
            // The pattern covers both a prize that was never set and one already destroyed.
            if (demo.Prize is { IsAlive: true } prize) prize.OwnMaterial().Color = new Color(1f, 0.78f, 0.1f);
        }
    }

    protected override void OnDestroyed()
    {
        if (_hub == null) return;
        _hub.Ads.Initialised -= OnInitialised;
        foreach (var listener in _listeners) listener.Unsubscribe();
    }

    void OnInitialised()
    {
        var ads = _hub!.Ads;
        var settings = _hub.Settings.Ads;
        ads.Views.Create(AdFormat.Banner, settings.Banner.UnitId, AdViewPosition.BottomCentre);
        ads.Views.SetBackground(settings.Banner.UnitId, Color.Clear);
        ads.Views.SetWidth(settings.Banner.UnitId, 728f);
        ads.Views.Show(settings.Banner.UnitId);
        ads.Views.Create(AdFormat.MRec, settings.MRec.UnitId, AdViewPosition.CentreLeft);
        ads.Views.Show(settings.MRec.UnitId);
        foreach (var (_, format) in FullScreenKeys) LoadFullScreen(format);
    }

    void LoadFullScreen(AdFormat format)
    {
        // Requests made before the network is initialised are dropped; OnInitialised makes the
        // first ones that count.
        if (_hub!.Ads.IsInitialised) _hub.Ads.Load(format, _hub.Settings.Ads.For(format).UnitId);
    }

    protected override void OnFrame()
    {
        if (_hub == null) return;
        var input = Runtime.Current.Input;
        foreach (var (key, format) in FullScreenKeys)
            if (input.WasPressed(key)) Show(format);
        // Both conditions must hold, so an advert that becomes ready at frame 200 opens then, not
        // at 180. The flag is set before showing, which limits this to one automatic opening per
        // component.
        if (!_autoShown && GameTime.FrameCount >= AutoShowFrame && _hub.Ads.IsReady(AdFormat.Rewarded, _hub.Settings.Ads.Rewarded.UnitId))
        {
            _autoShown = true;
            Show(AdFormat.Rewarded);
        }
    }

    void Show(AdFormat format) => _hub!.Ads.Show(format, _hub.Settings.Ads.For(format).UnitId, "dev_adverts_scene");
}
