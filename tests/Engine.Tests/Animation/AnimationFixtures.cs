using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

/// <summary>A two-bone rig ("Arm" and "Leg" under a root) with a controller, on a headless host stepping whole eighths of a second.</summary>
internal sealed class AnimatedRig : IDisposable
{
    public const float Frame = 0.125f;

    public AnimatedRig(AnimationSetup setup, Action<SceneObject>? addBehaviours = null)
    {
        Host = TestScenes.Start(_ =>
        {
            Root = new SceneObject("Rig");
            Arm = new SceneObject("Arm", Root.Transform).Transform;
            Leg = new SceneObject("Leg", Root.Transform).Transform;
            Controller = Root.AddComponent<AnimationController>();
            Controller.Setup = setup;
            addBehaviours?.Invoke(Root);
        });
        Host.FrameTime = Frame;
    }

    public HeadlessHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public Transform Arm { get; private set; } = null!;
    public Transform Leg { get; private set; } = null!;
    public AnimationController Controller { get; private set; } = null!;

    /// <summary>The arm's pitch in degrees, signed.</summary>
    public float ArmPitch => MathX.WrapAngle(MathX.ToEuler(Arm.LocalRotation).X);
    public float LegPitch => MathX.WrapAngle(MathX.ToEuler(Leg.LocalRotation).X);

    public void Dispose() => Host.Dispose();
}

internal static class Clips
{
    /// <summary>A clip that turns one bone about X through the given (time, degrees) keys.</summary>
    public static AnimationClip Pitch(string name, float length, bool loops, string bone, params (float Time, float Degrees)[] keys) =>
        Build(name, length, loops, [(bone, keys)], []);

    public static AnimationClip Build(string name, float length, bool loops, (string Bone, (float Time, float Degrees)[] Keys)[] curves,
        ClipEvent[] events) =>
        new(name, length, loops,
            curves.Select(c => BoneCurve.Rotation(c.Bone, c.Keys.Select(k => k.Time).ToArray(), c.Keys.Select(k => new Vector3(k.Degrees, 0, 0)).ToArray())).ToArray(),
            [], events);

    /// <summary>One layer of the given states, each playing its clip.</summary>
    public static AnimationSetup Setup(params AnimationClip[] clips) =>
        new("Test", [new AnimationLayerSetup("Base", clips.Select(c => new AnimationStateSetup(c.Name, c)).ToArray())], []);
}

/// <summary>Counts the clip events it receives.</summary>
public class EventCounter : Behaviour
{
    public int Steps;
    public int Marks;
    public Action? OnStep;

    void Step()
    {
        Steps++;
        OnStep?.Invoke();
    }

    protected void Mark() => Marks++;
}

/// <summary>Receives "Step" through the method its base class declares.</summary>
public sealed class DerivedCounter : EventCounter;
