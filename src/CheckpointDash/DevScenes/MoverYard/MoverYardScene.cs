/*
 * Lays out a test yard of moving pieces at fixed world positions, with the player at the origin.
 * Build makes the view, light and ground, then calls one method per group of pieces. Moving parts
 * are set up while inactive, through Piece or the same steps written out, so they start with their
 * fields filled. Deck adds a ride volume to a platform, Point makes the targets movers travel to,
 * and Pad links a plate on the ground to a method of another component. The groups share no state,
 * only the ground they stand on.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Player;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.MoverYard;

/// <summary>
/// Every mover on one yard in front of the player: rideable platforms in yellow (shuttle, loop, ping-pong, wave
/// bridge, point path), planks and drop tiles that blink red before they turn or fall, red hazards (crusher, spinner,
/// pendulum, train) and the pieces worked from pads (book, crank and door, bus). Floating markers bob over each.
/// </summary>
internal static class MoverYardScene
{
    public const string Name = "MoverYard";

    static readonly Color Grass = new(0.5f, 0.7f, 0.45f);
    static readonly Color Rideable = new(0.98f, 0.78f, 0.25f);
    static readonly Color Hazard = new(0.9f, 0.2f, 0.15f);
    static readonly Color Wood = new(0.62f, 0.44f, 0.28f);
    static readonly Color Stone = new(0.78f, 0.76f, 0.72f);
    static readonly Color PadColor = new(0.35f, 0.75f, 1f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        // The slab is 1 thick and centred at y -0.5, so its top lies at y 0, the level the heights
        // below build on. It spans x -35 to 35, which holds the 8 long train at both ends of its
        // run (-34 to 34).
        Block("Ground", new Vector3(0f, -0.5f, 20f), new Vector3(70f, 1f, 70f), Grass);
        Platforms();
        Planks();
        Hazards();
        Worked();
        Markers();
        LevelKit.SpawnPlayer(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>An object that stays inactive while <paramref name="build"/> adds and sets up its parts, so they start from their tuning.</summary>
    static T Piece<T>(SceneObject obj, Action<T> build) where T : Component, new()
    {
        obj.SetActive(false);
        var part = obj.AddComponent<T>();
        // Runs at once, before the object becomes active, so a lambda may capture a loop variable
        // such as i and still read its current value. Components it adds are in place by then too.
        build(part);
        obj.SetActive(true);
        return part;
    }

    /// <summary>
    /// The ride volume is a child, so it travels with the deck. Its numbers are in the deck's
    /// scaled units, and dividing by the height cancels that scale: for a deck 0.4 high, 3 / 0.4 =
    /// 7.5 comes out 3 tall again, centred 1.5 above the deck's centre. The 0.95 keeps it just
    /// inside the edges.
    /// </summary>
    static SceneObject Deck(string name, Vector3 position, Vector3 size, Color color)
    {
        var deck = Block(name, position, size, color, moves: true);
        Volume($"{name} ride", new Vector3(0f, 1.5f / size.Y, 0f), new Vector3(0.95f, 3f / size.Y, 0.95f), TagConst.MOVING_PLATFORM, parent: deck.Transform);
        return deck;
    }

    /// <summary>
    /// The target gets no parent, so it stays put while a piece moves towards it. As a child of
    /// that piece it would move along with it.
    /// </summary>
    static Transform Point(string name, Vector3 position)
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    /// <summary>
    /// The shuttle, ping-pong deck, bridge boards and cart each start exactly on one of their own
    /// points, so change a deck's position and that point together.
    /// </summary>
    static void Platforms()
    {
        Sign("Shuttle", new Vector3(-14f, 0f, 5f));
        Piece<MovingAB>(Deck("Shuttle", new Vector3(-12f, 0.2f, 8f), new Vector3(3f, 0.4f, 3f), Rideable), s =>
        {
            s._posA = Point("Shuttle A", new Vector3(-12f, 0.2f, 16f));
            s._posB = Point("Shuttle B", new Vector3(-12f, 0.2f, 8f));
        });
        Sign("Loop", new Vector3(-7f, 0f, 5f));
        // StarMove is called on the part that Piece returns, so it runs once the object is active
        // and its target and speed are set.
        Piece<LoopPlatform>(Deck("Loop", new Vector3(-5f, 0.2f, 8f), new Vector3(3f, 0.4f, 3f), Rideable), l =>
        {
            l._target = Point("Loop end", new Vector3(-5f, 3f, 12f));
            l._speed = 2f;
        }).StarMove();
        Sign("Ping-pong", new Vector3(0f, 0f, 5f));
        Piece<MovePosTween>(Deck("Ping-pong", new Vector3(2f, 0.2f, 8f), new Vector3(3f, 0.4f, 3f), Rideable), p =>
        {
            p._listPos.Add(Point("Ping 0", new Vector3(2f, 0.2f, 8f)));
            p._listPos.Add(Point("Ping 1", new Vector3(2f, 1.5f, 12f)));
            p._listPos.Add(Point("Ping 2", new Vector3(6f, 1.5f, 12f)));
            p._duration = 1.5f;
            p._ease = Easing.SineInOut;
        });
        Sign("Wave bridge", new Vector3(8f, 0f, 5f));
        var bridge = new SceneObject("Wave bridge");
        // One inactive parent holds back all the boards: each joins it before getting its
        // MovingAB, and nothing starts until the list is full and the bridge is switched on.
        bridge.SetActive(false);
        var setup = bridge.AddComponent<WaveBrigdeSetup>();
        for (int i = 0; i < 6; i++)
        {
            // Boards 1.5 deep at steps of 1.6 leave gaps of 0.1, with centres from z 7 to z 15.
            var board = Deck($"Bridge board {i}", new Vector3(11f, 0.2f, 7f + 1.6f * i), new Vector3(3f, 0.4f, 1.5f), Rideable);
            board.Transform.SetParent(bridge.Transform);
            var shuttle = board.AddComponent<MovingAB>();
            shuttle._posA = Point($"Board {i} up", new Vector3(11f, 1.2f, 7f + 1.6f * i));
            shuttle._posB = Point($"Board {i} down", new Vector3(11f, 0.2f, 7f + 1.6f * i));
            setup._movingABs.Add(board);
        }
        bridge.SetActive(true);
        Sign("Point path", new Vector3(16f, 0f, 5f));
        Piece<MoveGroup>(Deck("Cart", new Vector3(18f, 0.2f, 8f), new Vector3(2f, 0.4f, 2f), Rideable), g =>
        {
            // The stops are the corners of a 6 by 8 rectangle in walking order, beginning where
            // the cart stands.
            foreach (var (x, z) in new[] { (18f, 8f), (24f, 8f), (24f, 16f), (18f, 16f) }) g._points.Add(Point("Cart stop", new Vector3(x, 0.2f, z)));
            g._speed = 2f;
            g._delay = 1f;
        });
    }

    /// <summary>
    /// These pieces come from Block and not from Deck, so none has a ride volume, not even the
    /// yellow rocker.
    /// </summary>
    static void Planks()
    {
        Sign("Flipping planks", new Vector3(-14f, 0f, 20f));
        for (int i = 0; i < 3; i++)
            Piece<FlipPlank>(Block($"Plank {i}", new Vector3(-12f, 0.5f, 22f + 3.2f * i), new Vector3(3f, 0.2f, 3f), Wood, moves: true), p =>
            {
                p.Object.AddComponent<MotionWarning>();
                p._addRot = new Vector3(0f, 0f, 180f);
                // Gives the three planks delays of 0, 0.6 and 1.2, so that their timings differ.
                p._delayTime = 0.6f * i;
            });
        Sign("Drop tiles", new Vector3(-7f, 0f, 20f));
        for (int i = 0; i < 4; i++)
        {
            var tile = Block($"Drop tile {i}", new Vector3(-5f, 1f, 22f + 2.2f * i), new Vector3(2f, 0.3f, 2f), new Color(0.95f, 0.55f, 0.2f), moves: true);
            Piece<DropPlatform>(tile, d =>
            {
                tile.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
                // Sized in the tile's scaled units: 4 × 0.3 makes it 1.2 tall. Centred on the
                // tile, it reaches 0.45 above the top face, enough to meet a player standing
                // there, and as a trigger it does not block them.
                var step = tile.AddComponent<CollisionBox>();
                step.IsTrigger = true;
                step.Size = new Vector3(0.9f, 4f, 0.9f);
                tile.AddComponent<MotionWarning>();
            });
        }
        Sign("Rocker", new Vector3(0f, 0f, 20f));
        Piece<AddRotLoop>(Block("Rocker", new Vector3(2f, 0.6f, 24f), new Vector3(4f, 0.3f, 4f), Rideable, moves: true), r =>
        {
            r.addRotation = new Vector3(0f, 0f, 20f);
            r._duration = 2f;
        });
        Sign("Offset gate", new Vector3(8f, 0f, 20f));
        Piece<MoveOffsetTween>(Block("Gate", new Vector3(11f, 1.5f, 24f), new Vector3(4f, 3f, 0.4f), Stone, moves: true), g =>
        {
            // The gate is 3 tall and stands on the ground, so this offset lifts its underside from
            // 0 to 2.8.
            g._addPos = new Vector3(0f, 2.8f, 0f);
            g._ease = Easing.SineInOut;
        });
    }

    /// <summary>
    /// The moving blocks here carry the TRAP tag along with the hazard colour; the hub and the
    /// rails are plain, untagged scenery.
    /// </summary>
    static void Hazards()
    {
        Sign("Crusher", new Vector3(16f, 0f, 20f));
        Piece<TrapMovement>(Block("Crusher", new Vector3(18f, 2.5f, 24f), new Vector3(2.5f, 1f, 2.5f), Hazard, tag: TagConst.TRAP, moves: true), t =>
        {
            t.Object.AddComponent<PhysicsBody>();
            t._distance = 1.5f;
            t._speed = 2f;
        });
        Sign("Spinner", new Vector3(-14f, 0f, 33f));
        Block("Spinner hub", new Vector3(-10f, 0.5f, 36f), new Vector3(0.6f, 1f, 0.6f), Stone);
        // The bar is centred on the hub, so its 7 length sweeps a circle of radius 3.5 at height
        // 0.6, below the hub's top at 1.
        Piece<TrapRotation>(Block("Spinner bar", new Vector3(-10f, 0.6f, 36f), new Vector3(7f, 0.3f, 0.3f), Hazard, tag: TagConst.TRAP, moves: true), r =>
        {
            r._speed = 90f;
            r._rotY = true;
        });
        Sign("Train", new Vector3(-2f, 0f, 33f));
        Block("Rails", new Vector3(0f, 0.02f, 40f), new Vector3(60f, 0.04f, 2f), new Color(0.4f, 0.38f, 0.36f));
        Piece<TrainMove>(Block("Train", new Vector3(-30f, 1.2f, 40f), new Vector3(8f, 2.4f, 2f), Hazard, tag: TagConst.TRAP, moves: true), t =>
        {
            // The sound and the warning are added while the train is inactive, so both exist when
            // TrainMove starts.
            t.Object.AddComponent<AudioSource>().Clip = SoundLibrary.Get("whoosh");
            t.Object.AddComponent<MotionWarning>()._warningColor = Color.Yellow;
            t._target = Point("Train end", new Vector3(30f, 1.2f, 40f));
            t._timeMove = 3f;
            t._timeWait = 3f;
        });
    }

    /// <summary>Pads that work a piece when the player steps on them.</summary>
    static void Worked()
    {
        Sign("Book", new Vector3(4f, 0f, 33f));
        Block("Shelf", new Vector3(6f, 1f, 37f), new Vector3(0.6f, 2f, 3f), Wood);
        // The book's back (6.8 - 0.5) touches the shelf's face (6 + 0.3) at x 6.3, and the offset
        // carries it 1.5 straight out from there.
        var book = Piece<BookMove>(Block("Book", new Vector3(6.8f, 1.2f, 37f), new Vector3(1f, 0.3f, 2f), new Color(0.3f, 0.45f, 0.85f), moves: true),
            b => b._addPos = new Vector3(1.5f, 0f, 0f));
        Pad("Book pad", new Vector3(9f, 0f, 34f), book, nameof(BookMove.Move));

        Sign("Crank", new Vector3(12f, 0f, 33f));
        var wheel = Block("Wheel", new Vector3(14f, 1f, 36f), new Vector3(1.6f, 1.6f, 0.3f), Wood, moves: true);
        var door = Block("Door", new Vector3(18f, 1.5f, 36f), new Vector3(3f, 3f, 0.4f), Stone, moves: true);
        // TayQuay sits on an object of its own and reaches the wheel and the door through these
        // two fields.
        var crank = Piece<TayQuay>(new SceneObject("Crank"), c => (c._wheel, c._door) = (wheel, door));
        Pad("Crank pad", new Vector3(14f, 0f, 33.5f), crank, nameof(TayQuay.StartRotate));

        Sign("Bus", new Vector3(22f, 0f, 27f));
        var busBody = Block("Bus", new Vector3(26f, 1.2f, 30f), new Vector3(2.4f, 2.4f, 6f), new Color(0.98f, 0.85f, 0.2f), moves: true);
        var rideCamera = new SceneObject("Bus camera");
        // Stays inactive after its setup and is handed to Bus through _camera, so despite its
        // priority of 50 it does not compete with the main camera when the scene opens.
        rideCamera.SetActive(false);
        rideCamera.Transform.Rotation = MathX.Euler(25f, -30f, 0f);
        var follow = rideCamera.AddComponent<FollowCamera>();
        follow.Target = busBody.Transform;
        follow.Distance = 12f;
        follow.Priority = 50;
        var bus = Piece<Bus>(new SceneObject("Bus stop"), b =>
        {
            b.Object.AddComponent<AudioSource>().Clip = SoundLibrary.Get("whoosh");
            b._bus = busBody;
            b._camera = rideCamera;
            b._posTarget = Point("Bus depot", new Vector3(26f, 1.2f, 48f));
            // The drop-off is level with the depot but 4 to the side, well clear of the bus, whose
            // side is 1.2 from its centre.
            b._posPlayer = Point("Bus drop-off", new Vector3(22f, 0.2f, 48f));
        });
        Pad("Bus pad", new Vector3(23f, 0f, 30f), bus, nameof(Bus.OnBus));

        Sign("Belt", new Vector3(-14f, 0f, 44f));
        var belt = Block("Belt", new Vector3(-10f, 0.1f, 48f), new Vector3(3f, 0.2f, 8f), Color.White);
        belt.SetActive(false);
        // Needs Block to have given the belt a renderer with a material, or this line throws. The
        // stripes are set before TextureScrolling is added and started.
        belt.GetComponent<MeshRenderer>()!.Material!.Texture = ImageTexture.Checker("Belt stripes", 64, 8, new Color(0.2f, 0.2f, 0.22f), new Color(0.95f, 0.8f, 0.2f));
        belt.AddComponent<TextureScrolling>();
        belt.SetActive(true);
    }

    /// <summary>
    /// The foot is the ground point under the pad: the plate rests on it, and the volume rises from
    /// it to 1.2.
    /// </summary>
    static void Pad(string name, Vector3 foot, Component target, string method)
    {
        Block(name, foot + new Vector3(0f, 0.04f, 0f), new Vector3(1.6f, 0.08f, 1.6f), PadColor);
        var volume = Volume($"{name} volume", foot + new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.6f), SceneObject.Untagged);
        // The call finds its method by name. Callers pass nameof, so a renamed method shows up as
        // a build error and not as a dead pad.
        volume.AddComponent<YardPad>().OnEnter.Calls.Add(new EventCall(target, method));
    }

    /// <summary>
    /// The x values repeat the centres of the platform lanes, so move them together. The empty
    /// setups leave the animations at their default values.
    /// </summary>
    static void Markers()
    {
        foreach (var x in new[] { -12f, -5f, 2f, 11f, 18f })
            Piece<YoYoAnim>(SceneKit.Box("Marker", new Vector3(x, 4.5f, 12f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.3f, 0.95f, 0.5f), PrimitiveShape.Sphere), _ => { });
        Piece<AnimYoyoLookAt>(SceneKit.Box("Arrow", new Vector3(0f, 4f, 30f), new Vector3(0.8f, 0.8f, 0.2f), new Color(0.3f, 0.95f, 0.5f)), _ => { });
    }
}
