using System.Diagnostics;
using AccessorySystem;
using ContentServer;
using Engine;
using VellEngine;

// Each run: a fresh headless host pointed at the local content server starts the accessory manager and steps frames
// until its start-up has ended; the start-up time (from the manager's first frame), the time to read the base data
// when the manager is made, and the longest frame are kept. The first runs warm up.
const int WarmUp = 3, Runs = 15;
const double StartUpBudgetMs = 150, FrameBudgetMs = 16.7;

await using var server = await ContentHost.StartAsync(Path.Combine(ContentFolder.Default.Root, "remote"), 0);
var startUps = new List<double>();
var baseLoads = new List<double>();
var frames = new List<double>();
for (int run = 0; run < WarmUp + Runs; run++)
{
    var (startUp, baseData, longestFrame, allRemote) = RunOnce(server.Url);
    if (!allRemote) throw new InvalidOperationException("The catalogue did not come from the server.");
    if (run < WarmUp) continue;
    startUps.Add(startUp);
    baseLoads.Add(baseData);
    frames.Add(longestFrame);
}
Console.WriteLine($"catalogue start-up: median {Median(startUps):0.0} ms (budget {StartUpBudgetMs} ms, {Median(startUps) / StartUpBudgetMs:P0}), min {startUps.Min():0.0}, max {startUps.Max():0.0}");
Console.WriteLine($"base data read when the manager is made (before the first frame): median {Median(baseLoads):0.0} ms");
Console.WriteLine($"longest frame while loading: median {Median(frames):0.00} ms (budget {FrameBudgetMs} ms, {Median(frames) / FrameBudgetMs:P0}), max {frames.Max():0.00}");
return 0;

static (double StartUpMs, double BaseDataMs, double LongestFrameMs, bool AllRemote) RunOnce(Uri server)
{
    var folder = Path.Combine(Path.GetTempPath(), "cd-bench", Guid.NewGuid().ToString("N"));
    using var host = new HeadlessHost(new HostOptions { DataFolder = folder });
    host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Empty", _ => { }));
    host.LoadFirstScene("Empty");
    host.Runtime.System<ContentLoader>().LoadPath = ContentLoadPath.Parse(server.AbsoluteUri, ContentFolder.Default.Root, out _)!;
    PrefsExtension.SetBool("IsUseBaseAccessorySystem", true);
    var clock = Stopwatch.StartNew();
    var manager = AccessoryManager.Create();
    double baseData = clock.Elapsed.TotalMilliseconds;
    clock.Restart();
    double longest = 0;
    while (!manager.IsStartUpDone)
    {
        var frame = Stopwatch.StartNew();
        host.Step();
        longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
    }
    double startUp = clock.Elapsed.TotalMilliseconds;
    bool allRemote = manager.IsAllRemoteLoaded;
    host.Dispose();
    Directory.Delete(folder, recursive: true);
    return (startUp, baseData, longest, allRemote);
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToList();
    return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
