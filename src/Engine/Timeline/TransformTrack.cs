using System.Numerics;

namespace Engine;

/// <summary>
/// Moves, turns and scales an object along keyframes. Each channel (position, Euler angles, scale) runs through the
/// keys that give it, so a key may set only some of them; angles are interpolated as numbers, so keys 0 and 360
/// make a full turn. Positions and angles are local (relative to the parent) or world; scale is always local.
/// </summary>
public sealed class TransformTrack : TimelineTrack
{
    public TransformTrack(string target, bool worldSpace, KeyedVectors? position, KeyedVectors? angles, KeyedVectors? scale)
        : base(target)
    {
        WorldSpace = worldSpace;
        Position = position;
        Angles = angles;
        Scale = scale;
    }

    public bool WorldSpace { get; }
    public KeyedVectors? Position { get; }
    public KeyedVectors? Angles { get; }
    public KeyedVectors? Scale { get; }

    public override float End => MathF.Max(Position?.End ?? 0f, MathF.Max(Angles?.End ?? 0f, Scale?.End ?? 0f));

    public override void Evaluate(SceneObject target, float time)
    {
        var transform = target.Transform;
        if (Position != null)
        {
            var position = Position.Evaluate(time);
            if (WorldSpace) transform.Position = position;
            else transform.LocalPosition = position;
        }
        if (Angles != null)
        {
            var rotation = MathX.Euler(Angles.Evaluate(time));
            if (WorldSpace) transform.Rotation = rotation;
            else transform.LocalRotation = rotation;
        }
        if (Scale != null) transform.LocalScale = Scale.Evaluate(time);
    }
}
