using System.Numerics;
using Engine;

namespace SceneLoadBench;

public enum MoveMode { Loop, PingPong, Once }

/// <summary>A behaviour with the mix of fields a level's movers carry: numbers, vectors, a list, an enum and a reference.</summary>
public sealed class BenchMover : Behaviour
{
    public float Speed = 1f;
    public Vector3 Axis = MathX.Up;
    public MoveMode Mode;
    public List<Vector3> Waypoints = new();
    public Transform? Target;
    public string Label = "";
}
