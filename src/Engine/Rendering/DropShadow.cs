using System.Numerics;

namespace Engine;

/// <summary>
/// A round dark disc, with a fainter rim, on the ground straight below its object, so a jumper can see where they will
/// land: found each frame by a ray cast down, smaller and fainter the higher the object is, and gone when nothing
/// lies within <see cref="MaxHeight"/>.
/// </summary>
public sealed class DropShadow : Behaviour
{
    public float Radius = 0.42f;
    public float Opacity = 0.45f;
    public float MaxHeight = 14f;

    /// <summary>What the shadow falls on; the default leaves out the player's and the bots' own colliders.</summary>
    public int GroundLayers = PhysicsLayers.DefaultRayCastMask & ~(1 << PhysicsLayers.Player);

    /// <summary>How far above the ground the disc floats, clear of the surface it darkens.</summary>
    const float Lift = 0.025f;
    const float StartAbove = 0.3f;

    /// <summary>The rim's share of the radius: the inner disc covers the rest, so the edge is half as dark as the middle.</summary>
    const float Core = 0.7f;

    [NonSerialized] SceneObject? _disc;
    [NonSerialized] Material? _material;

    protected override void OnBegin()
    {
        _material = new Material("Drop shadow", new Color(0f, 0f, 0f, Opacity)) { Transparent = true, Unlit = true };
        _disc = new SceneObject("Drop shadow", Transform);
        AddDisc(_disc, Vector3.One);
        AddDisc(new SceneObject("Drop shadow core", _disc.Transform), new Vector3(Core, 1f, Core));
    }

    void AddDisc(SceneObject disc, Vector3 scale)
    {
        disc.Transform.LocalScale = scale;
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Cylinder;
        renderer.Material = _material;
        renderer.CastsShadows = false;
    }

    protected override void OnAfterFrame()
    {
        if (_disc == null || _material == null) return;
        var origin = Transform.Position + MathX.Up * StartAbove;
        bool found = PhysicsQuery.RayCast(origin, -MathX.Up, out var hit, MaxHeight + StartAbove, GroundLayers, ignoreTriggers: true);
        float height = found ? hit.Distance - StartAbove : MaxHeight;
        float nearness = 1f - MathX.Clamp01(height / MaxHeight);
        _disc.SetActive(found && nearness > 0f);
        if (!found) return;
        float diameter = 2f * Radius * (0.55f + 0.45f * nearness);
        _disc.Transform.SetPositionAndRotation(hit.Point + hit.Normal * Lift, TiltOnto(hit.Normal));
        _disc.Transform.LocalScale = new Vector3(diameter, 0.002f, diameter);
        _material.Alpha = Opacity * 0.5f * nearness;
    }

    /// <summary>The turn that takes the vertical onto <paramref name="normal"/>.</summary>
    static Quaternion TiltOnto(Vector3 normal)
    {
        var axis = Vector3.Cross(MathX.Up, normal);
        float sin = axis.Length();
        if (sin < 1e-4f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(MathX.Up, normal)));
    }
}
