using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A depth texture drawn from the sun over a square around the view's focus. Only opaque casters whose shadow
/// can fall in the square are drawn into it, at the level of detail its texels resolve, one instanced call per
/// mesh, with a positions-only shader, so the pass stays cheap. Two textures take turns: a frame samples the map
/// the frame before drew, so the rasterizer never has to finish the new map before it can start on the view.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    const float LightBackoff = 120f;
    readonly RenderTexture2D[] _targets = new RenderTexture2D[2];
    readonly Matrix4x4[] _viewProjections = new Matrix4x4[2];
    int _drawing, _newest = -1, _sampled;
    readonly Shader _depthShader;
    readonly int _viewProjection;
    readonly InstanceGroups _casters = new();
    readonly InstanceStream _stream = new();

    public ShadowMap(int size)
    {
        Size = size;
        for (int i = 0; i < _targets.Length; i++) _targets[i] = LoadDepthTarget(size);
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth.vs"), ShaderSource.Read("depth.fs"));
        _viewProjection = Raylib.GetShaderLocation(_depthShader, "viewProjection");
    }

    public int Size { get; }
    public bool IsValid => _targets[0].Id != 0 && _targets[1].Id != 0;

    /// <summary>The map this frame's passes sample, once <see cref="End"/> has run: the previous frame's, or the first one drawn.</summary>
    public uint SampledTextureId => _targets[_sampled].Depth.Id;

    /// <summary>The light's view-projection of the sampled map, in the drawing library's layout, for the lit shader.</summary>
    public Matrix4x4 SampledViewProjection => _viewProjections[_sampled];

    /// <summary>Where the map lies, once <see cref="LightCamera"/> has placed it.</summary>
    public ShadowSquare Square { get; private set; }

    static RenderTexture2D LoadDepthTarget(int size)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        target.Texture.Width = size;
        target.Texture.Height = size;
        if (target.Id == 0) return target;
        Rlgl.EnableFramebuffer(target.Id);
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = size;
        target.Depth.Height = size;
        target.Depth.Format = (PixelFormat)19;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(target.Id)) Log.Warning("The shadow map's frame buffer is incomplete; shadows are off.");
        Rlgl.DisableFramebuffer();
        return target;
    }

    /// <summary>Places the light's square on <paramref name="focus"/>, snapped to whole texels so edges do not crawl.</summary>
    public Camera3D LightCamera(Vector3 lightDirection, Vector3 focus, float halfSize)
    {
        var square = new ShadowSquare(lightDirection, focus, halfSize, Size);
        Square = square;
        var eye = square.Centre - lightDirection * LightBackoff;
        return new Camera3D
        {
            Position = RaylibConvert.ToDraw(eye),
            Target = RaylibConvert.ToDraw(square.Centre),
            Up = RaylibConvert.ToDraw(square.Up),
            FovY = halfSize * 2f,
            Projection = CameraProjection.Orthographic,
        };
    }

    /// <summary>The levels of detail the map's texels resolve, once <see cref="LightCamera"/> has placed it.</summary>
    public DetailChoice Detail => DetailChoice.Parallel(Square.TexelsPerMetre);

    /// <summary>Starts a map of at most <paramref name="mostCasters"/>: <see cref="AddCaster"/> each caster, then <see cref="End"/> draws them all.</summary>
    public void Begin(Camera3D lightCamera, int mostCasters)
    {
        _casters.Clear(mostCasters);
        _stream.Clear(mostCasters);
        _drawing = _newest == 0 ? 1 : 0;
        Raylib.BeginTextureMode(_targets[_drawing]);
        Rlgl.Viewport(0, 0, Size, Size);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(lightCamera);
        _viewProjections[_drawing] = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>A mesh (uploaded in the drawing library's axes) placed at an engine world matrix.</summary>
    public void AddCaster(Mesh mesh, in Matrix4x4 world) => _casters.Add(mesh, default, SurfaceInstance.Placed(world));

    public void End()
    {
        _casters.MoveInto(_stream);
        _stream.Upload();
        Raylib.SetShaderValueMatrix(_depthShader, _viewProjection, _viewProjections[_drawing]);
        Rlgl.EnableShader(_depthShader.Id);
        foreach (ref readonly var group in _casters.Groups)
        {
            if (group.Count == 0) continue;
            if (group.Mirrored) Rlgl.DisableBackfaceCulling();
            _stream.Draw(group.Mesh, group.Start, group.Count, surface: false);
            if (group.Mirrored) Rlgl.EnableBackfaceCulling();
        }
        Rlgl.DisableShader();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        _sampled = _newest >= 0 ? _newest : _drawing;
        _newest = _drawing;
    }

    public void Dispose()
    {
        foreach (var target in _targets)
        {
            if (target.Id == 0) continue;
            Rlgl.UnloadTexture(target.Depth.Id);
            Rlgl.UnloadFramebuffer(target.Id);
        }
        Raylib.UnloadShader(_depthShader);
        _stream.Dispose();
    }
}
