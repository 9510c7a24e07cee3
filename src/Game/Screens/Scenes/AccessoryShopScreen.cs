/*
 * Builds the accessory shop as a hidden canvas and connects its widgets to a UIEquipItemManager.
 * Build first makes the 3D stage, whose model and view feed the preview, then the canvas and the
 * manager, and only then the helpers that fill the manager's fields: the tab and tile pools, the
 * title label and the action buttons. The helpers keep no state of their own; what they make goes
 * back as a return value or an out parameter, or straight into the manager. The canvas is returned
 * inactive, so the caller decides how it is opened, and the close button merely deactivates it
 * again.
 */
using System.Numerics;
using AccessorySystem;
using Engine;
using Engine.UI;
using Game.Shared;

namespace Game.Screens;

/// <summary>
/// Builds the accessory shop screen on a canvas of its own over the home screen: the live preview on the left, the
/// coins and the close button at the top right, the category tabs, the tab's title and the entry grid on the right
/// and the action buttons under the grid, wired into a <see cref="UIEquipItemManager"/>. Hidden until opened.
/// </summary>
public static class AccessoryShopScreen
{
    public const int SortOrder = 20;
    /// <summary>
    /// PreviewShare is a fraction of the canvas width, while the others are lengths in canvas
    /// units. The preview and the catalogue both start TopBar + 8 below the top edge, so a change
    /// to TopBar moves them together.
    /// </summary>
    const float Margin = 32f, PreviewShare = 0.36f, Gap = 28f, TopBar = 130f, ButtonRow = 120f;

    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static SceneObject Build()
    {
        // Comes first because the manager and the preview below both take parts of the stage.
        var stage = ShopStage.Build();
        var canvas = UiKit.ScreenCanvas("Accessory shop", SortOrder);
        // Switched off before any component is added, so the fields are filled while the canvas is
        // inactive. Nothing in this method switches it on again.
        canvas.Object.SetActive(false);
        var backdrop = UiKit.Image(canvas.Transform, "Backdrop", Theme.Backdrop);
        backdrop.Rect.Stretch();
        backdrop.Rect.MayOverlap = true;
        var templates = UiKit.Node(canvas.Transform, "Templates");
        // The tab and tile templates are parented under this inactive node, so they stay out of
        // sight and serve only as sources for the pools.
        templates.Object.SetActive(false);
        var manager = canvas.Object.AddComponent<UIEquipItemManager>();
        canvas.Object.AddComponent<ShopDeveloperKeys>();
        manager._uiCharacterModel = stage.Model;
        manager._objRender = stage.Stage;
        Heading(canvas.Transform);
        Preview(canvas.Transform, stage);
        var close = CloseButton(canvas.Transform, canvas.Object);
        // The horizontal offset is -32 - 96 - 24 = -152: the margin, the width of the close button
        // and a gap of 24. Widening the close button means changing this sum too.
        CoinPill.Build(canvas.Transform, new Vector2(-Margin - 96f - 24f, -Margin * 0.5f - 10f));
        var right = UiKit.Node(canvas.Transform, "Catalogue");
        right.AnchorMin = new Vector2(PreviewShare, 0f);
        right.AnchorMax = Vector2.One;
        right.Stretch(Gap, Margin, Margin, TopBar + 8f);
        // Set after Stretch so that the column starts at 36% of the width whatever anchors Stretch
        // leaves behind. The insets are in the order left, bottom, right, top.
        right.AnchorMin = new Vector2(PreviewShare, 0f);
        manager._tabPool.PrefabSpawn = ShopWidgets.Tab(templates.Transform);
        manager._tabPool.PlaceSpawn = Tabs(right.Transform);
        manager._itemPool.PrefabSpawn = ShopWidgets.Tile(templates.Transform);
        // One call supplies both the parent for the tiles and, through the out parameter, the
        // label the manager writes the tab's title to.
        manager._itemPool.PlaceSpawn = Grid(right.Transform, out manager._txtTitle);
        // Needs the manager to exist already, since each button binds one of its methods and is
        // stored in one of its fields.
        Actions(right.Transform, manager);
        var scope = canvas.Object.AddComponent<FocusScope>();
        // This is why CloseButton returns its button: the scope takes it as the target for going
        // back.
        scope.Back = close;
        return canvas.Object;
    }

    static void Heading(Transform canvas)
    {
        var title = UiKit.Caption(canvas, "Shop", Theme.TitleSize, "Title");
        title.AlignX = HorizontalAlign.Left;
        title.Rect.Place(new Vector2(0f, 1f), new Vector2(Margin + 8f, -Margin * 0.5f), new Vector2(420f, TopBar - 20f), new Vector2(0f, 1f));
    }

    static void Preview(Transform canvas, ShopStage.Parts stage)
    {
        var frame = UiKit.Panel(canvas, "Preview", Theme.PanelHeader, Theme.CornerRadius);
        frame.Rect.AnchorMin = Vector2.Zero;
        frame.Rect.AnchorMax = new Vector2(PreviewShare, 1f);
        // The right inset is 0 because the space between the preview and the catalogue comes from
        // the catalogue's left inset, Gap.
        frame.Rect.Stretch(Margin, Margin, 0f, TopBar + 8f);
        frame.Rect.AnchorMax = new Vector2(PreviewShare, 1f);
        var view = UiKit.Node(frame.Transform, "View").Object.AddComponent<TextureView>();
        view.Texture = stage.View;
        view.PreserveAspect = true;
        // Lets the pointer through to the frame behind it, which is the model's drag area.
        view.ReceivesPointer = false;
        view.Rect.Stretch(12f, 12f, 12f, 12f);
        var hint = UiKit.Text(frame.Transform, "Drag to turn · wheel to zoom", Theme.SmallSize * 0.8f, Color.White, name: "Hint");
        hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(520f, 40f), new Vector2(0.5f, 0f));
        hint.Rect.MayOverlap = true;
        // The whole frame is the drag area, including the 12-unit border around the view.
        stage.Model.dragArea = frame.Rect;
    }

    static Button CloseButton(Transform canvas, SceneObject screen)
    {
        var close = UiKit.IconButton(canvas, UiSprites.Close, ButtonStyle.Danger, 96f);
        close.Object.Name = "Close shop";
        close.Rect.Place(new Vector2(1f, 1f), new Vector2(-Margin, -Margin * 0.5f - 8f), new Vector2(96f, 96f), new Vector2(1f, 1f));
        // Closing keeps the object and all its wiring, so the same screen can be activated again
        // without a rebuild.
        close.Clicked.Add(() => screen.SetActive(false));
        return close;
    }


    static Transform Tabs(Transform column)
    {
        var row = UiKit.Node(column, "Tabs");
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0.5f, 1f);
        // With anchors spanning the full width, a width of 0 means exactly as wide as the column.
        // Only the height is a real length.
        row.Size = new Vector2(0f, ShopWidgets.TabSize.Y);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = 10f;
        layout.ShareLength = true;
        layout.StretchAcross = true;
        return row.Transform;
    }

    static Transform Grid(Transform column, out Label title)
    {
        var panel = UiKit.Panel(column, "Entries");
        // The bottom inset is 120 + 28 = 148, which clears the action row and a gap. The top inset
        // clears the tabs plus 28 * 0.6 = 16.8.
        panel.Rect.Stretch(0f, ButtonRow + Gap, 0f, ShopWidgets.TabSize.Y + Gap * 0.6f);
        title = UiKit.Text(panel.Transform, "", Theme.HeadingSize, Theme.Text, bold: true, "Tab title");
        title.AlignX = HorizontalAlign.Left;
        title.Rect.Place(new Vector2(0f, 1f), new Vector2(Theme.Padding, -Theme.Padding * 0.4f), new Vector2(500f, 64f), new Vector2(0f, 1f));
        var view = UiKit.ScrollView(panel.Transform, vertical: true, "Entry list");
        // The top inset of 90 keeps the list below the title, which is 64 high and starts a little
        // under the panel's edge.
        view.Rect.Stretch(Theme.Padding * 0.6f, Theme.Padding * 0.6f, Theme.Padding * 0.6f, 90f);
        var grid = view.Content!.Object.AddComponent<GridLayout>();
        grid.CellSize = ShopWidgets.TileSize;
        grid.Spacing = new Vector2(22f, 22f);
        grid.Padding = Insets.All(14f);
        grid.AlignX = HorizontalAlign.Center;
        grid.FitHeight = true;
        return view.Content.Transform;
    }

    /// <summary>
    /// Makes all five buttons in one row and leaves them hidden for the manager to show. The three
    /// claim buttons also hand over their captions, because the manager needs to write a price or a
    /// progress there; the other two have fixed texts and discard theirs.
    /// </summary>
    static void Actions(Transform column, UIEquipItemManager manager)
    {
        var row = UiKit.Node(column, "Actions");
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.Size = new Vector2(0f, ButtonRow);
        var layout = row.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = 20f;
        layout.AlignX = HorizontalAlign.Right;
        layout.StretchAcross = true;
        manager._objBtnUnequip = Action(row.Transform, "Unequip all", "Unequip all", ButtonStyle.Danger, null, manager.UnequipAll, out _);
        manager._objBtnUse = Action(row.Transform, "Use", "Use", ButtonStyle.Primary, UiSprites.Check, manager.OnClickUse, out _);
        manager._objBtnClaim = Action(row.Transform, "Claim with coins", "Claim", ButtonStyle.Accent, UiSprites.Coin, manager.OnClickClaimGem, out manager._txtRequireCurrency);
        manager._objBtnClaimReward = Action(row.Transform, "Claim with adverts", "Claim", ButtonStyle.Secondary, UiSprites.Video, manager.OnClickClaimReward, out manager._txtProcessReward);
        manager._objBtnClaimIAP = Action(row.Transform, "Claim by purchase", "Claim", ButtonStyle.Accent, UiSprites.Gift, manager.OnClickClaimIAP, out manager._txtPriceIAP);
    }

    static SceneObject Action(Transform row, string name, string text, ButtonStyle style, string? icon, Action click, out Label caption)
    {
        var button = UiKit.Button(row, text, style, icon, name);
        button.Rect.Size = new Vector2(330f, ButtonRow);
        button.Clicked.Add(click);
        // The canvas is inactive during the build, so the search must include inactive objects to
        // find the caption. The label is taken as present, which holds as long as UiKit.Button
        // makes one.
        caption = button.Object.GetComponentInChildren<Label>(includeInactive: true)!;
        button.Object.SetActive(false);
        return button.Object;
    }
}
