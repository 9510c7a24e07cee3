/*
 * Assembles one tab and one tile as trees of UI objects, then stores the parts in the fields of
 * UITabEquipSlot and UIItem, through which those components reach them. Texts start empty and the
 * images plain white, since the real content depends on the entry shown. Decorations ignore the
 * pointer, so that a press lands on the panel that is the button's target. Sizes and colours come
 * from the two size fields and the UI theme.
 */
using System.Numerics;
using AccessorySystem;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// Builds the templates of the accessory shop's pooled widgets: a category tab (icon, caption, open marker) and an entry
/// tile (icon in its rarity frame, price or advert progress, advert badge, lock, in-use check and the highlight ring).
/// </summary>
public static class ShopWidgets
{
    public static readonly Vector2 TileSize = new(210f, 250f);
    public static readonly Vector2 TabSize = new(150f, 132f);

    /// <summary>
    /// Looked up on each use, so the runtime and its UiSystem must exist before a widget is built.
    /// </summary>
    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static UITabEquipSlot Tab(Transform parent)
    {
        var face = UiKit.Panel(parent, "Tab", Theme.Panel, 24f);
        face.Rect.Size = TabSize;
        var marker = UiKit.Panel(face.Transform, "Selected", Theme.Gold, 24f, shadow: false);
        marker.Rect.Stretch();
        // The marker covers the whole tab on purpose, so the overlap with the icon and caption is
        // declared as allowed.
        marker.Rect.MayOverlap = true;
        marker.ReceivesPointer = false;
        var icon = UiKit.Image(face.Transform, "Icon", Color.White);
        icon.PreserveAspect = true;
        icon.ReceivesPointer = false;
        icon.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(76f, 76f), new Vector2(0.5f, 1f));
        var caption = UiKit.Text(face.Transform, "", Theme.SmallSize * 0.85f, Theme.TextMuted, bold: true, "Name");
        // Anchor and pivot are both the bottom centre, so the caption sits 8 above the edge. Its
        // width is 150 - 12 = 138, which leaves 6 free at each side.
        caption.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(TabSize.X - 12f, 38f), new Vector2(0.5f, 0f));
        var button = face.Object.AddComponent<Button>();
        button.Target = face;
        var tab = face.Object.AddComponent<UITabEquipSlot>();
        tab._txtName = caption;
        tab._objSelected = marker.Object;
        tab._imgIcon = icon;
        tab._button = button;
        // A new tab starts unselected; the component shows the marker through _objSelected.
        marker.Object.SetActive(false);
        return tab;
    }

    public static UIItem Tile(Transform parent)
    {
        var root = UiKit.Node(parent, "Item");
        root.Size = TileSize;
        var ring = UiKit.Panel(root.Transform, "Selected", Theme.Gold, 30f, shadow: false);
        // Negative insets push the ring 8 beyond each side: 226 by 266 around a tile of 210 by
        // 250. It is made before the background, which fills the tile and leaves that edge as the
        // highlight.
        ring.Rect.Stretch(-8f, -8f, -8f, -8f);
        ring.Rect.MayOverlap = true;
        ring.ReceivesPointer = false;
        var background = UiKit.Panel(root.Transform, "Background", Theme.Panel, 26f);
        background.Rect.Stretch();
        background.Rect.MayOverlap = true;
        var frame = UiKit.Image(background.Transform, "Rank", Color.White);
        frame.ReceivesPointer = false;
        frame.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(172f, 172f), new Vector2(0.5f, 1f));
        var icon = UiKit.Image(frame.Transform, "Icon", Color.White);
        icon.PreserveAspect = true;
        icon.ReceivesPointer = false;
        // Insets of 14 leave the icon 144 by 144 inside the 172 frame, so the rarity colour shows
        // around it.
        icon.Rect.Stretch(14f, 14f, 14f, 14f);
        var price = UiKit.Text(background.Transform, "", Theme.SmallSize, Theme.Text, bold: true, "Price");
        // The text starts at 56 because the badge below takes 14 to 50. Its width of 210 - 70 =
        // 140 ends it at 196, 14 short of the right edge.
        price.Rect.Place(Vector2.Zero, new Vector2(56f, 10f), new Vector2(TileSize.X - 70f, 44f), Vector2.Zero);
        var badge = UiKit.Icon(background.Transform, UiSprites.Video, 36f, Theme.Secondary.Face);
        badge.Rect.Place(new Vector2(0f, 0f), new Vector2(14f, 14f), new Vector2(36f, 36f), Vector2.Zero);
        var locked = Marker(background.Transform, "Locked", UiSprites.Lock, Theme.TextMuted, new Vector2(1f, 1f));
        var inUse = Marker(background.Transform, "Using", UiSprites.Check, Theme.Primary.Face, new Vector2(0f, 1f));
        var button = root.Object.AddComponent<Button>();
        // The button sits on the root but targets the background, as the root is a bare node with
        // nothing drawn.
        button.Target = background;
        var tile = root.Object.AddComponent<UIItem>();
        tile.avatarImage = icon;
        tile.backgroundImage = background;
        tile._imgRank = frame;
        tile._objSelected = ring.Object;
        tile._objLocked = locked;
        tile._objUsing = inUse;
        tile._imgIcon = badge;
        tile._txtQuantity = price;
        tile._button = button;
        // Only the ring is hidden here. The lock and the check stay active in the template, so
        // their state has to be set for each entry.
        ring.Object.SetActive(false);
        return tile;
    }

    /// <summary>A round badge with an icon in a corner of the tile.</summary>
    static SceneObject Marker(Transform tile, string name, string icon, Color colour, Vector2 corner)
    {
        var disc = UiKit.Image(tile, name, colour, Theme.CircleSprite);
        disc.ReceivesPointer = false;
        // Moves the disc 8 into the tile from its corner: (1, 1) gives (-8, -8) and (0, 1) gives
        // (8, -8). The y part is fixed at -8, so this serves the top corners only.
        var inward = new Vector2(corner.X > 0.5f ? -8f : 8f, -8f);
        // The corner is anchor and pivot at once, so the offset is measured from the disc's own
        // matching corner.
        disc.Rect.Place(corner, inward, new Vector2(52f, 52f), corner);
        disc.Rect.MayOverlap = true;
        var glyph = UiKit.Icon(disc.Transform, icon, 32f, Color.White);
        glyph.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(32f, 32f));
        return disc.Object;
    }
}
