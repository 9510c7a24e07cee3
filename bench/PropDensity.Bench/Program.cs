using CourseBuilder.Levels;
using Game.LevelFlow;
using LevelStart.Bench;
using PropDensity.Bench;

// Usage: dotnet run -c Release --project bench/PropDensity.Bench -- [--copies N] [--runs N] [--frames N]
// The shipped Tapes and Tapes with N times its props (4 unless given), each started --runs times (5) from a cold
// process in turn, with the autopilot and every bot for --frames frames (3600); the simulation medians side by side.
const double Allowed = 1.2;
int copies = Number("--copies", 4), runs = Number("--runs", 5), frames = Number("--frames", 3600);
string program = ProgramRun.ReleaseProgram();
if (!File.Exists(program))
{
    Console.Error.WriteLine($"There is no Release build at '{program}'. Build it first: dotnet build src/CheckpointDash -c Release");
    return 1;
}

var shipped = LevelCatalogue.Levels.Single(l => l.Scene == SceneType.Tapes);
var dense = shipped with { Theme = new DenseProps(shipped.Theme, copies) };
var denseDocument = dense.Document();
using var denseCopy = ProgramCopy.With(Path.GetDirectoryName(program)!, denseDocument);
long shippedSize = new FileInfo(Path.Combine(Path.GetDirectoryName(program)!, "content", denseDocument.Path)).Length;
string[] arguments = ["--scene", "Tapes", "--headless", "--autoplay", "--frames", frames.ToString()];

var plain = new List<double>();
var crowded = new List<double>();
for (int run = 0; run < runs; run++)
{
    if (ProgramRun.Start(program, arguments, window: false) is { } a) plain.Add(a.SimMedianMs);
    if (ProgramRun.Start(denseCopy.Program(Path.GetFileName(program)), arguments, window: false) is { } b) crowded.Add(b.SimMedianMs);
}
if (plain.Count == 0 || crowded.Count == 0) return 1;
double plainMedian = Median(plain), crowdedMedian = Median(crowded);
Console.WriteLine($"Tapes, {frames} frames a run, {runs} cold starts each, machine load {ProgramRun.MachineLoad()}");
Console.WriteLine($"scene documents: as shipped {shippedSize / 1024} KiB, with {copies} x the props {denseDocument.Text.Length / 1024} KiB");
Console.WriteLine($"{"simulation per frame, as shipped",-44}{plainMedian,8:F3} ms  (runs {Runs(plain)})");
Console.WriteLine($"{$"simulation per frame, {copies} x the props",-44}{crowdedMedian,8:F3} ms  (runs {Runs(crowded)})");
Console.WriteLine($"{"ratio",-44}{crowdedMedian / plainMedian,8:F2}    (allowed {Allowed:F1})");
return 0;

static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

static string Runs(List<double> values) => string.Join(", ", values.Order().Select(v => v.ToString("F3")));

int Number(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int n) && n > 0 ? n : fallback;
}
