using LevelStart.Bench;

// Usage: dotnet run --project bench/LevelStart.Bench -- [--scene NAME] [--runs N] [--no-window]
//        dotnet run --project bench/LevelStart.Bench -- --all [--runs N] [--frames N] [--draw-frames N] [--no-window] [--out FOLDER]
// Each figure is the median over the runs, beside its budget: load 300 ms, simulation 1 ms, drawing 16.7 ms a frame.
// With --all every level the program lists is measured and the report written as levels.md and levels.png.
const double LoadBudgetMs = LevelReport.LoadBudgetMs, SimBudgetMs = LevelReport.SimBudgetMs, FrameBudgetMs = LevelReport.FrameBudgetMs;
string scene = Option("--scene") ?? "Tapes";
int runs = Count("--runs", 5);
bool window = !args.Contains("--no-window");
string program = ProgramRun.ReleaseProgram();
if (!File.Exists(program))
{
    Console.Error.WriteLine($"There is no Release build at '{program}'. Build it first: dotnet build src/CheckpointDash -c Release");
    return 1;
}
if (args.Contains("--all"))
    return LevelReport.Run(program, Count("--runs", 3), Count("--frames", 6000), Count("--draw-frames", 1800), window,
        Option("--out") ?? Path.Combine(ProgramRun.RepositoryRoot(), "bench", "reports"));

Console.WriteLine($"{scene}, {runs} cold starts each, machine load {ProgramRun.MachineLoad()}");
Report("load (headless)", Runs(["--scene", scene, "--headless", "--frames", "5"], false), f => f.LoadMs, LoadBudgetMs);
var play = Runs(["--scene", scene, "--headless", "--autoplay", "--frames", "3600"], false);
Report("simulation per frame (autoplay)", play, f => f.SimMedianMs, SimBudgetMs);
Report("allocated bytes per frame", play, f => f.AllocMedianBytes, null);
Report("peak working set (MB)", play, f => f.PeakWorkingSetMb, LevelReport.MemoryBudgetMb);
if (window)
{
    var drawn = Runs(["--scene", scene, "--autoplay", "--frames", "1800"], true);
    Report("load (window)", drawn, f => f.LoadMs, LoadBudgetMs);
    Report("drawing per frame at 1280x720", drawn, f => f.DrawMedianMs, FrameBudgetMs);
}
Console.WriteLine($"machine load after: {ProgramRun.MachineLoad()}");
return 0;

// A failed run is dropped, so the list can be shorter than the requested count, or empty.
List<ProgramRun.Figures> Runs(string[] arguments, bool inWindow)
{
    var figures = new List<ProgramRun.Figures>();
    for (int i = 0; i < runs; i++)
        if (ProgramRun.Start(program, arguments, inWindow) is { } f) figures.Add(f);
    return figures;
}

static void Report(string what, List<ProgramRun.Figures> figures, Func<ProgramRun.Figures, double> figure, double? budget)
{
    if (figures.Count == 0)
    {
        Console.WriteLine($"{what,-34} no run succeeded");
        return;
    }
    var sorted = figures.Select(figure).Order().ToList();
    // Five runs take index 2, the middle; four also take index 2, the upper of the two middle
    // values.
    double median = sorted[sorted.Count / 2];
    string ratio = budget is { } b ? $"  {median / b:P0} of the budget" : "";
    Console.WriteLine($"{what,-34}{median,10:F2}  (runs {string.Join(", ", sorted.Select(v => v.ToString("F1")))}){ratio}");
}

string? Option(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}

int Count(string name, int fallback) => int.TryParse(Option(name), out int n) && n > 0 ? n : fallback;
