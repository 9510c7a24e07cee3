/*
 * Checks the timing of the loading screens and of the wait they make for the accessory catalogue.
 * The screens are driven in game time by a ScreensHost, whose callback prepares the scene before
 * the host starts. CatalogueWait is tested by itself with conditions built from the game clock,
 * and a small Waiter behaviour runs its routine. Actual scene loads go on in real time, so the
 * test that waits for one sleeps a little in each frame.
 */
using Engine;
using Game.LevelFlow;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The loading screen between home and a map, and the loading screens' wait for the accessory catalogue.</summary>
public class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_fills_to_eight_tenths_in_its_duration_then_to_the_end_in_a_second_and_loads_the_map()
    {
        using var host = new ScreensHost(() =>
        {
            SplashSceneManager.Instance.CurrentScene = SceneType.Home;
        }).Start();
        host.Host.Frames(1);
        var switcher = SplashSceneManager.Current!;
        switcher.LoadSence(SceneType.SecondLoading);
        // Set after the loading screen has been requested: this names the map that it opens when
        // it is done.
        switcher.CurrentScene = SceneType.Tapes;
        host.Host.Frames(1);
        var loading = SecondLoading.Instance!;
        Assert.Equal("SecondLoading", host.Active);
        host.Host.Seconds(0.5f);
        Assert.InRange(loading.Bar!.FillAmount, 0.2f, 0.78f);
        // Just over one second has passed in all, so the first stage is complete and the second,
        // slower one has barely begun.
        host.Host.Seconds(0.52f);
        Assert.InRange(loading.Bar.FillAmount, 0.8f, 0.82f);
        Assert.True(loading.IsChangeScene);
        // At about 1.92 s the second stage is still short of its end; the map must then appear
        // within the next 0.2 s.
        host.Host.Seconds(0.9f);
        Assert.Equal("SecondLoading", host.Active);
        Assert.True(host.RunUntil(() => host.Active == "Tapes", 0.2f));
    }

    [Theory]
    [InlineData(0.5f, 1.5f, 5f, true, 1.5f)]    // the lists fill 1.5 s in
    [InlineData(0f, 100f, 5f, false, 5f)]      // the lists never fill: the time-out
    [InlineData(100f, 100f, 5f, false, 5f)]    // the manager never comes: the same time-out, not a hang
    public void The_catalogue_wait_ends_when_the_lists_fill_or_at_its_time_out(float managerAt, float listsAt, float timeout, bool loaded, float endsAt)
    {
        using var host = new ScreensHost().Start();
        double start = GameTime.Time;
        // Both conditions are plain functions of elapsed game time, so no real manager or lists
        // are needed.
        var wait = new CatalogueWait(timeout, () => GameTime.Time - start >= managerAt, () => GameTime.Time - start >= listsAt);
        bool done = false;
        double ended = 0;
        var holder = new SceneObject("Waiter").AddComponent<Waiter>();
        holder.Run(wait, () => { done = true; ended = GameTime.Time - start; });
        Assert.True(host.RunUntil(() => done, timeout + 1f));
        Assert.Equal(loaded, wait.IsLoaded);
        Assert.InRange(ended, endsAt - 0.05, endsAt + 0.05);
        // Only a wait that loaded has to end at 1; after a time-out the range check below is the
        // one that counts.
        Assert.Equal(loaded ? 1f : wait.Progress, wait.Progress);
        Assert.InRange(wait.Progress, 0f, 1f);
    }

    /// <summary>
    /// A routine needs a behaviour to run on. This one runs the wait to its end and then calls
    /// back, which is when the test takes the time.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public void Run(CatalogueWait wait, Action done) => StartRoutine(Then(wait, done));

        static System.Collections.IEnumerator Then(CatalogueWait wait, Action done)
        {
            yield return wait.Run();
            done();
        }
    }

    [Fact]
    public void A_general_loading_screen_holds_a_quick_scene_back_until_its_least_time_and_builds_its_own_interface()
    {
        LoadingTest loading = null!;
        using var host = new ScreensHost(() =>
        {
            var obj = new SceneObject("Loader");
            // Kept inactive until the scene name and times are set, so the loader starts with
            // these values.
            obj.SetActive(false);
            loading = obj.AddComponent<LoadingTest>();
            loading.sceneName = "Tapes";
            loading.dataLoadTimeout = 0.5f;
            loading.minLoadingTime = 1f;
            obj.SetActive(true);
        }).Start();
        // The operation exists only once the catalogue wait is over, so this marks the start of
        // the scene load proper.
        Assert.True(host.RunUntil(() => loading.LoadingOperation != null, 2f));
        Assert.Equal("Loading scene...", loading.statusText!.Text);
        double loadStart = GameTime.Time;
        // The scene loads on another thread in real time: each frame is given a moment of it, as a real frame would be.
        Assert.True(host.RunUntil(() =>
        {
            Thread.Sleep(2);
            if (host.Active != "Tapes") Assert.InRange(loading.LoadingProgress, 0f, 1f);
            return host.Active == "Tapes";
        }, 10f));
        Assert.True(GameTime.Time - loadStart >= 1.0, $"the scene came in {GameTime.Time - loadStart:0.00} s after its load began, before the least time");
        // Two more frames let the loader hide its panel and remove itself after the new scene is
        // active.
        host.Host.Frames(2);
        Assert.False(loading.loadingPanel!.ActiveSelf);
        Assert.False(loading.IsAlive);
        Assert.True(host.Host.Runtime.Logs.Contains(LogLevel.Error, "Data loading timeout! Loading scene anyway..."));
    }

    /// <summary>
    /// 12.5 goes down to 12 and 37.5 up to 38, since a half goes to the even number; 99.4 stays at
    /// 99, so 100% is not shown early.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.994f, "99%")]
    [InlineData(1f, "100%")]
    public void The_percentage_rounds_halves_to_the_even_neighbour(float progress, string shown) =>
        Assert.Equal(shown, LoadingPercent.Of(progress));
}
