using ClipAuthor;

// Writes the walking and running clips of the humanoid rig into the clip folder (by default the repository's
// content/clips). Run it again after changing the rig's legs or a gait; the output is committed.
string folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "content", "clips");
Directory.CreateDirectory(folder);
foreach (var gait in new[] { Gait.Walk, Gait.Run })
{
    var clip = GaitClip.Build(gait);
    string path = Path.Combine(folder, gait.Name + ".json");
    File.WriteAllText(path, ClipJson.Write(clip,
        $"Written by tools/ClipAuthor from its '{gait.Name}' gait: planted feet hold still at {gait.GroundSpeed} m/s. Edit the gait, not this file."));
    Console.WriteLine($"{path}: {clip.Length} s, ground speed {clip.GroundSpeed} m/s, stance travel {gait.StanceTravel:0.000} m.");
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CheckpointDash.slnx"))) return dir.FullName;
    throw new InvalidOperationException("Run this from inside the repository, or give the clip folder as the first argument.");
}
