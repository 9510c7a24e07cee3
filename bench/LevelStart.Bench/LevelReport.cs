/*
 * Asks the program for its level names, then starts it several times per level and boils the runs
 * down to one row of medians. Run drives it: ListLevels gives the scenes, Runs collects the
 * figures of the starts that succeeded, and Median turns them into a Row. The finished rows go to
 * Markdown for the table and to ReportChart for the picture. The budget constants and Figures are
 * shared with the chart, so both outputs judge a level by the same limits.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LevelStart.Bench;

/// <summary>
/// Every level the program lists, measured the same way and written side by side: a Markdown table and a chart
/// (see <see cref="ReportChart"/>), so a level that breaks a budget stands out. Each figure is the median over the
/// runs; each run is a cold start: headless with the autopilot and every bot for the load, the simulation, the
/// allocation and the memory, then in a window on a virtual display for the drawing.
/// </summary>
internal static class LevelReport
{
    /// <summary>
    /// A null figure means that no run supplied it: every start of that kind failed, or drawing was
    /// not measured. The P99 values are medians too, taken over the 99th percentile of each run.
    /// </summary>
    public sealed record Row(string Scene, double? LoadMs, double? SimMedianMs, double? SimP99Ms, double? DrawMedianMs, double? AllocMedianBytes,
        double? AllocP99Bytes, double? PeakWorkingSetMb);

    /// <summary>A figure the chart draws as a bar against its budget.</summary>
    public sealed record Figure(string Short, double? Budget, (byte R, byte G, byte B) Colour, Func<Row, double?> Of);

    public const double LoadBudgetMs = 300, SimBudgetMs = 1, FrameBudgetMs = 1000.0 / 60, MemoryBudgetMb = 500;

    /// <summary>
    /// The chart draws its legend and the bars of each row in this order. The Markdown table does
    /// not read this list, so a figure added here needs its own column there.
    /// </summary>
    public static readonly IReadOnlyList<Figure> Figures =
    [
        new("LOAD", LoadBudgetMs, (70, 120, 220), r => r.LoadMs),
        new("SIM MEDIAN", SimBudgetMs, (60, 170, 160), r => r.SimMedianMs),
        new("DRAW MEDIAN", FrameBudgetMs, (230, 160, 40), r => r.DrawMedianMs),
        new("PEAK MEMORY", MemoryBudgetMb, (140, 90, 190), r => r.PeakWorkingSetMb),
    ];

    /// <summary>
    /// Returns 1 only when no level is listed. Once both files are written it returns 0, even if
    /// budgets are exceeded or runs failed.
    /// </summary>
    public static int Run(string program, int runs, int frames, int drawFrames, bool window, string folder)
    {
        var levels = ListLevels(program);
        if (levels.Count == 0)
        {
            Console.Error.WriteLine("The program lists no levels.");
            return 1;
        }
        string loadBefore = ProgramRun.MachineLoad();
        var rows = new List<Row>();
        foreach (var scene in levels)
        {
            Console.WriteLine($"{scene}: {runs} headless runs of {frames} frames{(window ? $", {runs} drawn runs of {drawFrames}" : "")}");
            var play = Runs(program, ["--scene", scene, "--headless", "--autoplay", "--frames", frames.ToString(CultureInfo.InvariantCulture)], false, runs);
            // Without a window the list stays empty, so the drawing median becomes null and its
            // cell a dash. Only DrawMedianMs is taken from these runs; every other figure comes
            // from the headless ones.
            var drawn = window ? Runs(program, ["--scene", scene, "--autoplay", "--frames", drawFrames.ToString(CultureInfo.InvariantCulture)], true, runs) : [];
            rows.Add(new Row(scene, Median(play, f => f.LoadMs), Median(play, f => f.SimMedianMs), Median(play, f => f.SimP99Ms), Median(drawn, f => f.DrawMedianMs),
                Median(play, f => f.AllocMedianBytes), Median(play, f => f.AllocP99Bytes), Median(play, f => f.PeakWorkingSetMb)));
        }
        Directory.CreateDirectory(folder);
        string table = Path.Combine(folder, "levels.md"), chart = Path.Combine(folder, "levels.png");
        // The second machine load is read here, after the last run. A drawFrames of 0 makes the
        // text leave out the part about the window.
        File.WriteAllText(table, Markdown(rows, runs, frames, window ? drawFrames : 0, loadBefore, ProgramRun.MachineLoad()));
        ReportChart.Write(chart, rows);
        Console.WriteLine($"wrote {table} and {chart}");
        return 0;
    }

    static List<string> ListLevels(string program)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
        start.ArgumentList.Add("--list-levels");
        using var process = Process.Start(start)!;
        // Reading to the end before waiting matters: a child that fills the output pipe would
        // otherwise block while this process waits for it to exit. Trimming also takes off the
        // carriage return of Windows line ends.
        var names = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        process.WaitForExit();
        return names;
    }

    /// <summary>
    /// Failed starts are skipped and not repeated, so the list can be shorter than the number of
    /// runs, or empty.
    /// </summary>
    static List<ProgramRun.Figures> Runs(string program, string[] arguments, bool window, int runs)
    {
        var figures = new List<ProgramRun.Figures>();
        for (int i = 0; i < runs; i++)
            if (ProgramRun.Start(program, arguments, window) is { } f) figures.Add(f);
        return figures;
    }

    /// <summary>
    /// With an even count this takes the upper of the two middle values: for 1, 2, 3 and 4 it is
    /// sorted[2], which is 3.
    /// </summary>
    static double? Median(List<ProgramRun.Figures> figures, Func<ProgramRun.Figures, double> figure)
    {
        if (figures.Count == 0) return null;
        var sorted = figures.Select(figure).Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static string Markdown(IReadOnlyList<Row> rows, int runs, int frames, int drawFrames, string loadBefore, string loadAfter)
    {
        var text = new StringBuilder();
        text.AppendLine("# Levels against their budgets");
        text.AppendLine();
        text.AppendLine($"Written {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC by `dotnet run -c Release --project bench/LevelStart.Bench -- --all`. Medians of {runs} cold starts " +
            $"per level: headless with the autopilot and every bot for {frames} frames{(drawFrames > 0 ? $", and in a 1280×720 window under software GL for {drawFrames} frames" : "")}. " +
            $"Machine load {loadBefore} before, {loadAfter} after; figures taken while other work shares the cores run high. A figure over its budget is in bold.");
        text.AppendLine();
        // The limits in these headings are plain text, while the bold marking uses the constants;
        // change both together.
        text.AppendLine("| level | load ms (≤ 300) | simulation ms, median (≤ 1) | simulation ms, p99 | drawing ms, median (≤ 16.7) | allocated B a frame, median (0) | allocated B a frame, p99 | peak MB (≤ 500) |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var row in rows)
            text.AppendLine($"| `{row.Scene}` | {Cell(row.LoadMs, LoadBudgetMs, "F0")} | {Cell(row.SimMedianMs, SimBudgetMs, "F3")} | {Cell(row.SimP99Ms, null, "F3")} | " +
                $"{Cell(row.DrawMedianMs, FrameBudgetMs, "F1")} | {Cell(row.AllocMedianBytes, 0, "F0")} | {Cell(row.AllocP99Bytes, null, "F0")} | {Cell(row.PeakWorkingSetMb, MemoryBudgetMb, "F0")} |");
        text.AppendLine();
        text.AppendLine("![the same figures as bars against their budgets](levels.png)");
        return text.ToString();
    }

    /// <summary>
    /// Compares the unrounded value, and only a value strictly above the budget is bold: 300 ms of
    /// load stays plain, 300.4 becomes a bold 300. A null budget never marks.
    /// </summary>
    static string Cell(double? value, double? budget, string format)
    {
        if (value is not { } v) return "—";
        string shown = v.ToString(format, CultureInfo.InvariantCulture);
        return budget is { } b && v > b ? $"**{shown}**" : shown;
    }
}
