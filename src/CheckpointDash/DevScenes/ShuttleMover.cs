using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Moves its object back and forth along an axis by code, once per physics step.</summary>
public sealed class ShuttleMover : Behaviour
{
    public Vector3 Axis = Vector3.UnitX;
    public float Amplitude = 2f;
    public float CyclesPerSecond = 0.25f;
    [NonSerialized] Vector3 _start;
    [NonSerialized] float _phase;

    protected override void OnBegin() => _start = Transform.Position;

    protected override void OnPhysicsStep()
    {
        _phase += CyclesPerSecond * GameTime.Delta * MathF.Tau;
        Transform.Position = _start + Axis * (MathF.Sin(_phase) * Amplitude);
    }
}
