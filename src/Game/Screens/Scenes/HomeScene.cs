/*
 * Builds the home screen in two layers: a 3D stage with the player's figure, and a canvas with the
 * map list, buttons, popups and toast. Build creates the canvas inactive, lets each helper add one
 * piece and switches it on at the end, when all references between the pieces are set. The order
 * matters, because later children lie over earlier ones and some pieces need others: the
 * no-connection popup needs the map panel, and the shop button gets its skin shop only after that
 * is built. After the build, the components attached here do the work, such as HomeBackdrop moving
 * the camera and HomeNoticeView polling for messages.
 */
using AccessorySystem;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// The home screen: the player's character idling on a small stage under a slowly circling camera, the title, and
/// the map list on the right, with the shop button, the no-connection panel and a toast for messages.
/// </summary>
public static class HomeScene
{
    /// <summary>
    /// MapsLeft is a fraction of the canvas width: the title takes the space to its left and the
    /// map panel the space to its right. BannerRoom and TopBar are the heights kept free below and
    /// above the map panel.
    /// </summary>
    const float Margin = 32f, BannerRoom = 150f, TopBar = 140f, MapsLeft = 0.4f;

    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static void Build(Scene scene)
    {
        var switcher = SplashSceneManager.Instance;
        Backdrop();
        var canvas = UiKit.ScreenCanvas("Home interface");
        // Stays off until every helper has run, so no component on it is active with half of its
        // fields set.
        canvas.Object.SetActive(false);
        canvas.Object.AddComponent<FocusScope>();
        Title(canvas.Transform);
        CoinPill.Build(canvas.Transform, new Vector2(-Margin, -Margin));
        // Uses the catalogue the switcher already holds and otherwise loads the built-in one. That
        // resource must exist, since its result is taken as non-null.
        var maps = MapPanel(canvas.Transform, switcher.SceneSO ?? BuiltInResources.Load<SceneSO>(SceneSO.ResourceName)!);
        var shopButton = ShopButton(canvas.Transform, AccessoryShopScreen.Build());
        QuitButton(canvas.Transform);
        SettingsButton(canvas.Transform, SettingsScreen.Build(canvas.Transform));
        NoConnection(canvas.Transform, maps);
        // Set late on purpose: the skin shop has to be a later child than the pieces it covers,
        // yet the button is made earlier. The canvas is still inactive here, so the button can't
        // be pressed before the field is filled.
        shopButton._baseShop = SkinShopScreen.Build(canvas.Transform).Object;
        // Added after the skin shop, so a message also shows above that screen.
        Toast(canvas.Transform);
        canvas.Object.SetActive(true);
    }

    static void Backdrop()
    {
        ScenePieces.SunAndSky(Color.FromBytes(92, 142, 230), Color.FromBytes(255, 214, 170), Color.FromBytes(120, 150, 120));
        var camera = ScenePieces.MainCamera(new Vector3(0f, 2f, -5f), new Vector3(0f, 1f, 0f), Color.FromBytes(255, 214, 170));
        var stage = ScenePieces.Shape("Stage", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(3.2f, 0.3f, 3.2f), Color.FromBytes(255, 196, 0));
        // Wider than the stage by 0.5 and 0.12 lower with the same thickness, so it shows as a
        // step around the stage's edge.
        ScenePieces.Shape("Stage rim", PrimitiveShape.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(3.7f, 0.3f, 3.7f), Color.FromBytes(123, 44, 191));
        ScenePieces.Shape("Ground", PrimitiveShape.Plane, new Vector3(0f, -0.27f, 0f), new Vector3(200f, 1f, 200f), Color.FromBytes(140, 200, 120));
        Decorations();
        var backdrop = camera.Object.AddComponent<HomeBackdrop>();
        // The camera circles this transform, so moving the stage moves the view along with it.
        backdrop._stage = stage.Transform;
        Character(stage.Transform.Position + new Vector3(0f, 0.15f, 0f));
    }

    static void Decorations()
    {
        Color[] colours = [Color.FromBytes(58, 134, 255), Color.FromBytes(255, 89, 94), Color.FromBytes(138, 201, 38), Color.FromBytes(255, 140, 66)];
        for (int i = 0; i < 9; i++)
        {
            // Spreads nine steps over an arc from -64 to 64 degrees on the far side of the stage.
            // For i = 0 the angle is -64 degrees, giving about (-8.1, 0, 3.9); for i = 4 it is 0,
            // giving (0, 0, 9).
            float angle = (i - 4) * 16f * MathX.Deg2Rad;
            var at = new Vector3(MathF.Sin(angle) * 9f, 0f, MathF.Cos(angle) * 9f);
            // Heights repeat as 0.8, 1.5, 2.2 while the colours repeat every four, so no two of
            // the nine steps share both.
            float height = 0.8f + (i % 3) * 0.7f;
            // Lifting the box by half its height and lowering it by 0.27 puts its base on the
            // ground plane at -0.27, whatever the height.
            ScenePieces.Shape($"Step {i}", PrimitiveShape.Box, at + new Vector3(0f, height * 0.5f - 0.27f, 0f), new Vector3(1.4f, height, 1.4f), colours[i % colours.Length]);
        }
        ScenePieces.Shape("Flag pole", PrimitiveShape.Cylinder, new Vector3(2.6f, 1.5f, 1.2f), new Vector3(0.08f, 1.5f, 0.08f), Color.White);
        // The flag is 0.7 wide and centred at 2.95, so its left edge is at 2.6, the centre of the
        // pole.
        ScenePieces.Shape("Flag", PrimitiveShape.Box, new Vector3(2.95f, 2.7f, 1.2f), new Vector3(0.7f, 0.45f, 0.04f), Color.FromBytes(255, 89, 94));
    }

    /// <summary>
    /// The switch is read once, while the scene is built, so changing it later has no effect on the
    /// figure until the home scene is built again.
    /// </summary>
    static void Character(Vector3 at)
    {
        if (AccessorySwitches.IsShowAccessorySystem)
        {
            AccessoryCharacter(at);
            return;
        }
        var stand = new SceneObject("Skin stand");
        stand.Transform.Position = at;
        // Half a turn, to face the camera, which swings about the negative Z side of the stage.
        stand.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        stand.AddComponent<HomeSkinStand>();
    }

    static void AccessoryCharacter(Vector3 at)
    {
        var obj = new SceneObject("Home character");
        obj.Transform.Position = at;
        obj.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var holder = obj.AddComponent<CharacterAccessory>();
        obj.AddComponent<HomeAccessoryCharacter>()._holder = holder;
    }

    static void Title(Transform canvas)
    {
        var header = UiKit.Node(canvas, "Header");
        header.AnchorMin = new Vector2(0f, 1f);
        header.AnchorMax = new Vector2(MapsLeft, 1f);
        header.Pivot = new Vector2(0f, 1f);
        // The width is 40% of the canvas less 64. As the header starts at x = 40, it ends 24 units
        // before the map panel.
        header.Size = new Vector2(-Margin * 2f, TopBar + 20f);
        header.Position = new Vector2(Margin + 8f, -Margin * 0.5f);
        var title = UiKit.Caption(header.Transform, "Checkpoint Dash", Theme.TitleSize * 1.15f, "Title");
        title.AlignX = HorizontalAlign.Left;
        // The title fills the upper 58% of the header and the tagline the lower 40%. A size of
        // zero makes each rect exactly as large as its anchors span.
        title.Rect.AnchorMin = new Vector2(0f, 0.42f);
        title.Rect.AnchorMax = Vector2.One;
        title.Rect.Size = Vector2.Zero;
        var tagline = UiKit.Caption(header.Transform, "Pick a map and race the bots to the last checkpoint", Theme.SmallSize, "Tagline");
        tagline.AlignX = HorizontalAlign.Left;
        tagline.Wrap = true;
        tagline.Rect.AnchorMin = Vector2.Zero;
        tagline.Rect.AnchorMax = new Vector2(1f, 0.4f);
        tagline.Rect.Size = Vector2.Zero;
    }


    static ChooseGameManager MapPanel(Transform canvas, SceneSO catalogue)
    {
        var panel = UiKit.Panel(canvas, "Maps panel");
        panel.Rect.Stretch(0f, BannerRoom, Margin, TopBar);
        // Follows Stretch, so that only the left edge moves in to 40% of the width.
        panel.Rect.AnchorMin = new Vector2(MapsLeft, 0f);
        var heading = UiKit.Text(panel.Transform, "Maps", Theme.HeadingSize, Theme.Text, bold: true, "Heading");
        heading.AlignX = HorizontalAlign.Left;
        heading.Rect.Place(new Vector2(0f, 1f), new Vector2(Theme.Padding, -Theme.Padding * 0.6f), new Vector2(400f, 70f), new Vector2(0f, 1f));
        var view = UiKit.ScrollView(panel.Transform, vertical: true, "Map list");
        view.Rect.Stretch(Theme.Padding, Theme.Padding, Theme.Padding, 110f);
        var grid = view.Content!.Object.AddComponent<GridLayout>();
        grid.CellSize = MapCard.Size;
        grid.Spacing = new Vector2(24f, 24f);
        grid.Padding = Insets.All(12f);
        grid.AlignX = HorizontalAlign.Center;
        grid.FitHeight = true;
        // The cards stand in the order of the level table. They exist before the manager is
        // attached, which gets their parent rather than a list of them.
        foreach (var level in LevelTable.Levels) MapCard.Build(view.Content.Transform, level, catalogue);
        var manager = panel.Object.AddComponent<ChooseGameManager>();
        manager._btnParent = view.Content.Transform;
        return manager;
    }

    /// <summary>The shop button; the skin shop it opens while the accessory system is off is built last, to lie over the rest.</summary>
    static BtnShop ShopButton(Transform canvas, SceneObject accessoryShop)
    {
        var button = UiKit.Button(canvas, "Shop", ButtonStyle.Accent, UiSprites.Gift, "Shop button");
        button.Rect.Place(Vector2.Zero, new Vector2(Margin, Margin), new Vector2(340f, 120f), Vector2.Zero);
        var opener = button.Object.AddComponent<BtnShop>();
        // Only the accessory shop is known at this point; Build sets _baseShop later.
        opener._accessory = accessoryShop;
        button.Clicked.Add(opener.OnClickBtnShop);
        return opener;
    }

    static void QuitButton(Transform canvas)
    {
        var button = UiKit.IconButton(canvas, UiSprites.Close, ButtonStyle.Danger, 84f);
        button.Object.Name = "Quit button";
        // The offset is -32 - 300 - 24 = -356, just left of the coin pill, which is 300 wide. The
        // settings button builds on the same sum, so a change to the pill's width affects both.
        button.Rect.Place(new Vector2(1f, 1f), new Vector2(-Margin - 300f - 24f, -Margin), new Vector2(84f, 84f), new Vector2(1f, 1f));
        button.Clicked.Add(() => Runtime.Current.System<DeviceServices>().Quit());
    }

    /// <summary>The gear left of the quit button: it opens the settings screen over the map list.</summary>
    static void SettingsButton(Transform canvas, SettingsMenu settings)
    {
        var button = UiKit.IconButton(canvas, UiSprites.Settings, ButtonStyle.Secondary, 84f);
        button.Object.Name = "Settings button";
        button.Rect.Place(new Vector2(1f, 1f), new Vector2(-Margin - 300f - 24f - 84f - 20f, -Margin), new Vector2(84f, 84f), new Vector2(1f, 1f));
        button.Clicked.Add(settings.Open);
    }

    static void NoConnection(Transform canvas, ChooseGameManager maps)
    {
        var popup = UiKit.Popup(canvas, "No connection", new Vector2(960f, 560f), out var body, out var close, "No connection");
        // The popup sits inside a parent that holds the whole overlay. Showing and hiding must act
        // on that parent, or the rest of the overlay would stay behind.
        var root = popup.Transform.Parent!.Object;
        var text = UiKit.Text(body.Transform, "The map list could not be updated. You can still play the maps you have.", Theme.BodySize, Theme.Text);
        // The bottom inset of 130 leaves room for the 110-high button.
        text.Rect.Stretch(0f, 130f, 0f, 0f);
        var settings = UiKit.Button(body.Transform, "Settings", ButtonStyle.Primary, UiSprites.Wifi, "Open settings");
        settings.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(380f, 110f), new Vector2(0.5f, 0f));
        var opener = root.AddComponent<WifiSettingsOpener>();
        settings.Clicked.Add(opener.OpenWifiSettings);
        close.Clicked.Add(() => root.SetActive(false));
        var scope = root.AddComponent<FocusScope>();
        scope.Back = close;
        scope.First = settings;
        root.SetActive(false);
        // ChoosGameManager is a different class from the ChooseGameManager passed in as maps. It
        // goes on the map panel, which stays active while the popup is hidden, and receives the
        // popup to show.
        maps.Object.AddComponent<ChoosGameManager>()._wifiSeting = root;
    }

    static void Toast(Transform canvas)
    {
        var toast = UiKit.Panel(canvas, "Notice", Theme.PanelHeader, 28f);
        // At 170 above the bottom it clears the shop button, whose top is at 32 + 120 = 152.
        toast.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1000f, 96f), new Vector2(0.5f, 0f));
        toast.Rect.MayOverlap = true;
        toast.ReceivesPointer = false;
        var text = UiKit.Caption(toast.Transform, "", Theme.BodySize);
        text.Rect.Stretch(24f, 8f, 24f, 8f);
        toast.Object.SetActive(false);
        // Sits on the canvas and not on the toast: its per-frame check for a message has to run
        // while the toast is inactive.
        var view = canvas.Object.AddComponent<HomeNoticeView>();
        view._toast = toast.Object;
        view._text = text;
    }
}
