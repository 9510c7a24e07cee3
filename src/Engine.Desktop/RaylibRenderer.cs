/*
 * Draws a frame in layers: background, then the main camera's scene, then the interface on top.
 * Draw begins the frame but doesn't end it, so the host can still read the picture back before
 * presenting it. Lighting is worked out here on the processor as one flat colour per object, and
 * positions pass through RaylibConvert because raylib's Z axis is mirrored.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws the registered cameras, lights and mesh renderers into the window.</summary>
internal sealed class RaylibRenderer : IRenderer
{
    public void Draw(Runtime runtime)
    {
        var registry = runtime.FindSystem<RenderRegistry>();
        var camera = registry?.MainCamera;
        Raylib.BeginDrawing();
        // With no registry or no main camera, the frame is still cleared to a dark fallback and
        // the interface is still painted.
        Raylib.ClearBackground(RaylibConvert.ToDraw(camera?.Background ?? new Color(0.1f, 0.1f, 0.12f)));
        if (registry != null && camera != null) DrawScene(registry, camera);
        UI.UiPainter.Paint(runtime);
    }

    static void DrawScene(RenderRegistry registry, Camera camera)
    {
        var t = camera.Transform;
        // Raylib wants a point to look at, so the target lies one step along Forward. In
        // orthographic mode FovY is the height of the view in world units: a size of 5 gives 10.
        var view = new Camera3D
        {
            Position = RaylibConvert.ToDraw(t.Position),
            Target = RaylibConvert.ToDraw(t.Position + t.Forward),
            Up = RaylibConvert.ToDraw(t.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        var sun = registry.Sun;
        // Without a sun, a fixed light slanting downwards is used.
        var lightDirection = sun != null ? sun.Transform.Forward : Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        var ambient = sun?.Ambient ?? new Color(0.4f, 0.4f, 0.45f);
        Raylib.BeginMode3D(view);
        foreach (var renderer in registry.Renderers) DrawRenderer(renderer, lightDirection, ambient);
        Raylib.EndMode3D();
    }

    static void DrawRenderer(MeshRenderer renderer, Vector3 lightDirection, Color ambient)
    {
        var material = renderer.Material;
        var colour = material?.Color ?? Color.White;
        var up = renderer.Transform.Up;
        // One value for the whole object, from its up axis: light straight down gives 1 on an
        // upright object and 0 on one turned over.
        float light = MathF.Max(0f, Vector3.Dot(up, -lightDirection));
        // The sum can exceed 1, such as 0.4 ambient plus 1 light; ToDraw clamps each channel
        // later.
        var shaded = material is { Unlit: true } ? colour : colour * new Color(ambient.R + light, ambient.G + light, ambient.B + light);
        // Alpha comes from the material, so lighting never alters transparency.
        var drawColour = RaylibConvert.ToDraw(shaded.WithAlpha(colour.A));
        var position = RaylibConvert.ToDraw(renderer.Transform.Position);
        var size = renderer.Transform.LossyScale;
        switch (renderer.Shape)
        {
            case PrimitiveShape.Sphere:
                // The X scale is the diameter, so a scale of 2 gives radius 1.
                Raylib.DrawSphere(position, size.X * 0.5f, drawColour);
                break;
            default:
                Raylib.DrawCubeV(position, size, drawColour);
                Raylib.DrawCubeWiresV(position, size, RaylibConvert.ToDraw(shaded * 0.6f));
                break;
        }
    }

    public bool SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Drops the alpha channel so that the saved picture is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            // The image lives in native memory, so it is released even when the export throws.
            Raylib.UnloadImage(image);
        }
    }
}
