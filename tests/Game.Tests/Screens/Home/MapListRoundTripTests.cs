using Engine;
using Game.LevelFlow;
using Game.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>
/// The whole map list against the real level documents: the home screen lists every level of the level table with
/// its picture and progress, and every level the catalogue ships opens from its card through the loading screen and
/// comes back home the same way. Levels are found in the table, so a level that ships is tested without naming it.
/// </summary>
public class MapListRoundTripTests
{
    public static TheoryData<string> ShippedLevels => new(LevelTable.Levels.Where(r => r.Shipped).Select(r => r.Scene.ToString()));

    /// <summary>The best checkpoint each level is given, so each card shows its own progress.</summary>
    static int Best(SceneType scene) => (int)scene % 20;

    const int Last = 25;

    static ScreensHost Home()
    {
        // The map list's game, whose levels have a home button.
        var host = new ScreensHost(levels: true, withCatalogue: true, configure: options => options.AdConfig["IsMutilMode"] = true);
        foreach (var row in LevelTable.Levels)
        {
            PreferenceStore.Current.SetInt(KeyPref.CheckPointCurrentForScene(row.Scene), Best(row.Scene));
            PreferenceStore.Current.SetInt(KeyPref.CheckPointMaxForScene(row.Scene), Last);
        }
        host.Start("Home");
        Assert.True(host.RunUntil(() => host.Active == "Home" && Find.Component<ChooseGameManager>()?.Shown.Count > 0, 3f), $"the home screen did not open ({host.Active})");
        host.Host.Frames(2);
        return host;
    }

    [Fact]
    public void The_home_screen_lists_every_level_with_its_picture_and_its_progress_and_a_level_not_shipped_reads_coming_soon()
    {
        using var host = Home();
        var shown = Find.Component<ChooseGameManager>()!.Shown;

        Assert.Equal(LevelTable.Levels.Select(r => r.Scene).Order(), shown.Select(m => m.SceneType).Order());
        Assert.Equal(14, shown.Count);
        foreach (var card in shown)
        {
            var row = LevelTable.Row(card.SceneType)!;
            Assert.Equal(row.Shipped, card.IsBuilt);
            Assert.Equal(!row.Shipped, card._comingSoon!.ActiveSelf);
            Assert.Equal($"Progress: {100f * Best(row.Scene) / Last:0.00} %", card._txtProgress!.Text);
            if (row.Shipped) Assert.True(card._avatarImage!.Sprite != null && card._avatarImage.Sprite == MapPictures.Of(row.Picture), $"{row.Scene} shows no map picture");
        }
        Assert.True(host.Host.Runtime.Logs.Errors == 0, string.Join("\n", host.Host.Runtime.Logs.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message)));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_shipped_level_opens_from_its_card_through_the_loading_screen_and_its_home_button_brings_the_player_back(string scene)
    {
        using var host = Home();
        var card = Find.Component<ChooseGameManager>()!.Shown.Single(m => m.SceneType.ToString() == scene);

        card._buttonMap!.Clicked.Raise();
        Assert.True(host.RunUntil(() => host.Active == "SecondLoading", 1f), $"the card led to {host.Active}");
        Assert.True(host.RunUntil(() => host.Active == scene && GuiManager.Current != null, 8f), $"the loading screen led to {host.Active}");
        host.Host.Seconds(1f);
        GuiManager.Current!.GoHome();
        Assert.True(host.RunUntil(() => host.Active == "SecondLoading", 1f), $"the home button led to {host.Active}");
        // The home scene loads on another thread in real time: each frame is given a moment of it, as a real frame would be.
        Assert.True(host.RunUntil(() =>
        {
            Thread.Sleep(2);
            return host.Active == "Home" && Find.Component<ChooseGameManager>()?.Shown.Count > 0;
        }, 10f), $"the way home ended in {host.Active} at time scale {GameTime.TimeScale}, the bar at {SecondLoading.Instance?.Bar?.FillAmount}");
        Assert.Equal(0, host.Host.Runtime.Logs.Exceptions);
        Assert.DoesNotContain(host.Host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("scene", StringComparison.OrdinalIgnoreCase));
    }
}
