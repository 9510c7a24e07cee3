using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Walks resolved canvases and turns their widgets into draw commands: subtree alpha from widget groups, clips from
/// clipping rectangles, and widgets wholly outside the current clip left out.
/// </summary>
public sealed class DrawListBuilder
{
    readonly UiDrawList _list;
    readonly Stack<UiRect> _clips = new();

    internal DrawListBuilder(UiDrawList list, UiTheme theme)
    {
        _list = list;
        Theme = theme;
    }

    public UiTheme Theme { get; internal set; }

    internal void Begin(Vector2 screen)
    {
        _list.Clear();
        _clips.Clear();
        _clips.Push(new UiRect(0f, 0f, screen.X, screen.Y));
    }

    internal void EmitCanvas(Canvas canvas) => EmitTree(canvas.Rect, 1f);

    void EmitTree(AnchoredRect rect, float alpha)
    {
        if (rect.Group != null) alpha *= MathX.Clamp01(rect.Group.Alpha);
        if (alpha <= 0.001f) return;
        var screenRect = rect.ScreenRect;
        if (screenRect.Overlaps(_clips.Peek()))
            for (int i = 0; i < rect.Widgets.Count; i++) rect.Widgets[i].Emit(this, alpha);
        if (rect.ClipChildren) PushClip(screenRect);
        var children = rect.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].Object.ActiveInHierarchy) continue;
            var child = AnchoredRect.Of(children[i]);
            if (child != null) EmitTree(child, alpha);
        }
        if (rect.ClipChildren) PopClip();
    }

    public void PushClip(UiRect rect)
    {
        var clip = _clips.Peek().Intersect(rect);
        _clips.Push(clip);
        _list.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = clip });
    }

    public void PopClip()
    {
        if (_clips.Count <= 1) return;
        _clips.Pop();
        _list.Add(new DrawCommand { Kind = DrawKind.PopClip, Rect = _clips.Peek() });
    }

    /// <summary>A colour rectangle; rounded corners of <paramref name="cornerRadius"/> pixels come from the theme's rounded sprite.</summary>
    public void Rect(UiRect rect, Color color, float cornerRadius = 0f)
    {
        var rounded = Theme.RoundedSprite;
        if (cornerRadius > 0.5f && rounded != null)
        {
            Sliced(rect, rounded, color, cornerRadius / MathF.Max(1, rounded.Border.Left));
            return;
        }
        _list.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color, CornerRadius = cornerRadius });
    }

    /// <summary>A whole sprite, or the part <paramref name="source"/> of it in atlas pixels, over the rectangle.</summary>
    public void Sprite(UiRect rect, Sprite sprite, Color color, UiRect? source = null) =>
        _list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite, Rect = rect, Color = color, Sprite = sprite,
            Source = source ?? new UiRect(sprite.X, sprite.Y, sprite.Width, sprite.Height),
        });

    /// <summary>A whole texture over the rectangle, tinted by <paramref name="color"/>.</summary>
    public void Texture(UiRect rect, Texture texture, Color color) =>
        _list.Add(new DrawCommand { Kind = DrawKind.Texture, Rect = rect, Color = color, Texture = texture });

    /// <summary>
    /// A sprite in nine parts whose borders are drawn <paramref name="borderScale"/> screen pixels per sprite pixel;
    /// a hollow one leaves its middle part out.
    /// </summary>
    public void Sliced(UiRect rect, Sprite sprite, Color color, float borderScale, bool hollow = false)
    {
        var border = sprite.Border;
        float fit = MathF.Min(rect.Width / MathF.Max(1, border.Left + border.Right), rect.Height / MathF.Max(1, border.Bottom + border.Top));
        _list.Add(new DrawCommand
        {
            Kind = DrawKind.Sliced, Rect = rect, Color = color, Sprite = sprite,
            Source = new UiRect(sprite.X, sprite.Y, sprite.Width, sprite.Height), BorderScale = MathF.Max(0f, MathF.Min(borderScale, fit)),
            Hollow = hollow,
        });
    }

    /// <summary>A triangle fan over the points (the first at the centre), textured by a sprite mapped onto <paramref name="bounds"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, UiRect bounds, Sprite? sprite, Color color)
    {
        if (points.Length < 3) return;
        int first = -1;
        foreach (var p in points)
        {
            var atlasPixel = sprite == null ? Vector2.Zero : SpritePixel(sprite, bounds, p);
            int index = _list.AddVertex(new UiVertex(p, atlasPixel));
            if (first < 0) first = index;
        }
        _list.Add(new DrawCommand { Kind = DrawKind.Polygon, Rect = bounds, Color = color, Sprite = sprite, First = first, Count = points.Length });
    }

    /// <summary>Glyphs laid out at <paramref name="fontPixels"/> and drawn <paramref name="scale"/> times that size from the top-left of <paramref name="rect"/>.</summary>
    public void Glyphs(UiRect rect, FontFace font, int fontPixels, float scale, Color color, List<PlacedGlyph> glyphs)
    {
        if (glyphs.Count == 0) return;
        int first = _list.AddGlyphs(glyphs);
        _list.Add(new DrawCommand
        {
            Kind = DrawKind.Glyphs, Rect = rect, Color = color, Font = font, FontPixels = fontPixels, GlyphScale = scale,
            First = first, Count = glyphs.Count,
        });
    }

    /// <summary>The atlas pixel under a screen point, for a sprite stretched over <paramref name="bounds"/> (atlas rows run downward).</summary>
    static Vector2 SpritePixel(Sprite sprite, UiRect bounds, Vector2 point)
    {
        float u = bounds.Width <= 0 ? 0 : (point.X - bounds.X) / bounds.Width;
        float v = bounds.Height <= 0 ? 0 : (point.Y - bounds.Y) / bounds.Height;
        return new Vector2(sprite.X + u * sprite.Width, sprite.Y + (1f - v) * sprite.Height);
    }
}
