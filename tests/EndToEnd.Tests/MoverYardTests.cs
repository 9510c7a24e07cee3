using System.Numerics;
using CheckpointDash.DevScenes.MoverYard;
using EndToEnd.Tests.Harness;
using Engine;
using Game.Mechanics;

namespace EndToEnd.Tests;

/// <summary>The mover yard in a real window, on a fixed clock so the movers stand where the headless host puts them.</summary>
public class MoverYardTests
{
    const int Frames = 90;

    /// <summary>Where the shuttle's deck and the ping-pong's deck show on the screen after the frames, found on the headless host.</summary>
    static ((int X, int Y) Shuttle, (int X, int Y) PingPong) DeckPixels()
    {
        using var probe = SceneProbe.Start(MoverYardScene.Name);
        probe.Host.Frames(Frames);
        var top = new Vector3(0f, 0.2f, 0f);
        return (probe.Pixel(Find.Component<MovingAB>()!.Transform.Position + top), probe.Pixel(Find.Component<MovePosTween>()!.Transform.Position + top));
    }

    [Fact]
    public void The_rideable_decks_show_yellow_where_their_movers_have_taken_them()
    {
        var (shuttle, pingPong) = DeckPixels();
        using var display = VirtualDisplay.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"cd-moveryard-{Guid.NewGuid():N}.png");
        var run = GameProcess.Run(display, "--scene", MoverYardScene.Name, "--fixed-step", "0.0166667", "--frames", Frames.ToString(), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        Assert.DoesNotContain("Error:", run.LogText);
        var picture = Picture.Load(shot);
        foreach (var (name, (x, y)) in new[] { ("shuttle", shuttle), ("ping-pong", pingPong) })
        {
            var (r, g, b) = picture[x, y];
            Assert.True(r > 170 && g > 120 && b < 110, $"the {name} deck at ({x}, {y}) is ({r}, {g}, {b}), not yellow");
        }
    }
}
