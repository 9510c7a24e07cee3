/*
 * Draws one flat quad per segment between neighbouring points, each turned around its own length
 * to face the eye. The whole line is one QuadBatch run with the white texture, so only the vertex
 * colours show.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws line renderers as ribbons turned towards the camera, width and colour running from start to end.</summary>
internal static class LinePainter
{
    public static void Draw(LineRenderer line, in ViewBasis view, TextureCache textures)
    {
        int count = line.PositionCount;
        if (count < 2) return;
        // A loop gets one more segment that returns to the start: 4 points make 3 segments open
        // and 4 looped, where the modulo below turns index 4 into 0.
        int segments = line.Loop ? count : count - 1;
        QuadBatch.Begin(textures.White, DrawMode.Quads);
        for (int i = 0; i < segments; i++)
        {
            var a = line.WorldPosition(i);
            var b = line.WorldPosition((i + 1) % count);
            // Width and colour advance by segment number, not by length, so short and long
            // segments take equal shares of the gradient.
            float ta = (float)i / segments, tb = (float)(i + 1) / segments;
            var along = b - a;
            var side = Vector3.Cross(along, view.Eye - (a + b) * 0.5f);
            // The cross product vanishes when both points coincide or the segment points straight
            // at the eye; there is no side direction to normalize then.
            if (side.LengthSquared() < 1e-12f) continue;
            side = Vector3.Normalize(side);
            var halfA = side * (MathX.LerpUnclamped(line.StartWidth, line.EndWidth, ta) * 0.5f);
            var halfB = side * (MathX.LerpUnclamped(line.StartWidth, line.EndWidth, tb) * 0.5f);
            QuadBatch.Quad(a + halfA, a - halfA, b - halfB, b + halfB,
                RaylibConvert.ToDraw(Engine.Color.Lerp(line.StartColor, line.EndColor, ta)),
                RaylibConvert.ToDraw(Engine.Color.Lerp(line.StartColor, line.EndColor, tb)));
        }
        QuadBatch.End();
    }
}
