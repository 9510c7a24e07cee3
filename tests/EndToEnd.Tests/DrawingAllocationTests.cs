using System.Text.Json;
using CheckpointDash.DevScenes;
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

/// <summary>Steady drawing in a real window allocates nothing, so play never pauses for the garbage collector.</summary>
public class DrawingAllocationTests
{
    /// <summary>
    /// The show room draws every 3D feature; the gallery every interface widget, painted as an overlay; the character
    /// group moving many-part characters, whose parts change their level of detail as they move.
    /// </summary>
    [Theory]
    [InlineData(ShowcaseScene.Name)]
    [InlineData("UiGallery")]
    [InlineData(CharactersScene.GroupName)]
    public void Drawing_a_developer_scene_allocates_nothing_per_frame_once_running(string scene)
    {
        using var display = VirtualDisplay.Start();
        var stats = Path.Combine(Path.GetTempPath(), $"cd-drawing-{Guid.NewGuid():N}.json");
        // The outside services and the accessory catalogue start in the first seconds (a fetch, the advert network, the
        // catalogue's files, their log lines); a run of 1,800 frames keeps those one-off frames out of the 99th
        // percentile, so only steady drawing is judged.
        var run = GameProcess.Run(display, "--scene", scene, "--frames", "1800", "--stats", stats);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);

        using var json = JsonDocument.Parse(File.ReadAllText(stats));
        var allocated = json.RootElement.GetProperty("alloc_bytes_per_frame");
        Assert.Equal(0, allocated.GetProperty("median").GetDouble());
        Assert.Equal(0, allocated.GetProperty("p99").GetDouble());
    }
}
