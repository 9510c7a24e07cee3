/*
 * Checks line breaking, label sizing, glyph placement and font loading. The layout tests use the
 * built-in font because its fixed advance, 0.6 of the font size, makes widths easy to work out by
 * hand. Line breaking is called directly, labels are laid out inside a UiHost, and glyph positions
 * are read from the draw list after the host's first frame.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// At size 10 a character is 6 wide, so a width of 40 holds six: "abcdefghij" splits after
    /// "abcdef" at 36. Spaces at a break belong to neither line, and empty text still gives one
    /// empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 40f, true, new[] { "hello", "world" })]
    [InlineData("hello world", 200f, true, new[] { "hello world" })]
    [InlineData("abcdefghij", 40f, true, new[] { "abcdef", "ghij" })]
    [InlineData("one two\nthree", 400f, true, new[] { "one two", "three" })]
    [InlineData("hello world", 40f, false, new[] { "hello world" })]
    [InlineData("a  b", 12f, true, new[] { "a", "b" })]
    [InlineData("", 40f, true, new[] { "" })]
    public void Text_breaks_at_spaces_inside_words_only_when_it_must_and_at_line_breaks(string text, float width, bool wrap, string[] expected)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, FontFace.BuiltIn, 10, width, wrap, lines);
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
        // Without wrapping the filter leaves nothing to check, as a line may then be any width. A
        // single character may also exceed the width, since it cannot be split further.
        Assert.All(lines.Where((_, i) => wrap), l => Assert.True(l.Width <= width || l.Length == 1, $"{l} wider than {width}"));
    }

    static Label MakeLabel(Transform root, string text, Vector2 size)
    {
        var label = UiKit.Text(root, text, 40f);
        label.Font = FontFace.BuiltIn;
        label.Rect.Place(Vector2.Zero, Vector2.Zero, size);
        return label;
    }

    [Fact]
    public void A_label_shrinks_until_its_text_fits_and_reports_when_it_cannot()
    {
        Label? shrinking = null, fixedSize = null, tiny = null;
        using var ui = new UiHost(root =>
        {
            // At size 40 the 26 characters are 624 wide on one line, and wrapped to 300 they need
            // three lines of 40, or 120 of the 100 available. The label therefore has to shrink
            // either way.
            shrinking = MakeLabel(root, "A rather long line of text", new Vector2(300, 100));
            fixedSize = MakeLabel(root, "A rather long line of text", new Vector2(300, 100));
            fixedSize.ShrinkToFit = false;
            // Too small even at the minimum size, so shrinking stops there and Fits stays false.
            tiny = MakeLabel(root, "Unbreakable", new Vector2(20, 20));
        });
        foreach (var label in new[] { shrinking!, fixedSize!, tiny! }) label.UpdateLayout(ui.Ui.Theme);
        Assert.True(shrinking!.Fits);
        Assert.InRange(shrinking.UsedFontSize, shrinking.MinFontSize, 39f);
        Assert.True(shrinking.TextSize.X <= 300 && shrinking.TextSize.Y <= 100, $"{shrinking.TextSize}");
        Assert.False(fixedSize!.Fits);
        Assert.Equal(40f, fixedSize.UsedFontSize);
        Assert.False(tiny!.Fits);
        Assert.Equal(tiny.MinFontSize, tiny.UsedFontSize);
    }

    /// <summary>
    /// Four glyphs of 24 make a run 96 wide and 40 high in a box of 400 × 100. Centring gives (400
    /// - 96) / 2 = 152 and (100 - 40) / 2 = 30; right and bottom give 304 and 60. Vertical offsets
    /// count down from the top of the box.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0f, 0f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 152f, 30f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 304f, 60f)]
    public void Glyphs_are_placed_by_the_alignment(HorizontalAlign alignX, VerticalAlign alignY, float x, float y)
    {
        Label? label = null;
        using var ui = new UiHost(root =>
        {
            label = MakeLabel(root, "abcd", new Vector2(400, 100));
            label.AlignX = alignX;
            label.AlignY = alignY;
            label.Wrap = false;
        });
        var run = ui.Ui.DrawList.Commands.ToArray().Single(c => c.Kind == DrawKind.Glyphs);
        var glyphs = ui.Ui.DrawList.Glyphs.Slice(run.First, run.Count).ToArray();
        Assert.Equal("abcd", new string(glyphs.Select(g => (char)g.Codepoint).ToArray()));
        Assert.Equal(new Vector2(x, y), glyphs[0].Offset);
        Assert.Equal(24f, glyphs[1].Offset.X - glyphs[0].Offset.X, 3);
        Assert.Equal(40, run.FontPixels);
    }

    [Fact]
    public void The_system_font_is_a_real_typeface_with_proportional_advances()
    {
        var font = FontLocator.Regular;
        // The result depends on the machine's fonts, so the test is skipped where only the
        // built-in font is found.
        if (font.IsBuiltIn) Assert.Skip("No TrueType font is installed on this machine (apt-get install fonts-dejavu-core).");
        Assert.EndsWith(".ttf", font.Path!, StringComparison.OrdinalIgnoreCase);
        Assert.True(font.Advance('M', 100) > font.Advance('i', 100) * 1.5f);
        // The width of a string is the plain sum of its advances, with no kerning between the
        // letters.
        Assert.Equal(font.Advance('a', 40) + font.Advance('b', 40), font.Measure("ab", 40), 3);
        Assert.True(font.HasGlyph('é'));
        Assert.True(FontLocator.Bold.Advance('M', 100) >= font.Advance('M', 100));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_a_warning()
    {
        var path = Path.Combine(Path.GetTempPath(), $"cd-not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, new byte[64]);
        // The host has to exist before the load, because the warning is looked up in its runtime's
        // captured log.
        using var ui = new UiHost(_ => { });
        Assert.Null(FontFace.Load(path));
        Assert.True(ui.Host.Runtime.Logs.Contains(LogLevel.Warning, "could not be read"));
    }
}
