using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;
using Game.Tests.DevScenes;
using InterfaceAuthor;

namespace Game.Tests.Screens;

/// <summary>
/// The in-level interface template: the committed file is what its authoring tool writes, and at every window
/// shape each screen of it (the play screen with the touch controls, and each popup alone) keeps its pieces inside
/// the window, its texts inside their boxes and no two of its buttons on top of each other.
/// </summary>
public class LevelInterfaceTests
{
    [Fact]
    public void The_committed_template_is_what_the_authoring_tool_writes()
    {
        var path = Path.Combine(ContentPaths.Root, "templates", "LevelInterface.json");
        Assert.True(File.ReadAllText(path).ReplaceLineEndings() == InterfaceDocument.Write().ReplaceLineEndings(),
            "content/templates/LevelInterface.json is out of date: run dotnet run --project tools/InterfaceAuthor");
    }

    public static TheoryData<int, int> WindowShapes => new()
    {
        { 1920, 1080 }, { 1280, 720 },
        { 1440, 1080 }, { 1024, 768 },
        { 2520, 1080 }, { 3440, 1440 },
    };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_play_screen_keeps_its_buttons_apart_and_inside_the_window(int width, int height)
    {
        using var yard = new LoopYardHost(width, height, () => Pref.AlwaysShowTouchControls = true);
        yard.Host.Frames(5);
        AssertSound(yard, "the play screen");
        var controls = Find.Component<TouchControls>()!.Root!.Transform;
        controls.Find("Jetpack buttons")!.Object.SetActive(true);
        controls.Find("Jump")!.Object.SetActive(false);
        yard.Ui.Layout();
        AssertSound(yard, "the play screen during a jetpack flight");
        yard.AssertQuietLog();
    }

    /// <summary>Each popup, opened the way the game opens it, with the seconds its opening animation takes.</summary>
    public static TheoryData<string> Screens => new() { "revive", "skip", "checkpoint offer", "checkpoint saved", "rating", "pause", "settings", "restart", "jetpack", "no connection", "skin offer", "end" };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void Every_popup_fits_the_window_with_its_texts_in_their_boxes(int width, int height)
    {
        using var yard = new LoopYardHost(width, height);
        foreach (var screen in Screens)
        {
            var popup = Open(yard, screen);
            yard.Host.Seconds(screen == "end" ? 2.5f : 1.6f);
            Assert.True(popup.ActiveInHierarchy, $"{screen} closed before it was checked");
            AssertSound(yard, screen);
            popup.SetActive(false);
            yard.Pause.Close();
            yard.Host.Frames(1);
        }
    }

    static SceneObject Open(LoopYardHost yard, string screen)
    {
        var gui = yard.Gui;
        switch (screen)
        {
            case "revive": gui.ShowReviveGUI(); return gui._reviveGUI!;
            case "skip": gui.ShowTeleportGUI(); return gui._teleportGUI!;
            case "checkpoint offer" or "checkpoint saved":
                gui.ShowCheckPointGUI(true);
                var offer = gui._checkPointGUI!.GetComponent<CheckPointGUI>()!;
                offer._shop!.SetActive(screen == "checkpoint offer");
                offer._base!.SetActive(screen == "checkpoint saved");
                offer._char2!.Object.SetActive(true);
                return gui._checkPointGUI;
            case "rating": gui.ShowRatingGUI(); return gui._ratingGUI!;
            case "pause": yard.Pause.Open(); return yard.Pause._settingsGUI!;
            case "settings": yard.Pause.Open(); yard.Pause.OpenSettings(); return yard.Pause._settingsScreen!.Object;
            case "restart": yard.Pause.Open(); yard.Pause.AskRestart(); return yard.Pause._restartConfirm!;
            case "jetpack": gui._jetpackGUI!.SetActive(true); return gui._jetpackGUI;
            case "no connection": gui.ShowWifiSetting(); return gui._wifiSetting!;
            case "skin offer": gui.ShowShopWalkGUI(2); return gui._shopWalkGUI!.Object;
            default: gui.ShowEndGUI(); return gui._endGUI!;
        }
    }

    static void AssertSound(LoopYardHost yard, string screen)
    {
        var ui = yard.Ui;
        ui.Layout();
        var problems = ui.Canvases.SelectMany(c => UiAudit.Check(c, ui.Theme)).Concat(UiAudit.OverlappingButtons(TopCanvases(ui))).ToList();
        Assert.True(problems.Count == 0, $"{screen}:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    /// <summary>The canvases a press can reach: while a popup is open, only the popup canvas, which covers the rest.</summary>
    static IEnumerable<Canvas> TopCanvases(UiSystem ui)
    {
        var popups = ui.Canvases.FirstOrDefault(c => c.Object.Name == "Popup canvas");
        bool popupOpen = popups != null && popups.Transform.Children.Any(c => c.Object.ActiveSelf);
        return popupOpen ? [popups!] : ui.Canvases;
    }
}
