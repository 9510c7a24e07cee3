using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// Blowers that push the player along the ground, ahead of the cursor: a fan at the back of a volume and streaks of
/// air flowing the way it pushes. The newer kind pushes along the volume's forward direction, the older one
/// always carries a strong push along the world's +x as well.
/// </summary>
public static class BlowerPiece
{
    const float FanRadius = 0.9f;

    /// <summary>A blower filling <paramref name="size"/> from its back at <paramref name="back"/> (cursor frame), pushing ahead at <paramref name="force"/> m/s.</summary>
    public static WinForceNew Tunnel(PieceSite site, Vector3 back, Vector3 size, float force = 10f)
    {
        var blower = Zone<WinForceNew>(site, "Blower", back, size);
        blower._force = force;
        Looks(site, back, size, blower.PushVelocity);
        return blower;
    }

    /// <summary>The older blower: the same volume, its push <paramref name="force"/> × (world +5 x plus the volume's backward direction).</summary>
    public static WindForce OldBlower(PieceSite site, Vector3 back, Vector3 size, float force = 10f)
    {
        var blower = Zone<WindForce>(site, "Old blower", back, size);
        blower._force = force;
        Looks(site, back, size, blower.PushVelocity);
        return blower;
    }

    static T Zone<T>(PieceSite site, string name, Vector3 back, Vector3 size) where T : PushVolume, new() =>
        Parts.Volume(site, name, back + new Vector3(0f, size.Y / 2f, size.Z / 2f), size, SceneObject.Untagged).AddComponent<T>();

    /// <summary>The fan at the back and the streaks along the push, which is given in the world.</summary>
    static void Looks(PieceSite site, Vector3 back, Vector3 size, Vector3 push)
    {
        var looks = Parts.Item(site, "Blower looks", back);
        var flow = looks.Transform.InverseTransformDirection(push);
        Parts.Shape(site, looks.Transform, "Fan stand", new Vector3(0f, 0.5f, -0.1f), new Vector3(0.3f, 1f, 0.3f), Surface.FanHousing);
        AirParts.Fan(site, looks.Transform, new Vector3(0f, 1f, 0f), MathX.Forward, FanRadius);
        float speed = MathF.Max(push.Length(), 1f);
        AirParts.Stream(looks.Transform, "Blown air", new Vector3(0f, 1f, 0.2f), flow, MathF.Min(size.X, size.Y) / 2f, size.Z, MathF.Min(speed, 14f));
    }
}
