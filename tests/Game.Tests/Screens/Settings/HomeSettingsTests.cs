/*
 * Walks from the home screen to the settings and back with key presses, reading the focus
 * navigator to see where each press led. HomeWithoutPopups starts the scene and presses Escape
 * once, so the arrows begin on the home screen itself.
 */
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Settings;
using Game.Tests.Screens.Home;

namespace Game.Tests.Screens.Settings;

/// <summary>The settings screen from the home screen, worked with the keyboard alone.</summary>
public class HomeSettingsTests
{
    static ScreensHost HomeWithoutPopups()
    {
        var host = new ScreensHost(withCatalogue: true).Start("Home");
        host.Host.Frames(3);
        host.Host.Press(host.Input, Key.Escape);
        return host;
    }

    [Fact]
    public void Arrows_reach_the_gear_enter_opens_the_settings_and_escape_goes_back_home()
    {
        using var host = HomeWithoutPopups();
        var focus = host.Host.Runtime.System<FocusNavigator>();
        var gear = Find.Components<Button>().First(b => b.Object.Name == "Settings button");
        var settings = Find.Component<SettingsMenu>(includeInactive: true)!;
        host.Host.Press(host.Input, Key.Down);
        // Goes up while the focused control's top edge is below the gear's bottom edge, then left
        // along the row. Eight presses is the limit, so a gear that cannot be reached fails the
        // next assertion instead of looping forever.
        for (int i = 0; i < 8 && focus.Focused != gear; i++) host.Host.Press(host.Input, focus.Focused!.Rect.ScreenRect.Top < gear.Rect.ScreenRect.Bottom ? Key.Up : Key.Left);
        Assert.Same(gear, focus.Focused);
        host.Host.Press(host.Input, Key.Enter);
        Assert.True(settings.Object.ActiveInHierarchy);
        // Focus may still be empty right after opening; the scope's first control is then the one
        // that must be the window mode.
        Assert.Same(settings._windowMode, focus.Focused ?? settings.Object.GetComponent<FocusScope>()!.First);
        host.Host.Press(host.Input, Key.Escape);
        Assert.False(settings.Object.ActiveInHierarchy);
        Assert.Equal(0, host.Host.Runtime.Logs.Errors);
    }
}
