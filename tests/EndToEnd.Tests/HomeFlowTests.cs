/*
 * Starts the program with no scene option, lets it find its own way from boot to home, then checks
 * the log for the route taken and the screenshot for the map list's panel.
 */
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

/// <summary>A new player's start: the boot screen, then the home screen with its map list.</summary>
public class HomeFlowTests
{
    [Fact]
    public void Without_a_scene_the_program_boots_to_the_home_screen_and_its_map_list()
    {
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-home-{Guid.NewGuid():N}.png");

        // At this step 900 frames make 15 seconds of game time, which must cover the boot screen
        // and the loading of the home scene.
        var run = GameProcess.Run(display, "--frames", "900", "--fixed-step", "0.0166667", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.Contains("starting in 'Boot'", run.LogText);
        Assert.Contains("Scene 'Home' loaded in", run.LogText);
        Assert.DoesNotContain("Error:", run.LogText);
        var picture = Picture.Load(shot);
        int panel = 0;
        // Samples every fourth pixel of the right-hand area, 90 rows of 135, so 12150 in all; the
        // 1500 asked for below is about an eighth of them.
        for (int y = 200; y < 560; y += 4)
            for (int x = 700; x < 1240; x += 4)
            {
                var (r, g, b) = picture[x, y];
                if (r > 235 && g > 225 && b > 205) panel++;
            }
        Assert.True(panel > 1500, $"the cream map panel should fill the right of the screen, {panel} samples are its colour");
    }
}
