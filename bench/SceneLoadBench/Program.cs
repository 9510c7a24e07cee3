using System.Diagnostics;
using Engine;
using SceneLoadBench;

// Loads the benchmark document again and again on a headless host and reports the cold load and the median of
// the warm ones: reading and checking the document (the part a background load does on a worker thread), and the
// whole switch from an empty scene (reading, building every object and component, filling references, activating).
const int WarmRuns = 20;
var root = Path.Combine(Path.GetTempPath(), "cd-bench", Guid.NewGuid().ToString("N"));
var folder = new ContentFolder(Path.Combine(root, "content"));
Write(folder, ContentFolder.Scenes, "Bench", BenchDocument.Scene());
Write(folder, ContentFolder.Scenes, "Empty", """{ "objects": [] }""");
Write(folder, ContentFolder.Templates, "Crate", BenchDocument.Template);
Write(folder, ContentFolder.Materials, "Stone", BenchDocument.Material);

using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(root, "data") });
host.Runtime.System<ContentLibrary>().Folder = folder;
var source = new DocumentSceneSource(folder);
host.Runtime.Scenes.AddSource(source);

var prepare = new List<double>();
var load = new List<double>();
for (int run = 0; run <= WarmRuns; run++)
{
    host.Runtime.Scenes.SwitchNow("Empty");
    GC.Collect();
    GC.WaitForPendingFinalizers();
    var clock = Stopwatch.StartNew();
    source.Prepare("Bench", null);
    prepare.Add(clock.Elapsed.TotalMilliseconds);
    GC.Collect();
    clock.Restart();
    host.Runtime.Scenes.SwitchNow("Bench");
    load.Add(clock.Elapsed.TotalMilliseconds);
}

int objects = 0, components = 0;
foreach (var rootObject in host.Runtime.Scenes.ActiveScene.Roots) Count(rootObject.Transform);
if (host.Runtime.Logs.Errors > 0) throw new InvalidOperationException("The benchmark document logged errors.");

Console.WriteLine($"Scene document: {objects:N0} objects, {components:N0} components, {new FileInfo(folder.PathOf(ContentFolder.Scenes, "Bench")!).Length / 1024.0:N0} KiB");
Console.WriteLine($"{"",-34}{"cold",10}{"warm median",14}{"warm min",10}{"warm max",10}");
Report("read and check (worker part)", prepare);
Report("whole load from an empty scene", load);
Directory.Delete(root, recursive: true);

void Count(Transform t)
{
    objects++;
    components += t.Object.Components.Count;
    foreach (var child in t.Children) Count(child);
}

static void Report(string what, List<double> runs)
{
    var warm = runs.Skip(1).Order().ToList();
    Console.WriteLine($"{what,-34}{runs[0],8:F1}ms{warm[warm.Count / 2],12:F1}ms{warm[0],8:F1}ms{warm[^1],8:F1}ms");
}

static void Write(ContentFolder folder, string kind, string name, string text)
{
    var path = folder.PathOf(kind, name)!;
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, text);
}
