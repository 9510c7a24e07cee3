using Engine;
using Engine.UI;
using Game.Screens;

namespace Game.Player;

/// <summary>
/// Answers the in-level interface's popups as a player who wants to play on: once a popup has settled on the screen,
/// it clicks the button that declines its offer (no thanks, OK, close), so no advert is asked for and play goes on.
/// The popup drawn on top is answered first.
/// </summary>
internal sealed class PopupAnswers
{
    /// <summary>Seconds of real time a popup is left to open (it scales in) before its button is clicked.</summary>
    const float SettleTime = 0.6f;

    /// <summary>The methods a declining button calls.</summary>
    static readonly string[] Declines = ["BtnNoThanks", "ButtonOK", "BtnClose", "Close"];

    readonly List<Button> _buttons = new(32);
    SceneObject? _open;
    float _openFor;

    /// <summary>True while a popup is open: the autopilot leaves the run alone meanwhile.</summary>
    public bool Answer(GuiManager gui, AutopilotHands hands, float realDelta)
    {
        var popup = TopPopup(gui);
        if (popup != _open)
        {
            _open = popup;
            _openFor = 0f;
        }
        if (popup == null) return false;
        _openFor += realDelta;
        if (_openFor < SettleTime || hands.Busy) return true;
        if (Declining(popup) is { } button) hands.Click(button.Rect.ScreenRect.Center);
        _openFor = 0f;
        return true;
    }

    static SceneObject? TopPopup(GuiManager gui) =>
        Shown(gui._ratingGUI) ?? Shown(gui._jetpackGUI) ?? Shown(gui._wifiSetting) ?? Shown(gui._checkPointGUI) ??
        Shown(gui._reviveGUI) ?? Shown(gui._teleportGUI);

    static SceneObject? Shown(SceneObject? popup) => popup != null && popup.IsAlive && popup.ActiveInHierarchy ? popup : null;

    Button? Declining(SceneObject popup)
    {
        popup.GetComponentsInChildren(_buttons);
        Button? found = null;
        foreach (var button in _buttons)
            if (found == null && button.IsInteractable && Calls(button.OnClick, Declines)) found = button;
        _buttons.Clear();
        return found;
    }

    static bool Calls(EventList events, string[] methods)
    {
        foreach (var call in events.Calls)
            if (Array.IndexOf(methods, call.Method) >= 0) return true;
        return false;
    }
}
