using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The lit surface shader (lit.vs / lit.fs) and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    public const int ShadowSlot = 10;

    readonly int _lightViewProjection, _uvTransform, _shadowMap, _shadowsOn, _shadowTexel, _shadowStrength;
    readonly int _lightDirection, _lightColor, _ambientSky, _ambientGround, _emission, _unlit, _eye, _fogColor, _fogRange;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vs"), ShaderSource.Read("lit.fs"));
        int Find(string name) => Raylib.GetShaderLocation(Shader, name);
        _lightViewProjection = Find("lightViewProjection");
        _uvTransform = Find("uvTransform");
        _shadowMap = Find("shadowMap");
        _shadowsOn = Find("shadowsOn");
        _shadowTexel = Find("shadowTexel");
        _shadowStrength = Find("shadowStrength");
        _lightDirection = Find("lightDirection");
        _lightColor = Find("lightColor");
        _ambientSky = Find("ambientSky");
        _ambientGround = Find("ambientGround");
        _emission = Find("emission");
        _unlit = Find("unlit");
        _eye = Find("eyePosition");
        _fogColor = Find("fogColor");
        _fogRange = Find("fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Sets what stays the same for a whole camera pass: sun, ambient, fog, shadow map, eye.</summary>
    public void SetFrame(in FrameLighting lighting, Vector3 eyeDraw)
    {
        Vec3(_lightDirection, lighting.LightDirectionDraw);
        Vec3(_lightColor, lighting.LightColor);
        Vec3(_ambientSky, lighting.AmbientSky);
        Vec3(_ambientGround, lighting.AmbientGround);
        Vec3(_eye, eyeDraw);
        Vec3(_fogColor, lighting.FogColor);
        Raylib.SetShaderValue(Shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowsOn, lighting.ShadowsOn ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, _shadowStrength, lighting.ShadowStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowTexel, lighting.ShadowTexel, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, lighting.LightViewProjection);
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
    }

    /// <summary>Sets the per-material values that the drawing library's material does not carry.</summary>
    public void SetMaterial(Material? material)
    {
        var emission = material?.Emission ?? Engine.Color.Black;
        Vec3(_emission, new Vector3(emission.R, emission.G, emission.B));
        Raylib.SetShaderValue(Shader, _unlit, material is { Unlit: true } ? 1 : 0, ShaderUniformDataType.Int);
        var scale = material?.TextureScale ?? Vector2.One;
        var offset = material?.TextureOffset ?? Vector2.Zero;
        // Images are stored top row first while texture coordinates grow upward; render targets are not.
        var transform = material?.Texture is ImageTexture
            ? new Vector4(scale.X, -scale.Y, offset.X, 1f - offset.Y)
            : new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        Raylib.SetShaderValue(Shader, _uvTransform, transform, ShaderUniformDataType.Vec4);
    }

    void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The lighting of one frame, in the drawing library's axes where it is a direction or a position.</summary>
internal struct FrameLighting
{
    public Vector3 LightDirectionDraw;
    public Vector3 LightColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector3 FogColor;
    public Vector2 FogRange;
    public bool ShadowsOn;
    public float ShadowStrength;
    public float ShadowTexel;
    public Matrix4x4 LightViewProjection;
}
