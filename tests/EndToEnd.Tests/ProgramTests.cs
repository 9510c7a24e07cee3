/*
 * Checks the program's command line from outside: each test runs a process to its end through
 * GameProcess, then judges the exit code and what the run left behind, such as standard error, the
 * log, a stats file or a screenshot. The tests expect 0 for a finished run, 2 for options, scenes
 * or data folders that cannot be used, and 1 when a window cannot open or an output file cannot be
 * written. Each run has a data folder path of its own, so no saved state passes between tests.
 */
using System.Text.Json;
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

public class ProgramTests
{
    [Fact]
    public void A_headless_run_of_n_frames_writes_its_stats()
    {
        var stats = Path.Combine(Path.GetTempPath(), $"cd-stats-{Guid.NewGuid():N}.json");
        var run = GameProcess.Run(null, "--headless", "--scene", "CoreStress", "--frames", "120", "--stats", stats);
        Assert.True(run.ExitCode == 0, run.Errors);
        using var json = JsonDocument.Parse(File.ReadAllText(stats));
        var root = json.RootElement;
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("load_ms").GetDouble() > 0);
        // Timings differ between machines, so only their order is tested: a median cannot exceed
        // the 99th percentile of the same samples.
        foreach (var name in new[] { "sim_ms", "draw_ms", "alloc_bytes_per_frame" })
        {
            var summary = root.GetProperty(name);
            Assert.True(summary.GetProperty("median").GetDouble() <= summary.GetProperty("p99").GetDouble(), name);
        }
        Assert.True(root.GetProperty("peak_working_set_mb").GetDouble() > 0);
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.Contains("CoreStress", run.LogText);
    }

    [Fact]
    public void With_autoplay_a_headless_run_plays_a_course_to_its_last_checkpoint()
    {
        var run = GameProcess.Run(null, "--headless", "--autoplay", "--scene", "PilotCourse", "--frames", "1800");
        Assert.True(run.ExitCode == 0, run.Errors);
        var analytics = File.ReadAllText(Path.Combine(run.DataFolder, "analytics-log.jsonl"));
        // The closing quote ends the match at the 4, so a name such as _newlevel_40 would not
        // pass.
        Assert.Contains("_newlevel_4\"", analytics);
        Assert.DoesNotContain("level_failed", analytics);
    }

    [Fact]
    public void A_run_of_one_frame_stops_after_it()
    {
        var stats = Path.Combine(Path.GetTempPath(), $"cd-stats-{Guid.NewGuid():N}.json");
        var run = GameProcess.Run(null, "--headless", "--frames", "1", "--stats", stats);
        Assert.True(run.ExitCode == 0, run.Errors);
        using var json = JsonDocument.Parse(File.ReadAllText(stats));
        Assert.Equal(1, json.RootElement.GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// GameProcess adds --data-dir and a folder after these arguments, so in the first row --frames
    /// is not last on the command line: the word after it is --data-dir, which must be refused as a
    /// number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a positive whole number.")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a positive whole number.")]
    [InlineData(new[] { "--seed", "x" }, "--seed needs a whole number.")]
    [InlineData(new[] { "--fixed-step", "0" }, "--fixed-step needs a number of seconds above 0 and at most 1.")]
    [InlineData(new[] { "--fixed-step", "soon" }, "--fixed-step needs a number of seconds above 0 and at most 1.")]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'.")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --frames N")]
    public void Bad_options_exit_with_2_and_say_why(string[] args, string message)
    {
        var run = GameProcess.Run(null, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
        Assert.Contains("Usage:", run.Errors);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = GameProcess.Run(null, "--help");
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--scene", "--headless", "--frames", "--data-dir", "--seed", "--dev", "--screenshot", "--window", "--stats", "--fixed-step" })
            Assert.Contains(option, run.Output);
    }

    [Fact]
    public void An_unknown_scene_exits_with_2_and_logs_it_with_the_scenes_there_are()
    {
        var run = GameProcess.Run(null, "--headless", "--scene", "NoSuchScene", "--frames", "5");
        Assert.Equal(2, run.ExitCode);
        // The text pins the start of the scene list, so a new scene listed ahead of Boxes means
        // changing it here.
        Assert.Contains("There is no scene 'NoSuchScene'. The scenes: Adverts, Boot, BotYard, Boxes,", run.LogText);
        Assert.Contains("NoSuchScene", run.Errors);
    }

    /// <summary>A path below a plain file, where no folder can be made.</summary>
    static string BelowAFile(string name)
    {
        // A plain file used as a parent makes creating a folder or file below it fail whatever the
        // user's rights, which a read-only folder would not do for root.
        var file = Path.Combine(Path.GetTempPath(), $"cd-not-a-folder-{Guid.NewGuid():N}");
        File.WriteAllText(file, "");
        return Path.Combine(file, name);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_exits_with_2_and_says_why()
    {
        var folder = BelowAFile("data");
        var run = GameProcess.RunIn(folder, null, "--headless", "--frames", "5");
        Assert.Equal(2, run.ExitCode);
        // The reason is looked for on standard error, since a log would have to lie inside the
        // folder that cannot be made.
        Assert.Contains($"The data folder '{folder}' cannot be used", run.Errors);
        // Lines of a .NET stack trace begin with this text, so its absence shows a plain message
        // instead of an exception dump.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Theory]
    [InlineData("--stats", "stats.json", "Could not write the stats")]
    [InlineData("--screenshot", "shot.png", "Could not write the screenshot")]
    public void An_output_that_cannot_be_written_exits_with_1_and_says_why(string option, string name, string message)
    {
        // The run is not headless, so it needs a display to get as far as writing its output; the
        // data folder is a usable one, which is why the reason can be read from the log.
        using var display = VirtualDisplay.Start();
        var run = GameProcess.Run(display, "--frames", "5", option, BelowAFile(name));
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(message, run.LogText);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Fact]
    public void Without_a_display_a_window_run_exits_with_1_and_points_to_the_headless_host()
    {
        // A null display makes GameProcess remove DISPLAY from the child's environment, so the
        // test behaves the same on a machine with a desktop.
        var run = GameProcess.Run(null, "--frames", "5");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No window can be opened: no display is set", run.Errors);
        Assert.Contains("--headless", run.LogText);
    }

    [Fact]
    public void The_window_opens_draws_the_default_scene_and_closes_cleanly()
    {
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-shot-{Guid.NewGuid():N}.png");
        var run = GameProcess.Run(display, "--frames", "30", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        var picture = Picture.Load(shot);
        // SceneProbe.Pixel also counts on a height of 720 when it flips Y, so another default
        // window size would upset the tests that probe pixels through it.
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 8, "the frame should show a lit scene, not a flat fill");
    }
}
