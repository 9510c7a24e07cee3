using System.Text;

namespace Engine.UI;

/// <summary>One line of laid-out text: a range of the source string and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks text into lines that fit a width, at spaces where it can and inside a word where it must.</summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; explicit line breaks always break; with <paramref name="wrap"/> off lines never wrap.</summary>
    public static void BreakLines(string text, FontFace font, int pixels, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            BreakParagraph(text, paragraphStart, i, font, pixels, maxWidth, wrap, lines);
            paragraphStart = i + 1;
        }
    }

    static void BreakParagraph(string text, int start, int end, FontFace font, int pixels, float maxWidth, bool wrap, List<TextLine> lines)
    {
        int lineStart = start, lastSpace = -1;
        float width = 0f;
        int i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int used);
            float advance = font.Advance(rune.Value, pixels);
            bool space = rune.Value == ' ';
            if (wrap && !space && i > lineStart && width + advance > maxWidth)
            {
                int breakAt = lastSpace >= lineStart ? lastSpace : i;
                Emit(text, lineStart, breakAt, font, pixels, lines);
                lineStart = lastSpace >= lineStart ? lastSpace + 1 : i;
                lastSpace = -1;
                width = font.Measure(text.AsSpan(lineStart, i - lineStart), pixels);
            }
            if (space) lastSpace = i;
            width += advance;
            i += used;
        }
        Emit(text, lineStart, end, font, pixels, lines);
    }

    static void Emit(string text, int start, int end, FontFace font, int pixels, List<TextLine> lines)
    {
        int trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ') trimmed--;
        lines.Add(new TextLine(start, trimmed - start, font.Measure(text.AsSpan(start, trimmed - start), pixels)));
    }
}
