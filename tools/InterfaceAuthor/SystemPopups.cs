using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The popups around play rather than of it: the settings (music and sound switches, the view settings, restart,
/// home), the question Home asks while it can only start over, the jetpack offer, and the prompt that asks for a
/// connection before an advert can be watched.
/// </summary>
internal static class SystemPopups
{
    const float SwitchSize = 176f;

    const float ViewRowHeight = 104f, ViewLabelWidth = 340f, ViewWidth = 820f, SwitchesWidth = 500f;

    /// <summary>
    /// The pause popup: the music and sound switches on the left, the view settings (look speed, field of view, the
    /// switch that keeps the touch controls shown) on the right, and restart and home along the bottom.
    /// </summary>
    public static SettingsPopup Settings(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Settings popup", "Settings", new Vector2(1440f, 760f));
        var switches = UiKit.Node(popup.Body.Transform, "Switches");
        switches.Place(new Vector2(0f, 1f), new Vector2(0f, -10f), new Vector2(SwitchesWidth, SwitchSize + 70f), new Vector2(0f, 1f));
        var layout = switches.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = Pieces.Theme.Spacing;
        layout.AlignX = HorizontalAlign.Center;
        layout.AlignY = VerticalAlign.Middle;
        var music = SoundSwitch(switches, "Music", UiSprites.Music);
        var sound = SoundSwitch(switches, "Sound", UiSprites.Sound);
        var paused = Pieces.BodyText(popup.Body, "The game is paused.", 0f, 80f);
        paused.Color = Pieces.Theme.TextMuted;
        paused.Rect.Place(new Vector2(0f, 1f), new Vector2(0f, -SwitchSize - 110f), new Vector2(SwitchesWidth, 80f), new Vector2(0f, 1f));
        var view = UiKit.Node(popup.Body.Transform, "View");
        view.Place(Vector2.One, new Vector2(0f, -10f), new Vector2(ViewWidth, 3f * ViewRowHeight + 2f * Pieces.Theme.Spacing), Vector2.One);
        view.Object.AddComponent<VerticalLayout>().Spacing = Pieces.Theme.Spacing;
        var lookSpeed = ViewSlider(view, "Look speed");
        var fieldOfView = ViewSlider(view, "Field of view");
        var touch = ViewRow(view, "Touch controls");
        var touchSwitch = UiKit.Switch(touch.Transform, false, "Touch controls switch");
        touchSwitch.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(136f, 72f), new Vector2(1f, 0.5f));
        var row = Pieces.ButtonRow(popup.Body);
        var restart = Pieces.SizedButton(row, "Restart", ButtonStyle.Danger, 380f, UiSprites.Refresh);
        var home = Pieces.SizedButton(row, "Home", ButtonStyle.Secondary, 340f, UiSprites.Home);
        return new SettingsPopup(popup, music, sound, restart, home, lookSpeed, fieldOfView, touchSwitch);
    }

    /// <summary>A row of the view settings: its name on the left, its control on the right.</summary>
    static AnchoredRect ViewRow(AnchoredRect parent, string name)
    {
        var row = UiKit.Node(parent.Transform, name);
        row.Size = new Vector2(ViewWidth, ViewRowHeight);
        var label = UiKit.Text(row.Transform, name, Pieces.Theme.BodySize, Pieces.Theme.Text, bold: true, name: "Caption");
        label.AlignX = HorizontalAlign.Left;
        label.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ViewLabelWidth, ViewRowHeight), new Vector2(0f, 0.5f));
        return row;
    }

    static Slider ViewSlider(AnchoredRect parent, string name)
    {
        var row = ViewRow(parent, name);
        var slider = UiKit.Slider(row.Transform, 0f, 1f, 0.5f, name: $"{name} slider");
        slider.Rect.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ViewWidth - ViewLabelWidth - 20f, 72f), new Vector2(1f, 0.5f));
        return slider;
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
    public static ConfirmPopup HomeConfirm(Transform parent)
    {
        var popup = Pieces.Popup(parent, "Home confirmation popup", "Start over?", new Vector2(1040f, 680f));
        Pieces.TopIcon(popup.Body, UiSprites.Home, 170f, Pieces.Theme.Secondary.Face);
        Pieces.BodyText(popup.Body, "There is no home screen yet: Home starts this level again from the first checkpoint.", 200f, 190f);
        var row = Pieces.ButtonRow(popup.Body);
        var confirm = Pieces.SizedButton(row, "Start over", ButtonStyle.Danger, 400f, UiSprites.Refresh);
        var cancel = Pieces.SizedButton(row, "Keep playing", ButtonStyle.Neutral, 420f);
        return new ConfirmPopup(popup, confirm, cancel);
    }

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

internal sealed record SettingsPopup(ThemedPopup Popup, SoundSwitch Music, SoundSwitch Sound, Button Restart, Button Home,
    Slider LookSpeed, Slider FieldOfView, Toggle TouchControls);

/// <summary>A question with a yes and a no besides its close button.</summary>
internal sealed record ConfirmPopup(ThemedPopup Popup, Button Confirm, Button Cancel);

/// <summary>A popup with one call to action besides its close button.</summary>
internal sealed record OfferPopup(ThemedPopup Popup, Button Action);
