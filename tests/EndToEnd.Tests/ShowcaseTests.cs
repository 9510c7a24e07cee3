/*
 * Checks shadows, fog and transparency by comparing pixels of one screenshot with each other or
 * with the fog colour, rather than with a stored picture. FindProbes must aim at the same view the
 * program draws, so both sides use the same scene. The run also writes a stats file, which shows
 * that drawing was timed and that no error was logged.
 */
using System.Numerics;
using System.Text.Json;
using CheckpointDash.DevScenes;
using EndToEnd.Tests.Harness;
using Engine;

namespace EndToEnd.Tests;

/// <summary>
/// Draws the show room in a real window under software GL and probes its pixels. Where to probe is found by
/// building the same scene on the headless host and projecting the scene's probe points with its main camera.
/// </summary>
public class ShowcaseTests
{
    sealed record Probes((int X, int Y) Shadowed, (int X, int Y) Lit, (int X, int Y) Near, (int X, int Y) Far,
        (int X, int Y) ThroughPane, (int X, int Y) BoxAbovePane);

    static Probes FindProbes()
    {
        using var probe = SceneProbe.Start(ShowcaseScene.Name);
        probe.Host.Frames(10);
        var sun = Vector3.Transform(Vector3.UnitZ, MathX.Euler(ShowcaseScene.SunEuler));
        var block = ShowcaseScene.ShadowBlockCenter;
        // Follows the sunlight from the block's centre down to the floor at height 0. With a block
        // at (0, 3, 0) and a sun direction of (0.6, -0.8, 0), the distance is 3 / 0.8 = 3.75 and
        // the shadow falls at (2.25, 0, 0). The sun has to point downwards, or the distance is not
        // positive.
        var shadowed = block + sun * (block.Y / -sun.Y);
        // The arguments follow the record's order, and as they share one type the compiler would
        // not notice a swap. The last two points differ only in height, so one box is seen through
        // the pane and above it.
        return new Probes(
            probe.Pixel(shadowed),
            probe.Pixel(new Vector3(-6.5f, 0f, 7.4f)),
            probe.Pixel(ShowcaseScene.NearPillar + new Vector3(0, 0.8f, 0)),
            probe.Pixel(ShowcaseScene.FarPillar + new Vector3(0, 0.8f, 0)),
            probe.Pixel(ShowcaseScene.BehindPaneCenter with { Z = ShowcaseScene.BehindPaneCenter.Z - 0.5f }),
            probe.Pixel(new Vector3(ShowcaseScene.BehindPaneCenter.X, 2.9f, ShowcaseScene.BehindPaneCenter.Z - 0.5f)));
    }

    /// <summary>
    /// Straight-line distance in RGB; the colour's channels run from 0 to 1 and are scaled to the
    /// pixel's 0 to 255.
    /// </summary>
    static double DistanceTo((byte R, byte G, byte B) pixel, Engine.Color color) =>
        Math.Sqrt(Math.Pow(pixel.R - color.R * 255, 2) + Math.Pow(pixel.G - color.G * 255, 2) + Math.Pow(pixel.B - color.B * 255, 2));

    [Fact]
    public void The_showcase_shows_shadows_fog_and_a_blending_pane_and_reports_its_draw_time()
    {
        var probes = FindProbes();
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-showcase-{Guid.NewGuid():N}.png");
        var stats = Path.Combine(Path.GetTempPath(), $"cd-showcase-{Guid.NewGuid():N}.json");
        var run = GameProcess.Run(display, "--scene", ShowcaseScene.Name, "--frames", "180", "--screenshot", shot, "--stats", stats);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var picture = Picture.Load(shot);

        double shadowed = picture.Brightness(probes.Shadowed.X, probes.Shadowed.Y);
        double lit = picture.Brightness(probes.Lit.X, probes.Lit.Y);
        Assert.True(shadowed < lit - 30, $"the floor in the block's shadow ({shadowed:0}) should be darker than in light ({lit:0})");

        // Reads the default fog colour, so the scene has to keep that default for the distances to
        // mean anything.
        var fog = new Atmosphere().FogColor;
        double near = DistanceTo(picture[probes.Near.X, probes.Near.Y], fog);
        double far = DistanceTo(picture[probes.Far.X, probes.Far.Y], fog);
        Assert.True(far < near - 40, $"the far pillar ({far:0} from the fog colour) should be nearer the fog than the near one ({near:0})");

        var through = picture[probes.ThroughPane.X, probes.ThroughPane.Y];
        var bare = picture[probes.BoxAbovePane.X, probes.BoxAbovePane.Y];
        Assert.True(bare.R > 150 && bare.B < 80, $"the red box above the pane should be red, not {bare}");
        // A missing pane fails the blue test, and an opaque blue one leaves too little red, so
        // only a blend passes.
        Assert.True(through.B > bare.B + 40 && through.R > 50 && through.R < bare.R - 30,
            $"the red box seen through the blue pane should mix both: {through} against {bare}");

        using var json = JsonDocument.Parse(File.ReadAllText(stats));
        Assert.Equal(0, json.RootElement.GetProperty("errors").GetInt32());
        Assert.True(json.RootElement.GetProperty("draw_ms").GetProperty("median").GetDouble() > 0);
    }
}
