/*
 * Tests which time drives a tween: scaled game time by default, unscaled time, or the fixed
 * physics step. Each test starts linear one-second moves from 0 to 1, so x reads directly as the
 * seconds that the chosen clock has counted. The tests change GameTime.TimeScale or record
 * positions from a physics callback to tell the clocks apart.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenClockTests
{
    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_and_calls_move()
    {
        using var host = TweenHosts.Start();
        var scaled = TweenHosts.Thing("Scaled");
        var unscaled = TweenHosts.Thing("Unscaled");
        var physics = TweenHosts.Thing("Physics");
        scaled.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear);
        unscaled.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).RunOn(TweenClock.Unscaled);
        physics.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).RunOn(TweenClock.PhysicsStep);
        bool called = false;
        Tweens.After(0.25f, () => called = true).RunOn(TweenClock.Unscaled);
        GameTime.TimeScale = 0f;

        host.Run(0.5f);

        Assert.Equal(0f, scaled.Position.X);
        // The physics clock stands still as well, because a time scale of zero brings no fixed
        // steps.
        Assert.Equal(0f, physics.Position.X);
        Assert.Equal(0.5f, unscaled.Position.X, 3);
        Assert.True(called);
    }

    [Fact]
    public void Physics_step_tweens_advance_by_the_fixed_step_before_the_next_physics_callbacks()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        var seen = new List<float>();
        var watcher = thing.Object.AddComponent<PhysicsWatcher>();
        watcher.Seen = seen;
        thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear).RunOn(TweenClock.PhysicsStep);

        host.Run(0.5f);

        // Half a second holds 0.5 / 0.02 = 25 fixed steps. The last callback sees 24 * 0.02 =
        // 0.48, and the tween's own step after it brings x to 0.5.
        Assert.Equal(25, seen.Count);
        Assert.Equal(0.5f, thing.Position.X, 4);
        // Each physics callback sees the tween as it stood after the previous step.
        for (int i = 0; i < seen.Count; i++) Assert.Equal(i * 0.02f, seen[i], 4);
    }

    [Fact]
    public void A_scaled_tween_follows_the_time_scale()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        thing.MoveTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear);
        GameTime.TimeScale = 0.5f;

        host.Run(1f);

        // One second of frames at half speed is half a second for the tween.
        Assert.Equal(0.5f, thing.Position.X, 3);
    }

    /// <summary>
    /// Records x inside the physics callback, the only place where the order of callback and tween
    /// step shows.
    /// </summary>
    sealed class PhysicsWatcher : Behaviour
    {
        public List<float> Seen = new();
        protected override void OnPhysicsStep() => Seen.Add(Transform.Position.X);
    }
}
