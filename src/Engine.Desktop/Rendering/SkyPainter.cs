using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Fills what the opaque surfaces left uncovered with the atmosphere's sky gradient and a glow around the sun: a
/// quad at the far plane, drawn after them with the depth test, so no pixel is shaded twice.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    readonly Shader _shader;
    readonly int _resolution, _right, _up, _forward, _viewScale, _top, _horizon, _ground, _sunDirection, _sunColor, _flipY;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sky.vs"), ShaderSource.Read("sky.fs"));
        int Find(string name) => Raylib.GetShaderLocation(_shader, name);
        _resolution = Find("resolution");
        _right = Find("cameraRight");
        _up = Find("cameraUp");
        _forward = Find("cameraForward");
        _viewScale = Find("viewScale");
        _top = Find("skyTop");
        _horizon = Find("skyHorizon");
        _ground = Find("skyGround");
        _sunDirection = Find("sunDirection");
        _sunColor = Find("sunColor");
        _flipY = Find("flipY");
    }

    /// <summary>
    /// Draws the sky for a camera behind what the depth buffer holds (without an atmosphere the cleared background
    /// stays); <paramref name="intoTexture"/> when the target's rows run the other way.
    /// </summary>
    public void Draw(Camera camera, Atmosphere? atmosphere, DirectionalLight? sun, int width, int height, bool intoTexture)
    {
        if (atmosphere == null) return;
        var t = camera.Transform;
        float tan = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
        Set(_resolution, new Vector2(width, height));
        Set(_right, t.Right);
        Set(_up, t.Up);
        Set(_forward, t.Forward);
        Set(_viewScale, new Vector2(tan * width / Math.Max(1, height), tan));
        Set(_top, Rgb(atmosphere.SkyTop));
        Set(_horizon, Rgb(atmosphere.SkyHorizon));
        Set(_ground, Rgb(atmosphere.SkyGround));
        Set(_sunDirection, sun != null ? -sun.Transform.Forward : MathX.Up);
        Set(_sunColor, sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero);
        Raylib.SetShaderValue(_shader, _flipY, intoTexture ? -1f : 1f, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
    void Set(int location, Vector2 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec2);

    public void Dispose() => Raylib.UnloadShader(_shader);
}
