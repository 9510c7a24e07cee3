/*
 * Feeds JSON text to the clip and setup readers and checks both what they build and how they
 * report faults. A faulty clip gives null and a reason, and a folder load turns that into a log
 * entry while the other files still load. A setup is more lenient: a state whose clip is not in
 * the library is logged and left out, and the rest is returned without an error. Tests that look
 * for log entries start a host before they read, because they search that host's log.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public class ClipReadingTests
{
    [Fact]
    public void A_clip_reads_with_its_curves_and_events_in_time_order_and_drops_a_repeated_end_key()
    {
        const string json = """
            { "length": 1, "loop": true, "groundSpeed": 2,
              "tracks": [ { "bone": "Hips", "rotation": [[0, 1, 2, 3], [0.5, 4, 5, 6], [1, 1, 2, 3]], "position": [[0, 0, -0.1, 0]] } ],
              "events": [ { "time": 0.75, "method": "PlayFootStep" }, { "time": 0.25, "method": "PlayFootStep" } ] }
            """;

        // The JSON holds no name, so the clip takes the one passed in here.
        var clip = ClipReader.Read(json, "run", out var error);

        Assert.Null(error);
        Assert.NotNull(clip);
        Assert.Equal(("run", 1f, true, 2f), (clip.Name, clip.Length, clip.Loops, clip.GroundSpeed));
        // Three keys are written, but the one at 1 s repeats the first key of a loop of 1 s, so
        // two remain.
        Assert.Equal(2, clip.Rotations[0].KeyCount);
        // Each row is a time followed by x, y and z.
        Assert.Equal(new Vector3(0, -0.1f, 0), clip.Positions[0].KeyValue(0));
        Assert.Equal([0.25f, 0.75f], clip.Events.Select(e => e.Time));
    }

    /// <summary>
    /// Pairs a faulty clip with a fragment of the message it must produce. The loop case is the
    /// counterpart of the dropped end key above: a key at the very end of a loop has to equal the
    /// first, and 30 does not equal 0. The last case is JSON that breaks off.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { """{ "loop": true }""", "needs a \"length\" above zero" },
        { """{ "length": 1, "tracks": [ { "rotation": [[0, 0, 0, 0]] } ] }""", "track 0 names no \"bone\"" },
        { """{ "length": 1, "tracks": [ { "bone": "Arm", "rotation": [[0, 0, 0]] } ] }""", "rotation key 0 of 'Arm' needs four numbers" },
        { """{ "length": 1, "tracks": [ { "bone": "Arm", "rotation": [[0.5, 0, 0, 0], [0.2, 0, 0, 0]] } ] }""", "is not later than the key before it" },
        { """{ "length": 1, "tracks": [ { "bone": "Arm", "position": [[2, 0, 0, 0]] } ] }""", "lies outside the clip's 1 s" },
        { """{ "length": 1, "loop": true, "tracks": [ { "bone": "Arm", "rotation": [[0, 0, 0, 0], [1, 30, 0, 0]] } ] }""", "does not repeat its first key" },
        { """{ "length": 1, "events": [ { "time": 3, "method": "Step" } ] }""", "event 'Step' at 3 s lies outside" },
        { """{ "length": 1, "events": [ { "time": 0.5 } ] }""", "an event without a \"method\"" },
        { """{ "length": 1, "tracks": [ """, "is not a valid clip" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_clip_is_refused_with_the_reason(string json, string reason)
    {
        var clip = ClipReader.Read(json, "bad", out var error);
        Assert.Null(clip);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_library_leaves_out_and_logs_a_faulty_file_and_keeps_the_rest()
    {
        var folder = Directory.CreateTempSubdirectory("cd-clips").FullName;
        File.WriteAllText(Path.Combine(folder, "good.json"), """{ "length": 0.5 }""");
        File.WriteAllText(Path.Combine(folder, "bad.json"), """{ "length": -1 }""");
        using var host = TestScenes.Start(_ => { });

        var library = ClipLibrary.LoadFolder(folder);

        // Clips are found by file name without the extension.
        Assert.NotNull(library.Find("good"));
        Assert.Null(library.Find("bad"));
        // The problem must name both the file and the property at fault, so that it can be traced
        // from the list alone.
        Assert.Contains(library.Problems, p => p.Contains("bad.json") && p.Contains("length"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "bad.json"));
    }

    [Fact]
    public void A_setup_leaves_out_a_state_whose_clip_is_missing_and_reads_its_layers_and_parameters()
    {
        var library = new ClipLibrary();
        // Only "idle" and "carry" are added, which leaves the "run" state below without its clip.
        library.Add(Clips.Pitch("idle", 1f, true, "Arm", (0f, 0f)));
        library.Add(Clips.Pitch("carry", 1f, true, "Arm", (0f, -70f)));
        const string json = """
            { "name": "Humanoid",
              "parameters": [ { "name": "carry", "kind": "boolean" }, { "name": "pace", "kind": "number", "default": 1 } ],
              "layers": [
                { "name": "Base", "states": [ { "name": "idle", "clip": "idle", "speedParameter": "pace" }, { "name": "run", "clip": "missing" } ] },
                { "name": "Carry", "mask": ["Arm"], "weightParameter": "carry", "states": [ { "name": "carry", "clip": "carry" } ] } ] }
            """;
        using var host = TestScenes.Start(_ => { });

        var setup = AnimationSetupReader.Read(json, "file", library, out var error);

        Assert.Null(error);
        Assert.NotNull(setup);
        Assert.Equal(["idle"], setup.Layers[0].States.Select(s => s.Name));
        // The JSON gives this layer no weight of its own, only a parameter, and it starts at 0.
        Assert.Equal((0f, "carry"), (setup.Layers[1].DefaultWeight, setup.Layers[1].WeightParameter));
        Assert.Equal(["Arm"], setup.Layers[1].Mask);
        Assert.Equal([AnimationParameterKind.Boolean, AnimationParameterKind.Number], setup.Parameters.Select(p => p.Kind));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "state 'run' plays clip 'missing'"));
    }
}
