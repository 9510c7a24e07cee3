/*
 * Paints the rows into an RGBA byte buffer and saves it as an image. Write sizes the canvas from
 * the row count, Draw lays out the title, legend and budget line, and DrawRow adds the bars of one
 * level. All of them, text included, end in Fill, the only method that sets pixels. Later drawing
 * covers earlier drawing, so the order of calls decides what stays visible.
 */
using StbImageWriteSharp;

namespace LevelStart.Bench;

/// <summary>
/// The level report as a picture: a row per level, one bar per figure measured against its budget (the dashed line
/// is the budget, the part of a bar past it is red; bars stop at twice the budget) with its value at its end, and the
/// allocation per frame written at the end of the row, green at 0 B. Drawn pixel by pixel and written as a PNG.
/// </summary>
internal sealed class ReportChart
{
    /// <summary>
    /// Each bar takes 15 pixels from 6 below the row's top, so four end at 63 and a fifth would end
    /// at 78, just above the separator at 82. A sixth needs a taller row.
    /// </summary>
    const int Scale = 2, LabelWidth = 150, BarArea = 700, RowHeight = 86, Top = 110, Margin = 20, BarHeight = 12;
    const double MostShown = 2.0;

    static readonly (byte R, byte G, byte B) Back = (250, 248, 244), Ink = (40, 36, 52), Faint = (200, 196, 190), Over = (214, 52, 44), Good = (40, 150, 70);

    readonly int _width, _height;
    readonly byte[] _pixels;

    ReportChart(int width, int height)
    {
        (_width, _height) = (width, height);
        _pixels = new byte[width * height * 4];
        Fill(0, 0, width, height, Back);
    }

    /// <summary>
    /// Three rows give a canvas of 1110 by 388 pixels: 150 + 700 + 260 wide, 110 + 3 × 86 + 20
    /// high.
    /// </summary>
    public static void Write(string path, IReadOnlyList<LevelReport.Row> rows)
    {
        var chart = new ReportChart(LabelWidth + BarArea + 260, Top + rows.Count * RowHeight + Margin);
        chart.Draw(rows);
        using var stream = File.Create(path);
        new ImageWriter().WritePng(chart._pixels, chart._width, chart._height, ColorComponents.RedGreenBlueAlpha, stream);
    }

    void Draw(IReadOnlyList<LevelReport.Row> rows)
    {
        Text(Margin, Margin, "PER-LEVEL FIGURES AGAINST THEIR BUDGETS (MEDIANS OF RUNS)", Ink);
        int x = Margin;
        foreach (var figure in LevelReport.Figures)
        {
            Fill(x, Margin + 26, 16, 12, figure.Colour);
            Text(x + 22, Margin + 26, figure.Short, Ink);
            x += PixelFont.Measure(figure.Short, Scale) + 50;
        }
        // The budget lies at 150 + 700 / 2 = 500. The dashes are drawn before the rows, so a bar
        // that passes the budget covers them.
        int budgetX = LabelWidth + (int)(BarArea / MostShown);
        for (int y = Top - 10; y < _height - Margin; y += 8) Fill(budgetX, y, 2, 4, Ink);
        Text(budgetX - PixelFont.Measure("BUDGET", Scale) / 2, Top - 28, "BUDGET", Ink);
        for (int i = 0; i < rows.Count; i++) DrawRow(rows[i], Top + i * RowHeight);
    }

    void DrawRow(LevelReport.Row row, int top)
    {
        Fill(Margin, top + RowHeight - 4, _width - 2 * Margin, 1, Faint);
        Text(Margin, top + RowHeight / 2 - 10, row.Scene, Ink);
        int y = top + 6;
        foreach (var figure in LevelReport.Figures)
        {
            // A missing figure draws nothing, but y still moves on, so each figure keeps its place
            // in every row.
            if (figure.Of(row) is { } value && figure.Budget is { } budget)
            {
                double ratio = value / budget;
                // A load of 450 ms against 300 has ratio 1.5 and length 525: 350 in the figure's
                // colour, then 175 in red. A ratio of 3 is cut to 700 and its value gets a "> " in
                // front. Tiny values still show 2 pixels.
                int length = Math.Max(2, (int)(Math.Min(ratio, MostShown) / MostShown * BarArea));
                // The cast drops any fraction, so the red part starts at the dashed line only
                // while MostShown is a whole number.
                int withinBudget = Math.Min(length, BarArea / (int)MostShown);
                Fill(LabelWidth, y, withinBudget, BarHeight, figure.Colour);
                Fill(LabelWidth + withinBudget, y, length - withinBudget, BarHeight, Over);
                string shown = (ratio > MostShown ? "> " : "") + value.ToString(value < 10 ? "0.00" : "0", System.Globalization.CultureInfo.InvariantCulture);
                Text(LabelWidth + length + 6, y + 2, shown, ratio > 1 ? Over : Ink, 1);
            }
            y += BarHeight + 3;
        }
        string alloc = row.AllocMedianBytes is { } bytes ? $"ALLOC {bytes:0} B" : "ALLOC -";
        // Only exactly 0 is green; a missing figure is drawn in the other colour as well.
        Text(LabelWidth + BarArea + 30, top + RowHeight / 2 - 10, alloc, row.AllocMedianBytes is 0 ? Good : Over);
    }

    void Text(int x, int y, string text, (byte R, byte G, byte B) colour, int scale = Scale)
    {
        for (int i = 0; i < text.Length; i++)
            for (int gy = 0; gy < PixelFont.Height; gy++)
                for (int gx = 0; gx < PixelFont.Width; gx++)
                    if (PixelFont.Lit(text[i], gx, gy)) Fill(x + (i * PixelFont.Advance + gx) * scale, y + gy * scale, scale, scale, colour);
    }

    /// <summary>
    /// Clips to the canvas, so callers may pass areas that reach outside it; a width or height of
    /// zero draws nothing. Pixels are overwritten without blending.
    /// </summary>
    void Fill(int x, int y, int width, int height, (byte R, byte G, byte B) colour)
    {
        for (int py = Math.Max(0, y); py < Math.Min(_height, y + height); py++)
            for (int px = Math.Max(0, x); px < Math.Min(_width, x + width); px++)
            {
                int i = (py * _width + px) * 4;
                (_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]) = (colour.R, colour.G, colour.B, 255);
            }
    }
}
