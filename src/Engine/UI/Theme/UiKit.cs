using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds the interface's standard pieces in the theme's look — panels, text, icons, buttons, switches, sliders,
/// bars, scroll lists, popups and the stick — so that every screen looks like one game. Each returns its main
/// component; sizes are in canvas units of a 1920×1080 reference screen.
/// </summary>
public static class UiKit
{
    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    /// <summary>A screen canvas at the root of the active scene.</summary>
    public static Canvas ScreenCanvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle under a parent.</summary>
    public static AnchoredRect Node(Transform parent, string name)
    {
        var obj = new SceneObject(name, parent);
        return AnchoredRect.On(obj);
    }

    public static UiImage Image(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var image = Node(parent, name).Object.AddComponent<UiImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static UiImage Panel(Transform parent, string name, Color? color = null, float? cornerRadius = null, bool shadow = true)
    {
        var panel = Image(parent, name, color ?? Theme.Panel);
        panel.Mode = ImageMode.Sliced;
        panel.CornerRadius = cornerRadius ?? Theme.CornerRadius;
        panel.ShadowDepth = shadow ? Theme.PanelShadowDepth : 0f;
        return panel;
    }

    public static Label Text(Transform parent, string text, float? size = null, Color? color = null, bool bold = false, string name = "Text")
    {
        var label = Node(parent, name).Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size ?? Theme.BodySize;
        label.Color = color ?? Theme.Text;
        label.Bold = bold;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>White text in the bold face with a soft shadow, for coloured buttons and banners.</summary>
    public static Label Caption(Transform parent, string text, float? size = null, string name = "Caption")
    {
        var label = Text(parent, text, size ?? Theme.HeadingSize, Theme.TextLight, bold: true, name);
        label.ShadowColor = Theme.TextShadow;
        label.Wrap = false;
        return label;
    }

    public static UiImage Icon(Transform parent, string icon, float size, Color? color = null)
    {
        var image = Image(parent, icon, color ?? Color.White, Theme.Icon(icon));
        image.PreserveAspect = true;
        image.ReceivesPointer = false;
        image.Rect.Size = new Vector2(size, size);
        return image;
    }

    /// <summary>
    /// A chunky button: a coloured face on a darker lip, with a caption and an optional icon on the left. Its object
    /// holds the <see cref="UI.Button"/>; size it through <see cref="Control.Rect"/>.
    /// </summary>
    public static Button Button(Transform parent, string text, ButtonStyle style = ButtonStyle.Primary, string? icon = null, string? name = null)
    {
        var colors = Theme.ColorsFor(style);
        var root = Node(parent, name ?? text);
        root.Size = new Vector2(420f, 120f);
        var lip = Rounded(root.Transform, "Lip", colors.Lip, Theme.SmallCornerRadius + 6f);
        lip.ShadowDepth = 6f;
        lip.Rect.Stretch();
        var face = Rounded(root.Transform, "Face", colors.Face, Theme.SmallCornerRadius + 6f);
        face.Rect.Stretch(bottom: Theme.ButtonLip);
        face.Rect.MayOverlap = lip.Rect.MayOverlap = true;
        Highlight(face.Transform);
        float inset = Theme.Padding * 0.75f;
        if (icon != null)
        {
            var glyph = Icon(face.Transform, icon, 64f, colors.Text);
            glyph.Rect.Place(new Vector2(0f, 0.5f), new Vector2(inset, 0f), new Vector2(64f, 64f));
        }
        var caption = Caption(face.Transform, text, Theme.HeadingSize * 0.85f);
        caption.Color = colors.Text;
        if (colors.Text != Theme.TextLight) caption.ShadowColor = Color.Clear;
        caption.Rect.Stretch(left: icon != null ? inset + 64f + inset * 0.5f : inset, right: inset, bottom: 8f, top: 8f);
        var button = root.Object.AddComponent<Button>();
        button.Target = face;
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button IconButton(Transform parent, string icon, ButtonStyle style = ButtonStyle.Secondary, float size = 120f)
    {
        var colors = Theme.ColorsFor(style);
        var root = Node(parent, icon);
        root.Size = new Vector2(size, size);
        var lip = Image(root.Transform, "Lip", colors.Lip, Theme.CircleSprite);
        lip.ShadowDepth = 6f;
        lip.Rect.Stretch();
        var face = Image(root.Transform, "Face", colors.Face, Theme.CircleSprite);
        face.Rect.Stretch(bottom: size * 0.08f);
        face.Rect.MayOverlap = lip.Rect.MayOverlap = true;
        var glyph = Icon(face.Transform, icon, size * 0.5f, colors.Text);
        glyph.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.5f, size * 0.5f));
        var button = root.Object.AddComponent<Button>();
        button.Target = face;
        return button;
    }

    /// <summary>An on/off switch: a pill track whose colour follows the state and a round knob that slides.</summary>
    public static Toggle Switch(Transform parent, bool on, string name = "Switch")
    {
        var root = Node(parent, name);
        root.Size = new Vector2(136f, 72f);
        var track = Rounded(root.Transform, "Track", Theme.Track, 36f);
        track.Rect.Stretch();
        var travel = Node(track.Transform, "Travel");
        travel.Stretch(left: 6f, right: 6f);
        var knob = Image(travel.Transform, "Knob", Color.White, Theme.CircleSprite);
        knob.ShadowDepth = 3f;
        knob.Rect.Size = new Vector2(60f, 60f);
        var toggle = root.Object.AddComponent<Toggle>();
        toggle.Track = track;
        toggle.OnColor = Theme.Primary.Face;
        toggle.OffColor = Theme.Track;
        toggle.Knob = knob.Rect;
        toggle.SetWithoutNotice(on);
        return toggle;
    }

    /// <summary>A square box that shows a check mark while on.</summary>
    public static Toggle Checkbox(Transform parent, bool on, string name = "Checkbox")
    {
        var root = Node(parent, name);
        root.Size = new Vector2(72f, 72f);
        var box = Rounded(root.Transform, "Box", Theme.PanelInset, 16f);
        box.Rect.Stretch();
        var mark = Icon(box.Transform, UiSprites.Check, 52f, Theme.Primary.Face);
        mark.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52f, 52f));
        var toggle = root.Object.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        toggle.SetWithoutNotice(on);
        return toggle;
    }

    /// <summary>A slider: a rounded track, a coloured fill up to the value and a round handle.</summary>
    public static Slider Slider(Transform parent, float min, float max, float value, bool wholeNumbers = false, string name = "Slider")
    {
        var root = Node(parent, name);
        root.Size = new Vector2(520f, 72f);
        Image(root.Transform, "Hit area", Color.Clear).Rect.Stretch();
        var track = Rounded(root.Transform, "Track", Theme.Track, 14f);
        track.Rect.AnchorMin = new Vector2(0f, 0.5f);
        track.Rect.AnchorMax = new Vector2(1f, 0.5f);
        track.Rect.Size = new Vector2(-64f, 28f);
        var fill = Rounded(track.Transform, "Fill", Theme.Secondary.Face, 14f);
        fill.Rect.Stretch();
        var handle = Image(track.Transform, "Handle", Color.White, Theme.CircleSprite);
        handle.ShadowDepth = 4f;
        handle.Rect.Size = new Vector2(64f, 64f);
        foreach (var part in new[] { track.Rect, fill.Rect, handle.Rect }) part.MayOverlap = true;
        var slider = root.Object.AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = wholeNumbers;
        slider.Track = track.Rect;
        slider.Fill = fill;
        slider.Handle = handle.Rect;
        slider.SetWithoutNotice(value);
        return slider;
    }

    /// <summary>A choice among <paramref name="options"/>: the option's name on an inset pill between a back and an on arrow.</summary>
    public static Choice Choice(Transform parent, IEnumerable<string> options, int index, string name = "Choice")
    {
        var pill = Rounded(parent, name, Color.White, 36f);
        pill.ShadowDepth = 3f;
        pill.Rect.Size = new Vector2(520f, 72f);
        var back = Text(pill.Transform, "<", Theme.HeadingSize * 0.8f, Theme.Secondary.Face, bold: true, "Back arrow");
        back.Rect.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f, 64f), new Vector2(0f, 0.5f));
        var on = Text(pill.Transform, ">", Theme.HeadingSize * 0.8f, Theme.Secondary.Face, bold: true, "On arrow");
        on.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(56f, 64f), new Vector2(1f, 0.5f));
        var caption = Text(pill.Transform, "", Theme.BodySize, Theme.Text, bold: true, "Option");
        caption.Wrap = false;
        caption.Rect.Stretch(left: 76f, right: 76f, bottom: 4f, top: 4f);
        foreach (var part in new[] { back.Rect, on.Rect, caption.Rect }) part.MayOverlap = true;
        var choice = pill.Object.AddComponent<Choice>();
        choice.Caption = caption;
        choice.SetOptions(options, index);
        return choice;
    }

    /// <summary>A rounded bar filled from the left to <paramref name="amount"/>; returns the fill image.</summary>
    public static UiImage ProgressBar(Transform parent, float amount, Color fillColor, Vector2 size, string name = "Progress")
    {
        var back = Rounded(parent, name, Theme.Track, size.Y * 0.5f);
        back.Rect.Size = size;
        var fill = Rounded(back.Transform, "Fill", fillColor, size.Y * 0.5f - 4f);
        fill.Rect.Stretch(4f, 4f, 4f, 4f);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = amount;
        fill.Rect.MayOverlap = true;
        Highlight(fill.Transform);
        return fill;
    }

    /// <summary>
    /// A scroll view on an inset panel: a clipping viewport inside the padding and a content rectangle hung from its
    /// top-left, as wide as the viewport for vertical lists. Add a layout group that fits the content to it.
    /// </summary>
    public static ScrollView ScrollView(Transform parent, bool vertical = true, string name = "Scroll view")
    {
        var back = Rounded(parent, name, Theme.PanelInset, Theme.SmallCornerRadius);
        var viewport = Node(back.Transform, "Viewport");
        viewport.Stretch(12f, 12f, 12f, 12f);
        viewport.ClipChildren = true;
        var content = Node(viewport.Transform, "Content");
        content.Pivot = new Vector2(0f, 1f);
        content.AnchorMin = vertical ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        content.AnchorMax = vertical ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        content.Size = Vector2.Zero;
        var view = back.Object.AddComponent<ScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        view.Vertical = vertical;
        view.Horizontal = !vertical;
        return view;
    }

    /// <summary>
    /// An on-screen stick: a clear zone that takes the touch, a translucent ring and a knob; white by default, for
    /// use over the 3D view.
    /// </summary>
    public static OnScreenStick Stick(Transform parent, StickMode mode, string name = "Stick", Color? ringColor = null, Color? knobColor = null)
    {
        var zone = Image(parent, name, Color.Clear);
        var ring = Image(zone.Transform, "Ring", ringColor ?? new Color(1f, 1f, 1f, 0.35f), Theme.Atlas?.Find(UiSprites.Ring) ?? Theme.CircleSprite);
        ring.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 260f));
        ring.ReceivesPointer = false;
        var knob = Image(ring.Transform, "Knob", knobColor ?? new Color(1f, 1f, 1f, 0.92f), Theme.CircleSprite);
        knob.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        knob.ShadowDepth = 4f;
        knob.ReceivesPointer = false;
        var stick = zone.Object.AddComponent<OnScreenStick>();
        stick.Mode = mode;
        stick.Base = ring.Rect;
        stick.Knob = knob.Rect;
        stick.Range = 110f;
        stick.HideWhenIdle = mode != StickMode.Fixed;
        return stick;
    }

    /// <summary>
    /// A popup over a dimmed screen: a panel with a coloured title ribbon and a round close button, its body below the
    /// ribbon. Returns the panel; <paramref name="body"/> is where its content goes.
    /// </summary>
    public static UiImage Popup(Transform parent, string title, Vector2 size, out AnchoredRect body, out Button close, string name = "Popup")
    {
        var root = Node(parent, name);
        root.Stretch();
        root.MayOverlap = true;
        var scrim = Image(root.Transform, "Scrim", Theme.Scrim);
        scrim.Rect.Stretch();
        var panel = Panel(root.Transform, "Panel");
        panel.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var ribbon = Panel(panel.Transform, "Ribbon", Theme.PanelHeader, Theme.CornerRadius * 0.75f);
        ribbon.Rect.AnchorMin = new Vector2(0.5f, 1f);
        ribbon.Rect.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        ribbon.Rect.Size = new Vector2(MathF.Min(size.X - 120f, 640f), 104f);
        Caption(ribbon.Transform, title, Theme.HeadingSize).Rect.Stretch(24f, 24f, 8f, 12f);
        close = IconButton(panel.Transform, UiSprites.Close, ButtonStyle.Danger, 96f);
        close.Rect.Place(new Vector2(1f, 1f), new Vector2(24f, 24f), new Vector2(96f, 96f), new Vector2(0.5f, 0.5f));
        body = Node(panel.Transform, "Body");
        body.Stretch(Theme.Padding, Theme.Padding, Theme.Padding, 52f + Theme.Padding * 0.5f);
        foreach (var part in new[] { scrim.Rect, panel.Rect, ribbon.Rect, close.Rect }) part.MayOverlap = true;
        return panel;
    }

    static UiImage Rounded(Transform parent, string name, Color color, float radius)
    {
        var image = Image(parent, name, color);
        image.Mode = ImageMode.Sliced;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A faint lighter band across the top half of a coloured face, for the glossy look of game buttons.</summary>
    static void Highlight(Transform face)
    {
        var gloss = Rounded(face, "Gloss", new Color(1f, 1f, 1f, 0.16f), Theme.SmallCornerRadius);
        gloss.Rect.AnchorMin = new Vector2(0f, 0.5f);
        gloss.Rect.AnchorMax = Vector2.One;
        gloss.Rect.Size = new Vector2(-16f, -8f);
        gloss.Rect.Position = new Vector2(0f, -4f);
        gloss.ReceivesPointer = false;
        gloss.Rect.MayOverlap = true;
        gloss.Rect.IgnoreLayout = true;
    }
}
