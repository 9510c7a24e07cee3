using System.Numerics;
using Engine;

namespace Game.Pieces;

/// <summary>
/// Where the course has got to: a point on the walking surface and the heading the course runs along. Sections
/// place their pieces in the cursor's frame — x to the right, y up, z ahead — and move the cursor on.
/// </summary>
public readonly record struct Cursor(Vector3 Position, float Yaw)
{
    public Vector3 Forward => new(MathF.Sin(Yaw * MathF.PI / 180f), 0f, MathF.Cos(Yaw * MathF.PI / 180f));
    public Vector3 Right => new(Forward.Z, 0f, -Forward.X);

    /// <summary>A point given in the cursor's frame, in the world.</summary>
    public Vector3 World(Vector3 local) => Position + Right * local.X + MathX.Up * local.Y + Forward * local.Z;

    public Vector3 World(float right, float up, float ahead) => World(new Vector3(right, up, ahead));

    /// <summary>The cursor moved <paramref name="ahead"/> metres along the heading and <paramref name="up"/> metres up.</summary>
    public Cursor Advanced(float ahead, float up = 0f) => this with { Position = World(0f, up, ahead) };

    /// <summary>The cursor turned by <paramref name="degrees"/> (positive turns right).</summary>
    public Cursor Turned(float degrees) => this with { Yaw = Normalised(Yaw + degrees) };

    static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
