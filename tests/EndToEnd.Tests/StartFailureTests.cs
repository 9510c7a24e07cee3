/*
 * Runs the program from a copy of the build whose Tapes scene is cut short, once headless and once
 * in a window. The headless run must give the reason in its log, the window run must draw a light
 * panel on a dark backdrop, and both must exit with 1.
 */
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

/// <summary>A first scene that cannot be read gives an error screen with the reason and a failing exit code, never a black window that passes.</summary>
public class StartFailureTests
{
    /// <summary>A copy of the built program whose Tapes document is cut off halfway, as a damaged install would have it; removed when disposed.</summary>
    sealed class DamagedInstall : IDisposable
    {
        readonly string _folder = Path.Combine(Path.GetTempPath(), "cd-e2e", "program-" + Guid.NewGuid().ToString("N"));

        public DamagedInstall()
        {
            // The whole build is copied because the program runs from its own folder with its
            // libraries and content beside it, and damaging the shared build would break the other
            // tests.
            foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(_folder, Path.GetRelativePath(AppContext.BaseDirectory, file));
                // File.Copy does not create missing folders; creating one that already exists does
                // nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            var tapes = Path.Combine(_folder, "content", "scenes", "Tapes.json");
            var text = File.ReadAllText(tapes);
            // Half the text leaves the outermost JSON bracket unclosed, so the file is found but
            // cannot be parsed; 1001 characters would be cut to 500.
            File.WriteAllText(tapes, text[..(text.Length / 2)]);
        }

        public string Program => Path.Combine(_folder, "CheckpointDash.dll");

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }

    static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_truncated_first_scene_fails_a_headless_run_with_the_reason()
    {
        using var install = new DamagedInstall();

        var run = GameProcess.RunCopy(install.Program, NewDataFolder(), null, "--headless", "--scene", "Tapes", "--frames", "60");

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("The first scene 'Tapes' could not be loaded: scenes/Tapes.json is not valid JSON", run.LogText);
    }

    [Fact]
    public void A_truncated_first_scene_shows_the_error_screen_in_a_window()
    {
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-error-{Guid.NewGuid():N}.png");

        using var install = new DamagedInstall();

        // The screenshot is still expected from this failing run, so the error screen has to keep
        // drawing until the 20 frames are done.
        var run = GameProcess.RunCopy(install.Program, NewDataFolder(), display, "--scene", "Tapes", "--frames", "20", "--screenshot", shot);

        Assert.Equal(1, run.ExitCode);
        var picture = Picture.Load(shot);
        Assert.True(picture.Brightness(300, 420) > 200, "the error panel should stand light in the middle of the window");
        Assert.True(picture.Brightness(40, 40) < 120, "the backdrop around the panel should be dark, not the sky of a level");
    }
}
