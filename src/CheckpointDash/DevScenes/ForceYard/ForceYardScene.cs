using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Pieces;
using Game.Player;
using Game.Screens;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.ForceYard;

/// <summary>
/// Every force zone, key, door, switch and jetpack pickup on one yard, in rows ahead of the player, with the level
/// manager and the in-level interface (the message line, the jetpack offer). Air: blowers old and new, a pusher, a
/// launch pad, a fan lift, fan platforms, a trap that arms late. Doors: a key and its door, a box-on-switch door, a
/// sliding door, a door that swings open from a pad, one a button takes away, an exit that needs the key, a platform
/// on a track with its lever. Then the energy drink and the end of its boost, jetpack pickups, their spawner, a
/// volume that offers the jetpack and one that keeps the offer shut. With --dev: Q and E step the checkpoint, R hides
/// the interface, F the character. A headless run takes the player on the playground's tour, so a measurement has it
/// moving through the pieces.
/// </summary>
internal static class ForceYardScene
{
    public const string Name = "ForceYard";
    const string InterfaceTemplate = "LevelInterface";

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var ground = Block("Ground", new Vector3(0f, -0.52f, 32f), new Vector3(70f, 1f, 90f), new Color(0.45f, 0.6f, 0.42f));
        new SceneObject("Walk-in offer off").AddComponent<WalkOfferOff>();
        var player = LevelKit.SpawnPlayer(Vector3.Zero, Quaternion.Identity);
        if (player?.HitBox == null) return;
        var gui = BuiltInResources.LoadTemplate(InterfaceTemplate) is { } template ? SceneObject.Spawn(template) : null;
        LevelKit.Level(player, [Vector3.Zero]);
        var site = new YardSite("Pieces", player.HitBox);
        AirRow(site);
        DoorRow(site);
        PickupRow(site);
        var navigation = new SceneObject("Navigation").AddComponent<NavSurface>();
        navigation.Sources.AddRange([ground, site.Ground.Object]);
        site.Open();
        Tools(gui?.GetComponent<GuiManager>());
        if (Runtime.Current.IsHeadless) new SceneObject("Tour").AddComponent<Playground.PlaygroundTour>();
    }


    static void At(YardSite site, float x, float z, float yaw = 0f) => site.Cursor = new Cursor(new Vector3(x, 0f, z), yaw);

    static void AirRow(YardSite site)
    {
        At(site, -24f, 5f);
        BlowerPiece.Tunnel(site, Vector3.Zero, new Vector3(3f, 2.5f, 9f), force: 6f);
        Sign("Blower", new Vector3(-24f, 0f, 3.5f));
        At(site, -19f, 8f, 90f);
        BlowerPiece.OldBlower(site, Vector3.Zero, new Vector3(3f, 2.5f, 7f), force: 1.5f);
        Sign("Old blower", new Vector3(-18f, 0f, 5.5f));
        At(site, -9f, 5f);
        LauncherPiece.Pusher(site, Vector3.Zero);
        Sign("Pusher", new Vector3(-9f, 0f, 3.5f));
        At(site, -5f, 5f);
        LauncherPiece.Pad(site, Vector3.Zero);
        Sign("Launch pad", new Vector3(-5f, 0f, 3.5f));
        At(site, 0f, 3f);
        FanLiftPiece.Build(site, rise: 4f);
        Sign("Fan lift", new Vector3(2.6f, 0f, 3.5f));
        At(site, 8f, 6f);
        FanPlatformPiece.Build(site, Vector3.Zero, height: 1.2f);
        FanPlatformPiece.Build(site, new Vector3(3.2f, 0f, 0f), height: 2f);
        Sign("Fan platforms", new Vector3(9.6f, 0f, 3.5f));
        At(site, 18f, 6f);
        var trap = DelayedTrapPiece.Build(site, Vector3.Zero, wait: 1f);
        new SceneObject("Late trap cycle").AddComponent<ShowingCycle>().Target = trap.Object;
        Sign("Late trap", new Vector3(18f, 0f, 3.5f));
    }

    static void DoorRow(YardSite site)
    {
        At(site, -24f, 18f);
        KeyDoorPiece.Build(site);
        Sign("Key door", new Vector3(-26.5f, 0f, 17f));
        At(site, -17f, 18f);
        BoxDoorPiece.Build(site);
        Sign("Box switches", new Vector3(-19.5f, 0f, 17f));
        At(site, -9f, 18f);
        Decks.Deck(site, "Sliding door deck", 0f, 8f);
        SlidingDoorPiece.Build(site, new Vector3(0f, 0f, 5f));
        Sign("Sliding door", new Vector3(-11f, 0f, 17f));
        At(site, -3f, 18f);
        Decks.Deck(site, "Swing door deck", 0f, 8f);
        var swing = SwingDoorPiece.Swinging(site, new Vector3(0f, 0f, 5f));
        EventPadPiece.Build(site, "Swing door pad", new Vector3(0f, 0f, 2f)).Calls(swing, nameof(OpenDoor.Open));
        Sign("Swing door", new Vector3(-5f, 0f, 17f));
        At(site, 3f, 18f);
        Decks.Deck(site, "Vanishing door deck", 0f, 8f);
        var vanishing = SwingDoorPiece.Vanishing(site, new Vector3(0f, 0f, 5f));
        Button(site, new Vector3(1.4f, 0f, 3f), vanishing, nameof(DoorTrigger.OpenDoor));
        Sign("Vanishing door", new Vector3(1f, 0f, 17f));
        At(site, 9f, 18f);
        Decks.Deck(site, "Exit deck", 0f, 8f);
        SwingDoorPiece.Exit(site, new Vector3(0f, 0f, 5f));
        Sign("Exit (key)", new Vector3(7f, 0f, 17f));
        At(site, 16f, 17f);
        TrackPlatformPiece.Build(site, gap: 5f);
        Sign("Track platform", new Vector3(13.5f, 0f, 17f));
    }

    /// <summary>A button on a post that a tap presses.</summary>
    static void Button(YardSite site, Vector3 foot, Component target, string method)
    {
        TouchPoints.Plinth(site, foot);
        TouchPoints.Item(site, "Button", null, foot + new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 0.2f, 0.3f), Surface.Switch, PrimitiveShape.Cylinder,
            multiClick: true, reach: 1.2f).Calls(target, method);
        TouchPoints.Label(site, "Button", foot + new Vector3(0f, 1.5f, 0f));
    }

    static void PickupRow(YardSite site)
    {
        At(site, 24f, 34f);
        SpeedPiece.Drink(site, new Vector3(0f, 0f, 0f));
        SpeedPiece.End(site, new Vector3(0f, 0f, 10f));
        Sign("Drink, boost end", new Vector3(22f, 0f, 32.5f));
        At(site, -20f, 62f);
        JetpackPickupPiece.Pickup(site, Vector3.Zero);
        JetpackPickupPiece.Pickup(site, new Vector3(3f, 0f, 0f));
        Sign("Jetpack pickups", new Vector3(-18.5f, 0f, 60f));
        At(site, -12f, 60f);
        JetpackPickupPiece.Spawner(site, Vector3.Zero);
        Sign("Pickup spawner", new Vector3(-12f, 0f, 58.5f));
        At(site, 4f, 62f);
        JetpackPickupPiece.Offer(site, Vector3.Zero, new Vector3(2.5f, 2f, 2.5f));
        Sign("Jetpack offer", new Vector3(4f, 0f, 60f));
        At(site, 10f, 62f);
        JetpackPickupPiece.QuietZone(site, Vector3.Zero, new Vector3(4f, 6f, 4f));
        Block("Quiet zone mark", new Vector3(10f, 0.01f, 62f), new Vector3(4f, 0.02f, 4f), new Color(0.55f, 0.55f, 0.8f));
        Sign("No offer here", new Vector3(10f, 0f, 59.5f));
    }

    /// <summary>The team's keyboard tool, hiding the interface's canvases.</summary>
    static void Tools(GuiManager? gui)
    {
        var tools = new SceneObject("Keyboard tools");
        tools.SetActive(false);
        tools.AddComponent<HackPC>();
        var hide = tools.AddComponent<HackGUI>();
        if (gui != null)
            foreach (var canvas in gui.Transform.Children) hide.ListUI.Add(canvas.Object);
        tools.SetActive(true);
    }
}
