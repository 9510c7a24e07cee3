/*
 * Lays out the settings popup and hands each control to the SettingsMenu on its root, which reads
 * and writes the settings. Build goes from top to bottom: every row is added to the scrolling list
 * in the order it is seen, then the strip below the list gets its message, key prompts and
 * buttons. Choice, switch, slider and key rows all start from Row, which gives the caption, and
 * PlaceControl, which puts the control at the right. The order of a choice's options is part of
 * its meaning, since the menu turns the index into the stored value.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Player;
using Game.Settings;

namespace Game.Screens;

/// <summary>
/// Builds the settings screen the home screen and the pause menu share: a popup with a scrolling list of display,
/// quality, sound, camera and control rows, the key rows of every rebindable control, and along the bottom a line for
/// messages, "Reset keys" and "Back". It starts hidden; <see cref="SettingsMenu"/> fills it and puts each change into effect.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// ListBottom is the strip kept free under the list: buttons from 0 to 100, prompts from 110 to
    /// 174, then a gap of 10. A change to ButtonHeight has to be matched there.
    /// </summary>
    const float RowHeight = 84f, LabelWidth = 520f, ControlWidth = 600f, ListBottom = 184f, ButtonHeight = 100f, PromptsWidth = 480f;

    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static SettingsMenu Build(Transform parent)
    {
        var panel = UiKit.Popup(parent, "Settings", new Vector2(1440f, 760f), out var body, out var back, "Settings screen");
        var root = panel.Transform.Parent!.Object;
        // Hidden before the menu is added, so that its OnActivated, which fills the controls, does
        // not run while the fields are still empty. It runs when Open activates the root.
        root.SetActive(false);
        var menu = root.AddComponent<SettingsMenu>();
        var view = UiKit.ScrollView(body.Transform, vertical: true, "Settings list");
        view.Rect.Stretch(0f, ListBottom, 0f, 0f);
        var list = view.Content!;
        var layout = list.Object.AddComponent<VerticalLayout>();
        // The layout sets the width of the rows, which is why they give 0 for their own; FitHeight
        // lets the list grow with them so that it can scroll.
        layout.StretchAcross = true;
        layout.FitHeight = true;
        layout.Spacing = 6f;
        var rows = list.Transform;
        Heading(rows, "Display");
        // The index is cast straight to WindowMode, so these names must keep the order of that
        // enum.
        menu._windowMode = ChoiceRow(rows, "Window", ["Window", "Borderless", "Fullscreen"]);
        // SettingsMenu sets the options from the display's own sizes each time the screen opens.
        menu._resolution = ChoiceRow(rows, "Resolution", ["1280 × 720"]);
        menu._verticalSync = SwitchRow(rows, "Vertical sync");
        Heading(rows, "Quality");
        menu._shadows = ChoiceRow(rows, "Shadows", ["Off", "Low", "Medium", "High"]);
        // Three options against four for shadows and particles: there is no "Off", and the menu
        // shifts the index by one to make up for it.
        menu._fog = ChoiceRow(rows, "View distance", ["Near", "Normal", "Far"]);
        menu._particles = ChoiceRow(rows, "Particles", ["Off", "Few", "Some", "All"]);
        Heading(rows, "Sound");
        (menu._music, menu._musicValue) = SliderRow(rows, "Music volume", PlayerSettings.QuietestDecibels, PlayerSettings.LoudestDecibels);
        (menu._effects, menu._effectsValue) = SliderRow(rows, "Effects volume", PlayerSettings.QuietestDecibels, PlayerSettings.LoudestDecibels);
        Heading(rows, "Camera");
        var lookSpeed = SliderRow(rows, "Look speed", 0f, 1f).Slider;
        // Look speed and field of view are left to components on the sliders themselves; the menu
        // has no field for either.
        lookSpeed.Object.AddComponent<LookSpeedSlider>();
        menu._invertLook = SwitchRow(rows, "Invert look");
        var fieldOfView = SliderRow(rows, "Field of view", 0f, 1f).Slider;
        fieldOfView.Object.AddComponent<LookViewSlider>();
        (menu._cameraDistance, menu._cameraDistanceValue) = SliderRow(rows, "Camera distance", PlayerSettings.NearestCamera, PlayerSettings.FarthestCamera);
        menu._cameraShake = SwitchRow(rows, "Camera shake");
        menu._fovKicks = SwitchRow(rows, "Field-of-view kicks");
        Heading(rows, "Time trials");
        menu._ghosts = SwitchRow(rows, "Ghost of the best run");
        menu._splitTimer = SwitchRow(rows, "Splits to a speedrun timer (port 16834)");
        Heading(rows, "Assists (runs are marked assisted)");
        // Steps of ten from the slowest speed, matching GameSpeedStep in SettingsMenu. Another
        // option or another step must be changed in both places, or the label and the stored speed
        // drift apart.
        menu._gameSpeed = ChoiceRow(rows, "Game speed", ["50 %", "60 %", "70 %", "80 %", "90 %", "100 %"]);
        menu._wideShadow = SwitchRow(rows, "Wider landing shadow");
        Heading(rows, "Controls");
        var touch = SwitchRow(rows, "Touch controls always on");
        // This switch too is run by its own component, which is given the toggle here, and not by
        // the menu.
        touch.Object.AddComponent<TouchControlsSwitch>()._toggle = touch;
        // The menu needs every row in _keys, since one new binding can change what another row
        // shows.
        foreach (var slot in KeyBindings.Slots) menu._keys.Add(KeyRow(rows, slot));
        menu._message = Message(body.Transform);
        Prompts.Bar(body.Transform, Prompts.MenuPrompts).Place(Vector2.Zero, new Vector2(0f, ButtonHeight + 10f), new Vector2(PromptsWidth, 64f), Vector2.Zero);
        var buttons = ButtonRow(body.Transform);
        menu._resetKeys = Button(buttons, "Reset keys", ButtonStyle.Neutral, UiSprites.Refresh, 420f);
        menu._back = Button(buttons, "Back", ButtonStyle.Primary, UiSprites.Check, 360f);
        // The popup's own close button and "Back" both end in SettingsMenu.Close.
        menu._close = back;
        var scope = root.AddComponent<FocusScope>();
        scope.Back = menu._back;
        // Focus begins at the top row, so that keyboard and gamepad can move down the list from
        // there.
        scope.First = menu._windowMode;
        return menu;
    }

    static void Heading(Transform rows, string text)
    {
        var heading = UiKit.Text(rows, text, Theme.HeadingSize * 0.8f, Theme.Secondary.Face, bold: true, $"{text} heading");
        heading.AlignX = HorizontalAlign.Left;
        // The width comes from the list's layout; the height is 84 * 0.9 = 75.6, a little less
        // than a row.
        heading.Rect.Size = new Vector2(0f, RowHeight * 0.9f);
    }

    static AnchoredRect Row(Transform rows, string name)
    {
        var row = UiKit.Node(rows, name);
        row.Size = new Vector2(0f, RowHeight);
        var label = UiKit.Text(row.Transform, name, Theme.BodySize, Theme.Text, bold: true, "Caption");
        label.AlignX = HorizontalAlign.Left;
        // Anchor and pivot are both the middle of the left edge, so the caption runs from 24 to
        // 544 and is centred in the row's height.
        label.Rect.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(LabelWidth, RowHeight), new Vector2(0f, 0.5f));
        return row;
    }

    /// <summary>
    /// Anchor and pivot are both the middle of the right edge: a control ends 24 short of it, and a
    /// narrower one keeps that edge and gives up space at its left.
    /// </summary>
    static void PlaceControl(AnchoredRect control, float width = ControlWidth) =>
        control.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(width, 72f), new Vector2(1f, 0.5f));

    static Choice ChoiceRow(Transform rows, string name, string[] options)
    {
        var choice = UiKit.Choice(Row(rows, name).Transform, options, 0, $"{name} choice");
        PlaceControl(choice.Rect);
        return choice;
    }

    static Toggle SwitchRow(Transform rows, string name)
    {
        // Starts off; a switch held by the menu gets its stored state when the screen opens.
        var toggle = UiKit.Switch(Row(rows, name).Transform, false, $"{name} switch");
        PlaceControl(toggle.Rect, 136f);
        return toggle;
    }

    /// <summary>A slider with its value written beside it (the look-speed and field-of-view sliders show none).</summary>
    static (Slider Slider, Label Value) SliderRow(Transform rows, string name, float min, float max)
    {
        var row = Row(rows, name);
        // Starts at its maximum until the stored value is set.
        var slider = UiKit.Slider(row.Transform, min, max, max, name: $"{name} slider");
        PlaceControl(slider.Rect, ControlWidth - 170f);
        var value = UiKit.Text(row.Transform, "", Theme.BodySize, Theme.TextMuted, bold: true, "Value");
        value.AlignX = HorizontalAlign.Right;
        // Measured from the row's right edge, the slider is 430 wide and covers -454 to -24. The
        // value ends at -24 - 600 + 150 = -474, 20 to the left of the slider, and is 200 wide, so
        // its text sits right beside the slider.
        value.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-24f - ControlWidth + 150f, 0f), new Vector2(200f, RowHeight), new Vector2(1f, 0.5f));
        return (slider, value);
    }

    static KeyBindingRow KeyRow(Transform rows, KeySlot slot)
    {
        var row = Row(rows, slot.Name);
        var button = UiKit.Button(row.Transform, "", ButtonStyle.Neutral, null, $"{slot.Name} keys");
        PlaceControl(button.Rect);
        var keys = row.Object.AddComponent<KeyBindingRow>();
        // The row keeps an index into Slots instead of the slot. Build passes only slots taken
        // from that array, so the search finds each one.
        keys._slot = Array.IndexOf(KeyBindings.Slots, slot);
        keys._button = button;
        // The root is inactive during the build, and a search without includeInactive would pass
        // over the label.
        keys._keys = button.Object.GetComponentInChildren<Label>(includeInactive: true);
        // Kept so that the row can go back to this colour after showing a doubly bound key in red.
        keys._keysColour = keys._keys?.Color ?? Theme.Text;
        return keys;
    }

    static Label Message(Transform body)
    {
        var message = UiKit.Text(body, "", Theme.BodySize * 0.9f, Theme.TextMuted, bold: true, "Message");
        message.AlignX = HorizontalAlign.Right;
        message.Rect.AnchorMin = new Vector2(0f, 0f);
        message.Rect.AnchorMax = new Vector2(1f, 0f);
        message.Rect.Pivot = new Vector2(1f, 0f);
        message.Rect.Position = new Vector2(0f, ButtonHeight + 8f);
        // The width is the body's less 480 + 20, so with the pivot at the right the text stops 20
        // short of the prompts. The height is 184 - 100 - 16 = 68: it covers 108 to 176, between
        // the buttons and the list.
        message.Rect.Size = new Vector2(-PromptsWidth - 20f, ListBottom - ButtonHeight - 16f);
        return message;
    }

    static AnchoredRect ButtonRow(Transform body)
    {
        var row = UiKit.Node(body, "Buttons");
        row.AnchorMin = Vector2.Zero;
        // Anchored along the bottom edge with no extra width, so the row spans the body and the
        // layout centres the buttons in it.
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.Size = new Vector2(0f, ButtonHeight);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = Theme.Spacing * 1.5f;
        layout.AlignX = HorizontalAlign.Center;
        layout.AlignY = VerticalAlign.Middle;
        return row;
    }

    static Button Button(AnchoredRect row, string text, ButtonStyle style, string icon, float width)
    {
        var button = UiKit.Button(row.Transform, text, style, icon);
        button.Rect.Size = new Vector2(width, ButtonHeight);
        return button;
    }
}
