using System.Diagnostics;
using CheckpointDash.DevScenes.LoopYard;
using EndToEnd.Tests.Harness;
using Engine;
using Engine.UI;

namespace EndToEnd.Tests;

/// <summary>
/// The LoopYard course in a real window: the in-level interface over the course, and Esc, pressed on the window's
/// keyboard, opening the settings popup over the paused game.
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

        var paused = Shot(display, 300, pressEscape: true, out var second);
        Assert.DoesNotContain("Error:", second.LogText);
        (r, g, b) = paused[at["Panel"].X + 300, at["Panel"].Y];
        Assert.True(r > 230 && g > 225 && b > 210, $"the settings panel should be cream, was ({r}, {g}, {b})");
        (r, g, b) = paused[at["Restart"].X + 60, at["Restart"].Y];
        Assert.True(r > 200 && g < 120, $"the restart button should be red, was ({r}, {g}, {b})");
        Assert.True(paused.Brightness(at["Clock"].X + 40, at["Clock"].Y - 60) < hud.Brightness(at["Clock"].X + 40, at["Clock"].Y - 60) - 20,
            "the popup's scrim should dim the course behind it");
    }

    /// <summary>Runs the program on the yard for some frames; with <paramref name="pressEscape"/>, Esc is pressed once the window is up.</summary>
    static Picture Shot(VirtualDisplay display, int frames, bool pressEscape, out GameRun run)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cd-loopyard-{Guid.NewGuid():N}.png");
        using var keys = pressEscape ? PressEscapeWhenShown(display) : null;
        run = GameProcess.Run(display, "--scene", LoopYardScene.Name, "--frames", frames.ToString(), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        return Picture.Load(shot);
    }

    /// <summary>Waits for the game's window on the display, then holds Esc for a moment as a player's finger would.</summary>
    static Process? PressEscapeWhenShown(VirtualDisplay display)
    {
        var info = new ProcessStartInfo("sh", ["-c", "xdotool search --sync --onlyvisible --name 'Checkpoint' >/dev/null && sleep 1.5 && xdotool keydown Escape && sleep 0.2 && xdotool keyup Escape"]);
        info.Environment["DISPLAY"] = display.Name;
        try
        {
            return Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Skip("xdotool is not installed, so the key cannot be pressed (apt-get install xdotool).");
            return null;
        }
    }
}
