using System.Numerics;
using Engine;
using Engine.UI;

namespace InterfaceAuthor;

/// <summary>
/// The small building blocks the in-level interface repeats: bands across a popup's body, rows of buttons, themed
/// popups that start hidden, and the placement helpers that keep every piece inside its parent.
/// </summary>
internal static class Pieces
{
    public static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    /// <summary>A rectangle across the whole width of its parent, <paramref name="top"/> below the parent's top edge.</summary>
    public static AnchoredRect Band(AnchoredRect rect, float top, float height)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Position = new Vector2(0f, -top);
        rect.Size = new Vector2(0f, height);
        return rect;
    }

    /// <summary>A rectangle across the whole width of its parent, resting on its bottom edge.</summary>
    public static AnchoredRect BottomBand(AnchoredRect rect, float height)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Position = Vector2.Zero;
        rect.Size = new Vector2(0f, height);
        return rect;
    }

    /// <summary>A centred row that lays its children side by side.</summary>
    public static AnchoredRect Row(AnchoredRect parent, string name, float top, float height, float spacing)
    {
        var row = Band(UiKit.Node(parent.Transform, name), top, height);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.AlignX = HorizontalAlign.Center;
        layout.AlignY = VerticalAlign.Middle;
        return row;
    }

    /// <summary>A centred row of buttons along the bottom of a popup's body.</summary>
    public static AnchoredRect ButtonRow(AnchoredRect body)
    {
        var row = BottomBand(UiKit.Node(body.Transform, "Buttons"), ButtonHeight);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = Theme.Spacing * 1.5f;
        layout.AlignX = HorizontalAlign.Center;
        layout.AlignY = VerticalAlign.Middle;
        return row;
    }

    public const float ButtonHeight = 128f;

    public static Button SizedButton(AnchoredRect row, string text, ButtonStyle style, float width, string? icon = null)
    {
        var button = UiKit.Button(row.Transform, text, style, icon);
        button.Rect.Size = new Vector2(width, ButtonHeight);
        return button;
    }

    /// <summary>A wrapped line of body text in a band of the popup.</summary>
    public static Label BodyText(AnchoredRect body, string text, float top, float height)
    {
        var label = UiKit.Text(body.Transform, text, Theme.HeadingSize * 0.8f, Theme.Text, bold: true, name: "Message");
        Band(label.Rect, top, height);
        return label;
    }

    /// <summary>An icon centred at the top of a popup's body.</summary>
    public static UiImage TopIcon(AnchoredRect body, string icon, float size, Color color)
    {
        var image = UiKit.Icon(body.Transform, icon, size, color);
        image.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(size, size), new Vector2(0.5f, 1f));
        return image;
    }

    /// <summary>A popup of the theme that starts hidden; <paramref name="close"/> is its round close button.</summary>
    public static ThemedPopup Popup(Transform parent, string name, string title, Vector2 size)
    {
        var panel = UiKit.Popup(parent, title, size, out var body, out var close, name);
        var root = panel.Transform.Parent!.Object;
        root.SetActive(false);
        return new ThemedPopup(root, panel, body, close);
    }

    /// <summary>
    /// Puts <paramref name="panel"/> in a full-screen row under <paramref name="screen"/>, centred: the row the
    /// medium-rectangle advert moves to the right while it shows at the left of the window.
    /// </summary>
    public static HorizontalLayout AdvertRow(AnchoredRect screen, AnchoredRect panel)
    {
        var row = Layer(screen.Transform, "Content row").Stretch(left: GameplayHud.Margin, right: GameplayHud.Margin);
        row.Transform.SiblingIndex = panel.Transform.SiblingIndex;
        panel.Transform.SetParent(row.Transform, keepWorldPose: false);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.AlignX = HorizontalAlign.Center;
        layout.AlignY = VerticalAlign.Middle;
        return layout;
    }

    /// <summary>A full-screen layer that lies over its siblings and lets pointers through.</summary>
    public static AnchoredRect Layer(Transform parent, string name)
    {
        var layer = UiKit.Node(parent, name).Stretch();
        layer.MayOverlap = true;
        return layer;
    }

    /// <summary>A card that shows an offered skin: its portrait (a gift until a skin is chosen) over a caption.</summary>
    public static AnchoredRect SkinCard(AnchoredRect row, string name)
    {
        var card = UiKit.Panel(row.Transform, name, Theme.PanelInset, Theme.SmallCornerRadius, shadow: false);
        card.Rect.Size = new Vector2(320f, 380f);
        var picture = UiKit.Image(card.Transform, "Picture", Color.White, Theme.Atlas?.Find(UiSprites.Gift));
        picture.PreserveAspect = true;
        Band(picture.Rect, 30f, 230f);
        var label = UiKit.Text(card.Transform, "New look", Theme.HeadingSize * 0.8f, Theme.Text, bold: true, name: "Name");
        BottomBand(label.Rect, 100f);
        return card.Rect;
    }
}

/// <summary>A popup's parts: its root (shown and hidden), its panel, the body under the ribbon and the close button.</summary>
internal sealed record ThemedPopup(SceneObject Root, UiImage Panel, AnchoredRect Body, Button Close);
