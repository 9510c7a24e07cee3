using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Immediate-mode quads and triangles for the blended pass, given in engine axes and converted here. Each
/// <see cref="Begin"/> … <see cref="End"/> run is flushed at its end so it keeps its place in the back-to-front order.
/// </summary>
internal static class QuadBatch
{
    public static void Begin(Texture2D texture, DrawMode mode)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)mode);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A quad spanning centre ± right ± up, texture rows running from v0 at the top to v1 at the bottom.</summary>
    public static void Quad(Vector3 center, Vector3 right, Vector3 up, Raylib_cs.Color color, float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(center - right + up, u0, v0);
        Vertex(center - right - up, u0, v1);
        Vertex(center + right - up, u1, v1);
        Vertex(center + right + up, u1, v0);
    }

    /// <summary>A quad through four corners, in order around its edge.</summary>
    public static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color colorAb, Raylib_cs.Color colorCd)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(colorAb.R, colorAb.G, colorAb.B, colorAb.A);
        Vertex(a, 0, 0);
        Vertex(b, 0, 1);
        Rlgl.Color4ub(colorCd.R, colorCd.G, colorCd.B, colorCd.A);
        Vertex(c, 1, 1);
        Vertex(d, 1, 0);
    }

    /// <summary>A triangle, sent as a quad whose last corner repeats (the library's triangle lists lose their texture).</summary>
    public static void Triangle(Vector3 a, Vector2 uvA, Vector3 b, Vector2 uvB, Vector3 c, Vector2 uvC, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(a, uvA.X, uvA.Y);
        Vertex(b, uvB.X, uvB.Y);
        Vertex(c, uvC.X, uvC.Y);
        Vertex(c, uvC.X, uvC.Y);
    }

    static void Vertex(Vector3 engine, float u, float v)
    {
        var p = RaylibConvert.ToDraw(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
