/*
 * Puts together the skin shop's popup and wires it to ShopGUI, which runs it afterwards. Build
 * makes the frame, then Detail fills the left share of the body and Grid the rest; both store what
 * they make in the shop's fields. Card serves twice: as the large card that is only looked at, and
 * as the hidden template for the pressable cards of the grid. The whole popup is hidden and shown
 * through its root object, so closing it keeps everything that was built.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// Builds the skin shop over the home screen: the skin looked at on a large card at the left with its progress and
/// its button (Get, Select or Selected), and a scrolling grid of every skin's card at the right. It starts hidden.
/// </summary>
public static class SkinShopScreen
{
    public static readonly Vector2 CardSize = new(250f, 300f);
    /// <summary>
    /// DetailWidth is a share of the body's width, used by both Detail and Grid so that the columns
    /// meet; the others are lengths in UI units.
    /// </summary>
    const float Margin = 80f, BannerRoom = 150f, DetailWidth = 0.36f, ActionHeight = 120f;

    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static ShopGUI Build(Transform canvas)
    {
        var panel = UiKit.Popup(canvas, "Skins", new Vector2(1600f, 900f), out var body, out var close, "Skin shop");
        // Insets in the order left, bottom, right, top: 80, 150, 80 and 100.
        panel.Rect.Stretch(Margin, BannerRoom, Margin, Margin + 20f);
        // The popup's root is the parent of its panel. The shop, the focus scope and the hiding
        // all go there, so that they cover the panel and whatever lies around it.
        var root = panel.Transform.Parent!.Object;
        var shop = root.AddComponent<ShopGUI>();
        Detail(body, shop);
        Grid(body, shop);
        // The template hangs under the root and not under the grid, where the layout would have to
        // deal with it as one more card.
        shop._buttonCharPrefab = Card(root.Transform, "ButtonChar", CardSize, pressable: true);
        shop._buttonCharPrefab.SetActive(false);
        close.Clicked.Add(() => root.SetActive(false));
        // Gives the Back action the same effect as the close button, which hides the root.
        root.AddComponent<FocusScope>().Back = close;
        root.SetActive(false);
        return shop;
    }

    static void Detail(AnchoredRect body, ShopGUI shop)
    {
        var column = UiKit.Node(body.Transform, "Detail");
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = new Vector2(DetailWidth, 1f);
        // Size is added to the span between the anchors, so zero makes the column exactly as wide
        // and high as they say.
        column.Size = Vector2.Zero;
        var big = Card(column.Transform, "Selected skin", Vector2.Zero, pressable: false);
        var card = AnchoredRect.On(big);
        // Leaves 120 + 110 = 230 free at the bottom: the button takes 0 to 120, the price 140 to
        // 220, and 10 remain as a gap. This replaces the zero size given to Card.
        card.Stretch(0f, ActionHeight + 110f, 0f, 0f);
        shop._selectedButtonChar = big.GetComponent<ButtonChar>();
        var price = UiKit.Text(column.Transform, "0/1", Theme.HeadingSize, Theme.Text, bold: true, "Price");
        price.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, ActionHeight + 20f), new Vector2(420f, 80f), new Vector2(0.5f, 0f));
        shop._txtPriceAds = price;
        // The call is bound by method name; nameof makes the compiler catch a renamed or removed
        // method.
        shop._buttonGetIt = Action(column.Transform, "Get", ButtonStyle.Accent, UiSprites.Video, shop, nameof(ShopGUI.ButtonGetIt));
        shop._buttonSelect = Action(column.Transform, "Select", ButtonStyle.Primary, UiSprites.Check, shop, nameof(ShopGUI.ButonSelect));
        shop._buttonSelected = Action(column.Transform, "Selected", ButtonStyle.Neutral, UiSprites.Check, null, null);
    }

    /// <summary>One of the three buttons under the large card; they share a place, as only one shows at a time.</summary>
    static SceneObject Action(Transform column, string text, ButtonStyle style, string icon, ShopGUI? shop, string? method)
    {
        var button = UiKit.Button(column, text, style, icon, text + " button");
        button.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(420f, ActionHeight), new Vector2(0.5f, 0f));
        button.Rect.MayOverlap = true;
        // Without a method the button only tells a state, as "Selected" does, so it cannot be
        // pressed.
        if (shop != null && method != null) button.OnClick.Calls.Add(new EventCall(shop, method));
        else button.Interactable = false;
        // All three start hidden; showing the one that fits the skin is left to the shop.
        button.Object.SetActive(false);
        return button.Object;
    }

    static void Grid(AnchoredRect body, ShopGUI shop)
    {
        var view = UiKit.ScrollView(body.Transform, vertical: true, "Skin list");
        view.Rect.AnchorMin = new Vector2(DetailWidth, 0f);
        view.Rect.AnchorMax = Vector2.One;
        // Takes the padding off the width, and the shift by half of it then moves the view right.
        // With a padding of 20 the left edge moves in by 20 and the right edge stays flush, so the
        // whole gap lies beside the detail column.
        view.Rect.Size = new Vector2(-Theme.Padding, 0f);
        view.Rect.Position = new Vector2(Theme.Padding / 2f, 0f);
        var grid = view.Content!.Object.AddComponent<GridLayout>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(20f, 20f);
        grid.Padding = Insets.All(12f);
        grid.AlignX = HorizontalAlign.Center;
        // The content grows with its rows, which gives the scroll view its range.
        grid.FitHeight = true;
        shop._buttonCharParent = view.Content.Transform;
    }

    /// <summary>A skin card: picture, name and a lock, pressed as a button in the grid; the shop fills it from a skin.</summary>
    static SceneObject Card(Transform parent, string name, Vector2 size, bool pressable)
    {
        var back = UiKit.Panel(parent, name, pressable ? Theme.Panel : Theme.PanelInset, Theme.SmallCornerRadius, shadow: false);
        back.Rect.Size = size;
        var picture = UiKit.Image(back.Transform, "Picture", Color.White);
        picture.PreserveAspect = true;
        picture.ReceivesPointer = false;
        // The 70 at the bottom keeps the picture clear of the name, which reaches from 4 to 68.
        picture.Rect.Stretch(12f, 70f, 12f, 12f);
        var label = UiKit.Text(back.Transform, "", Theme.BodySize, Theme.Text, bold: true, "Name");
        label.Rect.AnchorMin = Vector2.Zero;
        label.Rect.AnchorMax = new Vector2(1f, 0f);
        label.Rect.Pivot = new Vector2(0.5f, 0f);
        // A negative width is taken off the card's: 250 - 16 = 234, so 8 stay free at each side.
        label.Rect.Size = new Vector2(-16f, 64f);
        label.Rect.Position = new Vector2(0f, 4f);
        var padlock = UiKit.Icon(back.Transform, UiSprites.Lock, 64f, Theme.Gold);
        padlock.Object.Name = "Lock";
        padlock.Rect.Place(Vector2.One, new Vector2(-10f, -10f), new Vector2(64f, 64f), Vector2.One);
        padlock.Rect.MayOverlap = true;
        padlock.ReceivesPointer = false;
        var card = back.Object.AddComponent<ButtonChar>();
        card._bgImage = back;
        card._avatarImage = picture;
        card._txtName = label;
        card._lock = padlock.Object;
        // The large card gets the same ButtonChar, so it can be filled like the others, but no
        // Button, so a press on it does nothing.
        if (pressable)
        {
            var button = back.Object.AddComponent<Button>();
            button.Target = back;
            button.OnClick.Calls.Add(new EventCall(card, nameof(ButtonChar.OnClickButton)));
        }
        return back.Object;
    }
}
