using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Text in its rectangle: size in canvas units, colour, alignment, wrapping at the rectangle's width, and shrinking
/// (down to <see cref="MinFontSize"/>) until it fits. The face is the theme's regular or bold font unless
/// <see cref="Font"/> names one. Laid out again only when the text, the settings or the pixel size change.
/// </summary>
public sealed class Label : Widget
{
    public string Text = "";
    public float FontSize = 36f;
    public bool Bold;
    public FontFace? Font;
    public HorizontalAlign AlignX = HorizontalAlign.Center;
    public VerticalAlign AlignY = VerticalAlign.Middle;
    public bool Wrap = true;
    public bool ShrinkToFit;
    public float MinFontSize = 14f;

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float LineSpacing = 1.15f;

    /// <summary>A drop shadow under the glyphs (alpha 0: none), offset in canvas units.</summary>
    public Color ShadowColor = Color.Clear;
    public Vector2 ShadowOffset = new(0f, -3f);

    public Label() => ReceivesPointer = false;

    [NonSerialized] readonly List<TextLine> _lines = new();
    [NonSerialized] readonly List<PlacedGlyph> _glyphs = new();
    [NonSerialized] LayoutKey _laidOut;
    [NonSerialized] FontFace _face = FontFace.BuiltIn;
    [NonSerialized] int _pixels;
    [NonSerialized] float _layoutScale = 1f;

    /// <summary>False when the text, at its smallest allowed size, is wider or taller than its rectangle.</summary>
    public bool Fits { get; private set; } = true;

    /// <summary>The font size in canvas units the text was laid out at (smaller than <see cref="FontSize"/> after shrinking).</summary>
    public float UsedFontSize => _pixels / _layoutScale;

    /// <summary>The size the laid-out text covers, in canvas units.</summary>
    public Vector2 TextSize { get; private set; }

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Lays the text out for the rectangle as last resolved, if anything changed since the last time.</summary>
    public void UpdateLayout(UiTheme theme)
    {
        float scale = Rect.Canvas?.TextPixelScale ?? 1f;
        var face = Font ?? (Bold ? theme.BoldFont : theme.RegularFont);
        var key = new LayoutKey(Text, face, FontSize, MinFontSize, LineSpacing, Wrap, ShrinkToFit, AlignX, AlignY,
            MathF.Round(Rect.LocalRect.Width * scale), MathF.Round(Rect.LocalRect.Height * scale), scale);
        if (key == _laidOut) return;
        _laidOut = key;
        _face = face;
        _layoutScale = scale;
        LayOut(key.Width, key.Height);
    }

    void LayOut(float width, float height)
    {
        int largest = Math.Max(1, (int)MathF.Round(FontSize * _layoutScale));
        int smallest = ShrinkToFit ? Math.Clamp((int)MathF.Round(MinFontSize * _layoutScale), 1, largest) : largest;
        _pixels = largest;
        Fits = TryLines(largest, width, height);
        if (!Fits && smallest < largest) Shrink(smallest, largest, width, height);
        PlaceGlyphs(width, height);
    }

    /// <summary>Finds the largest pixel size between the bounds at which the text fits, by halving the range.</summary>
    void Shrink(int smallest, int largest, float width, float height)
    {
        int low = smallest, high = largest - 1, best = -1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (TryLines(middle, width, height)) { best = middle; low = middle + 1; }
            else high = middle - 1;
        }
        _pixels = best > 0 ? best : smallest;
        Fits = TryLines(_pixels, width, height);
    }

    bool TryLines(int pixels, float width, float height)
    {
        TextLayout.BreakLines(Text, _face, pixels, width, Wrap, _lines);
        float widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, line.Width);
        return widest <= width + 0.5f && BlockHeight(pixels) <= height + 0.5f;
    }

    float BlockHeight(int pixels) => _lines.Count == 0 ? 0f : pixels * (1f + (_lines.Count - 1) * LineSpacing);

    void PlaceGlyphs(float width, float height)
    {
        _glyphs.Clear();
        float block = BlockHeight(_pixels), widest = 0f;
        float top = (height - block) * AlignY.Fraction();
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            widest = MathF.Max(widest, line.Width);
            float x = (width - line.Width) * AlignX.Fraction();
            float y = top + l * _pixels * LineSpacing;
            var span = Text.AsSpan(line.Start, line.Length);
            foreach (var rune in span.EnumerateRunes())
            {
                if (rune.Value != ' ') _glyphs.Add(new PlacedGlyph(rune.Value, new Vector2(x, y)));
                x += _face.Advance(rune.Value, _pixels);
            }
        }
        TextSize = new Vector2(widest, block) / _layoutScale;
    }

    internal override void Emit(DrawListBuilder draw, float alpha)
    {
        UpdateLayout(draw.Theme);
        if (_glyphs.Count == 0) return;
        var rect = Rect.ScreenRect;
        float glyphScale = Rect.ScreenScale / _layoutScale;
        var origin = new UiRect(MathF.Round(rect.X), MathF.Round(rect.Top), rect.Width, 0f);
        if (ShadowColor.A > 0f)
        {
            var offset = ShadowOffset * Rect.ScreenScale;
            var shadowOrigin = origin with { X = origin.X + MathF.Round(offset.X), Y = origin.Y + MathF.Round(offset.Y) };
            draw.Glyphs(shadowOrigin, _face, _pixels, glyphScale, ShadowColor.WithAlpha(ShadowColor.A * alpha), _glyphs);
        }
        draw.Glyphs(origin, _face, _pixels, glyphScale, DrawColor(alpha), _glyphs);
    }

    readonly record struct LayoutKey(string? Text, FontFace? Face, float Size, float MinSize, float LineSpacing, bool Wrap, bool Shrink,
        HorizontalAlign AlignX, VerticalAlign AlignY, float Width, float Height, float Scale);
}
