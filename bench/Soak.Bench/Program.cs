/*
 * Steps a headless host through a rotation of levels until the wall-clock time is used up,
 * watching whether memory keeps growing. After each step LevelRotation decides whether to move on
 * to another level, while Sample reads the host and the log counter at every report. The working
 * set once the first level is over becomes the baseline, and the highest reported value after that
 * decides the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using CheckpointDash;
using Engine;
using Game.LevelFlow;
using Soak.Bench;

// Usage: dotnet run -c Release --project bench/Soak.Bench -- [--minutes 30] [--report-seconds 60]
// Plays every level with a document in turn, headless, for the time given; every report gives the errors, warnings,
// working set and store writes per second of play. Exit 1 when the working set grows more than 10 % past its size at
// the end of the first level.
double minutes = Number("--minutes", 30);
double reportSeconds = Number("--report-seconds", 60);
const double AllowedGrowth = 0.10;

var dataFolder = Path.Combine(Path.GetTempPath(), "cd-soak", Guid.NewGuid().ToString("N"));
var counter = new LogCounter();
using var host = new HeadlessHost(new HostOptions { DataFolder = dataFolder, RecordFrameStats = false, LogSinks = [counter] });
GameSetup.Register(host.Runtime);
var content = host.Runtime.System<ContentLibrary>().Folder;
var levels = LevelTable.Levels.Where(row => content.Contains(ContentFolder.Scenes, row.Document)).ToList();
if (levels.Count == 0)
{
    Console.Error.WriteLine("No level of the level table has a scene document.");
    return 2;
}
Console.WriteLine($"Soak: {string.Join(", ", levels.Select(l => l.Document))} in turn for {minutes} min, data in {dataFolder}");

var run = new LevelRotation(host, levels);
// The first level is started before the clock, so its loading does not count towards the minutes.
run.Start();
var clock = Stopwatch.StartNew();
var nextReport = TimeSpan.FromSeconds(reportSeconds);
double? baselineMb = null;
double peakAfterBaselineMb = 0;
var last = Sample.Take(host, counter);
while (clock.Elapsed < TimeSpan.FromMinutes(minutes))
{
    host.Step();
    run.AfterFrame();
    // Taken once, right after AfterFrame has left the first level and stepped the host for the
    // next one. A level abandoned for taking too long counts as finished here.
    if (baselineMb == null && run.LevelsFinished > 0) baselineMb = Sample.CurrentWorkingSetMb();
    if (clock.Elapsed < nextReport) continue;
    // Advances by the fixed interval rather than from the current time, so a slow frame does not
    // shift later reports.
    nextReport += TimeSpan.FromSeconds(reportSeconds);
    var now = Sample.Take(host, counter);
    // The peak is only sampled at reports; a rise that comes and goes between two of them is not
    // seen.
    if (baselineMb != null) peakAfterBaselineMb = Math.Max(peakAfterBaselineMb, now.WorkingSetMb);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{clock.Elapsed.TotalMinutes,5:F1} min  {run.Current,-10} levels done {run.LevelsFinished,4}  errors {now.Errors,4}  warnings {now.Warnings,5}  " +
        $"working set {now.WorkingSetMb,7:F1} MB  managed {now.ManagedMb,6:F1} MB  store writes {now.WritesPerPlaySecond(last),4:F2}/s of play"));
    // Keeps the next write rate limited to the interval since this report.
    last = now;
}

var final = Sample.Take(host, counter);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Done: {run.LevelsFinished} levels played ({final.PlaySeconds / Math.Max(1, run.LevelsFinished):F0} s of play each), {final.Errors} errors, {final.Warnings} warnings."));
foreach (var message in counter.FirstErrors) Console.WriteLine($"  error: {message}");
// Without a baseline growth cannot be judged, so the run counts as failed.
if (baselineMb is not { } baseline)
{
    Console.WriteLine("The first level was not finished within the run; no working-set baseline.");
    return 1;
}
// A baseline of 400 MB and a peak of 430 give 0.075 and exit code 0; a peak of 450 gives 0.125 and
// exit code 1.
double growth = peakAfterBaselineMb / baseline - 1;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Working set after the first level {baseline:F1} MB, highest since {peakAfterBaselineMb:F1} MB ({growth:P1}; allowed {AllowedGrowth:P0})."));
return growth > AllowedGrowth ? 1 : 0;

// A missing, unreadable, zero or negative value yields the fallback, so "--minutes 0" runs for 30
// minutes.
double Number(string name, double fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && double.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value > 0 ? value : fallback;
}
