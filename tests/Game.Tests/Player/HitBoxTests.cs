/*
 * Tests what the player's hit box does with the tagged volumes and touch points around it: wind
 * and lifts, traps, moving platforms, breakable objects and clickable prompts. Each test builds
 * its surroundings in the PlayerHost setup callback, then moves the player by setting its
 * position, holding a key or letting a platform carry it. Contacts are noticed while frames run,
 * so a few frames or seconds must pass between a move and the check of its effect.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Player;

namespace Game.Tests.Player;

public class HitBoxTests
{
    /// <summary>
    /// A spot well outside the volumes built here; putting the player on it stands for leaving them
    /// all at once.
    /// </summary>
    static readonly Vector3 Far = new(0f, 0f, 30f);

    [Fact]
    public void Wind_carries_the_player_a_lift_raises_it_and_out_of_the_lift_gravity_pulls_the_flight_down()
    {
        using var rig = new PlayerHost(() =>
        {
            PlaygroundBlocks.Volume("Wind", new Vector3(0f, 5f, 0f), new Vector3(6f, 10f, 6f), TagConst.WIND);
            // The lift stands inside the wind and reaches only y 4 where the wind reaches y 10, so
            // a rising player leaves the lift while still flying in the wind.
            var lift = PlaygroundBlocks.Volume("Lift", new Vector3(0f, 2f, 0f), new Vector3(2f, 4f, 2f), TagConst.WIND_FORCE);
            lift.AddComponent<WindFlyForce>().VerticalVelocityFly = 4f;
        });
        Assert.True(rig.RunUntil(() => rig.State == "OnWindState", 0.5f));
        Assert.Equal(PlayerAnimState.fly, rig.Player.Anim!.State);
        float low = rig.Position.Y;
        rig.Seconds(0.5f);
        // 4 units a second for half a second is 2 units of climb.
        Assert.InRange(rig.Position.Y - low, 1.8f, 2.2f);
        Assert.True(rig.RunUntil(() => rig.Player.VerticalVelocityFly < 0f, 3f), "leaving the lift did not let gravity act on the flight");
        Assert.Equal("OnWindState", rig.State);

        // Walking forward takes the player out through the side of the wind, 3 units from its
        // middle.
        rig.Hold(Key.W);
        Assert.True(rig.RunUntil(() => rig.State == "OnGroundState", 3f), "leaving the wind did not end the flight");
    }

    [Fact]
    public void A_dead_player_in_the_wind_stays_dead_and_is_not_killed_again()
    {
        using var rig = new PlayerHost(() =>
        {
            PlaygroundBlocks.Volume("Wind", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), TagConst.WIND);
            PlaygroundBlocks.Volume("Trap", new Vector3(0f, 0.3f, 0f), new Vector3(4f, 0.6f, 4f), TagConst.TRAP);
        });
        int deaths = 0;
        rig.Player.OnDead += () => deaths++;
        // The player stands in both volumes the whole time, so a second of frames gives the trap
        // repeated chances to kill again and the wind repeated chances to start the flight.
        rig.Seconds(1f);
        Assert.Equal(1, deaths);
        Assert.True(rig.Player.IsDead);
        Assert.Equal(PlayerAnimState.dead, rig.Player.Anim!.State);
    }

    [Fact]
    public void Moving_between_platform_volumes_within_half_a_second_keeps_the_ride_and_staying_off_ends_it()
    {
        SceneObject first = null!, second = null!;
        using var rig = new PlayerHost(() =>
        {
            first = PlaygroundBlocks.Volume("First ride", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), TagConst.MOVING_PLATFORM);
            second = PlaygroundBlocks.Volume("Second ride", new Vector3(10f, 0.5f, 0f), new Vector3(2f, 1f, 2f), TagConst.MOVING_PLATFORM);
        });
        rig.Frames(3);
        Assert.Same(first.GetComponent<MovingPlatform>(), rig.Player._MovingPlatForm);
        rig.Player.Transform.Position = Far;
        rig.Seconds(0.3f);
        Assert.Same(first.GetComponent<MovingPlatform>(), rig.Player._MovingPlatForm);
        rig.Player.Transform.Position = new Vector3(10f, 0f, 0f);
        // By now 0.7 s have passed since the first volume was left, more than the half second of
        // grace, so the end that was pending for the first ride must not clear the second.
        rig.Seconds(0.4f);
        var ride = second.GetComponent<MovingPlatform>();
        Assert.Same(ride, rig.Player._MovingPlatForm);

        rig.Player.Transform.Position = Far;
        rig.Seconds(0.4f);
        Assert.Same(ride, rig.Player._MovingPlatForm);
        // Brings the time off the platform to 0.6 s, past the half second; the check before it was
        // at 0.4 s.
        rig.Seconds(0.2f);
        Assert.Null(rig.Player._MovingPlatForm);
        Assert.Equal(Vector3.Zero, ride!.Velocity);
    }

    [Fact]
    public void A_moving_platform_carries_the_player_along_and_a_turning_one_turns_the_players_spot()
    {
        SceneObject shuttle = null!;
        using var rig = new PlayerHost(() =>
        {
            shuttle = PlaygroundBlocks.Block("Shuttle", new Vector3(0f, 0.2f, 0f), new Vector3(3f, 0.4f, 3f), Color.Grey, moves: true);
            PlaygroundBlocks.Volume("Ride", new Vector3(0f, 1.5f, 0f), new Vector3(0.95f, 3f, 0.95f), TagConst.MOVING_PLATFORM, parent: shuttle.Transform);
            // The tween runs on the physics clock so that the block moves in the same steps as the
            // player it carries.
            shuttle.Transform.MoveBy(new Vector3(4f, 0f, 0f), 2f).RunOn(TweenClock.PhysicsStep);
        }, start: new Vector3(0f, 0.5f, 0f));
        rig.Seconds(2.2f);
        // The move of 4 units ends after 2 s, and the extra 0.2 s lets the player come to rest
        // with it.
        Assert.InRange(rig.Position.X, 3.8f, 4.2f);
        var platform = rig.Player._MovingPlatForm!;
        Assert.NotNull(platform);

        var turntable = new SceneObject("Turntable").AddComponent<MovingPlatform>();
        rig.Frames(1);
        _ = turntable.Velocity;
        rig.Player.Transform.Position = new Vector3(1f, 0f, 0f);
        turntable.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        rig.Host.Step();
        // A quarter turn about Y takes the player's spot from (1, 0, 0) to (0, 0, -1). The turn
        // happens within one physics step, so the velocity is (-1, 0, -1) divided by the step
        // length, although the platform's own position never changes.
        var expected = (new Vector3(0f, 0f, -1f) - new Vector3(1f, 0f, 0f)) / GameTime.FixedStep;
        Assert.True(Vector3.Distance(expected, turntable.Velocity) < 1e-3f, $"turning gave {turntable.Velocity}, not {expected}");
    }

    [Fact]
    public void Breaking_needs_the_weapon_then_the_attack_hides_the_object_and_returns_to_the_ground()
    {
        using var rig = new PlayerHost();
        rig.Settle();
        var crate = new SceneObject("Crate");
        rig.HitBox.BreakObj(crate);
        // Without the weapon the call is refused before any attack starts, which the unchanged
        // state shows.
        Assert.Equal("OnGroundState", rig.State);

        var weapon = new SceneObject("Weapon");
        rig.HitBox.EquipWeapon(weapon);
        Assert.False(weapon.ActiveSelf);
        Assert.True(Pref.IsEquipWeapon);
        Assert.True(rig.Player.Model!.Weapon!.ActiveSelf);
        rig.HitBox.BreakObj(crate);
        Assert.Equal("OnAttackState", rig.State);
        // An attack under way must not be interrupted: the change to the wind state is refused and
        // the attack goes on to its hit.
        rig.Player.ChangeState(rig.Player.OnWindState);
        Assert.Equal("OnAttackState", rig.State);
        // The crate is hidden by the hit in the course of the attack, not by the call to BreakObj,
        // so frames have to run first.
        Assert.True(rig.RunUntil(() => !crate.ActiveSelf, 1f), "the attack's hit did not break the crate");
        Assert.True(rig.RunUntil(() => rig.State == "OnGroundState", 1f), "the attack's end did not return to the ground");
        Assert.Same(rig.Player.OnGroundState, rig.Player.TrangThaiTruocDo);
    }

    [Fact]
    public void A_touch_point_shows_its_button_near_the_player_and_a_tap_on_the_item_uses_it()
    {
        ObjClick single = null!, multi = null!;
        int singleClicks = 0, multiClicks = 0;
        using var rig = new PlayerHost(() =>
        {
            // Each zone is 3 wide, so this one spans x -3 to 0 and the other 0 to 3, both from z
            // 1.5 to 4.5. The player placed at (0, 0, 3) below touches both.
            single = Prompt("Single", new Vector3(-1.5f, 0.5f, 3f), () => singleClicks++);
            multi = Prompt("Multi", new Vector3(1.5f, 0.5f, 3f), () => multiClicks++);
            multi._isMultiClick = true;
        });
        rig.Host.Runtime.Input.SetScreenSize(1280, 720);
        rig.Settle();
        Assert.False(single.CanvasTouch!.ActiveSelf);
        rig.Player.Transform.Position = new Vector3(0f, 0f, 3f);
        rig.Frames(3);
        Assert.True(single.CanvasTouch.ActiveSelf);
        Assert.True(multi.CanvasTouch!.ActiveSelf);

        // Clicking each prompt twice tells them apart: the single one counts once and loses its
        // button, while the multi one counts both and keeps it.
        for (int i = 0; i < 2; i++)
        {
            single.Click();
            multi.Click();
        }
        Assert.Equal(1, singleClicks);
        Assert.Equal(2, multiClicks);
        Assert.False(single.CanvasTouch.ActiveSelf);
        Assert.True(multi.CanvasTouch.ActiveSelf);
        // The player is still in the zone, so these frames check that a used single prompt does
        // not show its button again.
        rig.Frames(3);
        Assert.False(single.CanvasTouch.ActiveSelf);

        rig.Player.Transform.Position = Far;
        rig.Frames(3);
        Assert.False(multi.CanvasTouch.ActiveSelf);
        Assert.False(multi.CanClick);
        // Out of range CanClick is false, so a direct call must be ignored too and the count stays
        // at 2.
        multi.Click();
        Assert.Equal(2, multiClicks);
    }

    [Fact]
    public void A_tap_on_the_world_clicks_the_touch_point_it_hits_and_nothing_else()
    {
        ObjClick prompt = null!;
        int clicks = 0;
        using var rig = new PlayerHost(() =>
        {
            prompt = Prompt("Lever", new Vector3(-1.2f, 1f, 1.2f), () => clicks++);
            prompt._isMultiClick = true;
            PlaygroundBlocks.Block("Wall", new Vector3(3f, 1f, 2f), new Vector3(1f, 2f, 0.4f), Color.Grey);
        });
        rig.Settle();
        var camera = Camera.Main!;
        // Aims at the near face of the wall, at z 2 - 0.2 = 1.8, so the ray meets something solid
        // that is not a touch point.
        Click(rig, camera.WorldToScreenPoint(new Vector3(3f, 1f, 1.8f)));
        Assert.Equal(0, clicks);
        Click(rig, camera.WorldToScreenPoint(prompt.Transform.Position));
        Assert.Equal(1, clicks);
        // The use key taps the screen centre, where the ray meets the ground and no touch point.
        rig.Tap(Key.G);
        rig.Frames(1);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Queues the pointer position ahead of the press, so that the press is read at the new place.
    /// The release gets frames of its own, and without it a later call would not count as a new
    /// press.
    /// </summary>
    static void Click(PlayerHost rig, Vector3 screen)
    {
        rig.Input.NextFrame(s => s.SetMousePosition(new Vector2(screen.X, screen.Y)));
        rig.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, true));
        rig.Frames(2);
        rig.Input.NextFrame(s => s.SetMouseButton(MouseButton.Left, false));
        rig.Frames(2);
    }

    /// <summary>A touch point with a solid body, a volume around it and a button object.</summary>
    static ObjClick Prompt(string name, Vector3 at, Action clicked)
    {
        var item = new SceneObject(name) { Layer = PhysicsLayers.Trigger };
        item.Transform.Position = at;
        // The object carries two boxes: this small solid one is what a tap on the item hits, and
        // the larger trigger below senses the player coming near.
        item.AddComponent<CollisionBox>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        var zone = item.AddComponent<CollisionBox>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(3f, 2.5f, 3f);
        var prompt = item.AddComponent<ObjClick>();
        prompt.CanvasTouch = new SceneObject("Button", item.Transform);
        // The button starts hidden, so a test that later finds it active knows that ObjClick
        // showed it.
        prompt.CanvasTouch.SetActive(false);
        prompt.OnClick.AddListener(clicked);
        return prompt;
    }
}
