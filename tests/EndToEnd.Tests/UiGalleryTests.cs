/*
 * Checks the interface gallery in two ways: its layout is audited on the headless host at several
 * window shapes, and its look is probed in screenshots from a real window. Both wait until the
 * popup is open, the first through OpenGallery and the second by running 120 frames.
 */
using CheckpointDash.DevScenes;
using Engine;
using Engine.UI;
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

public class UiGalleryTests
{
    const string Scene = "UiGallery";

    /// <summary>The gallery on the headless host at a window size, run until its popup has finished opening.</summary>
    static HeadlessHost OpenGallery(int width, int height)
    {
        var host = new HeadlessHost(new HostOptions { Width = width, Height = height, DataFolder = Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        Assert.True(host.LoadFirstScene(Scene));
        // The extra second lets the opening animation end, so the audit measures the popup at
        // rest. The caller owns the returned host and has to dispose it.
        host.Seconds(UiGalleryScene.PopupDelay + 1f);
        return host;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void The_gallery_has_no_overlaps_overflows_or_strays_at_any_window_shape(int width, int height)
    {
        using var host = OpenGallery(width, height);
        var ui = host.Runtime.System<UiSystem>();
        Assert.NotEmpty(ui.Canvases);
        var problems = ui.Canvases.SelectMany(c => UiAudit.Check(c, ui.Theme)).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        Assert.Equal(0, host.Runtime.Logs.Errors);
        // Proves that the popup was there, since an audit without it would pass while checking
        // less.
        Assert.NotNull(Find.Named("Reward popup"));
    }

    /// <summary>
    /// Each scale belongs to its window size and turns layout units into pixels below, so a new
    /// size needs its own.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.6667f)]
    [InlineData(1024, 768, 0.6158f)]
    public void The_gallery_draws_its_popup_over_the_dimmed_screen_in_a_real_window(int width, int height, float scale)
    {
        using var display = VirtualDisplay.Start(width, height);
        var shot = Path.Combine(Path.GetTempPath(), $"cd-gallery-{width}x{height}-{Guid.NewGuid():N}.png");
        var run = GameProcess.Run(display, "--scene", Scene, "--frames", "120", "--window", $"{width}x{height}", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var picture = Picture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 200, "the gallery should show shaded panels, icons and text");
        // The panel is centred and 900 units wide. At 1280 and 0.6667 its left edge is 640 -
        // 300.015, cut to 339, and the probe 10 pixels further in reads column 349.
        int panelLeft = (int)(width / 2f - 450f * scale);
        var (r, g, b) = picture[panelLeft + (int)(16 * scale), height / 2];
        Assert.True(r > 230 && g > 225 && b > 210, $"the popup panel should be cream, was ({r}, {g}, {b})");
        // The bottom left corner lies outside the panel, so only the dimmed gallery shows there.
        Assert.True(picture.Brightness(3, height - 4) < 50, "the scrim should darken the gallery behind the popup");
        Assert.Contains("Interface font", run.LogText);
    }
}
