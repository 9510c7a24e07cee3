using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The popups around play rather than of it: the pause menu (music and sound switches, resume, settings, restart,
/// home, quit), the questions Restart and Home ask, the jetpack offer, and the prompt that asks for a connection
/// before an advert can be watched.
/// </summary>
internal static class SystemPopups
{
    const float SwitchSize = 176f;

    const float SwitchesWidth = 500f, MenuButtonWidth = 520f, MenuButtonHeight = 88f;

    /// <summary>
    /// The pause menu: the music and sound switches on the left, and on the right a column of Resume, Settings,
    /// Restart, Home and Quit to desktop.
    /// </summary>
    public static PausePopup Pause(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Pause menu", "Paused", new Vector2(1200f, 760f));
        var switches = UiKit.Node(popup.Body.Transform, "Switches");
        switches.Place(new Vector2(0f, 0.5f), new Vector2(0f, 60f), new Vector2(SwitchesWidth, SwitchSize + 70f), new Vector2(0f, 0.5f));
        var layout = switches.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = Pieces.Theme.Spacing;
        layout.AlignX = HorizontalAlign.Center;
        layout.AlignY = VerticalAlign.Middle;
        var music = SoundSwitch(switches, "Music", UiSprites.Music);
        var sound = SoundSwitch(switches, "Sound", UiSprites.Sound);
        var paused = Pieces.BodyText(popup.Body, "The game is paused.", 0f, 80f);
        paused.Color = Pieces.Theme.TextMuted;
        paused.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, -SwitchSize / 2f - 40f), new Vector2(SwitchesWidth, 80f), new Vector2(0f, 0.5f));
        Game.Screens.Prompts.Bar(popup.Body.Transform, Game.Screens.Prompts.MenuPrompts)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(SwitchesWidth, 64f), Vector2.Zero);
        var column = UiKit.Node(popup.Body.Transform, "Menu");
        column.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(MenuButtonWidth, 5f * MenuButtonHeight + 4f * Pieces.Theme.Spacing), new Vector2(1f, 0.5f));
        var buttons = column.Object.AddComponent<VerticalLayout>();
        buttons.Spacing = Pieces.Theme.Spacing;
        buttons.StretchAcross = true;
        var resume = MenuButton(column, "Resume", ButtonStyle.Primary, UiSprites.Play);
        var settings = MenuButton(column, "Settings", ButtonStyle.Secondary, UiSprites.Settings);
        var restart = MenuButton(column, "Restart", ButtonStyle.Danger, UiSprites.Refresh);
        var home = MenuButton(column, "Home", ButtonStyle.Neutral, UiSprites.Home);
        var quit = MenuButton(column, "Quit to desktop", ButtonStyle.Neutral, UiSprites.Close);
        return new PausePopup(popup, music, sound, resume, settings, restart, home, quit);
    }

    static Button MenuButton(AnchoredRect column, string text, ButtonStyle style, string icon)
    {
        var button = UiKit.Button(column.Transform, text, style, icon);
        button.Rect.Size = new Vector2(MenuButtonWidth, MenuButtonHeight);
        return button;
    }

    /// <summary>Restart asks first: the run starts again from the first checkpoint.</summary>
    public static ConfirmPopup RestartConfirm(Transform parent) => Confirm(parent, "Restart confirmation popup", "Restart?", UiSprites.Refresh,
        "The level starts again from the first checkpoint, and the clock from zero.", "Restart");

    /// <summary>A question with an icon over it, a red yes and a "Keep playing".</summary>
    static ConfirmPopup Confirm(Transform parent, string name, string title, string icon, string question, string yes)
    {
        var popup = Pieces.Popup(parent, name, title, new Vector2(1040f, 680f));
        Pieces.TopIcon(popup.Body, icon, 170f, Pieces.Theme.Secondary.Face);
        Pieces.BodyText(popup.Body, question, 200f, 190f);
        var row = Pieces.ButtonRow(popup.Body);
        var confirm = Pieces.SizedButton(row, yes, ButtonStyle.Danger, 400f, UiSprites.Refresh);
        var cancel = Pieces.SizedButton(row, "Keep playing", ButtonStyle.Neutral, 420f);
        return new ConfirmPopup(popup, confirm, cancel);
    }

    /// <summary>
    /// A square switch whose whole picture changes between on and off, its icon as the first child, with a caption
    /// under it.
    /// </summary>
    static SoundSwitch SoundSwitch(AnchoredRect row, string caption, string icon)
    {
        var cell = UiKit.Node(row.Transform, caption);
        cell.Size = new Vector2(SwitchSize + 60f, SwitchSize + 70f);
        var face = UiKit.Image(cell.Transform, "Button", Color.White, Pieces.Theme.Atlas?.Find(UiSprites.SwitchOn));
        face.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(SwitchSize, SwitchSize));
        var glyph = UiKit.Icon(face.Transform, icon, 96f, Color.White);
        glyph.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(96f, 96f));
        var button = face.Object.AddComponent<Button>();
        button.Target = face;
        var label = UiKit.Text(cell.Transform, caption, Pieces.Theme.BodySize, Pieces.Theme.Text, bold: true, name: "Caption");
        Pieces.BottomBand(label.Rect, 60f);
        return new SoundSwitch(face, button);
    }

    public static OfferPopup Jetpack(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Jetpack popup", "Jetpack!", new Vector2(980f, 680f));
        Pieces.TopIcon(popup.Body, UiSprites.Jetpack, 190f, Pieces.Theme.Secondary.Face);
        Pieces.BodyText(popup.Body, "Fly over the next part with a jetpack.", 230f, 150f);
        var get = Pieces.SizedButton(Pieces.ButtonRow(popup.Body), "Get it", ButtonStyle.Accent, 420f, UiSprites.Video);
        return new OfferPopup(popup, get);
    }

    /// <summary>Home asks first while it can only start the level over: there is no home screen yet.</summary>
    public static ConfirmPopup HomeConfirm(Transform parent) => Confirm(parent, "Home confirmation popup", "Start over?", UiSprites.Home,
        "There is no home screen yet: Home starts this level again from the first checkpoint.", "Start over");

    public static OfferPopup NoConnection(Transform parent)
    {
        var popup = Pieces.Popup(parent, "No connection prompt", "No connection", new Vector2(980f, 680f));
        Pieces.TopIcon(popup.Body, UiSprites.Wifi, 180f, Pieces.Theme.TextMuted);
        Pieces.BodyText(popup.Body, "Adverts need the internet. Turn on Wi-Fi or mobile data and try again.", 220f, 170f);
        var open = Pieces.SizedButton(Pieces.ButtonRow(popup.Body), "Open settings", ButtonStyle.Secondary, 480f, UiSprites.Settings);
        return new OfferPopup(popup, open);
    }
}

internal sealed record SoundSwitch(UiImage Face, Button Button);

internal sealed record PausePopup(ThemedPopup Popup, SoundSwitch Music, SoundSwitch Sound, Button Resume, Button Settings,
    Button Restart, Button Home, Button Quit);

/// <summary>A question with a yes and a no besides its close button.</summary>
internal sealed record ConfirmPopup(ThemedPopup Popup, Button Confirm, Button Cancel);

/// <summary>A popup with one call to action besides its close button.</summary>
internal sealed record OfferPopup(ThemedPopup Popup, Button Action);
