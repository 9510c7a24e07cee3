/*
 * Runs the real program's Adverts scene twice on one virtual display, for 120 and then 400 frames,
 * and probes the screenshot of each run. The probe positions are pixels of a 1280×720 picture, so
 * a change of window size or advert layout means new coordinates.
 */
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

public class AdvertsSceneTests
{
    static Picture Shot(VirtualDisplay display, int frames, out GameRun run)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cd-adverts-{Guid.NewGuid():N}.png");
        run = GameProcess.Run(display, "--scene", "Adverts", "--frames", frames.ToString(), "--screenshot", shot);
        // Checked before the picture is loaded, so a crashed run reports its own errors and output
        // rather than a missing file.
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        return Picture.Load(shot);
    }

    [Fact]
    public void The_banner_and_the_medium_rectangle_draw_where_placed_and_then_the_rewarded_card_covers_the_window_in_the_interface_face()
    {
        using var display = VirtualDisplay.Start();

        var placed = Shot(display, 120, out var first);
        Assert.Contains("Banner advert loaded", first.LogText);
        // Brightness averages the 5×5 square around the pixel, so one stray pixel cannot decide
        // the result.
        Assert.True(placed.Brightness(400, 690) > 220, "the banner's placeholder should fill the bottom centre");
        Assert.True(placed.Brightness(150, 280) > 220, "the medium rectangle's placeholder should stand at the left");
        Assert.True(placed.Brightness(1200, 360) < 220, "the scene should show beside the medium rectangle");

        var card = Shot(display, 400, out _);
        var cardBackground = ((byte)22, (byte)26, (byte)46);
        Assert.Equal(cardBackground, card[60, 360]);
        Assert.Equal(cardBackground, card[1200, 600]);
        if (!Engine.UI.FontLocator.Regular.IsBuiltIn)
        {
            Assert.True(card.DistinctColours(420, 185, 440, 110) > 16, "the title should be set in the interface's smooth TrueType face");
            Assert.True(card.DistinctColours(470, 405, 340, 50) > 16, "the countdown should be set in the interface's smooth TrueType face");
        }
    }
}
