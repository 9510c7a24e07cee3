/*
 * Builds a complete small level in code, runs it headless and gives tests the means to steer it.
 * The LevelHost constructor writes the configuration, starts the services and loads the level
 * scene, whose BuildScene fills the Player, Gui, Level and Trap properties. Options are read
 * during that construction, so they must be set beforehand. Tests then move the player with Touch
 * or DieInTrap, pass time with RunUntil, and read results from the level objects, Events and
 * AdvertActions. Disposing the host also deletes its temporary folders.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;
using Game.Services;
using Game.Shared;
using Game.Tests.Services;
using Services;
using Services.Ads;
using Services.Tests;
using Test;

namespace Game.Tests.LevelFlow;

/// <summary>What a level test changes in its fixture level.</summary>
internal sealed class LevelOptions
{
    /// <summary>The scene the switcher reports; none means no switcher exists.</summary>
    public SceneType? Scene { get; set; } = SceneType.Tapes;

    /// <summary>The saved checkpoint before the level starts.</summary>
    public int SavedCheckPoint { get; set; }

    /// <summary>
    /// The services are reachable: the remote configuration is fetched before the level loads (so the popup
    /// checkpoints below apply) and adverts load. Offline, the remote values answer their fallbacks.
    /// </summary>
    public bool Online { get; set; }

    /// <summary>
    /// Written to the remote configuration file under its own name, so it takes effect only when
    /// Online is set.
    /// </summary>
    public int InitPopupCheckPoint { get; set; } = 2;
    public int ShowRating { get; set; } = 3;

    /// <summary>The stored multi-map switch the interface reads when it is created.</summary>
    public bool MultiMode { get; set; } = true;
    /// <summary>
    /// Ids run from 0 to this count minus one, and one more map section than this is built.
    /// </summary>
    public int CheckPointCount { get; set; } = CheckPoints;

    /// <summary>Remote configuration values beyond the popup checkpoints, by key.</summary>
    public Dictionary<string, object?> Remote { get; } = new();

    /// <summary>Extra level pieces, built after the course.</summary>
    public Action? Build { get; set; }

    public const int CheckPoints = 4;
}

/// <summary>
/// A headless host on a short course: a row of checkpoints 10 m apart along +Z, each showing the map sections around
/// it, a level manager, the in-level interface with every popup as a plain object, the Player template and the game's
/// service fronts (offline unless asked otherwise, so rewarded requests get the no-advert answer).
/// </summary>
internal sealed class LevelHost : IDisposable
{
    public const string SceneName = "LevelTest";
    /// <summary>
    /// An empty scene in which an online host waits until the remote configuration has arrived.
    /// </summary>
    const string WaitSceneName = "BeforeLevel";
    /// <summary>
    /// Checkpoint i stands at Z = i × Spacing, so id 3 is at 30.
    /// </summary>
    public const float Spacing = 10f;

    readonly string _remoteFolder;
    /// <summary>
    /// Set by the first build, so that loading the level again keeps the checkpoint saved during
    /// play and does not reset it to the option.
    /// </summary>
    bool _built;

    public LevelHost(LevelOptions? options = null)
    {
        Options = options ?? new LevelOptions();
        var fronts = new FrontsOptions { Offline = !Options.Online };
        fronts.AdConfig["InitPopupCheckPoint"] = Options.InitPopupCheckPoint;
        fronts.AdConfig["ShowRating"] = Options.ShowRating;
        fronts.AdConfig["TimeToClosePopupTele"] = 3f;
        fronts.AdConfig["IsShowAccessorySystem"] = false;
        // Copied last, so a test's entry replaces a value set above under the same key.
        foreach (var (key, value) in Options.Remote) fronts.AdConfig[key] = value;
        _remoteFolder = FrontsFixture.NewFolder();
        Directory.CreateDirectory(_remoteFolder);
        // The file has to exist before the services start, since their settings point at this
        // folder.
        File.WriteAllText(Path.Combine(_remoteFolder, "remote-config.json"), fronts.FileText());
        // A new data folder for each host keeps stored preferences from leaking between tests, and
        // the fixed seed keeps runs repeatable.
        Host = new HeadlessHost(new HostOptions { Seed = 3, DataFolder = FrontsFixture.NewFolder() });
        // Capture is switched on before the services are installed, so their start-up lines can be
        // checked too.
        Host.Runtime.Logs.Capture = true;
        Hub = ServiceHub.Install(Host.Runtime, fronts.Settings(_remoteFolder));
        ServiceFronts.Start();
        // This only registers the builders; BuildScene runs later, when the scene of that name is
        // loaded.
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ => BuildScene()).Register(WaitSceneName, _ => { }));
        if (!Options.Online)
        {
            Host.LoadFirstScene(SceneName);
            return;
        }
        Host.LoadFirstScene(WaitSceneName);
        // The level is loaded only after the fetch, because components that read the values while
        // starting would otherwise see the fallbacks.
        Assert.True(RunUntil(() => AnalyticsUtil.Instance.IsFetchComplete, 10f), "the remote configuration was not fetched");
        SceneLoader.Load(SceneName);
        // The requested load needs a frame to take place; without it the constructor would return
        // with Player, Level and Gui still null.
        Host.Frames(1);
    }

    public LevelOptions Options { get; }
    public HeadlessHost Host { get; }
    public ServiceHub Hub { get; }
    /// <summary>
    /// Assigned by BuildScene on every load of the level, so a reference taken before a reload
    /// points to the earlier player.
    /// </summary>
    public PlayerController Player { get; private set; } = null!;
    public HitBoxController HitBox => Player.HitBox!;
    public GameManager Level { get; private set; } = null!;
    public GuiManager Gui { get; private set; } = null!;
    public List<Map> Maps { get; } = new();
    public List<SceneObject> CheckPointObjects { get; } = new();
    public SceneObject Trap { get; private set; } = null!;

    /// <summary>The advert actions announced, as "event placement".</summary>
    public List<string> AdvertActions { get; } = new();

    /// <summary>
    /// Builds the scene in dependency order: switcher, stored preferences, player, interface, then
    /// the level manager that is handed the player.
    /// </summary>
    void BuildScene()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.AddComponent<Camera>();
        // The block is 1 m thick and centred at -0.5, so its top is at height 0, the level that
        // Touch and DieInTrap put the player on.
        PlaygroundBlocks.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 200f), Color.Grey);
        // The switcher must exist before the checkpoint is stored, because the current scene
        // decides the key; otherwise the value would land under the fallback key.
        if (Options.Scene is { } scene) AddSwitcher(scene);
        Pref.IsMutilMode = Options.MultiMode;
        if (!_built) Pref.CheckPoint = Options.SavedCheckPoint;
        _built = true;
        // Spawned at Z = -20, outside the trap and all checkpoint volumes, so nothing is touched
        // by the spawn itself.
        Player = SceneObject.Spawn(BuiltInResources.LoadTemplate("Player")!, new Vector3(0f, 0f, -20f), Quaternion.Identity).GetComponent<PlayerController>()!;
        // At X = 20 the trap lies well beside the checkpoints, which reach only from X = -1 to 1,
        // so walking the course does not hit it.
        Trap = PlaygroundBlocks.Volume("Trap", new Vector3(20f, 0.3f, 0f), new Vector3(2f, 0.6f, 2f), TagConst.TRAP);
        Gui = BuildInterface();
        Level = BuildLevel();
        Options.Build?.Invoke();
        new SceneObject("Advert actions").AddComponent<AdvertActionRecorder>().Into = AdvertActions;
    }

    /// <summary>
    /// The object stays inactive until its fields are set, so the component wakes with its
    /// catalogue and scene in place. BuildLevel and BuildInterface use the same pattern on their
    /// roots.
    /// </summary>
    static void AddSwitcher(SceneType scene)
    {
        var obj = new SceneObject("Scene switcher");
        obj.SetActive(false);
        var switcher = obj.AddComponent<SplashSceneManager>();
        switcher.SceneSO = new SceneSO();
        switcher.CurrentScene = scene;
        obj.SetActive(true);
    }

    GameManager BuildLevel()
    {
        var root = new SceneObject("Level");
        root.SetActive(false);
        var level = root.AddComponent<GameManager>();
        level._player = Player;
        var parent = new SceneObject("Checkpoints", root.Transform);
        level._checkPointParent = parent.Transform;
        int count = Options.CheckPointCount;
        // The loop includes count, as checkpoint i shows sections i and i + 1: with four
        // checkpoints, the last one needs sections 3 and 4.
        for (int i = 0; i <= count; i++)
        {
            var section = new SceneObject("Section " + i, root.Transform).AddComponent<Map>();
            Maps.Add(section);
            level._maps.Add(section);
        }
        for (int i = 0; i < count; i++)
        {
            // A 2 m cube centred at height 1 rests on the ground and covers 1 m either side of its
            // Z.
            var checkPoint = PlaygroundBlocks.Volume("Checkpoint " + (char)('A' + i), new Vector3(0f, 1f, i * Spacing), new Vector3(2f, 2f, 2f), "Untagged", parent: parent.Transform);
            var group = new SceneObject("Looks", checkPoint.Transform);
            new SceneObject("Not reached", group.Transform);
            new SceneObject("Reached", group.Transform);
            var component = checkPoint.AddComponent<CheckPoint>();
            component._parentGroup = group.Transform;
            component._showMaps.Add(Maps[i]);
            component._showMaps.Add(Maps[i + 1]);
            CheckPointObjects.Add(checkPoint);
        }
        level._jetpackBtn = BoosterButton(root, "Jetpack button");
        level._highJumpBtn = BoosterButton(root, "High jump button");
        level._shieldBtn = BoosterButton(root, "Shield button");
        // Activated last, once the player, maps, checkpoints and buttons are assigned, because
        // activation lets the manager start using them.
        root.SetActive(true);
        return level;
    }

    static ReloadButton BoosterButton(SceneObject root, string name)
    {
        var button = new SceneObject(name, root.Transform).AddComponent<ReloadButton>();
        // The button sits under the inactive level root, so it gets its fill image before it can
        // wake.
        button.Fill = new SceneObject("Fill", button.Transform).AddComponent<UiImage>();
        return button;
    }

    GuiManager BuildInterface()
    {
        var root = new SceneObject("Interface");
        root.SetActive(false);
        var gui = root.AddComponent<GuiManager>();
        // Each popup has its own active flag off, so it stays closed when the root is activated.
        // Tests read that flag through ActiveSelf.
        SceneObject Popup(string name)
        {
            var obj = new SceneObject(name, root.Transform);
            obj.SetActive(false);
            return obj;
        }
        gui._controller = new SceneObject("Controls", root.Transform);
        gui._btnJump = new SceneObject("Jump", root.Transform);
        gui._btnJetPack = new SceneObject("Jetpack thrust", root.Transform);
        gui._gameplayGUI = new SceneObject("Gameplay", root.Transform);
        gui._reviveGUI = Popup("Revive popup");
        gui._teleportGUI = Popup("Skip popup");
        // Components on a popup are added while it is inactive, which leaves time to assign their
        // fields before they wake.
        var skip = gui._teleportGUI.AddComponent<PopupGUI>();
        skip._fill = new SceneObject("Ring", gui._teleportGUI.Transform).AddComponent<UiImage>();
        gui._checkPointGUI = Popup("Checkpoint popup");
        var offer = gui._checkPointGUI.AddComponent<CheckPointGUI>();
        offer._modelSO = BuiltInResources.Load<ModelSO>(ModelSO.ResourceName);
        offer._shop = new SceneObject("Offer", gui._checkPointGUI.Transform);
        offer._base = new SceneObject("Plain", gui._checkPointGUI.Transform);
        offer._char1 = new SceneObject("Card 1", offer._shop.Transform).AddComponent<ButtonChar>();
        offer._char2 = new SceneObject("Card 2", offer._shop.Transform).AddComponent<ButtonChar>();
        gui._shopWalkGUI = SkinOfferPopup(Popup("Skin offer popup"));
        gui._ratingGUI = Popup("Rating popup");
        var rating = gui._ratingGUI.AddComponent<RaitingGUI>();
        for (int i = 0; i < 5; i++) rating._startActives.Add(new SceneObject("Star " + i, gui._ratingGUI.Transform));
        gui._jetpackGUI = Popup("Jetpack offer");
        gui._endGUI = Popup("End screen");
        // Built with its own flag on, unlike the popups, so a test that finds it off is seeing the
        // result of running code.
        gui._blackGUI = new SceneObject("Black cover", root.Transform);
        gui._wifiSetting = Popup("No connection");
        gui._homeConfirmGUI = Popup("Home confirmation");
        gui._redGreenGUI = new SceneObject("Red-green panel", root.Transform);
        gui._colorGUI = new SceneObject("Colour panel", root.Transform);
        gui._bossGUI = new SceneObject("Boss panel", root.Transform);
        gui._buttonMode = new SceneObject("Home mode", root.Transform);
        gui._txtTimePlay = new SceneObject("Clock", root.Transform).AddComponent<Label>();
        var message = new SceneObject("Message line", root.Transform).AddComponent<MessGUI>();
        message._txtMess = new SceneObject("Text", message.Transform).AddComponent<Label>();
        gui._messGUI = message;
        root.SetActive(true);
        return gui;
    }

    /// <summary>
    /// Expects a popup that is still inactive, since the card, buttons and label are assigned after
    /// the component is added.
    /// </summary>
    static ShopWalkGUI SkinOfferPopup(SceneObject popup)
    {
        var offer = popup.AddComponent<ShopWalkGUI>();
        offer._modelSO = BuiltInResources.Load<ModelSO>(ModelSO.ResourceName);
        offer._char = new SceneObject("Card", popup.Transform).AddComponent<ButtonChar>();
        offer._char._lock = new SceneObject("Lock", offer._char.Transform);
        offer.Buy = new SceneObject("Buy", popup.Transform);
        offer.Use = new SceneObject("Use", popup.Transform);
        offer._txtAds = new SceneObject("Progress", popup.Transform).AddComponent<Label>();
        return offer;
    }

    /// <summary>
    /// Reads the manager's own list, so it needs a level that has already collected its
    /// checkpoints; an id outside that list throws.
    /// </summary>
    public CheckPoint CheckPointAt(int id) => Level.ListCheckPoints[id];

    /// <summary>Moves the player into checkpoint <paramref name="id"/>'s volume and runs a few frames.</summary>
    public void Touch(int id)
    {
        // The volume's centre is 1 m up, so the subtraction puts the player on the ground: id 3 at
        // (0, 1, 30) gives (0, 0, 30).
        Player.Transform.Position = CheckPointObjects[id].Transform.Position - new Vector3(0f, 1f, 0f);
        Host.Frames(4);
    }

    /// <summary>The map sections shown, by index.</summary>
    public List<int> ShownMaps() => Maps.Select((map, i) => (map, i)).Where(p => p.map.Object.ActiveSelf).Select(p => p.i).ToList();

    /// <summary>Puts the player into the trap and waits for the death offer's popup.</summary>
    public void DieInTrap()
    {
        Player.Transform.Position = Trap.Transform.Position - new Vector3(0f, 0.3f, 0f);
        // A timeout is not reported here; a player who survives the second shows up in the
        // caller's asserts.
        RunUntil(() => Player.IsDead, 1f);
        // The popup opens some time after the death, and 2.1 s is long enough for it to be up.
        Host.Seconds(2.1f);
    }

    /// <summary>
    /// Steps the host until the condition holds or the time is used up, and returns whether it
    /// holds. The time is rounded up to whole frames: at 0.25 s a frame, 1.1 s gives 5 steps. The
    /// condition is tested before each step, so one that is already true costs no frame, and again
    /// at the end, so it should have no side effects.
    /// </summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames && !done(); i++) Host.Step();
        return done();
    }

    /// <summary>Starts the advert service and waits until a rewarded advert is loaded.</summary>
    public void StartAdverts()
    {
        Assert.True(RunUntil(() => AdsUtil.Instance.IsInitSDKEvent, 10f), "the advert service did not start");
        Assert.True(RunUntil(() => Hub.Ads.IsReady(AdFormat.Rewarded, SDKConfig.RewardAdUnitId), 10f), "no rewarded advert loaded");
    }

    /// <summary>Watches the advert on screen to its end and closes it.</summary>
    public void WatchAdvert()
    {
        // The advert is given 6 s to play out before it is closed, so that closing it counts as
        // watched.
        Host.Seconds(6f);
        Hub.Ads.Close();
        // A few frames let the close reach the game, which then grants the reward or lifts the
        // cover.
        Host.Frames(3);
    }

    /// <summary>The analytics events sent, as "name: p=v, ...".</summary>
    public List<string> Events() => LogLine.ReadAll(Hub.LogPath).Where(line => line.Kind == "event")
        .Select(line => line.Name + ": " + string.Join(", ", FrontsFixture.Texts(line))).ToList();

    /// <summary>Writes down every advert action announced on the event bus.</summary>
    sealed class AdvertActionRecorder : Behaviour, PulseEventListener<AdsActionEvent>
    {
        /// <summary>
        /// Replaced by the host's list straight after the component is added, so what it hears ends
        /// up in AdvertActions.
        /// </summary>
        public List<string> Into = new();

        protected override void OnActivated() => this.MMEventStartListening<AdsActionEvent>();

        /// <summary>
        /// Paired with the start above, so a recorder that is switched off no longer receives
        /// events.
        /// </summary>
        protected override void OnDeactivated() => this.MMEventStopListening<AdsActionEvent>();

        public void OnMMEvent(AdsActionEvent eventType) => Into.Add(eventType.EventName + " " + eventType.Placement);
    }

    public void Dispose()
    {
        // The path is read while the runtime still exists, and the folders are deleted only after
        // the host has been disposed and is done with its files.
        var data = Host.Runtime.DataFolder;
        Host.Dispose();
        FrontsFixture.Delete(_remoteFolder);
        FrontsFixture.Delete(data);
    }
}
