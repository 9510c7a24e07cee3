/*
 * Plays tweens on a test host and checks the values they write, the callbacks they raise, the
 * errors they log and the memory they use. Each test starts its host before it makes a tween, then
 * moves time on with Run and reads the target back. The expected counts rest on 60 frames for each
 * second run, so half a second gives 30 writes. Most checks use linear easing, which makes the
 * halfway value a plain average.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenValueTests
{
    /// <summary>
    /// Implements both target interfaces with bare properties, so FadeTo and FillTo can be tested
    /// without a real widget. Alpha starts at 1 because the opacity cases fade from 1 to 0.
    /// </summary>
    sealed class Gauge : Component, IFadeTarget, IFillTarget
    {
        public float Alpha { get; set; } = 1f;
        public float FillAmount { get; set; }
    }

    /// <summary>Starts a linear 1 s tween of some number to 10 (from 0, or 1 for opacities) and reads it back.</summary>
    public static TheoryData<string> NumberTargets => new()
    {
        "material alpha", "renderer alpha", "interface alpha", "fill amount", "field of view", "orthographic size", "getter and setter",
    };

    [Theory]
    [MemberData(nameof(NumberTargets))]
    public void Number_targets_reach_their_value(string kind)
    {
        using var host = TweenHosts.Start();
        var obj = new SceneObject("Target");
        var material = new Material("Shared", Color.White);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Material = material;
        var camera = obj.AddComponent<Camera>();
        // Zeroed so that both camera tweens start from 0 and pass 5 at half time, like the other
        // number cases.
        camera.FieldOfView = 0f;
        camera.OrthographicSize = 0f;
        var gauge = obj.AddComponent<Gauge>();
        // The getter, the setter and the read-back lambda capture this one variable, so what the
        // tween writes is what the test reads.
        float plain = 0f;
        (TweenHandle Tween, Func<float> Read, float Start) run = kind switch
        {
            "material alpha" => (material.FadeTo(0f, 1f), () => material.Color.A, 1f),
            "renderer alpha" => (renderer.FadeTo(0f, 1f), () => renderer.Material!.Color.A, 1f),
            "interface alpha" => (gauge.FadeTo(0f, 1f), () => gauge.Alpha, 1f),
            "fill amount" => (gauge.FillTo(10f, 1f), () => gauge.FillAmount, 0f),
            "field of view" => (camera.FieldOfViewTo(10f, 1f), () => camera.FieldOfView, 0f),
            "orthographic size" => (camera.OrthographicSizeTo(10f, 1f), () => camera.OrthographicSize, 0f),
            _ => (Tweens.Value(() => plain, v => plain = v, 10f, 1f), () => plain, 0f),
        };
        // Opacities start at 1 and end at 0, with 0.5 halfway; the other targets go from 0 to 10,
        // with 5 halfway.
        float end = run.Start == 1f ? 0f : 10f;
        run.Tween.Eased(Easing.Linear);

        host.Run(0.5f);
        Assert.Equal((run.Start + end) / 2f, run.Read(), 3);
        host.Run(0.5f);

        Assert.Equal(end, run.Read(), 4);
        // Fading through the renderer must leave the shared material opaque, although
        // renderer.Material itself now reads 0.
        if (kind == "renderer alpha") Assert.Equal(1f, material.Color.A);
        // Both material-based fades must also switch the material to transparent; the interface
        // fade touches no material.
        if (kind.Contains("alpha") && kind != "interface alpha") Assert.True(renderer.Material!.Transparent);
    }

    [Fact]
    public void Colours_and_vectors_step_through_their_values()
    {
        using var host = TweenHosts.Start();
        var material = new Material("Paint", new Color(0, 0, 0, 1));
        var seen = new List<Vector3>();
        material.ColorTo(new Color(1, 0.5f, 0, 0.5f), 1f).Eased(Easing.Linear);
        Tweens.Value(Vector3.Zero, new Vector3(3, 6, 9), 1f, seen.Add).Eased(Easing.Linear);

        host.Run(0.5f);

        // Color equality is exact, so the channels that move are rounded to three places first.
        // Blue stays 0 throughout and needs no rounding. Halfway, alpha has gone from 1 towards
        // 0.5 and stands at 0.75.
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.75f), material.Color with { R = MathF.Round(material.Color.R, 3), G = MathF.Round(material.Color.G, 3), A = MathF.Round(material.Color.A, 3) });
        Assert.Equal(30, seen.Count);
        TweenHosts.Near(new Vector3(1.5f, 3, 4.5f), seen[^1]);
    }

    [Fact]
    public void A_counter_steps_with_each_value_and_step_callbacks_follow_every_write()
    {
        using var host = TweenHosts.Start();
        var shown = new List<int>();
        int steps = 0;
        // The tween lasts half of the run that follows, so a count of 30 also shows that nothing
        // is written after it ends.
        Tweens.Value(0f, 200f, 0.5f, v => shown.Add((int)MathF.Round(v))).EachStep(() => steps++);

        host.Run(1f);

        Assert.Equal(30, shown.Count);
        Assert.Equal(30, steps);
        Assert.Equal(200, shown[^1]);
        // Equal to its own sorted copy means that the counter never steps back; repeated numbers
        // are allowed.
        Assert.True(shown.SequenceEqual(shown.Order()));
    }

    [Fact]
    public void A_tween_that_throws_is_logged_and_stopped_while_the_others_go_on()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing();
        // The setter throws on its first write. If the tween went on, each later frame would throw
        // again and the exception count below would exceed 2.
        var faulty = Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("broken setter"));
        var healthy = thing.MoveTo(Vector3.One, 1f);
        Tweens.After(0.1f, () => throw new InvalidOperationException("broken callback"));

        host.Run(1f);

        Assert.False(faulty.IsRunning);
        Assert.False(healthy.IsRunning);
        Assert.Equal(Vector3.One, thing.Position);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "broken setter"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "broken callback"));
        // One exception comes from the setter and one from the delayed callback.
        Assert.Equal(2, host.Runtime.Logs.Exceptions);
    }

    [Fact]
    public void Starting_running_and_ending_tweens_allocates_nothing_once_the_pool_has_grown()
    {
        using var host = TweenHosts.Start();
        // The host's frame statistics grow their lists as frames run: give them room first.
        host.Frames(600);
        var things = Enumerable.Range(0, 200).Select(i => TweenHosts.Thing($"T{i}")).ToArray();
        // Created once outside Round, so handing it to 200 tweens adds no delegate to the
        // measurement.
        Action done = () => { };
        // Each part ends within the 0.5 s run: moves take 0.25 s, turns 2 × 0.25 s, and the
        // sequence 2 × (0.1 + 0.1) s. A longer part would still be running when RunningCount is
        // read.
        void Round()
        {
            foreach (var thing in things)
            {
                thing.MoveTo(Vector3.One, 0.25f).Eased(Easing.ElasticOut).WhenDone(done);
                thing.TurnBy(new Vector3(0, 90, 0), 0.25f).Looped(2, LoopMode.BackAndForth);
            }
            Tweens.Sequence().Then(things[0].ScaleTo(2f, 0.1f)).ThenWait(0.1f).ThenCall(done).Looped(2);
            host.Run(0.5f);
        }
        // The first round grows the pool to its peak size; only the identical second round is
        // measured.
        Round();

        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, TweenSystem.Current.RunningCount);
        Assert.Equal(0, allocated);
    }
}
