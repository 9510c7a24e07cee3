/*
 * Loads the lit shader and writes its uniforms. The constructor compiles the program and looks up
 * each location once; after that SetFrame is called once per camera pass with a filled
 * FrameLighting, and SetTextured before surfaces whose use of a texture may differ. Uniform values
 * stay in the program between calls, which is what lets SetTextured skip repeated writes.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The lit surface shader (lit.vs / lit.fs), drawn instanced, and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The texture unit written to the shadowMap sampler; the shadow map has to be bound to this
    /// same unit while lit surfaces are drawn.
    /// </summary>
    public const int ShadowSlot = 10;

    readonly int _viewProjection, _lightViewProjection, _shadowMap, _shadowsOn, _shadowTexel, _shadowStrength;
    readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround, _eye, _fogColor, _fogRange, _textured;
    /// <summary>
    /// The value last written to the textured uniform. It starts at -1, which is neither 0 nor 1,
    /// so the first SetTextured call gets through.
    /// </summary>
    int _texturedValue = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vs"), ShaderSource.Read("lit.fs"));
        // A name the linked program does not use yields -1, and OpenGL ignores writes to that
        // location, so a misspelt name shows up as a missing effect and not as an error.
        int Find(string name) => Raylib.GetShaderLocation(Shader, name);
        _viewProjection = Find("viewProjection");
        _lightViewProjection = Find("lightViewProjection");
        _shadowMap = Find("shadowMap");
        _shadowsOn = Find("shadowsOn");
        _shadowTexel = Find("shadowTexel");
        _shadowStrength = Find("shadowStrength");
        _lightDirection = Find("lightDirection");
        _lightColor = Find("lightColor");
        _ambientSky = Find("ambientSky");
        _ambientGround = Find("ambientGround");
        _eye = Find("eyePosition");
        _fogColor = Find("fogColor");
        _fogRange = Find("fogRange");
        _textured = Find("textured");
    }

    public Shader Shader { get; }

    /// <summary>Sets what stays the same for a whole camera pass: the view, sun, ambient, fog, shadow map, eye.</summary>
    public void SetFrame(in FrameLighting lighting, Vector3 eyeDraw, Matrix4x4 viewProjection)
    {
        Raylib.SetShaderValueMatrix(Shader, _viewProjection, viewProjection);
        Vec3(_lightDirection, lighting.LightDirectionDraw);
        Vec3(_lightColor, lighting.LightColor);
        Vec3(_ambientSky, lighting.AmbientSky);
        Vec3(_ambientGround, lighting.AmbientGround);
        // The eye must come in the drawing library's axes, like the light direction, because
        // nothing is converted here.
        Vec3(_eye, eyeDraw);
        Vec3(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowsOn, lighting.ShadowsOn ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _shadowStrength, lighting.ShadowStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowTexel, lighting.ShadowTexel, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, lighting.LightViewProjection);
        // A sampler uniform takes the number of a texture unit, not a texture id.
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
    }

    /// <summary>Whether the surfaces drawn next read their texture; untextured ones take their colour alone.</summary>
    public void SetTextured(bool textured)
    {
        int value = textured ? 1 : 0;
        // Correct as long as the textured uniform is written nowhere but here; another writer
        // would leave the remembered value stale.
        if (value == _texturedValue) return;
        _texturedValue = value;
        Raylib.SetShaderValue(Shader, _textured, value, ShaderUniformDataType.Int);
    }

    void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The lighting of one frame, in the drawing library's axes where it is a direction or a position.</summary>
internal struct FrameLighting
{
    /// <summary>
    /// Z is already mirrored by whoever fills this in: an engine direction (0, -1, 1) belongs here
    /// as (0, -1, -1).
    /// </summary>
    public Vector3 LightDirectionDraw;
    public Vector3 LightColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColor;
    public Vector2 FogRange;
    /// <summary>
    /// Sent to the shader as 1 or 0. The strength, texel and light matrix are uploaded even when
    /// this is false.
    /// </summary>
    public bool ShadowsOn;
    public float ShadowStrength;
    public float ShadowTexel;
    public Matrix4x4 LightViewProjection;
}
