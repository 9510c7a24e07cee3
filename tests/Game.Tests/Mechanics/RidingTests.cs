/*
 * Puts the player template on moving decks, a drop platform and a bus, and checks where it ends up
 * and what state the ride leaves behind. Each test builds its scene in the callback given to
 * PlayerHost, keeps the mover in a local variable set by that callback, and then runs frames.
 * RideDeck supplies the decks, with a trigger volume tagged as a moving platform above them; the
 * drop platform and the bus are put together in their own tests.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics;

/// <summary>The real player template on movers: carried, turned, leaving, jumping off, dropping, riding the bus.</summary>
public class RidingTests
{
    static readonly Vector3 Deck = new(0f, 1f, 0f);
    /// <summary>
    /// The deck is 0.4 m thick around a height of 1, so its top is at 1.2.
    /// </summary>
    static readonly Vector3 OnDeck = new(0f, 1.2f, 0f);

    /// <summary>A deck with a ride volume over it, given a mover that is set up before the deck first shows.</summary>
    static T RideDeck<T>(Vector3 position, Vector3 size, Action<T> configure) where T : Component, new()
    {
        var deck = PlaygroundBlocks.Block("Deck", position, size, Color.Grey, moves: true);
        // Hidden until the mover's fields are set, so that it does not start with its defaults.
        deck.SetActive(false);
        // The volume is a child of the scaled deck, so its size is in parts of the deck: 3 /
        // size.Y makes it 3 m tall whatever the thickness (7.5 * 0.4 = 3). The 0.95 keeps it just
        // inside the edges.
        PlaygroundBlocks.Volume("Ride", new Vector3(0f, 1.5f, 0f), new Vector3(0.95f, 3f / size.Y, 0.95f), TagConst.MOVING_PLATFORM, parent: deck.Transform);
        var mover = deck.AddComponent<T>();
        configure(mover);
        deck.SetActive(true);
        return mover;
    }

    [Fact]
    public void A_shuttle_carries_the_player_standing_on_it_to_its_far_end_and_a_jump_ends_the_ride()
    {
        MovingAB shuttle = null!;
        using var rig = new PlayerHost(() => shuttle = RideDeck<MovingAB>(Deck, new Vector3(3f, 0.4f, 3f), s =>
        {
            s._posA = MoverHost.Point("A", Deck + new Vector3(6f, 0f, 0f));
            s._posB = MoverHost.Point("B", Deck);
        }), start: OnDeck);
        // The target switches to B when A is reached. With the default half-second wait and 3 m/s,
        // the 6 m take about 2.5 s, well within the limit.
        Assert.True(rig.RunUntil(() => shuttle.target == shuttle._posB, 4f), "the shuttle did not reach A");
        rig.Frames(2);
        Assert.InRange(rig.Position.X, 5.6f, 6.2f);
        Assert.InRange(rig.Position.Y, 1.1f, 1.35f);
        // Kept in a local because the player's own reference is null once it has jumped off.
        var ride = rig.Player._MovingPlatForm;
        Assert.NotNull(ride);

        rig.Tap(Key.Space);
        rig.Frames(2);
        Assert.Null(rig.Player._MovingPlatForm);
        Assert.Equal(Vector3.Zero, ride!.Velocity);
        // Read a second time so that the zero must hold on repeated reads, not just on the first.
        Assert.Equal(Vector3.Zero, ride.Velocity);
    }

    [Fact]
    public void A_player_on_a_turntable_keeps_its_spot_on_it_and_on_a_deck_that_moves_and_turns_follows_the_move_only()
    {
        TrapRotation turntable = null!;
        using (var rig = new PlayerHost(() => turntable = RideDeck<TrapRotation>(Deck, new Vector3(6f, 0.4f, 6f), t =>
        {
            t._speed = 45f;
            t._rotY = true;
        }), start: OnDeck + new Vector3(2f, 0f, 0f)))
        {
            rig.Seconds(2f);
            // The player's starting spot in the deck's own units, 2 m out on a 6 m deck and on its
            // top face. TransformPoint turns it with the deck, by about 90 degrees after 2 s at 45
            // degrees a second.
            var expected = turntable.Transform.TransformPoint(new Vector3(2f / 6f, 0.5f, 0f));
            Assert.True(HorizontalDistance(expected, rig.Position) < 0.3f, $"the player was at {rig.Position}, its spot at {expected}");
        }

        SceneObject deck = null!;
        using (var rig = new PlayerHost(() =>
        {
            deck = RideDeck<TrapRotation>(Deck, new Vector3(6f, 0.4f, 6f), t =>
            {
                t._speed = 45f;
                t._rotY = true;
            }).Object;
            // A steady 1 m/s along Z, so after 2 s a player that follows only the move stands at
            // (2, 0, 2).
            deck.Transform.MoveBy(new Vector3(0f, 0f, 3f), 3f).Eased(Easing.Linear).RunOn(TweenClock.PhysicsStep);
        }, start: OnDeck + new Vector3(2f, 0f, 0f)))
        {
            rig.Seconds(2f);
            Assert.True(HorizontalDistance(new Vector3(2f, 0f, 2f), rig.Position) < 0.3f, $"the player was at {rig.Position}");
        }
    }

    [Fact]
    public void A_deck_that_stops_moving_while_it_turns_carries_one_steps_turn_not_all_it_turned_while_moving()
    {
        MovingPlatform ride = null!;
        SceneObject deck = null!;
        using var rig = new PlayerHost(() =>
        {
            deck = new SceneObject("Deck");
            ride = deck.AddComponent<MovingPlatform>();
        }, start: new Vector3(2f, 0f, 0f));
        rig.Frames(1);
        // Read once before the deck moves; only the reading matters here, as the value is dropped.
        _ = ride.Velocity;
        // Fifty steps of 0.02 m and 0.9 degrees add up to 1 m and 45 degrees, while the test
        // itself does not read the velocity.
        for (int i = 0; i < 50; i++)
        {
            deck.Transform.Position += new Vector3(0.02f, 0f, 0f);
            deck.Transform.Rotation = MathX.Euler(0f, 0.9f, 0f) * deck.Transform.Rotation;
            rig.Host.Step();
        }
        var platformPlace = deck.Transform.Position;
        // This step turns without moving, the case under test.
        deck.Transform.Rotation = MathX.Euler(0f, 0.9f, 0f) * deck.Transform.Rotation;
        rig.Host.Step();
        Assert.Equal(platformPlace, deck.Transform.Position);
        float reach = HorizontalDistance(rig.Position, platformPlace);
        // Speed of a point at the player's distance during one step's turn: 1 m out, 0.9 degrees
        // in 0.02 s is about 0.79 m/s. A velocity that took in the whole 45 degrees at once would
        // be tens of times larger and break the limit below.
        float oneStepTurn = reach * 0.9f * MathX.Deg2Rad / GameTime.FixedStep;
        Assert.InRange(ride.Velocity.Length(), 0f, oneStepTurn * 1.5f);
    }

    [Fact]
    public void A_drop_platform_falls_when_the_player_steps_on_it_and_is_gone_two_seconds_later()
    {
        DropPlatform drop = null!;
        using var rig = new PlayerHost(() =>
        {
            var slab = PlaygroundBlocks.Block("Drop", new Vector3(0f, 3f, 6f), new Vector3(3f, 0.4f, 3f), Color.Grey, moves: true);
            slab.SetActive(false);
            slab.AddComponent<PhysicsBody>().Kind = BodyKind.Kinematic;
            var step = slab.AddComponent<CollisionBox>();
            step.IsTrigger = true;
            // Taller than the slab, so that a player standing on top is inside the trigger.
            step.Size = new Vector3(1f, 3f, 1f);
            drop = slab.AddComponent<DropPlatform>();
            slab.AddComponent<MotionWarning>();
            slab.SetActive(true);
        });
        // A second without the player shows that the platform holds until it is stepped on.
        rig.Seconds(1f);
        Assert.False(drop.IsDropped);
        Assert.Equal(3f, drop.Transform.Position.Y, 3);

        // The slab's centre is at 3 and it is 0.4 m thick, so its top is at 3.2.
        rig.Player.Transform.Position = new Vector3(0f, 3.2f, 6f);
        rig.Frames(3);
        Assert.True(drop.IsDropped);
        Assert.True(drop.GetComponent<MotionWarning>()!.IsWarning);
        rig.Seconds(0.5f);
        Assert.True(drop.Transform.Position.Y < 2.5f, "the platform did not fall");
        // About half a second has passed since the drop, so 1.6 s more reaches just beyond the two
        // seconds.
        Assert.True(rig.RunUntil(() => !drop.IsAlive, 1.6f), "the platform was not gone two seconds after its drop");
    }

    [Fact]
    public void The_bus_hides_the_player_drives_four_seconds_puts_the_player_down_and_gives_it_back_its_model_and_camera()
    {
        Bus bus = null!;
        using var rig = new PlayerHost(() =>
        {
            var rideCamera = new SceneObject("Bus camera");
            rideCamera.SetActive(false);
            bus = MoverHost.Mover<Bus>("Bus stop", b =>
            {
                b._bus = PlaygroundBlocks.Block("Bus", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 5f), Color.Yellow, moves: true);
                b._camera = rideCamera;
                b._posTarget = MoverHost.Point("Depot", new Vector3(0f, 1f, 40f));
                b._posPlayer = MoverHost.Point("Drop-off", new Vector3(3f, 0.5f, 40f));
            });
        });
        rig.Settle();
        var model = rig.Player.ModelParentObject!;
        var camera = rig.Player.FollowCamera!;
        bus.OnBus();
        // A second call during the ride must change nothing; the checks below still expect one
        // ride of normal length.
        bus.OnBus();
        rig.Frames(2);
        Assert.False(model.ActiveSelf);
        Assert.False(camera.ActiveSelf);
        Assert.True(bus._camera!.ActiveSelf);

        // The ride camera going off marks the end of the drive, and 4.7 s leaves some room over
        // the four seconds.
        Assert.True(rig.RunUntil(() => !bus._camera.ActiveSelf, 4.7f), "the ride did not end");
        Assert.Equal(40f, bus._bus!.Transform.Position.Z, 2);
        Assert.True(HorizontalDistance(new Vector3(3f, 0f, 40f), rig.Position) < 0.1f);
        // The player is put down first and gets its model back a moment later, so it must still be
        // hidden here.
        Assert.False(model.ActiveSelf);
        Assert.True(rig.RunUntil(() => model.ActiveSelf && camera.ActiveSelf, 0.7f), "the player did not get its model and camera back");
        Assert.False(bus.IsRiding);
    }

    [Fact]
    public void A_bus_hidden_mid_ride_gives_the_player_back_its_model_and_camera()
    {
        Bus bus = null!;
        using var rig = new PlayerHost(() => bus = MoverHost.Mover<Bus>("Bus stop", b =>
        {
            b._bus = new SceneObject("Bus");
            b._posTarget = MoverHost.Point("Depot", new Vector3(0f, 1f, 40f));
            b._posPlayer = MoverHost.Point("Drop-off", new Vector3(3f, 0.5f, 40f));
        }));
        rig.Settle();
        bus.OnBus();
        rig.Seconds(1f);
        Assert.False(rig.Player.ModelParentObject!.ActiveSelf);
        // No frame runs before the checks, so hiding the bus must itself give back model and
        // camera.
        bus.Object.SetActive(false);
        Assert.True(rig.Player.ModelParentObject.ActiveSelf);
        Assert.True(rig.Player.FollowCamera!.ActiveSelf);
    }

    /// <summary>
    /// Leaves height out, so that a player's drop or step up does not count as drifting off its
    /// spot.
    /// </summary>
    static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
