/*
 * Checks how the home screen's map list turns three comma-separated preference strings into cards,
 * and what opening a card leads to. Start writes the strings, builds one card for each scene in
 * ABC under an inactive root, then activates the root so that ChooseGameManager reads them. Tests
 * look at the manager's Shown copies and drive them through OpenMap or their buttons, stepping
 * frames until the scene changes. Each test owns the host that Start returns and must dispose it.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Screens;
using VellEngine;

namespace Game.Tests.Screens.Home;

/// <summary>The home screen's map list: the remote lists choose the buttons shown, their order, locks and badges.</summary>
public class MapListTests
{
    /// <summary>
    /// The lists in these tests are matched to this order by position: the first entry is for
    /// Tapes, the second for Squid and the third for School. Changing the order changes what the
    /// expected values mean.
    /// </summary>
    static readonly SceneType[] ABC = [SceneType.Tapes, SceneType.Squid, SceneType.School];

    /// <summary>
    /// Filled by the scene builder while the host starts, because the cards and the manager do not
    /// exist before then.
    /// </summary>
    sealed class Maps
    {
        public ChooseGameManager Manager = null!;
        public List<ButtonMap> Placed = new();
    }

    /// <summary>
    /// The builder passed to ScreensHost runs when the test scene loads, after the services are
    /// installed, so preferences can be set inside it. The before hook runs after the three lists
    /// and ahead of the cards, so saved progress is in place when the cards are built.
    /// </summary>
    static (ScreensHost Host, Maps Maps) Start(string buttons, string locks = "", string labels = "", Action? before = null, bool online = false, string? dataFolder = null, Action? tapes = null)
    {
        var maps = new Maps();
        var host = new ScreensHost(() =>
        {
            Pref.ListBtn = buttons;
            Pref.ListOpenMap = locks;
            Pref.ListLabel = labels;
            before?.Invoke();
            _ = SplashSceneManager.Instance;
            var catalogue = new SceneSO();
            var root = new SceneObject("Map list");
            // The root stays inactive until _btnParent is set; active from the start, the manager
            // could wake without a parent for its copies.
            root.SetActive(false);
            var canvas = root.AddComponent<Canvas>();
            foreach (var scene in ABC) maps.Placed.Add(MapCard.Build(canvas.Transform, LevelTable.Row(scene)!, catalogue));
            maps.Manager = root.AddComponent<ChooseGameManager>();
            maps.Manager._btnParent = canvas.Transform;
            root.SetActive(true);
        }, online, dataFolder: dataFolder, tapes: tapes).Start();
        host.Host.Frames(2);
        return (host, maps);
    }

    /// <summary>
    /// An entry is the rank of the map at that position, not a map number. With "3,1,2" Tapes ranks
    /// third, Squid first and School second, giving Squid, School, Tapes. A 0 or a missing entry
    /// hides the map, spaces are ignored, and an entry that is no number still shows its map, here
    /// ahead of rank 2.
    /// </summary>
    [Theory]
    [InlineData("3,1,2", new[] { SceneType.Squid, SceneType.School, SceneType.Tapes })]
    [InlineData("1,2", new[] { SceneType.Tapes, SceneType.Squid })]
    [InlineData("1,0,2", new[] { SceneType.Tapes, SceneType.School })]
    [InlineData("x, 3 ,2", new[] { SceneType.Tapes, SceneType.School, SceneType.Squid })]
    [InlineData("", new SceneType[0])]
    public void The_button_list_picks_and_orders_the_maps_shown(string buttons, SceneType[] shown)
    {
        var (host, maps) = Start(buttons);
        using var _ = host;
        Assert.Equal(shown, maps.Manager.Shown.Select(m => m.SceneType));
        // The placed cards serve as templates: the manager hides them and shows active copies, so
        // tests must read Shown rather than Placed.
        Assert.All(maps.Placed, placed => Assert.False(placed.Object.ActiveSelf));
        Assert.All(maps.Manager.Shown, copy => Assert.True(copy.Object.ActiveSelf));
    }

    /// <summary>
    /// In the lock list 1 means open and 0 means locked behind an advert. A label of 1 lights the
    /// first badge, 2 the second and 0 neither. School has no entry in either list and so falls
    /// back to open and plain.
    /// </summary>
    [Fact]
    public void Locks_and_badges_follow_their_lists_and_missing_entries_read_open_and_plain()
    {
        var (host, maps) = Start("1,2,3", locks: "1,0", labels: "1,2");
        using var _ = host;
        var shown = maps.Manager.Shown;
        Assert.Equal([false, true, false], shown.Select(m => m.RequiresAdUnlock));
        Assert.Equal([1, 2, 0], shown.Select(m => m._labelValue));
        Assert.Equal([true, false], shown[0]._labels.Select(l => l!.ActiveSelf));
        Assert.Equal([false, true], shown[1]._labels.Select(l => l!.ActiveSelf));
        Assert.Equal([false, false], shown[2]._labels.Select(l => l!.ActiveSelf));
    }

    /// <summary>
    /// 3 of 7 gives 42.857, shown as 42.86. The other rows hold the edges: 0 of 0 reads zero
    /// instead of dividing by zero, 9 of 7 is capped at 100, and a completed map reads 100 even at
    /// 2 of 7.
    /// </summary>
    [Theory]
    [InlineData(3, 7, false, "Progress: 42.86 %", 0.4286f)]
    [InlineData(0, 0, false, "Progress: 0.00 %", 0f)]
    [InlineData(9, 7, false, "Progress: 100.00 %", 1f)]
    [InlineData(2, 7, true, "Progress: 100.00 %", 1f)]
    public void Progress_is_the_best_checkpoint_over_the_last_whatever_the_machines_language(int best, int last, bool completed, string text, float fill)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so the expected point shows that the text is
        // formatted independently of the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var (host, maps) = Start("1", before: () =>
            {
                PreferenceStore.Current.SetInt(KeyPref.CheckPointCurrentForScene(SceneType.Tapes), best);
                PreferenceStore.Current.SetInt(KeyPref.CheckPointMaxForScene(SceneType.Tapes), last);
                PrefsExtension.SetBool(KeyPref.MapCompletedForScene(SceneType.Tapes), completed);
            });
            using var _ = host;
            var tapes = maps.Manager.Shown[0];
            Assert.Equal(text, tapes._txtProgress!.Text);
            Assert.Equal(fill, tapes._fill!.FillAmount, 3);
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when an assertion
            // fails, or later tests could inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_map_not_built_yet_reads_coming_soon_and_opening_it_leaves_the_player_home_with_a_message()
    {
        var (host, maps) = Start("1,2");
        using var _ = host;
        var squid = maps.Manager.Shown[1];
        Assert.False(squid.IsBuilt);
        Assert.True(squid._comingSoon!.ActiveSelf);
        Assert.False(squid._lockParent!.ActiveSelf);
        Assert.False(squid._buttonMap!.Interactable);
        // Called directly because the button is not interactable; the refusal has to come from
        // OpenMap itself.
        squid.OpenMap();
        host.Host.Frames(2);
        Assert.Equal(ScreensHost.TestScene, host.Active);
        Assert.Equal("Squid is coming soon.", HomeNotice.Current.Take());
        var tapes = maps.Manager.Shown[0];
        Assert.True(tapes._buttonMap!.Interactable);
        Assert.False(tapes._comingSoon!.ActiveSelf);
    }

    [Fact]
    public void An_open_map_goes_through_the_loading_screen_to_its_level()
    {
        var (host, maps) = Start("1");
        using var _ = host;
        maps.Manager.Shown[0].OpenMap();
        host.Host.Frames(1);
        Assert.Equal("SecondLoading", host.Active);
        Assert.Equal(SceneType.Tapes, SplashSceneManager.Current!.CurrentScene);
        Assert.True(host.RunUntil(() => host.Active == "Tapes", 3f));
    }

    [Fact]
    public void A_map_whose_scene_fails_to_load_brings_the_player_back_home_with_a_message()
    {
        // The exception is thrown while the level scene is being built, after the loading screen
        // has taken over, so the player has to be brought back from there.
        var (host, maps) = Start("1", tapes: () => throw new InvalidDataException("the course is damaged"));
        using var _ = host;
        maps.Manager.Shown[0].OpenMap();
        Assert.True(host.RunUntil(() => host.Active == "Home", 4f));
        Assert.StartsWith("Tapes could not be opened: the scene 'Tapes' failed to build: the course is damaged", HomeNotice.Current.Take());
    }

    [Fact]
    public void A_locked_map_opens_for_good_after_a_watched_advert_and_stays_open_offline()
    {
        // ScreensHost deletes only a data folder it made itself. This one is passed in, so it
        // outlives the first host and is deleted at the end of the test.
        string data = Game.Tests.Services.FrontsFixture.NewFolder();
        var (host, maps) = Start("1", locks: "0", online: true, dataFolder: data);
        using (host)
        {
            Assert.True(host.RunUntil(() => Game.Services.AdsUtil.Instance.IsInitSDKEvent, 10f));
            host.Host.Seconds(2f);
            var tapes = maps.Manager.Shown[0];
            Assert.True(tapes._lockParent!.ActiveSelf);
            // Opening a locked map must leave the scene unchanged; the unlock button is what
            // starts the advert.
            tapes.OpenMap();
            host.Host.Frames(2);
            Assert.Equal(ScreensHost.TestScene, host.Active);
            tapes._buttonUnlock!.Clicked.Raise();
            host.Host.Seconds(6f);
            host.Hub.Ads.Close();
            host.Host.Frames(3);
            Assert.True(Pref.IsMapModeUnlocked(SceneType.Tapes));
            Assert.True(host.RunUntil(() => host.Active == "Tapes", 3f));
        }
        // The same lock list is used again, offline, so the map can be open only through the
        // unlock saved in the shared folder. The first host is already disposed by now.
        var (again, reopened) = Start("1", locks: "0", dataFolder: data);
        using (again)
        {
            Assert.True(reopened.Manager.Shown[0].IsUnlocked());
            Assert.False(reopened.Manager.Shown[0]._lockParent!.ActiveSelf);
        }
        Game.Tests.Services.FrontsFixture.Delete(data);
    }
}
