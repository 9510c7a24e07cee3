using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using EndToEnd.Tests.Harness;
using Engine;
using Game.Player;

namespace EndToEnd.Tests;

/// <summary>The playground in a real window: the player stands at the respawn point in its red top, the camera behind.</summary>
public class PlaygroundTests
{
    /// <summary>Where the player's chest shows on the screen, found on the headless host with the same camera.</summary>
    static (int X, int Y) ChestPixel()
    {
        using var probe = SceneProbe.Start(PlaygroundScene.Name);
        Find.Component<PlaygroundTour>()!.Enabled = false;
        probe.Host.Frames(60);
        return probe.Pixel(Find.Component<PlayerController>()!.Transform.Position + new Vector3(0f, 1.15f, 0f));
    }

    [Fact]
    public void The_player_stands_in_the_playground_in_its_own_skin()
    {
        var chest = ChestPixel();
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-playground-{Guid.NewGuid():N}.png");
        var run = GameProcess.Run(display, "--scene", PlaygroundScene.Name, "--frames", "60", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.DoesNotContain("Error:", run.LogText);
        var picture = Picture.Load(shot);
        var (r, g, b) = picture[chest.X, chest.Y];
        Assert.True(r > 150 && g < 110 && b < 110, $"the player's chest at {chest} is ({r}, {g}, {b}), not the red top of skin 0");
    }
}
