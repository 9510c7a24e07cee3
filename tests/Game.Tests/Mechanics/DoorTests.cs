/*
 * Checks that keys, doors, switches and the track platform act once per use and refuse politely
 * when the player lacks what they need. Most tests build their pieces inside a level with a player
 * and a message line, call the piece directly and read the message, the flags and the leaf
 * positions; the platform test needs no player and uses a mover host. Each level runs three frames
 * before the first call, so that its pieces have started. Several tests note the log's length
 * midway and look only at later entries, which shows that a repeated call is quiet.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Tests.LevelFlow;

namespace Game.Tests.Mechanics;

/// <summary>Keys, doors, box switches and the platform on a track in a fixture level with its message line.</summary>
public class DoorTests
{
    /// <summary>
    /// Adds a component to an inactive object, lets the caller fill its fields and only then
    /// activates it, so its start-up code sees them set. The position is set before the component
    /// is added.
    /// </summary>
    static T Piece<T>(string name, Action<T> configure, Vector3 position = default) where T : Component, new()
    {
        var obj = MechanicsHost.Inactive(name);
        obj.Transform.Position = position;
        var piece = obj.AddComponent<T>();
        configure(piece);
        obj.SetActive(true);
        return piece;
    }

    /// <summary>
    /// Allows for rounding at the end of a slide, where an exact comparison of vectors could fail.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");

    /// <summary>
    /// Null when no message is showing, so an old text left in the label is not taken for a new
    /// one.
    /// </summary>
    static string? Message(LevelHost level) => level.Gui._messGUI!.IsShowing ? level.Gui._messGUI._txtMess!.Text : null;

    /// <summary>
    /// The key in the lock begins hidden, which lets the test see that opening the door shows it.
    /// </summary>
    static KeyDoor NewKeyDoor(bool negative) => Piece<KeyDoor>("Key door", d =>
    {
        d._key = new SceneObject("Key in the lock").Transform;
        d._key.Object.SetActive(false);
        d._door = new SceneObject("Door leaf").Transform;
        d._isNegative = negative;
    });

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, -90f)]
    public void A_key_door_asks_for_the_key_then_turns_the_key_and_swings_its_way_and_opens_only_once(bool negative, float swing)
    {
        KeyDoor door = null!;
        using var level = new LevelHost(new LevelOptions { Build = () => door = NewKeyDoor(negative) });
        level.Host.Frames(3);
        // Without the key the call only puts up the message; the door stays closed and can be
        // tried again.
        door.Open();
        Assert.Equal(KeyDoor.MessFindKey, Message(level));
        Assert.False(door.IsOpen);

        level.HitBox.EquipKey();
        door.Open();
        Assert.True(door.IsOpen);
        Assert.True(door._key!.Object.ActiveSelf);
        // The key turns first and the leaf waits for it: 0.05 seconds before the key is done the
        // leaf is still at 0.
        level.Host.Seconds(KeyDoor.KeyTurnSeconds - 0.05f);
        Assert.Equal(0f, door._door!.EulerAngles.Y, 0.01f);
        // Now 0.05 seconds past the key's turn, so the key is at its full 90 degrees while the
        // leaf has just begun to swing.
        level.Host.Seconds(0.1f);
        Assert.Equal(90f, door._key.EulerAngles.X, 1f);
        level.Host.Seconds(KeyDoor.DoorSwingSeconds);
        // Compared as a difference of angles, because a swing of -90 may be read back as 270.
        Assert.Equal(0f, MathX.DeltaAngle(door._door.EulerAngles.Y, swing), 1f);

        // Only entries logged after this point are checked below.
        int logged = level.Host.Runtime.Logs.Entries.Count;
        // Taking the key away covers both repeats on an open door, one without the key and one
        // with it; neither may move the leaf or log a warning.
        Pref.IsEquipKey = false;
        door.Open();
        level.HitBox.EquipKey();
        door.Open();
        level.Host.Seconds(3f);
        Assert.Equal(0f, MathX.DeltaAngle(door._door.EulerAngles.Y, swing), 1f);
        Assert.DoesNotContain(level.Host.Runtime.Logs.Entries.Skip(logged), e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_key_taken_twice_in_one_frame_is_given_once_and_a_gone_key_gives_nothing()
    {
        KeyEquip key = null!;
        int given = 0;
        using var level = new LevelHost(new LevelOptions { Build = () => key = Piece<KeyEquip>("Key", _ => { }) });
        level.Host.Frames(3);
        // The key on the player's model shows that a key was given. It is hidden before each call,
        // so a second giving would light it up again and raise the count to 2.
        level.Player.Model!.Key!.SetActive(false);
        key.Equip();
        if (level.Player.Model.Key.ActiveSelf) given++;
        level.Player.Model.Key.SetActive(false);
        key.Equip();
        if (level.Player.Model.Key.ActiveSelf) given++;
        Assert.Equal(1, given);
        Assert.True(Pref.IsEquipKey);
        // The key object is still there during the frame it is taken and gone after the next, so
        // the later call reaches a component whose object no longer lives.
        level.Host.Frames(1);
        Assert.False(key.Object.IsAlive);
        key.Equip();
        Assert.False(level.Player.Model.Key.ActiveSelf);
        Assert.DoesNotContain(level.Host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void An_exit_asks_for_the_key_and_with_it_takes_its_door_away_once()
    {
        DoorExit exit = null!;
        DoorTrigger door = null!;
        using var level = new LevelHost(new LevelOptions
        {
            Build = () =>
            {
                exit = Piece<DoorExit>("Exit", e =>
                {
                    door = e.Object.AddComponent<DoorTrigger>();
                    door._door = new SceneObject("Exit leaf");
                    // The exit does not know its door; it raises the event, which calls OpenDoor
                    // by name on the trigger, and that hides the leaf.
                    e.OnOpenDoor.Calls.Add(new EventCall(door, nameof(DoorTrigger.OpenDoor)));
                });
            },
        });
        level.Host.Frames(3);
        exit.OpenDoor();
        Assert.Equal(DoorExit.MessFindKey, Message(level));
        Assert.True(door._door!.ActiveSelf);

        level.HitBox.EquipKey();
        exit.OpenDoor();
        Assert.False(door._door.ActiveSelf);
        int logged = level.Host.Runtime.Logs.Entries.Count;
        exit.OpenDoor();
        // Called directly too, so the trigger itself is shown to bear a repeat and not just the
        // exit in front of it.
        door.OpenDoor();
        Assert.False(door._door.ActiveSelf);
        Assert.DoesNotContain(level.Host.Runtime.Logs.Entries.Skip(logged), e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_sliding_door_opens_when_the_player_walks_in_and_a_second_walk_in_changes_nothing()
    {
        TrggerOpenDoor door = null!;
        int raised = 0;
        using var level = new LevelHost(new LevelOptions
        {
            Build = () =>
            {
                var volume = PlaygroundBlocks.Volume("Sliding door", new Vector3(-10f, 1f, 0f), new Vector3(2f, 2f, 2f), SceneObject.Untagged);
                // Switched off while the door, its leaves and the counter are attached, for the
                // same reason as in Piece.
                volume.SetActive(false);
                door = volume.AddComponent<TrggerOpenDoor>();
                door._door1 = new SceneObject("Leaf 1", volume.Transform).Transform;
                door._door2 = new SceneObject("Leaf 2", volume.Transform).Transform;
                door.OnOpenDoor.Calls.Add(new EventCall(volume.AddComponent<Counter>(), nameof(Counter.Count)));
                volume.SetActive(true);
            },
        });
        level.Host.Frames(3);
        // Placing the player inside the volume stands in for walking in; the frames that follow
        // let the trigger notice.
        level.Player.Transform.Position = new Vector3(-10f, 0.05f, 0f);
        level.Host.Frames(3);
        Assert.True(door.IsOpen);
        level.Host.Seconds(TrggerOpenDoor.SlideSeconds + 0.05f);
        AssertNear(new Vector3(0f, 0f, 0.1f), door._door1!.LocalPosition);
        AssertNear(new Vector3(0f, 0f, -0.1f), door._door2!.LocalPosition);

        // Eight units away is well outside the volume, so coming back counts as a new entry.
        level.Player.Transform.Position = new Vector3(-10f, 0.05f, 8f);
        level.Host.Frames(3);
        level.Player.Transform.Position = new Vector3(-10f, 0.05f, 0f);
        level.Host.Seconds(1.2f);
        // Read only after both entries, so a count of 1 covers the opening and the second walk in
        // together.
        raised = door.GetComponent<Counter>()!.Calls;
        Assert.Equal(1, raised);
        AssertNear(new Vector3(0f, 0f, 0.1f), door._door1.LocalPosition);

        door.CloseDoor();
        level.Host.Seconds(1.1f);
        Assert.False(door.IsOpen);
        // Closing raises the same event, which takes the count from 1 to 2; a listener cannot take
        // a call to mean that the door has opened.
        Assert.Equal(2, door.GetComponent<Counter>()!.Calls);
        AssertNear(Vector3.Zero, door._door1.LocalPosition);
    }

    [Fact]
    public void A_two_switch_door_stays_shut_with_one_box_and_opens_once_with_the_second()
    {
        BoxSwitch first = null!, second = null!;
        BoxSwitchDoor door = null!;
        using var level = new LevelHost(new LevelOptions
        {
            Build = () =>
            {
                first = Switch("Switch 1");
                second = Switch("Switch 2");
                door = Piece<BoxSwitchDoor>("Switch door", d =>
                {
                    d._door1 = new SceneObject("Leaf 1").Transform;
                    d._door2 = new SceneObject("Leaf 2").Transform;
                    (d._boxSwitch1, d._boxSwitch2) = (first, second);
                });
            },
        });
        level.Host.Frames(3);
        // With no box in hand the switch asks for one and keeps its off colour.
        first.Switch();
        Assert.Equal(BoxSwitch.MessFindBox, Message(level));
        Assert.False(first.IsOn);
        Assert.Equal(BoxSwitch.Off, first._meshRenderer!.Material!.Color);

        var box = new SceneObject("Box");
        level.HitBox.CarryBox(box);
        first.Switch();
        Assert.True(first.IsOn);
        Assert.True(first._box!.ActiveSelf);
        Assert.Equal(BoxSwitch.On, first._meshRenderer.Material!.Color);
        // As long as the wait after which the open door's leaves are checked below, so a slide
        // begun by one switch would have shown.
        level.Host.Seconds(1.2f);
        Assert.False(door.IsOpen);

        second.Switch();
        // The repeat must neither switch the box off again nor start the slide anew.
        second.Switch();
        Assert.True(door.IsOpen);
        level.Host.Seconds(1.2f);
        AssertNear(BoxSwitchDoor.Door1Slide, door._door1!.LocalPosition);
        AssertNear(BoxSwitchDoor.Door2Slide, door._door2!.LocalPosition);
    }

    static BoxSwitch Switch(string name) => Piece<BoxSwitch>(name, s =>
    {
        s._meshRenderer = s.Object.AddComponent<MeshRenderer>();
        // Each switch gets its own material, so colouring one leaves the other's colour alone.
        s._meshRenderer.Material = new Material(name, Color.White);
        s._box = new SceneObject("Box on " + name, s.Transform);
    });

    /// <summary>
    /// The track is 4 units long at 2 units a second: half way after 1 second, at the end after 2.
    /// </summary>
    [Fact]
    public void A_platform_sent_along_its_track_and_reset_by_the_lever_stands_at_its_start_and_goes_again()
    {
        PlatformSwitch track = null!;
        RegenSwitch lever = null!;
        using var host = new MoverHost(() =>
        {
            track = Piece<PlatformSwitch>("Track", p =>
            {
                p._platform = new SceneObject("Platform").Transform;
                p._startPos = MoverHost.Point("Start", Vector3.Zero);
                p._targetPos = MoverHost.Point("End", new Vector3(0f, 0f, 4f));
                p._wheel = new SceneObject("Wheel").Transform;
                p._speed = 2f;
            });
            lever = Piece<RegenSwitch>("Lever", r =>
            {
                r.PlatformSwitch = track;
                r.Trigger = new SceneObject("Handle").Transform;
            });
        });
        track.MovePlatform();
        host.Seconds(1f);
        Assert.Equal(2f, track._platform!.Position.Z, 0.05f);
        host.Seconds(1.5f);
        Assert.True(track.IsAtTarget);

        lever.Regen();
        host.Seconds(0.25f);
        // Pulled again a quarter second into the first pull. The platform is back by 0.55 seconds
        // after that first pull, while the lever is ready only by 1.05.
        lever.Regen();
        host.Seconds(0.3f);
        Assert.False(track.IsMoving);
        Assert.Equal(Vector3.Zero, track._platform.Position);
        Assert.False(lever.CanRegen);
        host.Seconds(0.5f);
        Assert.True(lever.CanRegen);
        Assert.Equal(0f, MathX.DeltaAngle(lever.Trigger!.EulerAngles.X, 0f), 0.5f);

        track.MovePlatform();
        host.Seconds(1f);
        // The same 2 units in 1 second as on the first run, so the reset left neither an offset
        // nor a changed speed.
        Assert.Equal(2f, track._platform.Position.Z, 0.05f);
    }
}

/// <summary>Counts the calls an event list makes to it.</summary>
internal sealed class Counter : Component
{
    /// <summary>
    /// Nothing resets this, so tests compare running totals.
    /// </summary>
    public int Calls;

    public void Count() => Calls++;
}
