/*
 * Draws the runtime's cameras, lit by its sun, into one frame. Draw is the entry point: it brings
 * the merged static batches up to date, then the shadow map's size, then fills _lighting, drawing
 * the shadow map on the way, and hands these to a single ScenePass for one camera after another.
 * Each step reads what an earlier one left, so the order matters. The pass borrows the mesh and
 * texture caches, which are owned and released here. Draw begins the frame but does not end it, so
 * the caller can still take a screenshot of it.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame: the sun's shadow map, every camera with a target texture, then the view camera to the screen,
/// then the overlay painters in order. Static geometry is merged at load; what is off screen or past the fog is
/// culled.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>
    /// Ascending, so a painter with a higher Order paints later and lands on top of the others.
    /// </summary>
    static readonly Comparison<IOverlayPainter> ByOrder = (a, b) => a.Order.CompareTo(b.Order);

    readonly MeshCache _meshes = new();
    readonly TextureCache _textures = new();

    /// <summary>The textures and render targets of the engine's textures, shared with the interface's painter.</summary>
    public TextureCache Textures => _textures;
    readonly StaticBatches _batches = new();
    readonly List<IOverlayPainter> _overlays = new();
    /// <summary>
    /// Stands in for a missing material when static renderers are merged, so they still share a
    /// group key.
    /// </summary>
    readonly Engine.Material _defaultMaterial = new("Default", Engine.Color.White);
    readonly ScenePass _pass;
    ShadowMap? _shadows;
    /// <summary>
    /// Written once per frame by PrepareLighting, then read by each camera's pass, so texture
    /// targets and the screen share the same light and fog.
    /// </summary>
    FrameLighting _lighting;

    public RaylibRenderer()
    {
        // Building the pass loads shaders, so the window and its graphics context must exist
        // before this constructor runs.
        _pass = new ScenePass(_meshes, _textures);
        UploadBuiltInShapes();
    }

    /// <summary>Every level of detail of every built-in shape, so taking up a new level in play allocates nothing.</summary>
    void UploadBuiltInShapes()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            for (int detail = 0; detail <= PrimitiveMeshes.CoarsestDetail; detail++) _meshes.Get(PrimitiveMeshes.Get(shape, detail));
    }

    /// <summary>Draw calls of the last screen pass, for the frame statistics.</summary>
    public int LastDrawCalls { get; private set; }

    public void AddOverlay(IOverlayPainter painter)
    {
        _overlays.Add(painter);
        // List.Sort is not stable: painters with equal Order may end up in either order, whichever
        // was added first.
        _overlays.Sort(ByOrder);
    }

    public void RemoveOverlay(IOverlayPainter painter) => _overlays.Remove(painter);

    public void Draw(Runtime runtime)
    {
        // With no registry or no view camera the frame is only cleared to a dark grey, but the
        // overlays are still painted.
        var registry = runtime.FindSystem<RenderRegistry>();
        var view = registry?.ViewCamera;
        Raylib.BeginDrawing();
        if (registry == null || view == null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(25, 25, 30, 255));
        }
        else
        {
            _batches.Refresh(registry, _defaultMaterial);
            // Must come before PrepareLighting, which takes the texel size from the map and draws
            // into it.
            FollowShadowQuality(runtime.System<RenderQuality>().ShadowMapSize);
            PrepareLighting(registry, view, runtime.System<RenderQuality>().FogScale);
            // Runs before the screen pass, so surfaces in the view that show a target texture get
            // this frame's picture.
            DrawTargetCameras(registry);
            var (width, height) = WindowSize.Pixels();
            Raylib.ClearBackground(RaylibConvert.ToDraw(view.Background));
            _pass.Draw(registry, _batches, view, _lighting, ShadowTexture, width, height, intoTexture: false);
            NavigationDebugDrawing.Draw(runtime, view);
            // The pass resets its counter at each Draw, so this reads the view camera's calls
            // alone, without those of the texture targets.
            LastDrawCalls = _pass.DrawCalls;
            // Once per frame after the last pass, not inside ScenePass.Draw, which runs once per
            // camera.
            _pass.PruneLabels();
        }
        PaintOverlays(runtime);
    }

    /// <summary>By index, so a painter may add or remove painters while the overlays are painted.</summary>
    void PaintOverlays(Runtime runtime)
    {
        var (screenWidth, screenHeight) = WindowSize.Pixels();
        for (int i = 0; i < _overlays.Count; i++)
        {
            var overlay = _overlays[i];
            // Each painter has its own try, so one that throws is logged and the ones after it
            // still paint.
            try { overlay.Paint(runtime, screenWidth, screenHeight); }
            catch (Exception e) { Log.Exception($"The overlay {overlay.GetType().Name} failed", e); }
        }
    }

    void DrawTargetCameras(RenderRegistry registry)
    {
        foreach (var camera in registry.Cameras)
        {
            var target = camera.TargetTexture;
            if (target == null) continue;
            var gpu = _textures.Target(target);
            Raylib.BeginTextureMode(gpu);
            Raylib.ClearBackground(RaylibConvert.ToDraw(camera.Background));
            _pass.Draw(registry, _batches, camera, _lighting, ShadowTexture, target.Width, target.Height, intoTexture: true);
            Raylib.EndTextureMode();
            // Only after EndTextureMode, which flushes the pending drawing, does the texture hold
            // the whole picture.
            if (target.PendingSavePath is { } path) SaveTarget(gpu, target, path);
        }
    }

    static void SaveTarget(RenderTexture2D gpu, RenderTexture target, string path)
    {
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            // Render textures are stored bottom row first, picture files top row first.
            Raylib.ImageFlipVertical(ref image);
            // The path is made absolute first because a bare name such as "shot.png" has an empty
            // directory part, which CreateDirectory rejects.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!Raylib.ExportImage(image, path)) Log.Error($"Could not write the picture of '{target.Name}' to '{path}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
            // In the finally block, so the request is completed even when the export fails or
            // throws.
            target.CompleteSave();
        }
    }

    uint ShadowTexture => _shadows?.SampledTextureId ?? 0;

    /// <summary>Makes the shadow map again when the quality asks for another size; none at size 0.</summary>
    void FollowShadowQuality(int size)
    {
        // A missing map counts as size 0, so staying at 0 or at the same size does nothing. Going
        // from 2048 to 1024 disposes the old map before the new one is made.
        if ((_shadows?.Size ?? 0) == size) return;
        _shadows?.Dispose();
        _shadows = size > 0 ? new ShadowMap(size) : null;
    }

    /// <summary>
    /// Without a sun the light is black and only the fixed ambient colours remain: sky (0.4, 0.4,
    /// 0.45) and ground at 0.6 of it, (0.24, 0.24, 0.27). A fog range of zero stands for no fog;
    /// otherwise the scale moves both ends, so 50 to 200 at scale 0.5 becomes 25 to 100. Shadows
    /// start as off and are switched on only by DrawShadowMap, once a map has been drawn.
    /// </summary>
    void PrepareLighting(RenderRegistry registry, Camera view, float fogScale)
    {
        var sun = registry.Sun;
        var atmosphere = registry.Atmosphere;
        var direction = sun != null ? sun.Transform.Forward : Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));
        var sky = sun?.Ambient ?? new Engine.Color(0.4f, 0.4f, 0.45f);
        var ground = sun?.GroundAmbient ?? sky * 0.6f;
        var sunColor = sun != null ? sun.Color * sun.Intensity : Engine.Color.Black;
        _lighting = new FrameLighting
        {
            LightDirectionDraw = RaylibConvert.ToDraw(direction),
            LightColor = new Vector3(sunColor.R, sunColor.G, sunColor.B),
            AmbientSky = new Vector3(sky.R, sky.G, sky.B),
            AmbientGround = new Vector3(ground.R, ground.G, ground.B),
            FogColor = atmosphere != null ? new Vector3(atmosphere.FogColor.R, atmosphere.FogColor.G, atmosphere.FogColor.B) : Vector3.Zero,
            FogRange = atmosphere is { FogEnabled: true } ? new Vector2(atmosphere.FogStart, atmosphere.FogEnd) * fogScale : Vector2.Zero,
            ShadowsOn = false,
            ShadowStrength = sun?.ShadowStrength ?? 0f,
            ShadowTexel = 1f / Math.Max(1, _shadows?.Size ?? 1),
            LightViewProjection = Matrix4x4.Identity,
        };
        if (sun is { CastsShadows: true } && _shadows is { IsValid: true } shadows) DrawShadowMap(registry, view, sun, direction, shadows);
    }

    void DrawShadowMap(RenderRegistry registry, Camera view, DirectionalLight sun, Vector3 direction, ShadowMap shadows)
    {
        var t = view.Transform;
        // Height is dropped so that looking up or down does not pull the focus off the ground
        // ahead.
        var flatForward = MathX.NormalizedOrZero(new Vector3(t.Forward.X, 0f, t.Forward.Z));
        // The square's half size is the full ShadowDistance, so most of it lies ahead: at 50 the
        // focus is 30 ahead, and under an overhead sun the map reaches roughly 80 forward and 20
        // back.
        var focus = t.Position + flatForward * (sun.ShadowDistance * 0.6f);
        // Set before Begin, whose BeginMode3D builds the light's projection from these planes.
        Rlgl.SetClipPlanes(0.1, 400.0);
        // LightCamera is evaluated first and places the Square that the Reaches tests and Detail
        // below depend on. The count is an upper bound, taken before culling.
        shadows.Begin(shadows.LightCamera(direction, focus, sun.ShadowDistance), registry.Renderers.Count + _batches.Batches.Length);
        // Merged vertices are already in world space, hence the identity matrix.
        foreach (var batch in _batches.Batches)
            if (batch.CastsShadows && shadows.Square.Reaches(batch.Bounds)) shadows.AddCaster(batch.Mesh, Matrix4x4.Identity);
        var detail = shadows.Detail;
        foreach (var renderer in registry.Renderers)
        {
            // Static opaque renderers are skipped because their batches were added above; adding
            // them again would draw them twice.
            if (!renderer.CastsShadows || renderer.IsTransparent || renderer.IsStatic) continue;
            var bounds = renderer.WorldBounds;
            if (!shadows.Square.Reaches(bounds)) continue;
            var world = renderer.Transform.WorldMatrix;
            shadows.AddCaster(_meshes.Get(detail.MeshOf(renderer, world, bounds)), world);
        }
        shadows.End();
        _lighting.ShadowsOn = true;
        // Read after End, which picks the sampled map. That is normally the previous frame's, so
        // its own matrix must go with it, not the one just drawn.
        _lighting.LightViewProjection = shadows.SampledViewProjection;
    }

    public bool SaveScreenshot(string path)
    {
        // Draw calls still waiting in the batch (the overlays' 2D drawing) must reach the frame before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The window's alpha channel holds whatever translucent drawing left there; a screenshot is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        // The pass goes first, as it uses the caches released below but does not dispose them.
        _pass.Dispose();
        _shadows?.Dispose();
        _batches.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
