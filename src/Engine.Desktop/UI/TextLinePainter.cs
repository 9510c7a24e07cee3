using System.Numerics;
using Engine.UI;
using Raylib_cs;
using DrawColor = Raylib_cs.Color;

namespace Engine.Desktop.UI;

/// <summary>
/// Draws single lines of text in the interface's TrueType faces for painters that stand outside the interface
/// toolkit (the advert cards and placeholders), so their text looks like the rest of the game. Glyphs are
/// rasterised at the pixel size shown and placed by the face's own advances, as the interface places them.
/// </summary>
internal sealed class TextLinePainter
{
    const int SmallestPixels = 8;
    readonly UiFontCache _fonts = new();

    /// <summary>
    /// Draws text centred on a point in window coordinates (top-left origin), <paramref name="size"/> pixels from its
    /// ascender to its descender, made smaller to fit <paramref name="maxWidth"/>.
    /// </summary>
    public void DrawCentred(FontFace face, string text, Vector2 centre, float size, DrawColor colour, float maxWidth = float.MaxValue)
    {
        int pixels = Math.Max(SmallestPixels, (int)MathF.Round(size));
        float width = face.Measure(text, pixels);
        if (width > maxWidth)
        {
            pixels = Math.Max(SmallestPixels, (int)(pixels * maxWidth / width));
            width = face.Measure(text, pixels);
        }
        var font = _fonts.Get(face, pixels);
        float x = centre.X - width * 0.5f, top = MathF.Round(centre.Y - pixels * 0.5f);
        foreach (var rune in text.EnumerateRunes())
        {
            Raylib.DrawTextCodepoint(font, rune.Value, new Vector2(MathF.Round(x), top), pixels, colour);
            x += face.Advance(rune.Value, pixels);
        }
    }
}
