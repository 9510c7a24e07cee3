using System.Numerics;
using Engine;

namespace AccessorySystem;

/// <summary>
/// Keeps a part of a worn item on a bone of the character wearing it, such as each shoe of a pair on its foot:
/// after the animation has posed the bones, the part takes the bone's pose moved by <see cref="offset"/> and turned by <see cref="offsetRotation"/>. Worn
/// by nobody (a preview without that bone), the part stays where its item placed it.
/// </summary>
public sealed class FollowBone : Behaviour
{
    public string boneName = "";
    public Vector3 offset;

    /// <summary>The part's turn on the bone, as Euler angles in degrees.</summary>
    public Vector3 offsetRotation;

    [NonSerialized] Transform? _bone;

    protected override void OnBegin() => _bone = FindBone();

    protected override void OnAfterFrame()
    {
        if (_bone is not { Object.IsAlive: true }) return;
        Transform.SetPositionAndRotation(_bone.TransformPoint(offset), _bone.Rotation * MathX.Euler(offsetRotation));
    }

    /// <summary>The nearest ancestor holding a bone of that name finds it.</summary>
    Transform? FindBone()
    {
        if (boneName.Length == 0) return null;
        for (var ancestor = Transform.Parent; ancestor != null; ancestor = ancestor.Parent)
            if (ancestor.FindDeep(boneName) is { } bone && !bone.IsChildOf(Transform)) return bone;
        return null;
    }
}
