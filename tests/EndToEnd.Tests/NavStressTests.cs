/*
 * Runs the navigation stress scene through the real program and judges it by what it leaves
 * behind. The headless run is checked through its stats file and log, and the window runs through
 * the colours in a screenshot.
 */
using System.Text.Json;
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

public class NavStressTests
{
    [Fact]
    public void The_navigation_stress_scene_builds_its_mesh_and_runs_without_a_warning()
    {
        var stats = Path.Combine(Path.GetTempPath(), $"cd-navstress-{Guid.NewGuid():N}.json");
        var run = GameProcess.Run(null, "--headless", "--scene", "NavStress", "--frames", "120", "--stats", stats);
        Assert.True(run.ExitCode == 0, run.Errors);
        using var json = JsonDocument.Parse(File.ReadAllText(stats));
        Assert.Equal(0, json.RootElement.GetProperty("errors").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("warnings").GetInt32());
        // The text pins the collider count, so a change to the course's colliders fails here even
        // when the mesh still builds.
        Assert.Contains("built the surface on 'Course' from 360 colliders", run.LogText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_developer_tools_the_window_shows_the_links_over_the_course(bool dev)
    {
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-navstress-{Guid.NewGuid():N}.png");
        string[] args = dev ? ["--scene", "NavStress", "--frames", "30", "--screenshot", shot, "--dev"] : ["--scene", "NavStress", "--frames", "30", "--screenshot", shot];
        var run = GameProcess.Run(display, args);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var picture = Picture.Load(shot);
        int linkPixels = 0;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                var (r, g, b) = picture[x, y];
                // Counts strong yellow: (255, 215, 40) passes, (255, 240, 40) does not.
                if (r > 230 && g is > 190 and < 240 && b < 60) linkPixels++;
            }
        // Works both ways: with --dev over 200 such pixels must show, without it 200 at most.
        Assert.Equal(dev, linkPixels > 200);
    }
}
