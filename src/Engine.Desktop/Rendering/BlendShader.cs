/*
 * Loads the blended pass's shader, looks up its three uniform locations once, and lets SetFrame
 * write the eye position and fog into them. The locations hold for this one program only. Uniforms
 * keep their last value, so SetFrame has to be called again whenever the eye or the fog changes,
 * such as for another camera.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The shader of the blended pass's immediate-mode quads (blend.vs / blend.fs): texture × vertex colour, then fog.</summary>
internal sealed class BlendShader : IDisposable
{
    readonly int _eye, _fogColor, _fogRange;

    public BlendShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("blend.vs"), ShaderSource.Read("blend.fs"));
        _eye = Raylib.GetShaderLocation(Shader, "eyePosition");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    public void SetFrame(in FrameLighting lighting, Vector3 eyeDraw)
    {
        Raylib.SetShaderValue(Shader, _eye, eyeDraw, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
