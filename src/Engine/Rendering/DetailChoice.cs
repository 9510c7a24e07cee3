using System.Numerics;

namespace Engine;

/// <summary>
/// Chooses, for one pass, the level of detail each built-in shape is drawn at: the coarsest whose facets stray
/// from the true surface by at most <see cref="TolerancePixels"/> in the pass's picture, so a small or far shape
/// costs few triangles and still looks the same. Generated meshes are drawn as they are.
/// </summary>
internal readonly struct DetailChoice
{
    /// <summary>A quarter of a pixel: edges move by less than the rounding to pixels already moves them.</summary>
    public const float TolerancePixels = 0.25f;

    readonly Vector3 _eye;
    readonly float _near;
    readonly float _focalPixels;
    readonly float _pixelsPerMetre;

    DetailChoice(Vector3 eye, float near, float focalPixels, float pixelsPerMetre)
    {
        _eye = eye;
        _near = near;
        _focalPixels = focalPixels;
        _pixelsPerMetre = pixelsPerMetre;
    }

    /// <summary>For a camera drawing a picture <paramref name="height"/> pixels tall.</summary>
    public static DetailChoice For(Camera camera, int height)
    {
        if (camera.Orthographic) return Parallel(height * 0.5f / MathF.Max(1e-4f, camera.OrthographicSize));
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        return new DetailChoice(camera.Transform.Position, MathF.Max(1e-3f, camera.NearClip), focal, 0f);
    }

    /// <summary>For a parallel projection such as the sun's shadow map, the same number of pixels per metre everywhere.</summary>
    public static DetailChoice Parallel(float pixelsPerMetre) => new(Vector3.Zero, 0f, 0f, pixelsPerMetre);

    public MeshData MeshOf(MeshRenderer renderer, in Matrix4x4 world, in Bounds bounds)
    {
        if (renderer.Mesh != null) return renderer.Mesh;
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        float maxError = TolerancePixels / PixelsPerMetre(bounds);
        return PrimitiveMeshes.Get(renderer.Shape, PrimitiveMeshes.DetailFor(renderer.Shape, scale, maxError));
    }

    /// <summary>At the box's nearest point, where the picture is the most detailed.</summary>
    float PixelsPerMetre(in Bounds bounds)
    {
        if (_focalPixels == 0f) return _pixelsPerMetre;
        var nearest = Vector3.Clamp(_eye, bounds.Min, bounds.Max);
        return _focalPixels / MathF.Max(_near, Vector3.Distance(nearest, _eye));
    }
}
