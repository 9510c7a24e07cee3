using System.Numerics;
using Engine;
using Engine.UI;
using Game.Player;

namespace InterfaceAuthor;

/// <summary>
/// Builds the in-level interface every level instances: the touch controls on their own canvas, the gameplay canvas
/// (clock, checkpoint count, buttons, boosters, message line, the panels later mechanics fill) and, above both, the
/// popup canvas with every popup and the black cover; beside them the beacon over the next checkpoint. It is built under an inactive holder, so nothing in it starts while it is
/// written out.
/// </summary>
internal static class LevelInterface
{
    /// <summary>
    /// Names the root object and also the default output file in Program, so a change here moves
    /// the path that is written and checked.
    /// </summary>
    public const string TemplateName = "LevelInterface";
    /// <summary>
    /// The three values must keep this order for popups to stay above gameplay and gameplay above
    /// touch. The gaps leave room: a canvas at 25 would fall between the last two.
    /// </summary>
    public const int TouchSortOrder = 10, GameplaySortOrder = 20, PopupSortOrder = 30;

    public static InterfaceParts Build()
    {
        var holder = new SceneObject("Authoring holder");
        holder.SetActive(false);
        var root = new SceneObject(TemplateName, holder.Transform);
        var touch = new SceneObject("Touch controls", root.Transform);
        touch.AddComponent<TouchControls>().SortOrder = TouchSortOrder;
        touch.AddComponent<ControlScheme>();
        var gameplayCanvas = Canvas(root, "Gameplay canvas", GameplaySortOrder);
        var popupCanvas = Canvas(root, "Popup canvas", PopupSortOrder);
        new SceneObject("Next checkpoint beacon", root.Transform).AddComponent<Game.LevelFlow.NextCheckPointBeacon>();
        var parts = new InterfaceParts { Root = root, TouchControls = touch };
        BuildGameplay(gameplayCanvas.Transform, parts);
        BuildPopups(popupCanvas.Transform, parts);
        InterfaceWiring.Wire(parts);
        return parts;
    }

    static Canvas Canvas(SceneObject root, string name, int sortOrder)
    {
        var canvas = new SceneObject(name, root.Transform).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    static void BuildGameplay(Transform canvas, InterfaceParts parts)
    {
        var gameplay = Pieces.Layer(canvas, "Gameplay");
        parts.Gameplay = gameplay.Object;
        parts.Clock = GameplayHud.Clock(gameplay.Transform);
        parts.Progress = GameplayHud.Progress(gameplay.Transform);
        (parts.Split, parts.SplitText) = GameplayHud.SplitGap(gameplay.Transform);
        (parts.ControlsHint, parts.ControlsHintLines) = GameplayHud.ControlsHint(gameplay.Transform);
        parts.SettingsButton = GameplayHud.TopButton(gameplay.Transform, UiSprites.Settings, ButtonStyle.Neutral, 0, "Settings button");
        parts.HomeModeButton = GameplayHud.TopButton(gameplay.Transform, UiSprites.Home, ButtonStyle.Secondary, 1, "Home mode button");
        parts.JetpackBooster = GameplayHud.BoosterButton(gameplay.Transform, UiSprites.Jetpack, ButtonStyle.Secondary, 0, "Jetpack booster");
        parts.HighJumpBooster = GameplayHud.BoosterButton(gameplay.Transform, UiSprites.HighJump, ButtonStyle.Primary, 1, "High jump booster");
        parts.ShieldBooster = GameplayHud.BoosterButton(gameplay.Transform, UiSprites.Shield, ButtonStyle.Accent, 2, "Shield booster");
        parts.Message = GameplayHud.MessageLine(canvas);
        parts.ColorRoom = RuleRoomPanels.Colour(canvas);
        parts.RedGreenLight = RuleRoomPanels.Light(canvas);
        parts.FightPanel = FightPanels.Fight(canvas);
        parts.Fight = parts.FightPanel.Panel;
        parts.BossPanel = FightPanels.Boss(canvas);
        parts.Boss = parts.BossPanel.Panel;
        parts.Health = FightPanels.Health(canvas);
        parts.Aim = UiKit.Node(canvas, "Aim").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        parts.Aim.MayOverlap = true;
        parts.Aim.Object.SetActive(false);
        parts.Rip = Rip(canvas);
    }

    /// <summary>The death overlay: a red veil with a word on it.</summary>
    static SceneObject Rip(Transform canvas)
    {
        var veil = UiKit.Image(canvas, "Rip", new Color(0.55f, 0.05f, 0.1f, 0.35f));
        veil.Rect.Stretch();
        veil.Rect.MayOverlap = true;
        // The veil covers the whole canvas, so it must not take pointers, or it would catch
        // presses meant for the controls beneath it.
        veil.ReceivesPointer = false;
        var word = UiKit.Caption(veil.Transform, "Ouch!", Pieces.Theme.TitleSize * 1.5f);
        word.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(800f, 160f));
        veil.Object.SetActive(false);
        return veil.Object;
    }

    /// <summary>
    /// The popups in drawing order, lowest first: offers that can wait lie under a death's popup, the prompt a refused
    /// advert raises lies over the popup that asked for it, and the pause menu, the settings screen, the Restart and Home
    /// questions over them, and the black cover lie over everything.
    /// </summary>
    static void BuildPopups(Transform canvas, InterfaceParts parts)
    {
        parts.Checkpoint = ProgressPopups.Checkpoint(canvas);
        parts.Rating = ProgressPopups.Rating(canvas);
        parts.Jetpack = SystemPopups.Jetpack(canvas);
        parts.SkinOffer = SkinPopups.Offer(canvas);
        parts.Revive = DeathPopups.Revive(canvas);
        parts.Skip = DeathPopups.Skip(canvas);
        parts.NoConnection = SystemPopups.NoConnection(canvas);
        parts.End = ProgressPopups.End(canvas);
        parts.Pause = SystemPopups.Pause(canvas);
        parts.SettingsScreen = Game.Screens.SettingsScreen.Build(canvas);
        parts.RestartConfirm = SystemPopups.RestartConfirm(canvas);
        parts.HomeConfirm = SystemPopups.HomeConfirm(canvas);
        var black = UiKit.Image(canvas, "Black cover", Color.Black);
        black.Rect.Stretch();
        black.Rect.MayOverlap = true;
        black.Object.SetActive(false);
        parts.BlackCover = black.Object;
    }
}

/// <summary>Everything of the built interface that its components point at.</summary>
internal sealed class InterfaceParts
{
    public SceneObject Root = null!, TouchControls = null!, Gameplay = null!;
    public Label Clock = null!, Progress = null!, Message = null!, SplitText = null!;
    public SceneObject Split = null!;
    public SceneObject ControlsHint = null!;
    public List<SceneObject> ControlsHintLines = null!;
    public Button SettingsButton = null!, HomeModeButton = null!;
    public Booster JetpackBooster = null!, HighJumpBooster = null!, ShieldBooster = null!;
    public SceneObject ColorRoom = null!, RedGreenLight = null!, Fight = null!, Boss = null!, Rip = null!, BlackCover = null!;
    public AnchoredRect Aim = null!;
    public FightParts FightPanel = null!;
    public BossParts BossPanel = null!;
    public HealthParts Health = null!;
    public DeathPopup Revive = null!, Skip = null!;
    public CheckpointPopup Checkpoint = null!;
    public RatingPopup Rating = null!;
    public OfferPopup Jetpack = null!, NoConnection = null!;
    public SkinOfferPopup SkinOffer = null!;
    public EndScreen End = null!;
    public PausePopup Pause = null!;
    public Game.Screens.SettingsMenu SettingsScreen = null!;
    public ConfirmPopup RestartConfirm = null!, HomeConfirm = null!;
}
