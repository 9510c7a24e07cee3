/*
 * Turns the laid-out interface into one that responds, by adding components to its objects and
 * filling their fields from `InterfaceParts`. `LevelInterface.Build` calls `Wire` last, once the
 * parts are filled in, and `InterfaceDocument` then writes the resulting tree as text. `Wire`
 * makes the shared components on the root first (`LevelActions`, `GuiManager`, `PauseMenu`) and
 * passes them to one method per group of panels. Button clicks are stored as a target component
 * plus a method name, through `Calls`. The small helpers at the end give popups the same focus,
 * animation and closing behaviour.
 */
using Engine;
using Engine.UI;
using Game.Player;
using Game.Screens;
using Game.Services;

namespace InterfaceAuthor;

/// <summary>
/// Puts the interface's behaviour on the built layout: the interface manager and its references, the popups' own
/// components, the scale-in animations, and the calls each button makes.
/// </summary>
internal static class InterfaceWiring
{
    /// <summary>
    /// Expects the parts it reads to be set already, since they start as `null!` and are used here
    /// without checks. It adds components rather than looking for existing ones, so it is meant to
    /// run once per built interface.
    /// </summary>
    public static void Wire(InterfaceParts parts)
    {
        var root = parts.Root;
        var actions = root.AddComponent<LevelActions>();
        var gui = root.AddComponent<GuiManager>();
        root.AddComponent<Game.TimeTrials.RunTimer>();
        root.AddComponent<Game.Settings.Assists>();
        root.AddComponent<CameraFeel>();
        var pause = root.AddComponent<PauseMenu>();
        // Despite its name, `_settingsGUI` receives the pause popup; the real settings screen goes
        // into `_settingsScreen` on the next line.
        pause._settingsGUI = parts.Pause.Popup.Root;
        pause._settingsScreen = parts.SettingsScreen;
        pause._restartConfirm = parts.RestartConfirm.Popup.Root;
        // `MessGUI` and `CanvasInGame` go on the parent of the gameplay layer, not on the layer
        // itself. The message line is built beside that layer too, so neither depends on the layer
        // being shown.
        var messages = parts.Gameplay.Transform.Parent!.Object.AddComponent<MessGUI>();
        messages._txtMess = parts.Message;
        parts.Gameplay.Transform.Parent!.Object.AddComponent<CanvasInGame>();
        // Has to come before `SetReferences`, which fetches the `ShopWalkGUI` that this call adds
        // to the offer's root. In the other order `_shopWalkGUI` would be left null.
        WireSkinOffer(parts);
        SetReferences(gui, parts, messages);
        WireGameplay(parts, gui, actions, pause);
        WireFightPanels(parts);
        WireDeathPopups(parts, actions);
        WireProgressPopups(parts, gui);
        WireSystemPopups(parts, gui, actions, pause);
        // The end screen and the settings screen are not in `Popups`, so they get no scale-in from
        // this loop.
        foreach (var popup in Popups(parts)) Appear(popup.Root, popup.Panel.Object);
    }

    /// <summary>
    /// Fills the manager's fields, whose names do not all match the parts: `_teleportGUI` is the
    /// skip popup, `_wifiSetting` the no-connection prompt and `_controller` the touch controls.
    /// Most fields take an object to show or hide, but `_shopWalkGUI` takes a component and `_aim`
    /// a rectangle.
    /// </summary>
    static void SetReferences(GuiManager gui, InterfaceParts parts, MessGUI messages)
    {
        gui._txtTimePlay = parts.Clock;
        gui._controller = parts.TouchControls;
        gui._gameplayGUI = parts.Gameplay;
        gui._messGUI = messages;
        gui._reviveGUI = parts.Revive.Popup.Root;
        gui._teleportGUI = parts.Skip.Popup.Root;
        gui._ripGUI = parts.Rip;
        gui._checkPointGUI = parts.Checkpoint.Popup.Root;
        gui._colorGUI = parts.ColorRoom;
        gui._redGreenGUI = parts.RedGreenLight;
        gui._fightGUI = parts.Fight;
        gui._bossGUI = parts.Boss;
        gui._endGUI = parts.End.Root;
        gui._jetpackGUI = parts.Jetpack.Popup.Root;
        gui._shopWalkGUI = parts.SkinOffer.Popup.Root.GetComponent<ShopWalkGUI>();
        gui._ratingGUI = parts.Rating.Popup.Root;
        gui._aim = parts.Aim;
        gui._buttonMode = parts.HomeModeButton.Object;
        gui._blackGUI = parts.BlackCover;
        gui._wifiSetting = parts.NoConnection.Popup.Root;
        gui._homeConfirmGUI = parts.HomeConfirm.Popup.Root;
    }

    static void WireGameplay(InterfaceParts parts, GuiManager gui, LevelActions actions, PauseMenu pause)
    {
        // The component sits on the gameplay layer and is handed the hint's panel, whereas
        // `SplitGapView` below sits on the very pill it is given.
        var hint = parts.Gameplay.AddComponent<ControlsHint>();
        hint._panel = parts.ControlsHint;
        hint._lines.AddRange(parts.ControlsHintLines);
        var split = parts.Split.AddComponent<Game.TimeTrials.SplitGapView>();
        split._panel = parts.Split;
        split._text = parts.SplitText;
        var progress = parts.Progress.Object.AddComponent<CheckPointProgress>();
        progress._text = parts.Progress;
        // `parts.Progress` is only the count's label. Its parent is the pill, so the pop takes in
        // the background and flag as well as the digits.
        progress._pop = AnchoredRect.On(parts.Progress.Transform.Parent!.Object);
        // The settings button opens the pause menu; the settings screen is one step further,
        // behind that menu's own Settings button.
        Calls(parts.SettingsButton, pause, nameof(PauseMenu.Open));
        Calls(parts.HomeModeButton, gui, nameof(GuiManager.GoHome));
        actions._jetpackBtn = Booster(parts.JetpackBooster, actions, nameof(LevelActions.BtnJetPack));
        actions._highJumpBtn = Booster(parts.HighJumpBooster, actions, nameof(LevelActions.BtnHighJump));
        actions._shieldBtn = Booster(parts.ShieldBooster, actions, nameof(LevelActions.BtnShield));
    }

    static void WireFightPanels(InterfaceParts parts)
    {
        var fight = parts.FightPanel.Panel.AddComponent<FightPanel>();
        fight._reloadFill = parts.FightPanel.Reload;
        fight._hint = parts.FightPanel.Hint;
        var boss = parts.BossPanel;
        // Added before `BossPanel` because the panel needs a reference to it. The button's click
        // goes to `BossPanel.Fire`, while `FireBoss` holds the button and its reload gauge.
        var reload = boss.Fire.Object.AddComponent<Game.Bots.FireBoss>();
        reload._eventFireTrigger = boss.Fire;
        reload._fireReloadFill = boss.Reload;
        var panel = boss.Panel.AddComponent<BossPanel>();
        panel._hpFill = boss.Health;
        panel._fireBoss = reload;
        panel._fireButton = boss.Fire.Object;
        Calls(boss.Fire, panel, nameof(BossPanel.Fire));
        // Lives on the root because the bar itself is built inactive and shows only while the
        // player is hurt; the component is given the bar to switch and the fill to set.
        var health = parts.Root.AddComponent<PlayerHealthBar>();
        health._fill = parts.Health.Fill;
        health._bar = parts.Health.Bar;
    }

    /// <summary>
    /// Ties a booster's click to its action and puts a `ReloadButton` over its dark fill. The
    /// result is returned so that `LevelActions` can keep a handle on each booster's gauge.
    /// </summary>
    static ReloadButton Booster(Booster booster, LevelActions actions, string method)
    {
        Calls(booster.Button, actions, method);
        var reload = booster.Button.Object.AddComponent<ReloadButton>();
        reload.Fill = booster.Fill;
        return reload;
    }

    static void WireDeathPopups(InterfaceParts parts, LevelActions actions)
    {
        var revive = parts.Revive;
        // The popup's root travels with the call as its argument, so the action knows which popup
        // it was pressed in. Declining passes no argument.
        Calls(revive.Get, actions, nameof(LevelActions.BtnRevive), revive.Popup.Root);
        Calls(revive.NoThanks, actions, nameof(LevelActions.BtnNoThanks));
        var skip = parts.Skip;
        var countdown = skip.Popup.Root.AddComponent<PopupGUI>();
        countdown._fill = skip.Countdown;
        // Raising the countdown's `OnShow` event runs the same `BtnNoThanks` as the decline
        // button, so it counts as refusing the skip. The close button goes through
        // `PopupGUI.BtnClose` instead.
        countdown.OnShow.Calls.Add(new EventCall(actions, nameof(LevelActions.BtnNoThanks)));
        Calls(skip.Get, actions, nameof(LevelActions.BtnTeleport), skip.Popup.Root);
        Calls(skip.NoThanks, actions, nameof(LevelActions.BtnNoThanks));
        Calls(skip.Popup.Close, countdown, nameof(PopupGUI.BtnClose));
        foreach (var popup in new[] { revive, skip })
        {
            // Focus starts on the offer and Escape presses the decline button, so backing out runs
            // `BtnNoThanks` rather than merely hiding the popup.
            Scope(popup.Popup, popup.Get, popup.NoThanks);
            Pulse(popup.Get);
            popup.NoThanks.Object.AddComponent<UIOpenScale>();
        }
    }

    static void WireProgressPopups(InterfaceParts parts, GuiManager gui)
    {
        var checkpoint = parts.Checkpoint;
        var offer = checkpoint.Popup.Root.AddComponent<CheckPointGUI>();
        offer._modelSO = Catalogue();
        offer._base = checkpoint.Base;
        offer._shop = checkpoint.Shop;
        offer._char1 = SkinCard(checkpoint.FirstSkin);
        offer._char2 = SkinCard(checkpoint.SecondSkin);
        Calls(checkpoint.Ok, offer, nameof(CheckPointGUI.ButtonOK));
        // Declining the skin offer and pressing OK share one handler, so a change to `ButtonOK`
        // affects both.
        Calls(checkpoint.NoThanks, offer, nameof(CheckPointGUI.ButtonOK));
        Calls(checkpoint.Get, offer, nameof(CheckPointGUI.ButtonGet));
        checkpoint.Popup.Root.AddComponent<MRECShowUI>()._parent = checkpoint.AdvertRow;
        Pulse(checkpoint.Get);
        Scope(checkpoint.Popup, checkpoint.Get, checkpoint.NoThanks);
        var rating = parts.Rating;
        rating.Popup.Root.AddComponent<RaitingGUI>()._startActives.AddRange(rating.Stars);
        // Relies on the line above having just added the `RaitingGUI`; the `!` would hide a null
        // if the two were swapped.
        Calls(rating.Rate, rating.Popup.Root.GetComponent<RaitingGUI>()!, nameof(RaitingGUI.BtnRate));
        Calls(rating.Popup.Close, rating.Popup.Root.AddComponent<PopupCloser>(), nameof(PopupCloser.Close));
        Scope(rating.Popup, rating.Rate, rating.Popup.Close);
        var end = parts.End;
        var endGui = end.Root.AddComponent<EndGUI>();
        endGui._FillBlack = end.FillBlack.Object;
        endGui._popup = end.Panel.Object;
        endGui._vfx = end.Vfx;
        endGui._txtTime = end.Time;
        end.Root.AddComponent<Game.TimeTrials.RunResultView>()._text = end.Result;
        end.Root.AddComponent<MRECShowUI>()._parent = end.AdvertRow;
        Calls(end.Restart, gui, nameof(GuiManager.ButtonRestart));
        Calls(end.Home, gui, nameof(GuiManager.GoHome));
        // Set up by hand because `Scope` takes a `ThemedPopup` and the end screen is reached
        // through its own root. Only `First` is given; `Back` stays unset, so no button is named
        // for Escape here.
        end.Root.AddComponent<FocusScope>().First = end.Restart;
    }

    /// <summary>The pedestal's offer popup: its card, progress and two buttons; closing it resumes play.</summary>
    static void WireSkinOffer(InterfaceParts parts)
    {
        var popup = parts.SkinOffer;
        var offer = popup.Popup.Root.AddComponent<ShopWalkGUI>();
        offer._modelSO = Catalogue();
        offer._char = SkinCard(popup.Card);
        // `SkinCard` leaves `_lock` alone, as the checkpoint popup's two cards have none assigned.
        // Only this card gets one, after the helper returns.
        offer._char._lock = popup.Lock;
        offer._txtAds = popup.Progress;
        offer.Buy = popup.Buy.Object;
        offer.Use = popup.Use.Object;
        Calls(popup.Buy, offer, nameof(ShopWalkGUI.ButtonBuy));
        Calls(popup.Use, offer, nameof(ShopWalkGUI.ButtonUse));
        Calls(popup.Popup.Close, popup.Popup.Root.AddComponent<PopupCloser>(), nameof(PopupCloser.Close));
        Scope(popup.Popup, popup.Buy, popup.Popup.Close);
        Pulse(popup.Buy);
    }

    /// <summary>
    /// Reads from the current runtime, so wiring must happen while a host is up;
    /// `InterfaceDocument.Write` starts one and loads a scene before building. The result may be
    /// null and is passed on unchecked.
    /// </summary>
    static ModelSO? Catalogue() => Runtime.Current.System<ContentLibrary>().DataAsset<ModelSO>(ModelSO.ResourceName);

    /// <summary>
    /// Finds the card's picture and name by the child names "Picture" and "Name". Renaming either
    /// child in the layout code breaks no build: the lookup just yields null and the field stays
    /// empty.
    /// </summary>
    static ButtonChar SkinCard(AnchoredRect card)
    {
        var skin = card.Object.AddComponent<ButtonChar>();
        skin._bgImage = card.Object.GetComponent<UiImage>();
        skin._avatarImage = card.Transform.Find("Picture")?.Object.GetComponent<UiImage>();
        skin._txtName = card.Transform.Find("Name")?.Object.GetComponent<Label>();
        return skin;
    }

    static void WireSystemPopups(InterfaceParts parts, GuiManager gui, LevelActions actions, PauseMenu pause)
    {
        var menu = parts.Pause;
        var sound = menu.Popup.Root.AddComponent<SettingGUI>();
        var theme = Pieces.Theme;
        // Each of the three lists takes its "on" picture first and its "off" picture second, so
        // index 0 is on throughout. Keep that order when changing icons.
        sound._onOff.AddRange([theme.Icon(UiSprites.SwitchOn)!, theme.Icon(UiSprites.SwitchOff)!]);
        sound._onOffBG.AddRange([theme.Icon(UiSprites.Music)!, theme.Icon(UiSprites.MusicOff)!]);
        sound._onOffFX.AddRange([theme.Icon(UiSprites.Sound)!, theme.Icon(UiSprites.SoundOff)!]);
        sound.BtnBG = menu.Music.Face;
        sound.BtnSFX = menu.Sound.Face;
        Calls(menu.Music.Button, sound, nameof(SettingGUI.ButtonBG));
        Calls(menu.Sound.Button, sound, nameof(SettingGUI.ButtonSFX));
        Calls(menu.Resume, pause, nameof(PauseMenu.Close));
        Calls(menu.Settings, pause, nameof(PauseMenu.OpenSettings));
        Calls(menu.Restart, pause, nameof(PauseMenu.AskRestart));
        Calls(menu.Home, gui, nameof(GuiManager.GoHome));
        Calls(menu.Quit, pause, nameof(PauseMenu.Quit));
        Calls(menu.Popup.Close, pause, nameof(PauseMenu.Close));
        // Resume is both the first focus and the back button, so Escape closes the menu just as
        // Resume does.
        Scope(menu.Popup, menu.Resume, menu.Resume);
        WireConfirm(parts.RestartConfirm, gui, nameof(GuiManager.ButtonRestart));
        // Yes must call `ConfirmGoHome`, not the `GoHome` used by the home buttons, which is the
        // request rather than the answer.
        WireConfirm(parts.HomeConfirm, gui, nameof(GuiManager.ConfirmGoHome));
        var jetpack = parts.Jetpack;
        var offer = jetpack.Popup.Root.AddComponent<JetpackGUI>();
        Calls(jetpack.Action, offer, nameof(JetpackGUI.ButtonGetIt));
        Calls(jetpack.Popup.Close, jetpack.Popup.Root.AddComponent<PopupCloser>(), nameof(PopupCloser.Close));
        Pulse(jetpack.Action);
        Scope(jetpack.Popup, jetpack.Action, jetpack.Popup.Close);
        var prompt = parts.NoConnection;
        Calls(prompt.Action, prompt.Popup.Root.AddComponent<WifiSettingsOpener>(), nameof(WifiSettingsOpener.OpenWifiSettings));
        Calls(prompt.Popup.Close, prompt.Popup.Root.AddComponent<PopupCloser>(), nameof(PopupCloser.Close));
        Scope(prompt.Popup, prompt.Action, prompt.Popup.Close);
    }

    /// <summary>
    /// A new themed popup must be added here to get its scale-in; nothing else collects them. The
    /// order has no effect on drawing, which `LevelInterface.BuildPopups` decides.
    /// </summary>
    static IEnumerable<ThemedPopup> Popups(InterfaceParts parts) =>
    [
        parts.Revive.Popup, parts.Skip.Popup, parts.Checkpoint.Popup, parts.Rating.Popup,
        parts.Pause.Popup, parts.RestartConfirm.Popup, parts.HomeConfirm.Popup, parts.Jetpack.Popup, parts.NoConnection.Popup, parts.SkinOffer.Popup,
    ];

    /// <summary>The popup's panel springs up from nothing each time the popup shows.</summary>
    static void Appear(SceneObject popup, SceneObject panel) => popup.AddComponent<UIAppear>()._ui.Add(panel);

    /// <summary>The main button of an offer breathes gently so the eye finds it.</summary>
    static void Pulse(Button button)
    {
        // The animation goes on the button's `Target`, its visible face, and not on the button's
        // own object, which keeps its layout and click calls.
        var pulse = button.Target!.Object.AddComponent<UIScaleInOut>();
        pulse._impact = 0.06f;
        pulse._duration = 0.6f;
    }

    /// <summary>Yes calls <paramref name="method"/>; no, the close button and Escape only close the question.</summary>
    static void WireConfirm(ConfirmPopup question, Component target, string method)
    {
        var close = question.Popup.Root.AddComponent<PopupCloser>();
        Calls(question.Confirm, target, method);
        Calls(question.Cancel, close, nameof(PopupCloser.Close));
        Calls(question.Popup.Close, close, nameof(PopupCloser.Close));
        // Cancel is both the first focus and the back button, so confirming without moving the
        // focus answers no.
        Scope(question.Popup, question.Cancel, question.Cancel);
    }

    /// <summary>Keyboard and gamepad focus moves within the popup while it shows: <paramref name="first"/> first, Escape or B press <paramref name="back"/>.</summary>
    static void Scope(ThemedPopup popup, Control first, Button back)
    {
        var scope = popup.Root.AddComponent<FocusScope>();
        scope.First = first;
        scope.Back = back;
    }

    /// <summary>
    /// Adds to the button's list without replacing what is there, so wiring a button twice gives
    /// two calls per click. The method is stored by name, not as a delegate: `nameof` catches a
    /// rename at build time, but a changed parameter list is not checked here.
    /// </summary>
    static void Calls(Button button, Component target, string method) => button.OnClick.Calls.Add(new EventCall(target, method));

    static void Calls(Button button, Component target, string method, SceneObject argument) =>
        button.OnClick.Calls.Add(new EventCall(target, method, argument));
}
