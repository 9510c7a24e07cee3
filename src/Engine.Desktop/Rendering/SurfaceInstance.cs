using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// What the lit and depth shaders read per drawn copy of a mesh, at the attribute locations they declare
/// (<see cref="ModelLocation"/> onwards): the world matrix in the drawing library's axes, laid out as the shader's
/// column-major matrix; the colour; the emission with an unlit flag; the texture placement.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SurfaceInstance
{
    public const int ModelLocation = 8;
    public const int ColorLocation = 12;
    public const int EmissionLocation = 13;
    public const int UvTransformLocation = 14;
    public static readonly int Stride = Marshal.SizeOf<SurfaceInstance>();
    public static readonly int ColorOffset = (int)Marshal.OffsetOf<SurfaceInstance>(nameof(Color));
    public static readonly int EmissionOffset = (int)Marshal.OffsetOf<SurfaceInstance>(nameof(Emission));
    public static readonly int UvTransformOffset = (int)Marshal.OffsetOf<SurfaceInstance>(nameof(UvTransform));

    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector4 Emission;
    public Vector4 UvTransform;

    /// <summary>A copy placed at an engine world matrix, for the depth pass, which reads nothing else.</summary>
    public static SurfaceInstance Placed(in Matrix4x4 world) => new() { Model = RaylibConvert.ToDraw(world) };

    /// <summary>A copy drawn at an engine world matrix with a material (none draws white).</summary>
    public static SurfaceInstance Of(in Matrix4x4 world, Material? material) => new()
    {
        Model = RaylibConvert.ToDraw(world),
        Color = ColorOf(material),
        Emission = EmissionOf(material),
        UvTransform = UvTransformOf(material),
    };

    /// <summary>The colour as the lit shader always received it: rounded to 8 bits a channel.</summary>
    static Vector4 ColorOf(Material? material)
    {
        var c = RaylibConvert.ToDraw(material?.Color ?? Engine.Color.White);
        return new Vector4(c.R, c.G, c.B, c.A) / 255f;
    }

    static Vector4 EmissionOf(Material? material)
    {
        var emission = material?.Emission ?? Engine.Color.Black;
        return new Vector4(emission.R, emission.G, emission.B, material is { Unlit: true } ? 1f : 0f);
    }

    static Vector4 UvTransformOf(Material? material)
    {
        var scale = material?.TextureScale ?? Vector2.One;
        var offset = material?.TextureOffset ?? Vector2.Zero;
        // Images are stored top row first while texture coordinates grow upward; render targets are not.
        return material?.Texture is ImageTexture
            ? new Vector4(scale.X, -scale.Y, offset.X, 1f - offset.Y)
            : new Vector4(scale.X, scale.Y, offset.X, offset.Y);
    }
}
