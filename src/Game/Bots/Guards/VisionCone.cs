using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>
/// What a guard sees, drawn on the floor: a fan of <see cref="_angle"/> degrees and <see cref="_range"/> metres ahead
/// of the guard, pale yellow while it patrols and red while it chases. The same fan, raised to
/// <see cref="_height"/>, is the shape of the chase area's trigger volume beside it, so the player is seen exactly
/// where the fan is drawn.
/// </summary>
public sealed class VisionCone : Behaviour
{
    static readonly Color Watching = new(1f, 0.85f, 0.25f, 0.3f);
    static readonly Color Alarmed = new(1f, 0.18f, 0.12f, 0.45f);

    /// <summary>How far above the guard's feet the fan is drawn, clear of the floor.</summary>
    const float FloorLift = 0.04f;

    const int Segments = 16;

    public BotController? Guard;
    public float _range = 6f;
    public float _angle = 70f;
    public float _height = 2.2f;

    [NonSerialized] Material? _material;
    [NonSerialized] bool _alarmed;

    public bool IsAlarmed => _alarmed;

    /// <summary>Builds the fan before the volume beside it takes its shape (it comes first on its object).</summary>
    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = Fan(FloorLift, FloorLift);
            renderer.CastsShadows = false;
            _material = renderer.OwnMaterial();
            _material.Transparent = true;
            _material.Unlit = true;
            _material.Color = Watching;
        }
        if (GetComponent<CollisionConvexMesh>() is { } volume) volume.Mesh = Fan(0f, _height);
    }

    protected override void OnFrame()
    {
        bool alarmed = Guard != null && (Guard.IsChasing || Guard.IsAttacking);
        if (alarmed == _alarmed || _material == null) return;
        _alarmed = alarmed;
        _material.Color = alarmed ? Alarmed : Watching;
    }

    /// <summary>The fan between two heights: a flat fan, seen from both sides, when they are equal.</summary>
    MeshData Fan(float bottom, float top)
    {
        var mesh = new MeshData(bottom == top ? "Vision cone" : "Vision volume");
        float half = _angle * 0.5f * (MathF.PI / 180f);
        int apex = mesh.AddVertex(new Vector3(0f, bottom, 0f), MathX.Up, Vector2.Zero);
        int first = mesh.Positions.Count;
        for (int i = 0; i <= Segments; i++)
        {
            float a = -half + 2f * half * i / Segments;
            mesh.AddVertex(new Vector3(MathF.Sin(a) * _range, bottom, MathF.Cos(a) * _range), MathX.Up, new Vector2(i / (float)Segments, 1f));
        }
        for (int i = 0; i < Segments; i++)
        {
            mesh.AddTriangle(apex, first + i, first + i + 1);
            mesh.AddTriangle(apex, first + i + 1, first + i);
        }
        if (top != bottom)
        {
            mesh.AddVertex(new Vector3(0f, top, 0f), MathX.Up, Vector2.Zero);
            for (int i = 0; i <= Segments; i++) mesh.AddVertex(mesh.Positions[first + i] with { Y = top }, MathX.Up, Vector2.One);
        }
        return mesh;
    }
}
