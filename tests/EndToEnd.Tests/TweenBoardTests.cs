/*
 * Runs the tween board on a headless host and looks at it twice, early to compare the easings
 * while the markers are apart, and later to see that the looping parts are still going.
 */
using CheckpointDash.DevScenes;
using Engine;

namespace EndToEnd.Tests;

/// <summary>The tween board on the headless host: its markers keep their easings apart and its timeline file plays.</summary>
public class TweenBoardTests
{
    [Fact]
    public void The_board_runs_its_easings_loops_sequence_and_timeline_without_a_logged_problem()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        Assert.True(host.LoadFirstScene("TweenBoard"));

        host.Seconds(0.5f);
        float X(string marker) => Find.Named($"{marker} marker")!.Transform.Position.X;
        // Halfway through a tween, quadratic in has covered 0.25 of the way, linear 0.5 and
        // quadratic out 0.75.
        Assert.True(X("QuadIn") < X("Linear") && X("Linear") < X("QuadOut"), "in, linear and out markers should run in that order");
        var timeline = Find.Component<TimelinePlayer>()!;
        Assert.True(timeline.IsPlaying);
        Assert.Equal(8f, timeline.Duration);

        host.Seconds(10f);
        // By now 10.5 seconds have passed, more than the timeline's 8, so it must have repeated.
        Assert.True(timeline.IsPlaying);
        Assert.True(host.Runtime.System<TweenSystem>().RunningCount > 30);
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level != LogLevel.Info);
    }
}
