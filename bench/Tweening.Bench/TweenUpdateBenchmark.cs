using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Tweening.Bench;

/// <summary>
/// One animation phase of the tween system (a 1/60 s frame) with 1,000 tweens running for ever: world and local
/// moves, additive moves, turns, scales, fades and plain values with step callbacks, with a mix of easings — either
/// on their own or as 250 sequences of four.
/// </summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    const int TweenCount = 1000;
    static readonly Easing[] EasingMix = [Easing.Linear, Easing.SineInOut, Easing.QuadOut, Easing.BackOut, Easing.ElasticOut, Easing.BounceOut];

    HeadlessHost _host = null!;
    TweenSystem _tweens = null!;
    float _sink;

    [Params(false, true)]
    public bool InSequences;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Bench", _ => { }));
        _host.LoadFirstScene("Bench");
        _tweens = _host.Runtime.System<TweenSystem>();
        if (InSequences) StartSequences();
        else StartSingles();
        // One frame so every tween has begun and the clock holds a frame's time.
        _host.Step();
        if (_tweens.RunningCount != (InSequences ? TweenCount / 4 : TweenCount))
            throw new InvalidOperationException($"{_tweens.RunningCount} tweens are running.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void AnimationPhase() => _tweens.RunAnimate();

    void StartSingles()
    {
        for (int i = 0; i < TweenCount; i++)
            Start(i, Thing(i)).Eased(EasingMix[i % EasingMix.Length]).Looped(Tweens.Forever, LoopMode.BackAndForth);
    }

    void StartSequences()
    {
        for (int i = 0; i < TweenCount; i += 4)
        {
            var thing = Thing(i);
            Tweens.Sequence()
                .Then(Start(i, thing).Eased(EasingMix[i % EasingMix.Length]))
                .With(Start(i + 1, thing))
                .Then(Start(i + 2, thing).Eased(Easing.CubicInOut))
                .Then(Start(i + 3, thing))
                .Looped(Tweens.Forever, LoopMode.BackAndForth);
        }
    }

    static Transform Thing(int index)
    {
        var root = new SceneObject($"Root {index}");
        root.Transform.Position = new Vector3(index % 40, 0, index / 40);
        return index % 2 == 0 ? new SceneObject($"Thing {index}", root.Transform).Transform : root.Transform;
    }

    TweenHandle Start(int index, Transform thing) => (index % 10) switch
    {
        0 or 1 or 2 => thing.MoveTo(thing.Position + new Vector3(0, 3, 0), 1.5f),
        3 => thing.MoveLocalTo(new Vector3(1, 1, 0), 1f),
        4 => thing.MoveByAdditive(new Vector3(0.5f, 0, 0), 0.8f),
        5 => thing.TurnBy(new Vector3(0, 360, 0), 2f),
        6 => thing.TurnTo(new Vector3(0, 90, 0), 1f),
        7 => thing.ScaleTo(1.5f, 0.6f),
        8 => Tweens.Value(0f, 1f, 1.2f, v => _sink = v),
        _ => FadeOf(thing).FadeTo(0.2f, 0.9f),
    };

    static MeshRenderer FadeOf(Transform thing)
    {
        var renderer = thing.Object.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Bench", Color.White);
        return renderer;
    }
}
