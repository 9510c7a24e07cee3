using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The always-on part of the in-level interface (and the first-run controls hint at the bottom left): the play-time
/// clock and the checkpoint count at the top left, the settings and home buttons at the top right, the message line
/// under the top edge, and the three booster buttons in a row at the right edge above the jump and jetpack buttons,
/// each with an advert badge and a dark radial fill that runs down while the booster lasts.
/// </summary>
internal static class GameplayHud
{
    public const float Margin = 40f;
    public const float TopButtonSize = 120f;
    public const float BoosterSize = 150f;

    /// <summary>Where the booster row ends on the right: at the screen's margin, so on every window shape it stays clear of the player in the middle.</summary>
    public const float BoosterRowRight = Margin;

    /// <summary>
    /// Where the booster row starts from the bottom: above the touch controls' jump and jetpack buttons (up to 495)
    /// and far above the strip a banner advert takes at the bottom centre.
    /// </summary>
    public const float BoosterRowBottom = 540f;

    public static Label Clock(Transform parent)
    {
        var pill = UiKit.Panel(parent, "Clock", new Color(0.1f, 0.06f, 0.22f, 0.55f), 48f, shadow: false);
        pill.ReceivesPointer = false;
        pill.Rect.Place(new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(300f, 96f));
        var icon = UiKit.Icon(pill.Transform, UiSprites.Clock, 60f, Pieces.Theme.Gold);
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(60f, 60f), new Vector2(0f, 0.5f));
        var time = UiKit.Caption(pill.Transform, "00:00", 56f, "Time");
        time.Rect.Stretch(left: 96f, right: 20f, bottom: 8f, top: 8f);
        return time;
    }

    /// <summary>The checkpoint count, "7 / 25", in a pill under the clock; the pill pops when a checkpoint is reached.</summary>
    public static Label Progress(Transform parent)
    {
        var pill = UiKit.Panel(parent, "Progress", new Color(0.1f, 0.06f, 0.22f, 0.55f), 48f, shadow: false);
        pill.ReceivesPointer = false;
        pill.Rect.Place(new Vector2(0f, 1f), new Vector2(Margin, -Margin - 96f - Pieces.Theme.Spacing), new Vector2(300f, 96f));
        var icon = UiKit.Icon(pill.Transform, UiSprites.Flag, 60f, Pieces.Theme.Primary.Face);
        icon.Rect.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(60f, 60f), new Vector2(0f, 0.5f));
        var count = UiKit.Caption(pill.Transform, "0 / 0", 56f, "Count");
        count.Rect.Stretch(left: 96f, right: 20f, bottom: 8f, top: 8f);
        return count;
    }

    /// <summary>The split of a full run, under the checkpoint count: hidden until a checkpoint is reached; returns the pill and its text.</summary>
    public static (SceneObject Pill, Label Text) SplitGap(Transform parent)
    {
        var pill = UiKit.Panel(parent, "Split", new Color(0.1f, 0.06f, 0.22f, 0.7f), 40f, shadow: false);
        pill.ReceivesPointer = false;
        pill.Rect.Place(new Vector2(0f, 1f), new Vector2(Margin, -Margin - 2f * (96f + Pieces.Theme.Spacing)), new Vector2(460f, 80f));
        var text = UiKit.Caption(pill.Transform, "0:00.000", 48f, "Gap");
        text.Rect.Stretch(left: 20f, right: 20f, bottom: 6f, top: 6f);
        return (pill.Object, text);
    }

    /// <summary>
    /// What the first-run hint teaches, one line a control (move, jump, look, use): with the keyboard's keys as they
    /// are bound, or the gamepad's sticks and buttons once it is used.
    /// </summary>
    static readonly (string Keyboard, string Gamepad)[] HintLines =
    [
        ("{Move forward} {Move left} {Move back} {Move right} or arrows: move", "Left stick: move"),
        ("{Jump}: jump", "A: jump"),
        ("Click the world, then the mouse: look", "Right stick: look"),
        ("{Use}: use what you face", "X: use what you face"),
    ];

    const float HintLineHeight = 64f, HintWidth = 820f;

    /// <summary>The first-run hint for keyboard play, at the bottom left above the banner's strip; returns its panel and lines.</summary>
    public static (SceneObject Panel, List<SceneObject> Lines) ControlsHint(Transform parent)
    {
        var panel = UiKit.Panel(parent, "Controls hint", new Color(0.1f, 0.06f, 0.22f, 0.6f), 32f, shadow: false);
        panel.ReceivesPointer = false;
        float height = HintLines.Length * HintLineHeight + 2f * Pieces.Theme.Spacing;
        panel.Rect.Place(Vector2.Zero, new Vector2(Margin, 200f), new Vector2(HintWidth, height), Vector2.Zero);
        var column = UiKit.Node(panel.Transform, "Lines").Stretch(Pieces.Theme.Spacing, Pieces.Theme.Spacing, Pieces.Theme.Spacing, Pieces.Theme.Spacing);
        column.Object.AddComponent<VerticalLayout>();
        var lines = new List<SceneObject>();
        foreach (var (keyboard, gamepad) in HintLines)
        {
            var line = UiKit.Text(column.Transform, Game.Screens.DeviceText.WithKeys(keyboard, defaults: true), 44f, Color.White, bold: true, name: "Hint line");
            var text = line.Object.AddComponent<Game.Screens.DeviceText>();
            text._label = line;
            text._keyboard = keyboard;
            text._gamepad = gamepad;
            line.AlignX = HorizontalAlign.Left;
            line.ShadowColor = Pieces.Theme.TextShadow;
            line.Rect.Size = new Vector2(HintWidth - 2f * Pieces.Theme.Spacing, HintLineHeight);
            lines.Add(line.Object);
        }
        return (panel.Object, lines);
    }

    /// <summary>A round button hung from the top-right corner, <paramref name="slot"/> places from the edge.</summary>
    public static Button TopButton(Transform parent, string icon, ButtonStyle style, int slot, string name)
    {
        var button = UiKit.IconButton(parent, icon, style, TopButtonSize);
        button.Object.Name = name;
        float x = -Margin - slot * (TopButtonSize + Pieces.Theme.Spacing);
        button.Rect.Place(Vector2.One, new Vector2(x, -Margin + 4f), new Vector2(TopButtonSize, TopButtonSize));
        return button;
    }

    /// <summary>The message line: a dark pill and its text on one object, shown only while a message is up.</summary>
    public static Label MessageLine(Transform parent)
    {
        var line = UiKit.Node(parent, "Message");
        line.Place(new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(1100f, 100f));
        var pill = line.Object.AddComponent<UiImage>();
        pill.Color = new Color(0.1f, 0.06f, 0.22f, 0.7f);
        pill.Mode = ImageMode.Sliced;
        pill.CornerRadius = 50f;
        pill.ReceivesPointer = false;
        var text = line.Object.AddComponent<Label>();
        text.Text = "Message";
        text.FontSize = 52f;
        text.Bold = true;
        text.Color = Color.White;
        text.ShadowColor = Pieces.Theme.TextShadow;
        text.ShrinkToFit = true;
        text.Wrap = false;
        return text;
    }

    /// <summary>One booster button, <paramref name="slot"/> places left of the row's right end.</summary>
    public static Booster BoosterButton(Transform parent, string icon, ButtonStyle style, int slot, string name)
    {
        var button = UiKit.IconButton(parent, icon, style, BoosterSize);
        button.Object.Name = name;
        float x = -BoosterRowRight - BoosterSize / 2f - slot * (BoosterSize + Pieces.Theme.Spacing * 1.5f);
        button.Rect.Place(new Vector2(1f, 0f), new Vector2(x, BoosterRowBottom + BoosterSize / 2f), new Vector2(BoosterSize, BoosterSize), new Vector2(0.5f, 0.5f));
        var face = button.Target!;
        var fill = UiKit.Image(face.Transform, "Cooldown", new Color(0.05f, 0.02f, 0.12f, 0.55f), Pieces.Theme.CircleSprite);
        fill.Rect.Stretch();
        fill.Rect.MayOverlap = true;
        fill.ReceivesPointer = false;
        fill.Fill = FillMethod.Radial;
        fill.FillAmount = 0f;
        AdvertBadge(button.Rect.Transform);
        return new Booster(button, fill);
    }

    /// <summary>The small gold badge with a film icon that marks a button as paid for with an advert.</summary>
    public static void AdvertBadge(Transform button)
    {
        var badge = UiKit.Image(button, "Advert badge", Pieces.Theme.Accent.Face, Pieces.Theme.CircleSprite);
        badge.ShadowDepth = 3f;
        badge.ReceivesPointer = false;
        badge.Rect.Place(Vector2.One, new Vector2(-6f, -6f), new Vector2(60f, 60f), new Vector2(0.5f, 0.5f));
        badge.Rect.MayOverlap = true;
        var film = UiKit.Icon(badge.Transform, UiSprites.Video, 36f, Color.White);
        film.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f));
    }
}

/// <summary>A booster button and its cool-down fill.</summary>
internal sealed record Booster(Button Button, UiImage Fill);
