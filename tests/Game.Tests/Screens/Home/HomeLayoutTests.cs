/*
 * Opens the home screen once for each window shape, audits the interface's layout for overlaps and
 * misfits, and checks that the map list is complete and no error was logged.
 */
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Tests.Screens;

namespace Game.Tests.Screens.Home;

/// <summary>The home screen at every window shape: nothing overlaps, every text fits its box, nothing is logged.</summary>
public class HomeLayoutTests
{
    [Theory]
    [MemberData(nameof(LevelInterfaceTests.WindowShapes), MemberType = typeof(LevelInterfaceTests))]
    public void The_home_screen_keeps_its_parts_apart_and_inside_the_window(int width, int height)
    {
        using var host = new ScreensHost(withCatalogue: true, width: width, height: height).Start("Home");
        host.Host.Frames(3);
        // The notice is hidden first, so that the audit judges the home screen's own parts.
        Find.Components<FocusScope>(includeInactive: true).First(s => s.Object.Name == "No connection").Object.SetActive(false);
        var ui = host.Host.Runtime.System<UiSystem>();
        // Laid out again by hand, because no frame runs between hiding the notice and measuring.
        ui.Layout();
        var problems = ui.Canvases.SelectMany(c => UiAudit.Check(c, ui.Theme)).Concat(UiAudit.OverlappingButtons(ui.Canvases)).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        var maps = Find.Component<ChooseGameManager>()!;
        Assert.Equal(Game.LevelFlow.LevelTable.Levels.Count(), maps.Shown.Count);
        Assert.Equal(0, host.Host.Runtime.Logs.Errors);
    }
}
