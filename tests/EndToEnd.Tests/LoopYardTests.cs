using System.Diagnostics;
using CheckpointDash.DevScenes.LoopYard;
using EndToEnd.Tests.Harness;
using Engine;
using Engine.UI;

namespace EndToEnd.Tests;

/// <summary>
/// The LoopYard course in a real window: the in-level interface over the course, and Esc, pressed on the window's
/// keyboard, opening the pause menu over the paused game.
/// </summary>
public class LoopYardTests
{
    /// <summary>Where the middle of an interface object shows in the real program's 1280×720 picture, found on the headless host.</summary>
    static Dictionary<string, (int X, int Y)> Centres(params string[] names)
    {
        using var probe = SceneProbe.Start(LoopYardScene.Name);
        probe.Host.Frames(2);
        var ui = probe.Host.Runtime.System<UiSystem>();
        var settings = Find.Component<Game.Screens.PauseMenu>()!._settingsGUI!;
        settings.SetActive(true);
        probe.Host.Seconds(1f);
        ui.Layout();
        var centres = new Dictionary<string, (int, int)>();
        foreach (var rect in Find.Components<AnchoredRect>())
            if (names.Contains(rect.Object.Name) && !centres.ContainsKey(rect.Object.Name))
            {
                var centre = rect.ScreenRect.Center;
                centres[rect.Object.Name] = ((int)MathF.Round(centre.X), (int)MathF.Round(720f - centre.Y));
            }
        return centres;
    }

    [Fact]
    public void The_interface_shows_the_clock_the_buttons_and_the_boosters_over_the_course_and_Esc_opens_the_paused_settings()
    {
        if (!OnPath("xdotool")) Assert.Skip("xdotool is not installed, so no key can be pressed on the display (apt-get install xdotool).");
        var at = Centres("Clock", "Settings button", "Shield booster", "Jetpack booster", "Restart", "Panel");
        using var display = VirtualDisplay.Start();

        var hud = Shot(display, 90, pressEscape: false, out var first);
        Assert.DoesNotContain("Error:", first.LogText);
        Assert.True(hud.Brightness(at["Clock"].X, at["Clock"].Y - 26) < 150, "the clock's dark pill should stand over the sky");
        Assert.True(hud.Brightness(at["Clock"].X, at["Clock"].Y - 26) > 20, "the clock's pill is translucent");
        var (r, g, b) = hud[at["Shield booster"].X, at["Shield booster"].Y + 30];
        Assert.True(r > 200 && g > 140 && b < 80, $"the shield booster should be gold, was ({r}, {g}, {b})");
        (r, g, b) = hud[at["Jetpack booster"].X - 32, at["Jetpack booster"].Y + 10];
        Assert.True(b > 180 && r < 120, $"the jetpack booster should be blue, was ({r}, {g}, {b})");
        Assert.True(hud.Brightness(at["Settings button"].X - 30, at["Settings button"].Y) > 220, "the settings button should be white");

        var paused = Shot(display, 360, pressEscape: true, out var second);
        Assert.DoesNotContain("Error:", second.LogText);
        (r, g, b) = paused[at["Panel"].X - 360, at["Panel"].Y - 150];
        Assert.True(r > 230 && g > 225 && b > 210, $"the pause menu's panel should be cream, was ({r}, {g}, {b})");
        (r, g, b) = paused[at["Restart"].X + 60, at["Restart"].Y];
        Assert.True(r > 200 && g < 120, $"the restart button should be red, was ({r}, {g}, {b})");
        Assert.True(paused.Brightness(at["Clock"].X + 40, at["Clock"].Y - 60) < hud.Brightness(at["Clock"].X + 40, at["Clock"].Y - 60) - 20,
            "the popup's scrim should dim the course behind it");
    }

    /// <summary>
    /// Runs the program on the yard for some frames; with <paramref name="pressEscape"/>, Esc is pressed once the game
    /// is running its frames (its log reports the remote configuration, which arrives after the first second of play).
    /// </summary>
    static Picture Shot(VirtualDisplay display, int frames, bool pressEscape, out GameRun run)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cd-loopyard-{Guid.NewGuid():N}.png");
        var data = Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N"));
        var keys = pressEscape ? Task.Run(() => PressEscapeOncePlaying(display, data)) : Task.CompletedTask;
        run = GameProcess.RunIn(data, display, "--scene", LoopYardScene.Name, "--frames", frames.ToString(), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        keys.Wait();
        return Picture.Load(shot);
    }

    /// <summary>Holds Esc for a moment on the display, as a player's finger would, once the game's frames are running.</summary>
    static void PressEscapeOncePlaying(VirtualDisplay display, string dataFolder)
    {
        var log = Path.Combine(dataFolder, "logs", "game.log");
        var until = DateTime.UtcNow.AddMinutes(1);
        while (DateTime.UtcNow < until && !LogSays(log, "Remote data loaded")) Thread.Sleep(100);
        var info = new ProcessStartInfo("sh", ["-c", "xdotool keydown Escape && sleep 0.3 && xdotool keyup Escape"]);
        info.Environment["DISPLAY"] = display.Name;
        using var press = Process.Start(info);
        press?.WaitForExit();
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    static bool LogSays(string path, string text)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
