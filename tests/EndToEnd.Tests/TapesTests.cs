/*
 * Draws the level Tapes in a window for 90 fixed steps, 1.5 seconds of game time, and judges the
 * screenshot by how much of it falls within loose colour ranges, so small shifts of camera or
 * shading do not fail the test.
 */
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

/// <summary>The level Tapes drawn as a place: sky, decks, the first checkpoint lit.</summary>
public class TapesTests
{
    [Fact]
    public void Tapes_starts_at_its_lit_first_checkpoint()
    {
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-tapes-{Guid.NewGuid():N}.png");

        var run = GameProcess.Run(display, "--scene", "Tapes", "--frames", "90", "--fixed-step", "0.0166667", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.Contains("starting in 'Tapes'", run.LogText);
        Assert.DoesNotContain("Error:", run.LogText);
        var picture = Picture.Load(shot);
        int litArch = Count(picture, (r, g, b) => g > 200 && r < 140 && b < 160);
        int deck = Count(picture, (r, g, b) => r > 220 && g > 190 && g < 235 && b > 120 && b < 180);
        Assert.True(litArch > 2000, $"the reached checkpoint's green arch should frame the view, {litArch} pixels are its green");
        Assert.True(deck > 20000, $"the light wooden decks should fill the lower view, {deck} pixels are their tan");
        Assert.True(picture.Brightness(640, 20) > 150, "the sky should be bright above the course");
    }

    /// <summary>
    /// Estimates how many pixels match by testing one in each 2×2 block and counting it as four. A
    /// 1280×720 picture gives 230400 samples, and the limit of 20000 for the decks is passed once
    /// more than 5000 of them match, about 2% of the view.
    /// </summary>
    static int Count(Picture picture, Func<byte, byte, byte, bool> matches)
    {
        int count = 0;
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
            {
                var (r, g, b) = picture[x, y];
                if (matches(r, g, b)) count += 4;
            }
        return count;
    }
}
