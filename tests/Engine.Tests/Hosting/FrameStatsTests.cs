/*
 * Checks frame statistics in two ways: on a bare FrameStats fed with made-up times, whose median
 * can be worked out by hand, and through a headless host that fills its own Stats as it runs
 * frames.
 */
using Engine;

namespace Engine.Tests.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void AShortRunIsSummarisedFromEverySteadyFrame()
    {
        var stats = new FrameStats();
        // The 270 frames after the slow ones hold 0 to 9 27 times each, so the median lies between
        // 4 and 5; counting the thirty 1000s as well would make it 5.
        for (int frame = 0; frame < 300; frame++) stats.Record(frame < 30 ? 1000 : frame % 10, 0, 0);

        Assert.Equal(4.5, stats.SimMedian);
    }

    [Fact]
    public void AnHourLongRunKeepsABoundedSampleThatStillGivesTheMedian()
    {
        var stats = new FrameStats();
        // Read after the constructor, so only what Record itself allocates is counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60 * 3600; frame++) stats.Record(frame < 60 ? 1000 : frame % 100, 1, frame % 2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(60 * 3600, stats.Frames);
        Assert.InRange(stats.SimMedian, 47, 52);
        Assert.Equal(1, stats.DrawMedian);
    }

    [Fact]
    public void AHostAskedNotToRecordKeepsNoFrames()
    {
        using var host = new HeadlessHost(new HostOptions { RecordFrameStats = false });
        host.Frames(10);

        Assert.Equal(0, host.Stats.Frames);
    }

    /// <summary>Sleeps in its start-up call and in every frame after it.</summary>
    sealed class SlowStarter : Behaviour
    {
        protected override void OnBegin() => Thread.Sleep(40);
        /// <summary>
        /// Skips frame 1, whose cost is the sleep in OnBegin; each later frame sleeps too, so
        /// counting one would raise LoadMs by at least 40.
        /// </summary>
        protected override void OnFrame() { if (Runtime.Current.Time.FrameCount > 1) Thread.Sleep(40); }
    }

    [Fact]
    public void The_load_time_counts_the_first_frame_and_no_later_one()
    {
        using var host = TestScenes.Start(_ => new SceneObject("Starter").AddComponent<SlowStarter>());
        double switchOnly = host.Stats.LoadMs;

        host.Frames(1);
        double withFirstFrame = host.Stats.LoadMs;
        host.Frames(2);

        Assert.True(withFirstFrame >= switchOnly + 40, $"the first frame's start-up was not counted: {switchOnly} then {withFirstFrame} ms");
        Assert.Equal(withFirstFrame, host.Stats.LoadMs);
    }
}
