/*
 * Renders one camera's view in three layers: opaque surfaces, sky, blended items. Draw first
 * builds the visible queue, then CollectCopies writes the per-copy data of every mesh into one
 * stream and uploads it, and DrawOpaque and DrawBlended afterwards only draw ranges of that
 * stream. The queue, groups, stream and blended list are shared working state, cleared and
 * refilled by each Draw, so passes must run one after another. The mesh and texture caches belong
 * to the caller.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws what one camera sees into the current target: every opaque surface (merged static meshes and moving
/// renderers alike) with one instanced call per mesh and texture, the sky behind them, then the blended items from
/// the farthest to the nearest with depth writes off.
/// </summary>
internal sealed class ScenePass : IDisposable
{
    /// <summary>A blended item's copy in the stream, when it is a mesh; <see cref="Start"/> is -1 for other items.</summary>
    readonly record struct BlendedCopy(Mesh Mesh, Texture2D Texture, int Start);

    readonly RenderQueue _queue = new();
    readonly LitShader _lit = new();
    readonly BlendShader _blend = new();
    readonly SkyPainter _sky = new();
    readonly ParticlePainter _particles = new();
    readonly LabelPainter _labels = new();
    readonly InstanceGroups _opaque = new();
    readonly InstanceStream _stream = new();
    /// <summary>
    /// Runs parallel to _queue.Blended, with one entry per item at the same index.
    /// </summary>
    readonly List<BlendedCopy> _blendedCopies = new();
    readonly MeshCache _meshes;
    readonly TextureCache _textures;

    public ScenePass(MeshCache meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
    }

    public RenderQueue Queue => _queue;
    /// <summary>
    /// Counts mesh draws and other blended items since the last Draw began; the sky is not
    /// included.
    /// </summary>
    public int DrawCalls { get; private set; }

    public void Draw(RenderRegistry registry, StaticBatches batches, Camera camera, in FrameLighting lighting, uint shadowTexture,
        int width, int height, bool intoTexture)
    {
        DrawCalls = 0;
        // The floor of 1 keeps a zero height from dividing by zero.
        float aspect = (float)width / Math.Max(1, height);
        // Static opaque renderers are left out because the merged batches already contain them.
        _queue.Build(registry, camera, aspect, skipStaticOpaque: true);
        CollectCopies(batches, DetailChoice.For(camera, height));
        // BeginMode3D builds the projection from these planes, so they must be set first.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(ToCamera3D(camera));
        var eye = RaylibConvert.ToDraw(camera.Transform.Position);
        // The matrices are read back from the library, so this has to follow BeginMode3D. Before
        // it they would not be this camera's.
        _lit.SetFrame(lighting, eye, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        _blend.SetFrame(lighting, eye);
        BindShadowMap(shadowTexture);
        DrawOpaque();
        // After the opaque surfaces, so the depth test rejects covered sky; before the blended
        // items, which write no depth and would be painted over by it.
        _sky.Draw(camera, registry.Atmosphere, registry.Sun, width, height, intoTexture);
        DrawBlended(ViewBasis.Of(camera));
        Raylib.EndMode3D();
    }

    /// <summary>Gathers this pass's copies, opaque ones grouped, blended ones in drawing order, and uploads them at once.</summary>
    void CollectCopies(StaticBatches batches, DetailChoice detail)
    {
        // A pass draws at most one copy per visible renderer and merged mesh.
        int mostCopies = _queue.Opaque.Count + _queue.Blended.Count + batches.Batches.Length;
        _opaque.Clear(mostCopies);
        _stream.Clear(mostCopies);
        _blendedCopies.Clear();
        // Batches are culled as a whole by their bounds and drawn with an identity matrix, since
        // merging already moved their vertices into world space.
        foreach (var batch in batches.Batches)
            if (_queue.IsVisible(batch.Bounds))
                _opaque.Add(batch.Mesh, _textures.Get(batch.Material.Texture), SurfaceInstance.Of(Matrix4x4.Identity, batch.Material));
        foreach (var renderer in _queue.Opaque)
        {
            var world = renderer.Transform.WorldMatrix;
            var mesh = _meshes.Get(detail.MeshOf(renderer, world, renderer.WorldBounds));
            _opaque.Add(mesh, _textures.Get(renderer.Material?.Texture), SurfaceInstance.Of(world, renderer.Material));
        }
        // Opaque copies enter the stream first, group by group, so that each group is one
        // continuous range. Blended copies are appended behind them.
        _opaque.MoveInto(_stream);
        // Items that are not meshes still add an entry, with Start -1. Skipping them would shift
        // the indices DrawBlended relies on.
        foreach (var item in _queue.Blended)
            _blendedCopies.Add(item.Item is MeshRenderer renderer ? BlendedCopyOf(renderer, detail, item.Opacity) : new BlendedCopy(default, default, -1));
        // Must follow the last Add, as both draw steps read the uploaded data.
        _stream.Upload();
    }

    BlendedCopy BlendedCopyOf(MeshRenderer renderer, DetailChoice detail, float opacity)
    {
        var world = renderer.Transform.WorldMatrix;
        var mesh = _meshes.Get(detail.MeshOf(renderer, world, renderer.WorldBounds));
        var copy = SurfaceInstance.Of(world, renderer.Material);
        // Fades this copy alone and leaves the material as it is: a material alpha of 0.8 at
        // opacity 0.5 gives 0.4.
        copy.Color.W *= opacity;
        return new BlendedCopy(mesh, _textures.Get(renderer.Material?.Texture), _stream.Add(copy));
    }

    void DrawOpaque()
    {
        Rlgl.EnableShader(_lit.Shader.Id);
        foreach (ref readonly var group in _opaque.Groups)
        {
            if (group.Count == 0) continue;
            // A mirroring matrix reverses the triangles' winding, so culling would remove the
            // faces turned towards the camera. It is turned back on for the next group.
            if (group.Mirrored) Rlgl.DisableBackfaceCulling();
            DrawCopies(group.Mesh, group.Texture, group.Start, group.Count);
            if (group.Mirrored) Rlgl.EnableBackfaceCulling();
        }
        Rlgl.DisableShader();
    }

    void DrawBlended(in ViewBasis view)
    {
        Raylib.BeginBlendMode(BlendMode.Alpha);
        // Blended surfaces are still tested against opaque depth but leave none of their own, so
        // they cannot hide one another. Culling is off so both sides show. All three states are
        // restored after the loop.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < _queue.Blended.Count; i++)
        {
            var copy = _blendedCopies[i];
            // Index 0 is a valid start, which occurs when the pass has no opaque copies, so the
            // marker for other items is negative.
            if (copy.Start >= 0)
            {
                Rlgl.EnableShader(_lit.Shader.Id);
                // One copy per call, even for equal meshes, because grouping them would break the
                // far to near order.
                DrawCopies(copy.Mesh, copy.Texture, copy.Start, 1);
                Rlgl.DisableShader();
                continue;
            }
            Raylib.BeginShaderMode(_blend.Shader);
            var item = _queue.Blended[i];
            switch (item.Item)
            {
                case ParticleEffect effect: _particles.Draw(effect, view, _textures); break;
                case LineRenderer line: LinePainter.Draw(line, view, _textures); break;
                case TextLabel label: _labels.Draw(label, view, item.Opacity); break;
                case WorldImage image: WorldImagePainter.Draw(image, view, _textures); break;
            }
            // Ending the shader mode flushes the vertices the painter queued. Otherwise they could
            // be drawn after nearer meshes, which go to the graphics card at once.
            Raylib.EndShaderMode();
            DrawCalls++;
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Expects the lit shader to be enabled already and the stream uploaded. The white texture
    /// marks an untextured surface, so the shader is told whether there is a texture to use.
    /// </summary>
    void DrawCopies(Mesh mesh, Texture2D texture, int start, int count)
    {
        _lit.SetTextured(texture.Id != _textures.White.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        _stream.Draw(mesh, start, count, surface: true);
        DrawCalls++;
    }

    static void BindShadowMap(uint texture)
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        Rlgl.EnableTexture(texture);
        // Back to slot 0, so later texture binds do not replace the shadow map.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// The library wants a point to look at, so the target lies one forward vector ahead. For an
    /// orthographic camera it reads FovY as the full view height, so a size of 5 becomes 10; for a
    /// perspective one it is the angle in degrees.
    /// </summary>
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

    /// <summary>
    /// Leaves the mesh and texture caches alone, since they were passed in and their owner releases
    /// them.
    /// </summary>
    public void Dispose()
    {
        _lit.Dispose();
        _blend.Dispose();
        _sky.Dispose();
        _labels.Dispose();
        _stream.Dispose();
    }
}
