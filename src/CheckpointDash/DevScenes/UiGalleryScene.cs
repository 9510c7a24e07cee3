/*
 * Builds the widget gallery under one screen canvas and attaches the behaviours that run it. Build
 * creates the panels in an order that matters: the popup comes before the stick panel, whose
 * button opens it, and is afterwards moved to the end of the canvas's children. The panel builders
 * return their rectangles to GalleryArrangement, which positions them from the canvas size each
 * frame, so they set no place of their own. PopupOpener opens the popup once after a delay, and
 * the slider and stick update their labels through event handlers.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Every interface widget on one screen: a top bar with counters, a panel of controls (buttons, switches, a
/// slider, bars and radial fills), a scrolling grid of map tiles, the on-screen stick with its direction, and a
/// popup that scales in shortly after the start and again from its button.
/// </summary>
internal static class UiGalleryScene
{
    public const float PopupDelay = 0.5f;
    /// <summary>
    /// Used twice, as the counters' width and as the space the title leaves free on its right, so
    /// the two can't drift apart.
    /// </summary>
    const float CountersWidth = 640f;
    /// <summary>
    /// Anchors count from the bottom left, so y = 1 is the top edge and offsets down from it are
    /// negative.
    /// </summary>
    static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Build(Scene scene)
    {
        var theme = Runtime.Current.System<UiSystem>().Theme;
        var canvas = UiKit.ScreenCanvas("Gallery canvas");
        var root = canvas.Transform;
        Backdrop(root, theme);
        TopBar(root, theme);
        var arrangement = canvas.Object.AddComponent<GalleryArrangement>();
        arrangement.Controls = ControlsPanel(root, theme);
        var popup = Popup(root, theme);
        arrangement.Maps = MapsPanel(root, theme);
        arrangement.Stick = StickPanel(root, theme, popup);
        // The maps and stick panels were added after the popup; moving it to the last place among
        // its siblings makes it draw over them.
        popup.Transform.SiblingIndex = root.ChildCount - 1;
        popup.Object.SetActive(false);
        // The opener sits on the canvas, which stays active, and not on the popup that has just
        // been switched off.
        var opener = canvas.Object.AddComponent<PopupOpener>();
        opener.Popup = popup;
        opener.Delay = PopupDelay;
    }

    static void Backdrop(Transform root, UiTheme theme)
    {
        var back = UiKit.Image(root, "Backdrop", theme.Backdrop);
        back.Rect.Stretch();
        // Covers the whole screen beneath the other widgets, so it is marked as allowed to overlap
        // and is kept from taking pointer input.
        back.Rect.MayOverlap = true;
        back.ReceivesPointer = false;
    }

    static void TopBar(Transform root, UiTheme theme)
    {
        var bar = UiKit.Node(root, "Top bar");
        // Anchored along the whole top edge, so the size's x is relative to the screen: -80 leaves
        // 40 free at either side. The bar covers 24 to 144 units below the top.
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.Size = new Vector2(-80f, 120f);
        bar.Position = new Vector2(0f, -24f);
        var title = UiKit.Caption(bar.Transform, "Interface gallery", theme.TitleSize);
        title.AlignX = HorizontalAlign.Left;
        title.Rect.Stretch(right: CountersWidth + theme.Spacing);
        var counters = UiKit.Node(bar.Transform, "Counters");
        counters.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(CountersWidth, 110f));
        var row = counters.Object.AddComponent<HorizontalLayout>();
        row.Spacing = theme.Spacing;
        row.AlignX = HorizontalAlign.Right;
        row.AlignY = VerticalAlign.Middle;
        // The counters and the button take 280 + 200 + 104 = 584 of the 640 units, leaving 56 for
        // the two gaps. A wider item or a larger theme spacing needs a larger CountersWidth.
        Counter(counters.Transform, theme, UiSprites.Coin, "12,480", Color.White);
        Counter(counters.Transform, theme, UiSprites.Heart, "5", theme.Danger.Face, 200f);
        UiKit.IconButton(counters.Transform, UiSprites.Settings, ButtonStyle.Secondary, 104f);
    }

    /// <summary>A pill with an icon hanging over its left end and a number.</summary>
    static void Counter(Transform parent, UiTheme theme, string icon, string value, Color iconColor, float width = 280f)
    {
        var pill = UiKit.Panel(parent, icon + " counter", new Color(0f, 0f, 0f, 0.28f), 38f, shadow: false);
        pill.Rect.Size = new Vector2(width, 76f);
        // The icon is 92 high in a pill of 76, so it sticks out above and below and needs
        // MayOverlap; the number's left inset of 84 keeps it clear of the icon.
        var glyph = UiKit.Icon(pill.Transform, icon, 92f, iconColor);
        glyph.Rect.Place(new Vector2(0f, 0.5f), new Vector2(-18f, 0f), new Vector2(92f, 92f));
        glyph.Rect.MayOverlap = true;
        var text = UiKit.Caption(pill.Transform, value, theme.HeadingSize * 0.8f);
        text.Rect.Stretch(left: 84f, right: 24f);
    }

    /// <summary>
    /// The seven children are 576 high in total, plus six gaps of 12, making 648 before padding.
    /// When the panels are stacked they must fit into TallControlsHeight, so check that constant
    /// when adding a row.
    /// </summary>
    static AnchoredRect ControlsPanel(Transform root, UiTheme theme)
    {
        var panel = UiKit.Panel(root, "Controls panel");
        var column = panel.Object.AddComponent<VerticalLayout>();
        column.Padding = Insets.All(theme.Padding * 0.85f);
        column.Spacing = 12f;
        column.StretchAcross = true;
        Heading(panel.Transform, theme, "Controls");
        var buttons = Row(panel.Transform, theme, "Buttons", 108f, shareLength: true);
        UiKit.Button(buttons, "Play", ButtonStyle.Primary, UiSprites.Play);
        UiKit.Button(buttons, "Shop", ButtonStyle.Secondary, UiSprites.Gift);
        var more = Row(panel.Transform, theme, "More buttons", 108f, shareLength: true);
        UiKit.Button(more, "Watch", ButtonStyle.Accent, UiSprites.Video);
        UiKit.Button(more, "Locked", ButtonStyle.Danger, UiSprites.Lock).Interactable = false;
        Switches(panel.Transform, theme);
        LookSpeed(panel.Transform, theme);
        Bars(panel.Transform, theme);
        return panel.Rect;
    }

    static void Switches(Transform panel, UiTheme theme)
    {
        var row = Row(panel, theme, "Switches", 72f);
        Text(row, theme, "Music", 140f);
        UiKit.Switch(row, on: true, "Music switch");
        Spacer(row, 24f);
        Text(row, theme, "Sound", 140f);
        UiKit.Checkbox(row, on: true, "Sound checkbox");
    }

    static void LookSpeed(Transform panel, UiTheme theme)
    {
        var row = Row(panel, theme, "Look speed", 72f);
        Text(row, theme, "Speed", 140f);
        var slider = UiKit.Slider(row, 1f, 10f, 6f, wholeNumbers: true, "Speed slider");
        slider.Rect.Size = new Vector2(320f, 72f);
        // The text repeats the slider's starting value of 6, because the handler below writes it
        // only when the slider reports a change.
        var value = Text(row, theme, "6", 64f);
        value.Bold = true;
        slider.Changed.Add(v => value.Text = v.ToString("0", CultureInfo.InvariantCulture));
    }

    static void Bars(Transform panel, UiTheme theme)
    {
        var progress = Row(panel, theme, "Progress", 40f);
        UiKit.ProgressBar(progress, 0.68f, theme.Primary.Face, new Vector2(590f, 40f));
        var radials = Row(panel, theme, "Radial fills", 112f);
        float[] amounts = [0.25f, 0.6f, 0.9f];
        string[] icons = [UiSprites.Bolt, UiSprites.Shield, UiSprites.Star];
        // Icons and amounts are paired by index and the loop counts the amounts, so the icon array
        // must be at least as long.
        for (int i = 0; i < amounts.Length; i++) Cooldown(radials, theme, icons[i], amounts[i]);
        var level = UiKit.Node(radials, "Level meter");
        level.Size = new Vector2(48f, 104f);
        var back = UiKit.Panel(level.Transform, "Back", theme.Track, 20f, shadow: false);
        back.Rect.Stretch();
        var fill = UiKit.Panel(level.Transform, "Fill", theme.Accent.Face, 16f, shadow: false);
        // The inset of 4 lets the track show as a rim and leaves 96 of the 104 units, of which a
        // fill of 0.7 covers about 67.
        fill.Rect.Stretch(4f, 4f, 4f, 4f);
        fill.Fill = FillMethod.Vertical;
        fill.FillAmount = 0.7f;
        back.Rect.MayOverlap = fill.Rect.MayOverlap = true;
    }

    /// <summary>A round booster button with a dark radial sweep over it, as a cool-down shows.</summary>
    static void Cooldown(Transform parent, UiTheme theme, string icon, float amount)
    {
        const float size = 108f;
        var button = UiKit.IconButton(parent, icon, ButtonStyle.Accent, size);
        var sweep = UiKit.Image(button.Transform, "Cool-down", new Color(0.1f, 0.05f, 0.2f, 0.55f), theme.CircleSprite);
        // Leaves the lowest 8% of the button, about 8.6 units, uncovered by the sweep. The sweep
        // ignores the pointer, so presses still reach the button beneath it.
        sweep.Rect.Stretch(bottom: size * 0.08f);
        sweep.Fill = FillMethod.Radial;
        sweep.FillAmount = amount;
        sweep.ReceivesPointer = false;
        sweep.Rect.MayOverlap = true;
    }

    static AnchoredRect MapsPanel(Transform root, UiTheme theme)
    {
        var panel = UiKit.Panel(root, "Maps panel");
        // Heading gives its label a size meant for a column; this panel has no layout, so Place
        // sets position and size by hand. The list's top inset of 96 makes room for it.
        Heading(panel.Transform, theme, "Maps").Rect.Place(TopLeft, new Vector2(theme.Padding, -theme.Padding * 0.5f), new Vector2(400f, 80f));
        var view = UiKit.ScrollView(panel.Transform, vertical: true, "Map list");
        view.Rect.Stretch(theme.Padding, theme.Padding, theme.Padding, 96f);
        var grid = view.Content!.Object.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(210f, 230f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Padding = Insets.All(12f);
        grid.AlignX = HorizontalAlign.Center;
        // The content takes its height from its rows, which is what gives the view something to
        // scroll. With four columns, 24 tiles make six rows: 6 * 230 + 5 * 20 + 2 * 12 = 1504
        // units.
        grid.FitHeight = true;
        for (int i = 0; i < 24; i++) Tile(view.Content.Transform, theme, i);
        return panel.Rect;
    }

    static readonly Color[] TileColors =
    [
        Color.FromBytes(58, 134, 255), Color.FromBytes(255, 89, 94), Color.FromBytes(138, 201, 38),
        Color.FromBytes(255, 183, 3), Color.FromBytes(155, 93, 229), Color.FromBytes(0, 187, 249),
    ];

    static void Tile(Transform parent, UiTheme theme, int index)
    {
        // The first nine maps are open and the rest locked. Index 0 gets a trophy and 3 stars,
        // index 4 a flag and 2 stars, index 8 a flag and 1 star; index 9 onwards shows a lock, no
        // earned stars and a colour moved 60% towards the track's.
        bool locked = index >= 9;
        var color = TileColors[index % TileColors.Length];
        var tile = UiKit.Panel(parent, $"Map {index + 1}", locked ? Color.Lerp(color, theme.Track, 0.6f) : color, 28f);
        tile.Object.AddComponent<Button>().Target = tile;
        var icon = UiKit.Icon(tile.Transform, locked ? UiSprites.Lock : index % 3 == 0 ? UiSprites.Trophy : UiSprites.Flag, 84f);
        icon.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(84f, 84f));
        var name = UiKit.Caption(tile.Transform, $"Map {index + 1}", theme.BodySize);
        // Anchored to the tile's bottom edge and 24 units narrower than the tile. The caption
        // covers 60 to 108 units above that edge, clear of the stars, which cover 12 to 52.
        name.Rect.AnchorMin = Vector2.Zero;
        name.Rect.AnchorMax = new Vector2(1f, 0f);
        name.Rect.Pivot = new Vector2(0.5f, 0f);
        name.Rect.Size = new Vector2(-24f, 48f);
        name.Rect.Position = new Vector2(0f, 60f);
        var stars = UiKit.Node(tile.Transform, "Stars");
        stars.Place(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(150f, 40f), new Vector2(0.5f, 0f));
        var row = stars.Object.AddComponent<HorizontalLayout>();
        row.AlignX = HorizontalAlign.Center;
        row.Spacing = 4f;
        int earned = locked ? 0 : 3 - index % 3;
        for (int s = 0; s < 3; s++) UiKit.Icon(stars.Transform, UiSprites.Star, 40f, s < earned ? theme.Gold : new Color(0f, 0f, 0f, 0.2f));
    }

    /// <summary>
    /// Takes the popup's scaler as a parameter because the button's click handler is bound to its
    /// Open method, so the popup must be built first.
    /// </summary>
    static AnchoredRect StickPanel(Transform root, UiTheme theme, PopupScaler popup)
    {
        const float stickWidth = 290f, buttonWidth = 250f;
        var panel = UiKit.Panel(root, "Stick panel");
        var stick = UiKit.Stick(panel.Transform, StickMode.Fixed, "Stick", theme.PanelHeader.WithAlpha(0.3f), theme.Secondary.Face);
        stick.Rect.Place(new Vector2(0f, 0.5f), new Vector2(theme.Padding * 0.5f, 0f), new Vector2(stickWidth, 290f));
        var readout = UiKit.Node(panel.Transform, "Readout");
        // The side insets are computed from stickWidth and buttonWidth, so the readout gives way
        // when either of them changes.
        readout.Stretch(theme.Padding + stickWidth, theme.Padding, theme.Padding * 1.5f + buttonWidth, theme.Padding);
        var column = readout.Object.AddComponent<VerticalLayout>();
        column.StretchAcross = true;
        column.AlignY = VerticalAlign.Middle;
        column.Spacing = 8f;
        var title = UiKit.Text(readout.Transform, "Direction", theme.SmallSize, theme.TextMuted, name: "Direction title");
        var value = UiKit.Text(readout.Transform, "0.00, 0.00", theme.HeadingSize, theme.Text, bold: true, "Direction");
        // The invariant culture keeps the decimal point on machines that use a comma, where the
        // pair would be hard to read: (0.5, -1) shows as "0.50, -1.00".
        stick.Moved.Add(d => value.Text = string.Create(CultureInfo.InvariantCulture, $"{d.X:0.00}, {d.Y:0.00}"));
        var hint = UiKit.Text(readout.Transform, "Drag the knob to steer", theme.SmallSize, theme.TextMuted, name: "Hint");
        foreach (var label in new[] { title, value, hint })
        {
            label.AlignX = HorizontalAlign.Left;
            // A width of 0 is enough, since the column stretches its children across. The labels
            // and gaps need 44 + 64 + 44 + 16 = 168 units of height within the panel.
            label.Rect.Size = new Vector2(0f, label == value ? 64f : 44f);
        }
        var open = UiKit.Button(panel.Transform, "Popup", ButtonStyle.Accent, UiSprites.Star, "Open popup");
        open.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-theme.Padding, 0f), new Vector2(buttonWidth, 112f));
        open.Clicked.Add(popup.Open);
        return panel.Rect;
    }

    static PopupScaler Popup(Transform root, UiTheme theme)
    {
        var panel = UiKit.Popup(root, "Great run!", new Vector2(900f, 640f), out var body, out var close, "Reward popup");
        // The scaler goes on the panel's parent and scales only the panel. As Build deactivates
        // the scaler's object, the whole popup is hidden and not just its panel.
        var popupRoot = panel.Transform.Parent!;
        var stars = UiKit.Node(body.Transform, "Stars");
        // The offsets from the top follow from the heights above them: 20 + 150 + 20 = 190 for the
        // message, then 190 + 110 + 10 = 310 for the reward. Resizing one item means moving those
        // below it.
        stars.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(420f, 150f));
        var starRow = stars.Object.AddComponent<HorizontalLayout>();
        starRow.AlignX = HorizontalAlign.Center;
        starRow.AlignY = VerticalAlign.Bottom;
        starRow.Spacing = 12f;
        // With the row aligned to the bottom, the middle star rises 30 units above its neighbours.
        foreach (float size in new[] { 110f, 140f, 110f }) UiKit.Icon(stars.Transform, UiSprites.Star, size, theme.Gold);
        var message = UiKit.Text(body.Transform, "You reached checkpoint 12 and earned a chest of coins.", theme.BodySize, theme.Text, name: "Message");
        message.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(760f, 110f));
        var reward = UiKit.Panel(body.Transform, "Reward", theme.PanelInset, 30f, shadow: false);
        reward.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(360f, 84f));
        var coin = UiKit.Icon(reward.Transform, UiSprites.Coin, 72f);
        coin.Rect.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(72f, 72f));
        UiKit.Text(reward.Transform, "+250", theme.HeadingSize, theme.Text, bold: true, "Amount").Rect.Stretch(left: 100f, right: 20f);
        var buttons = UiKit.Node(body.Transform, "Buttons");
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(780f, 124f), new Vector2(0.5f, 0f));
        var row = buttons.Object.AddComponent<HorizontalLayout>();
        row.Spacing = theme.Spacing;
        row.AlignX = HorizontalAlign.Center;
        UiKit.Button(buttons.Transform, "Claim ×2", ButtonStyle.Accent, UiSprites.Video).Rect.Size = new Vector2(370f, 124f);
        var next = UiKit.Button(buttons.Transform, "Continue", ButtonStyle.Primary, UiSprites.Arrow);
        next.Rect.Size = new Vector2(370f, 124f);
        var scaler = popupRoot.Object.AddComponent<PopupScaler>();
        scaler.Panel = panel.Rect;
        close.Clicked.Add(scaler.Close);
        next.Clicked.Add(scaler.Close);
        return scaler;
    }

    static Label Heading(Transform parent, UiTheme theme, string text)
    {
        var label = UiKit.Text(parent, text, theme.HeadingSize, theme.Text, bold: true, text + " heading");
        label.AlignX = HorizontalAlign.Left;
        label.Rect.Size = new Vector2(400f, 64f);
        return label;
    }

    static Transform Row(Transform parent, UiTheme theme, string name, float height, bool shareLength = false)
    {
        var row = UiKit.Node(parent, name);
        // The width is left at 0 because the panel's column stretches its rows. With shareLength
        // the children divide the row between them and fill its height, as the button rows do;
        // without it they keep their own sizes, such as a label's 140.
        row.Size = new Vector2(0f, height);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = theme.Spacing;
        layout.AlignY = VerticalAlign.Middle;
        layout.ShareLength = shareLength;
        layout.StretchAcross = shareLength;
        return row.Transform;
    }

    /// <summary>
    /// The fixed width makes controls in different rows line up: "Music" and "Speed" both take 140,
    /// so what follows them starts at the same x.
    /// </summary>
    static Label Text(Transform parent, UiTheme theme, string text, float width)
    {
        var label = UiKit.Text(parent, text, theme.BodySize, theme.Text, name: text);
        label.AlignX = HorizontalAlign.Left;
        label.Rect.Size = new Vector2(width, 64f);
        return label;
    }

    static void Spacer(Transform parent, float width) => UiKit.Node(parent, "Spacer").Size = new Vector2(width, 10f);
}

/// <summary>Opens a popup once, <see cref="Delay"/> unscaled seconds after the start.</summary>
public sealed class PopupOpener : Behaviour
{
    public PopupScaler? Popup;
    public float Delay = 0.5f;

    protected override void OnBegin() => StartRoutine(OpenLater());

    System.Collections.IEnumerator OpenLater()
    {
        // Unscaled time goes on while game time is slowed or paused, so the popup still arrives.
        // If no popup is set, the routine ends without effect.
        yield return Wait.UnscaledSeconds(Delay);
        Popup?.Open();
    }
}

/// <summary>
/// Places the gallery's three panels for the screen's shape: side by side on wide screens, stacked on tall ones.
/// Runs every frame, so a window resized across the boundary rearranges at once.
/// </summary>
public sealed class GalleryArrangement : Behaviour
{
    /// <summary>
    /// TopBar is measured from the screen's top: the bar's offset of 24, its height of 120 and a
    /// margin of 40 make 184. Change it together with the bar built in UiGalleryScene.
    /// </summary>
    const float Margin = 40f, Gap = 24f, TopBar = 184f, StickHeight = 300f, TallControlsHeight = 880f;

    /// <summary>Screens at least this much wider than tall show the panels side by side.</summary>
    public float WideAspect = 1.2f;

    public AnchoredRect? Controls, Maps, Stick;

    protected override void OnFrame() => Arrange();

    /// <summary>
    /// Places the panels at the start, without waiting for the first OnFrame.
    /// </summary>
    protected override void OnBegin() => Arrange();

    void Arrange()
    {
        // Build attaches this component before the panels exist and fills the fields one at a
        // time, so nothing is placed until the three are set.
        if (Controls == null || Maps == null || Stick == null) return;
        // Measures the object this component sits on, so it belongs on the canvas. A size of 1920
        // by 1080 gives 1920 >= 1296, side by side; 1080 by 1920 gives 1080 < 2304, stacked.
        var screen = AnchoredRect.On(Object).LocalRect.Size;
        if (screen.X >= screen.Y * WideAspect) SideBySide();
        else Stacked();
    }

    void SideBySide()
    {
        const float split = 0.44f;
        // Both sides of the split give up half a gap. At a width of 1920 the split is at 844.8, so
        // the controls end at 832.8 and the right-hand panels start at 856.8.
        Span(Controls!, new Vector2(0f, 0f), new Vector2(split, 1f), Margin, Margin, Gap * 0.5f, TopBar);
        Span(Maps!, new Vector2(split, 0f), Vector2.One, Gap * 0.5f, Margin + StickHeight + Gap, Margin, TopBar);
        Span(Stick!, new Vector2(split, 0f), new Vector2(1f, 0f), Gap * 0.5f, Margin, Margin, -(Margin + StickHeight));
    }

    void Stacked()
    {
        // The controls keep a fixed height of 880 and the maps get what is left. From the top 184
        // + 880 + 24 = 1088 units are taken, from the bottom 40 + 300 + 24 = 364, so a screen 1920
        // high leaves the maps 468 and one under 1452 leaves them nothing.
        Span(Controls!, new Vector2(0f, 1f), Vector2.One, Margin, -(TopBar + TallControlsHeight), Margin, TopBar);
        Span(Maps!, Vector2.Zero, Vector2.One, Margin, Margin + StickHeight + Gap, Margin, TopBar + TallControlsHeight + Gap);
        Span(Stick!, Vector2.Zero, new Vector2(1f, 0f), Margin, Margin, Margin, -(Margin + StickHeight));
    }

    /// <summary>Anchors a panel to a part of the screen, less insets (a negative inset reaches past the anchor).</summary>
    static void Span(AnchoredRect rect, Vector2 anchorMin, Vector2 anchorMax, float left, float bottom, float right, float top)
    {
        // The anchors are written after Stretch so that the values passed in are the ones that
        // stand, and the insets count from them. For the stick both y anchors are 0, so a bottom
        // of 40 and a top of -340 put its edges at 40 and 340, a height of 300.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Stretch(left, bottom, right, top);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
    }
}
