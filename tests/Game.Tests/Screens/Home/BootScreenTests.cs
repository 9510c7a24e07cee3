/*
 * Runs the boot scene from its first frame until the home screen is active and checks how long
 * each stage takes. Boot steps the host frame by frame and records the bar, the text and the
 * moments of finishing and arriving in a Run, which the tests then examine. Loading happens on
 * other threads in real time, so Boot sleeps briefly before each step to let it progress. The
 * tests differ in whether a catalogue is present and in whether the advert event is sent.
 */
using Engine;
using Game.Screens;
using Game.Services;

namespace Game.Tests.Screens.Home;

/// <summary>The boot screen: its capped bar, the wait for the catalogue and the start-up advert, the way home.</summary>
public class BootScreenTests
{
    /// <summary>
    /// FinishedAt and HomeAt are in game seconds and stay at -1 if the moment never came. Bars has
    /// one entry for each frame before the home screen.
    /// </summary>
    sealed record Run(List<(double Time, float Bar)> Bars, double FinishedAt, double HomeAt, bool DataLoaded, string Percent);

    static Run Boot(ScreensHost host, Action<double>? eachFrame = null)
    {
        host.Start(BootScene.Name);
        var loader = Find.Component<FirstSceneLoad>()!;
        var bars = new List<(double, float)>();
        double finished = -1, home = -1;
        bool dataLoaded = false;
        string percent = "";
        // The limit is 1200 frames, 20 seconds at 60 frames a second, so a boot that never gets
        // home ends the loop.
        for (int frame = 0; frame < 60 * 20 && home < 0; frame++)
        {
            LetLoadsFinish();
            host.Host.Step();
            eachFrame?.Invoke(GameTime.Time);
            // Checked before the loader is read: once home is active, the values kept are those of
            // the boot screen's last frame.
            if (host.Active == "Home")
            {
                home = GameTime.Time;
                break;
            }
            bars.Add((GameTime.Time, loader.Bar!.FillAmount));
            percent = loader.ProgressText!.Text;
            dataLoaded = loader.DataLoaded;
            if (finished < 0 && loader.IsFinished) finished = GameTime.Time;
        }
        return new Run(bars, finished, home, dataLoaded, percent);
    }

    // The catalogue's files and the home scene load on other threads in real time while a headless frame takes no
    // time at all: while the catalogue loads, each frame takes as long as a real one, and every frame a moment more.
    static void LetLoadsFinish() =>
        Thread.Sleep(VellEngine.SingleInstanceSlot<AccessorySystem.AccessoryManager>.Current.Instance is { IsStartUpDone: false } ? 17 : 2);

    [Fact]
    public void Offline_with_no_advert_the_bar_creeps_to_99_and_the_home_screen_opens_shortly_after_eight_seconds()
    {
        using var host = new ScreensHost(withCatalogue: true);
        var run = Boot(host);
        Assert.True(run.DataLoaded, "the base catalogue fills the lists offline");
        Assert.InRange(run.FinishedAt, FirstSceneLoad.NoAdvertWait, FirstSceneLoad.NoAdvertWait + 0.2);
        Assert.InRange(run.HomeAt, run.FinishedAt + 0.25, run.FinishedAt + 0.6);
        Assert.Equal("100%", run.Percent);
        var beforeFinish = run.Bars.Where(b => b.Time < run.FinishedAt).ToList();
        Assert.All(beforeFinish, b => Assert.InRange(b.Bar, 0f, 0.99f));
        // Compares neighbouring frames: at 0.3 per second the bar may move 0.005 in a frame of
        // 1/60 s. The small extra allows for rounding.
        for (int i = 1; i < beforeFinish.Count; i++)
        {
            double rate = Math.Abs(beforeFinish[i].Bar - beforeFinish[i - 1].Bar) / (beforeFinish[i].Time - beforeFinish[i - 1].Time);
            Assert.True(rate <= 0.3 + 1e-3, $"the bar moved at {rate:0.000} per second");
        }
    }

    [Fact]
    public void A_start_up_advert_that_closes_early_lets_the_home_screen_in_as_soon_as_the_bar_is_full()
    {
        using var host = new ScreensHost(withCatalogue: true);
        bool sent = false;
        var run = Boot(host, time =>
        {
            // The callback runs on each frame, so the flag makes sure that the event is sent just
            // once, one second in.
            if (sent || time < 1.0) return;
            sent = true;
            AdsAppOpenFirstEvent.Trigger();
        });
        double full = run.Bars.First(b => b.Bar >= 0.99f).Time;
        Assert.True(run.FinishedAt < FirstSceneLoad.NoAdvertWait, $"finished at {run.FinishedAt:0.00} s");
        // Finishing may trail the full bar by two frames; the extra half frame absorbs rounding of
        // the times.
        Assert.InRange(run.FinishedAt - full, 0.0, 2.5 / 60.0);
        Assert.True(run.HomeAt > run.FinishedAt);
    }

    [Fact]
    public void Without_a_catalogue_the_boot_screen_gives_up_waiting_and_still_goes_home()
    {
        using var host = new ScreensHost(withCatalogue: false);
        var run = Boot(host);
        Assert.False(run.DataLoaded);
        // HomeAt starts at -1, so a positive value means that the home screen was reached within
        // the loop's limit.
        Assert.True(run.HomeAt > 0, "the boot screen never let the home screen in");
    }
}
