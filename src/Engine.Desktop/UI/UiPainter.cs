/*
 * Replays the interface's draw list through Raylib once per frame. The public Paint stores the
 * window height, which every y flip reads, and hands the list to the private Paint, which sets the
 * drawing state and sends each command to the method for its kind. Commands run in list order, so
 * later ones cover earlier ones, and clip commands affect what follows them until they are popped.
 * Polygon and glyph commands hold only a range into arrays shared by the whole list. Textures and
 * fonts come from caches that outlive the frame.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Engine.Desktop.UI;

/// <summary>
/// Paints the interface's draw list over the 3D picture: rectangles, sprites, nine-sliced panels, filled polygons
/// and text, with nested clipping. The draw list is in pixels with the origin at the bottom-left; the window's is
/// at the top-left, so every y is flipped here.
/// </summary>
internal sealed class UiPainter : IOverlayPainter
{
    readonly UiTextureCache _textures = new();
    readonly TextureCache _engineTextures;
    readonly UiFontCache _fonts = new();
    /// <summary>
    /// Open clips, innermost on top. Raylib has one scissor rectangle at a time, so the outer ones
    /// are remembered here to be restored.
    /// </summary>
    readonly Stack<UiRect> _clips = new();
    /// <summary>
    /// Set at the start of each paint, before any command is converted to window coordinates.
    /// </summary>
    float _height;

    /// <param name="engineTextures">The renderer's textures and render targets, which texture views show.</param>
    public UiPainter(TextureCache engineTextures) => _engineTextures = engineTextures;

    /// <summary>The interface goes first among the overlays; advert cards and debug text draw over it.</summary>
    public int Order => 0;

    public void Paint(Runtime runtime, int screenWidth, int screenHeight)
    {
        var ui = runtime.FindSystem<UiSystem>();
        if (ui == null) return;
        _height = screenHeight;
        Paint(ui.DrawList);
    }

    void Paint(UiDrawList list)
    {
        // Drops clips left over if the previous list pushed more than it popped.
        _clips.Clear();
        // Geometry already queued is drawn now, under the state it was queued for, before that
        // state changes.
        Rlgl.DrawRenderBatchActive();
        // Without culling, polygons show whichever way their corners wind, including after the y
        // flip.
        Rlgl.DisableBackfaceCulling();
        // Painting order alone decides what is in front, not the depth left by the 3D picture.
        Rlgl.DisableDepthTest();
        foreach (ref readonly var command in list.Commands) Paint(in command, list);
        // Ends a clip the list left open, which would otherwise go on cutting off the overlays
        // painted next.
        if (_clips.Count > 0) Raylib.EndScissorMode();
        // Flushed before culling returns, since queued geometry takes the state in force when it
        // is drawn.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void Paint(in DrawCommand command, UiDrawList list)
    {
        switch (command.Kind)
        {
            case DrawKind.Rect: PaintRect(command); break;
            case DrawKind.Sprite: PaintSprite(command); break;
            case DrawKind.Sliced: PaintSliced(command); break;
            case DrawKind.Texture: PaintTexture(command); break;
            case DrawKind.Polygon: PaintPolygon(command, list.Vertices.Slice(command.First, command.Count)); break;
            case DrawKind.Glyphs: PaintGlyphs(command, list.Glyphs.Slice(command.First, command.Count)); break;
            case DrawKind.PushClip: PushClip(command.Rect); break;
            case DrawKind.PopClip: PopClip(); break;
        }
    }

    /// <summary>
    /// Top is the upper edge, which becomes the window rectangle's y: with a window 600 high, a Top
    /// of 150 gives 450.
    /// </summary>
    Rectangle ToWindow(UiRect rect) => new(rect.X, _height - rect.Top, rect.Width, rect.Height);

    static Raylib_cs.Color Convert(EngineColor color) => RaylibConvert.ToDraw(color);

    void PaintRect(in DrawCommand command)
    {
        var rect = ToWindow(command.Rect);
        float shortest = MathF.Min(rect.Width, rect.Height);
        // Raylib takes roundness as the radius over half the shorter side: radius 10 on a 200 by
        // 40 rectangle gives 20 / 40 = 0.5. It is capped at 1, and the test on the shortest side
        // avoids dividing by zero.
        if (command.CornerRadius > 0.5f && shortest > 0f)
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * command.CornerRadius / shortest), 12, Convert(command.Color));
        else
            Raylib.DrawRectangleRec(rect, Convert(command.Color));
    }

    void PaintSprite(in DrawCommand command)
    {
        var texture = _textures.Get(command.Sprite!.Atlas);
        var source = new Rectangle(command.Source.X, command.Source.Y, command.Source.Width, command.Source.Height);
        Raylib.DrawTexturePro(texture, source, ToWindow(command.Rect), Vector2.Zero, 0f, Convert(command.Color));
    }

    /// <summary>Render targets keep their bottom row first, so theirs are drawn upside down to come out upright.</summary>
    void PaintTexture(in DrawCommand command)
    {
        var engineTexture = command.Texture!;
        var texture = _engineTextures.Get(engineTexture);
        // A negative source height makes Raylib flip the picture vertically.
        float height = engineTexture is RenderTexture ? -texture.Height : texture.Height;
        var source = new Rectangle(0f, 0f, texture.Width, height);
        Raylib.DrawTexturePro(texture, source, ToWindow(command.Rect), Vector2.Zero, 0f, Convert(command.Color));
    }

    /// <summary>Nine parts: the corners at the border size times the scale, the edges stretched one way, the middle both.</summary>
    void PaintSliced(in DrawCommand command)
    {
        var sprite = command.Sprite!;
        var texture = _textures.Get(sprite.Atlas);
        var tint = Convert(command.Color);
        var border = sprite.Border;
        var dest = ToWindow(command.Rect);
        float s = command.BorderScale;
        // Four cuts on each axis bound three parts. Only the destination borders are scaled: x
        // 100, width 80, borders of 12 and scale 0.5 give 100, 106, 174 and 180.
        Span<float> sourceX = [sprite.X, sprite.X + border.Left, sprite.X + sprite.Width - border.Right, sprite.X + sprite.Width];
        Span<float> sourceY = [sprite.Y, sprite.Y + border.Top, sprite.Y + sprite.Height - border.Bottom, sprite.Y + sprite.Height];
        Span<float> destX = [dest.X, dest.X + border.Left * s, dest.X + dest.Width - border.Right * s, dest.X + dest.Width];
        Span<float> destY = [dest.Y, dest.Y + border.Top * s, dest.Y + dest.Height - border.Bottom * s, dest.Y + dest.Height];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var to = new Rectangle(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                // Skips parts with no area, including a middle turned negative when the borders
                // exceed the rectangle, and the centre of a hollow panel.
                if (to.Width <= 0f || to.Height <= 0f || command.Hollow && row == 1 && column == 1) continue;
                var from = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                Raylib.DrawTexturePro(texture, from, to, Vector2.Zero, 0f, tint);
            }
    }

    /// <summary>
    /// Each triangle of the fan goes out as a quad with its last corner doubled: the drawing batch keeps textured
    /// geometry in quads, and switching it to triangles would drop the texture.
    /// </summary>
    void PaintPolygon(in DrawCommand command, ReadOnlySpan<UiVertex> fan)
    {
        var color = Convert(command.Color);
        // Plain polygons use the texture Raylib draws its own shapes with, so both kinds share one
        // path.
        var texture = command.Sprite != null ? _textures.Get(command.Sprite.Atlas) : Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Five corners give the triangles 0-1-2, 0-2-3 and 0-3-4; fewer than three give none.
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            Vertex(fan[0], command.Sprite != null, texture, white);
            Vertex(fan[i], command.Sprite != null, texture, white);
            Vertex(fan[i + 1], command.Sprite != null, texture, white);
            Vertex(fan[i + 1], command.Sprite != null, texture, white);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Texture coordinates are shares of the texture's size, so atlas pixels are divided by it.
    /// Untextured corners all sample the middle of the shapes rectangle, away from its edges, which
    /// leaves the colour even.
    /// </summary>
    void Vertex(in UiVertex vertex, bool textured, Texture2D texture, Rectangle white)
    {
        if (textured) Rlgl.TexCoord2f(vertex.AtlasPixel.X / texture.Width, vertex.AtlasPixel.Y / texture.Height);
        else Rlgl.TexCoord2f((white.X + white.Width * 0.5f) / texture.Width, (white.Y + white.Height * 0.5f) / texture.Height);
        Rlgl.Vertex2f(vertex.Position.X, _height - vertex.Position.Y);
    }

    void PaintGlyphs(in DrawCommand command, ReadOnlySpan<PlacedGlyph> glyphs)
    {
        var font = _fonts.Get(command.Font!, command.FontPixels);
        var color = Convert(command.Color);
        float scale = command.GlyphScale;
        // Unscaled glyphs are snapped to whole pixels to stay crisp; scaled ones keep their
        // fractions, so their spacing stays even.
        bool exact = MathF.Abs(scale - 1f) < 1e-3f;
        float size = command.FontPixels * scale;
        // Glyph offsets are measured from the rectangle's Y, not its Top, and grow downwards in
        // the window.
        float left = command.Rect.X, top = _height - command.Rect.Y;
        foreach (var glyph in glyphs)
        {
            var at = new Vector2(left + glyph.Offset.X * scale, top + glyph.Offset.Y * scale);
            if (exact) at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            Raylib.DrawTextCodepoint(font, glyph.Codepoint, at, size, color);
        }
    }

    /// <summary>
    /// The new clip replaces the active one and is not intersected with it, so a nested clip must
    /// already lie within its parent.
    /// </summary>
    void PushClip(UiRect clip)
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Push(clip);
        BeginScissor(clip);
    }

    void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0) return;
        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.Count > 0) BeginScissor(_clips.Peek());
    }

    void BeginScissor(UiRect clip)
    {
        var window = ToWindow(clip);
        // The scissor takes whole pixels: the corner is rounded down and the size up, so x 10.4
        // and width 20.2 become 10 and 21.
        Raylib.BeginScissorMode((int)MathF.Floor(window.X), (int)MathF.Floor(window.Y), (int)MathF.Ceiling(window.Width), (int)MathF.Ceiling(window.Height));
    }
}
