using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws what one camera sees into the current target: sky, merged static meshes, other opaque meshes, then the
/// blended items from the farthest to the nearest with depth writes off.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    readonly RenderQueue _queue = new();
    readonly LitShader _lit = new();
    readonly BlendShader _blend = new();
    readonly SkyPainter _sky = new();
    readonly ParticlePainter _particles = new();
    readonly LabelPainter _labels = new();
    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    Raylib_cs.Material _surface;

    public ScenePass(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _surface = Raylib.LoadMaterialDefault();
        _surface.Shader = _lit.Shader;
    }

    public RenderQueue Queue => _queue;
    public int DrawCalls { get; private set; }

    public void Draw(RenderRegistry registry, StaticBatches batches, Camera camera, in FrameLighting lighting, uint shadowTexture,
        int width, int height, bool intoTexture)
    {
        DrawCalls = 0;
        float aspect = (float)width / Math.Max(1, height);
        _queue.Build(registry, camera, aspect, skipStaticOpaque: true);
        _sky.Draw(camera, registry.Atmosphere, registry.Sun, width, height, intoTexture);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(ToCamera3D(camera));
        var eye = RaylibConvert.ToDraw(camera.Transform.Position);
        _lit.SetFrame(lighting, eye);
        _blend.SetFrame(lighting, eye);
        BindShadowMap(shadowTexture);
        foreach (var batch in batches.Batches)
            if (_queue.IsVisible(batch.Bounds)) DrawSurface(batch.Mesh, batch.Material, Matrix4x4.Identity);
        foreach (var renderer in _queue.Opaque) DrawRenderer(renderer);
        DrawBlended(ViewBasis.Of(camera));
        Raylib.EndMode3D();
    }

    void DrawBlended(in ViewBasis view)
    {
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var item in _queue.Blended)
        {
            if (item.Item is MeshRenderer renderer)
            {
                DrawRenderer(renderer);
                continue;
            }
            Raylib.BeginShaderMode(_blend.Shader);
            switch (item.Item)
            {
                case ParticleEffect effect: _particles.Draw(effect, view, _textures); break;
                case LineRenderer line: LinePainter.Draw(line, view, _textures); break;
                case TextLabel label: _labels.Draw(label, view); break;
                case WorldImage image: WorldImagePainter.Draw(image, view, _textures); break;
            }
            Raylib.EndShaderMode();
            DrawCalls++;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    void DrawRenderer(MeshRenderer renderer)
    {
        var world = renderer.Transform.WorldMatrix;
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored) Rlgl.DisableBackfaceCulling();
        DrawSurface(_meshes.Get(renderer.SharedMesh), renderer.Material, RaylibConvert.ToDrawTransform(world));
        if (mirrored && !renderer.IsTransparent) Rlgl.EnableBackfaceCulling();
    }

    unsafe void DrawSurface(Mesh mesh, Engine.Material? material, Matrix4x4 drawTransform)
    {
        _lit.SetMaterial(material);
        _surface.Maps[0].Color = RaylibConvert.ToDraw(material?.Color ?? Engine.Color.White);
        _surface.Maps[0].Texture = _textures.Get(material?.Texture);
        Raylib.DrawMesh(mesh, _surface, drawTransform);
        DrawCalls++;
    }

    static void BindShadowMap(uint texture)
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    public static Camera3D ToCamera3D(Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D
        {
            Position = RaylibConvert.ToDraw(t.Position),
            Target = RaylibConvert.ToDraw(t.Position + t.Forward),
            Up = RaylibConvert.ToDraw(t.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    public void PruneLabels() => _labels.Prune();

    public void Dispose()
    {
        _surface.Shader = default;
        _lit.Dispose();
        _blend.Dispose();
        _sky.Dispose();
        _labels.Dispose();
    }
}
