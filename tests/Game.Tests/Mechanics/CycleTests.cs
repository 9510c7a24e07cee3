/*
 * Checks the timetables of thorns, cannon, beam and hammer without a player in the scene. Each
 * test assembles its hazard by hand on an inactive object, fills in the component's fields and
 * activates it last, so that enabling finds its references in place and starts the cycle. The test
 * then steps the MechanicsHost and compares the moments at which parts switch on or off, measured
 * from a start time it noted. Three of the hazards are also disabled and enabled in mid-cycle, to
 * show that nothing of the interrupted round carries over.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Tests.Mechanics;

/// <summary>The cycles of the timed hazards: when each part shows and hides, and how enabling again restarts them.</summary>
public class CycleTests
{
    [Fact]
    public void Thorns_warn_two_seconds_after_enable_rise_after_a_pause_stand_and_come_again_every_six_point_two_seconds()
    {
        FireThorn thorn = null!;
        SceneObject warning = null!, spikes = null!;
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Thorns");
            warning = new SceneObject("Warning", obj.Transform);
            spikes = new SceneObject("Spikes", obj.Transform);
            thorn = obj.AddComponent<FireThorn>();
            thorn._warningFx = warning;
            thorn._throne = spikes;
            obj.SetActive(true);
        });
        // Read right after activation, before a frame is stepped, so it marks the zero point of
        // the first cycle.
        double start = host.Time;
        var warnings = new List<(double, bool)>();
        var thorns = new List<(double, bool)>();
        bool lastWarning = warning.ActiveSelf, lastThorns = spikes.ActiveSelf;
        Assert.False(lastWarning);
        Assert.False(lastThorns);
        // One loop watches both parts because they belong to the same run; host.Changes steps the
        // host itself and follows a single state. Thirteen seconds hold two full rounds and end
        // before a third warning at 14.4 s.
        for (int i = 0; i < 60 * 13; i++)
        {
            host.Frames(1);
            if (warning.ActiveSelf != lastWarning) warnings.Add((host.Time, lastWarning = warning.ActiveSelf));
            if (spikes.ActiveSelf != lastThorns) thorns.Add((host.Time, lastThorns = spikes.ActiveSelf));
        }
        // The warning lasts 0.5 s and repeats after 6.2 s: 2.0 + 6.2 = 8.2.
        MechanicsHost.AssertChanges([(2.0, true), (2.5, false), (8.2, true), (8.7, false)], warnings, start);
        // The spikes rise 0.2 s after the warning ends, stand for 1.5 s, and follow the same 6.2 s
        // period: 2.7 + 6.2 = 8.9.
        MechanicsHost.AssertChanges([(2.7, true), (4.2, false), (8.9, true), (10.4, false)], thorns, start);
    }

    [Fact]
    public void Thorns_tell_how_long_the_way_stays_clear_and_enabling_again_mid_cycle_starts_from_the_hidden_step()
    {
        FireThorn thorn = null!;
        SceneObject spikes = null!;
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Thorns");
            spikes = new SceneObject("Spikes", obj.Transform);
            thorn = obj.AddComponent<FireThorn>();
            thorn._warningFx = new SceneObject("Warning", obj.Transform);
            thorn._throne = spikes;
            obj.SetActive(true);
        });
        Assert.False(thorn.IsHarmful);
        // The first rise comes at 2.7 s, so 2.6 s fit before it and 2.8 s do not.
        Assert.True(thorn.IsClearFor(2.6f));
        Assert.False(thorn.IsClearFor(2.8f));
        host.Seconds(3f);
        Assert.True(spikes.ActiveSelf);
        Assert.True(thorn.IsHarmful);
        Assert.False(thorn.IsClearFor(0.1f));
        host.Seconds(1.3f);
        Assert.False(thorn.IsHarmful);
        // The clock stands at 4.3 s and the next rise is due at 8.9 s, which leaves 4.6 s: 4.5
        // fits, 4.8 does not.
        Assert.True(thorn.IsClearFor(4.5f));
        Assert.False(thorn.IsClearFor(4.8f));

        thorn.Object.SetActive(false);
        // A disabled thorn promises no clear time, not even zero seconds, although its spikes do
        // no harm then.
        Assert.False(thorn.IsClearFor(0f));
        thorn.Object.SetActive(true);
        host.Frames(1);
        Assert.False(spikes.ActiveSelf);
        double restart = host.Time;
        // Three seconds take in the new rise at 2.7 s but stop before the spikes go down at 4.2 s,
        // so exactly one change is expected.
        var changes = host.Changes(() => spikes.ActiveSelf, 3f);
        MechanicsHost.AssertChanges([(2.7, true)], changes, restart);
    }

    [Fact]
    public void A_cannon_loads_a_ball_at_its_mouth_warns_fires_it_forward_and_clears_it_every_four_point_seven_seconds()
    {
        FireBall cannon = null!;
        SceneObject warning = null!;
        using var host = new MechanicsHost(() =>
        {
            var template = new SceneObject("Ball");
            template.AddComponent<CollisionSphere>();
            // Without gravity the ball keeps a level course, so its velocity can be compared with
            // a pure forward vector.
            template.AddComponent<PhysicsBody>().UseGravity = false;
            // The template stays inactive and serves for copying; the loaded ball is expected to
            // be active all the same.
            template.SetActive(false);
            var obj = MechanicsHost.Inactive("Cannon");
            obj.Transform.Position = new Vector3(5f, 1f, 0f);
            // A quarter turn points the cannon's forward axis along +X. The mouth one metre ahead
            // then lies at (6, 1, 0), and a shot must fly along X.
            obj.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
            var mouth = new SceneObject("Mouth", obj.Transform);
            mouth.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            warning = new SceneObject("Warning", obj.Transform);
            cannon = obj.AddComponent<FireBall>();
            cannon._warningFx = warning;
            cannon._ballPrefabs = template;
            cannon._ballParent = mouth.Transform;
            obj.SetActive(true);
        });
        // No frame has been stepped yet, so the ball has to be loaded by enabling itself.
        var first = cannon.ball!;
        Assert.NotNull(first);
        Assert.True(first.Object.ActiveSelf);
        Assert.True(Vector3.Distance(new Vector3(6f, 1f, 0f), first.Position) < 1e-4f, $"the ball waits at {first.Position}");
        Assert.False(warning.ActiveSelf);

        // The waits add up to 2.1 s with the warning on, 2.6 s with it off, 2.8 s with the ball in
        // flight and 4.8 s, just past the 4.7 s period, with the old ball gone and a new one
        // loaded.
        host.Seconds(2.1f);
        Assert.True(warning.ActiveSelf);
        host.Seconds(0.5f);
        Assert.False(warning.ActiveSelf);
        host.Seconds(0.2f);
        var velocity = first.Object.GetComponent<PhysicsBody>()!.Velocity;
        Assert.True(Vector3.Distance(new Vector3(25f, 0f, 0f), velocity) < 1e-3f, $"the ball flies at {velocity}");
        host.Seconds(2f);
        Assert.False(first.Object.IsAlive);
        Assert.NotSame(first, cannon.ball);
        Assert.True(cannon.ball!.Object.IsAlive);

        var waiting = cannon.ball;
        // Stops in the second round with its ball still unfired. That round's warning was due
        // about 0.9 s later, so a cycle that carried on would miss the 2.0 s expected after the
        // restart.
        host.Seconds(1f);
        cannon.Object.SetActive(false);
        cannon.Object.SetActive(true);
        host.Frames(1);
        // The waiting ball must be cleared by the restart, or it would be left over beside the
        // newly loaded one.
        Assert.False(waiting.Object.IsAlive);
        double restart = host.Time;
        var changes = host.Changes(() => warning.ActiveSelf, 2.2f);
        MechanicsHost.AssertChanges([(2.0, true)], changes, restart);
    }

    [Fact]
    public void The_beam_charges_fires_its_hit_box_for_its_play_time_and_rests()
    {
        SpawnKame beam = null!;
        SceneObject hitBox = null!;
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Beam");
            var audio = obj.AddComponent<AudioSource>();
            var effect = new SceneObject("Charge", obj.Transform).AddComponent<ParticleEffect>();
            hitBox = new SceneObject("Beam hit box", obj.Transform);
            beam = obj.AddComponent<SpawnKame>();
            beam._kame = effect;
            beam._hitBox = hitBox;
            // Each clip is 441 silent samples at 44100 Hz, a hundredth of a second, so the
            // expected times cannot come from the length of the sound.
            beam._kameCharge = new AudioClip("charge", new float[441], 44100);
            beam._kameFire = new AudioClip("fire", new float[441], 44100);
            obj.SetActive(true);
        });
        double start = host.Time;
        Assert.True(beam._kame!.IsEmitting);
        Assert.True(beam.GetComponent<AudioSource>()!.Loop);
        var changes = host.Changes(() => hitBox.ActiveSelf, 8f);
        // The hit box is live for 1.5 s and comes back 6 s after it first appeared: 1.5 + 6 = 7.5.
        MechanicsHost.AssertChanges([(1.5, true), (3.0, false), (7.5, true)], changes, start);
        // The source loops while the beam charges and must have stopped doing so here, at 8 s,
        // when the second shot is under way.
        Assert.False(beam.GetComponent<AudioSource>()!.Loop);
        Assert.True(beam.IsHarmful);
    }

    [Fact]
    public void The_hammer_winds_up_strikes_after_its_delay_and_each_loop_ends_exactly_in_its_start_pose()
    {
        Hammer hammer = null!;
        SceneObject effect = null!;
        // Turned on two axes, so an arm reset to zero rotation instead of its own start pose would
        // be noticed.
        var start = MathX.Euler(20f, 30f, 0f);
        using var host = new MechanicsHost(() =>
        {
            var obj = MechanicsHost.Inactive("Hammer");
            var arm = new SceneObject("Arm", obj.Transform);
            arm.Transform.LocalRotation = start;
            effect = new SceneObject("Impact", obj.Transform);
            hammer = obj.AddComponent<Hammer>();
            hammer._hammer = arm.Transform;
            hammer._effect = effect;
            obj.SetActive(true);
        });
        var arm = hammer._hammer!;
        double begin = host.Time;
        Assert.False(hammer.IsHarmful);
        var hits = host.Changes(() => effect.ActiveSelf, 3.2f);
        MechanicsHost.AssertChanges([(3.0, true)], hits, begin);
        Assert.True(hammer.IsHarmful);
        float struck = MathX.Angle(start, arm.LocalRotation);
        // At 3.2 s, shortly after the impact effect appears, the arm has turned a quarter circle
        // from its start.
        Assert.InRange(struck, 89.5f, 90.5f);

        // The two whole loops bring the hammer back to the same phase, 4.3 s into its cycle, where
        // it is at rest; an error adding up from loop to loop would show in the angle.
        host.Seconds(2 * Hammer.LoopTime + 1.1f);
        Assert.False(hammer.IsHarmful);
        float angle = MathX.Angle(start, arm.LocalRotation);
        Assert.True(angle < 0.01f, $"after its swings the hammer stands {angle}° from its start pose");

        arm.LocalRotation = MathX.Euler(-45f, 0f, 0f);
        hammer.Object.SetActive(false);
        hammer.Object.SetActive(true);
        // No frame is stepped after enabling, so the start pose must already be back when
        // SetActive returns.
        Assert.True(MathX.Angle(start, arm.LocalRotation) < 1e-3f);
        Assert.False(effect.ActiveSelf);
    }
}
