using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>
/// Which way the player is playing, and what the screen offers for it. A touch means touch play: the on-screen
/// controls show. A key or the gamepad means keyboard play: they hide. The mouse never switches: a click on the
/// interface only presses what it clicks, and in keyboard play a click on the world captures the pointer for mouse
/// look until Esc is pressed or the window loses focus. The saved setting
/// <see cref="Pref.AlwaysShowTouchControls"/> keeps the controls shown.
/// </summary>
public sealed class ControlScheme : Behaviour
{
    /// <summary>The on-screen controls shown in pointer play; unset, those of the touch controls on this object.</summary>
    public SceneObject? TouchControls;

    [NonSerialized] bool _touchPlay;

    public bool IsTouchPlay => _touchPlay;

    public bool ShowsTouchControls => (_touchPlay || Pref.AlwaysShowTouchControls) && !Runtime.Current.Input.PointerCaptured;

    protected override void OnActivated() => Show(ShowsTouchControls);

    protected override void OnFrame()
    {
        var input = Runtime.Current.Input;
        if (input.PointerCaptured && (input.WasPressed(Key.Escape) || !input.WindowFocused)) input.PointerCaptured = false;
        if (UsedKeysOrGamepad(input)) _touchPlay = false;
        if (Touched(input)) _touchPlay = true;
        else if (!ShowsTouchControls && ClickedTheWorld(input)) input.PointerCaptured = true;
        Show(ShowsTouchControls);
    }

    protected override void OnDeactivated() => Runtime.Current.Input.PointerCaptured = false;

    void Show(bool show)
    {
        TouchControls ??= GetComponent<Player.TouchControls>()?.Root;
        if (TouchControls != null && TouchControls.ActiveSelf != show) TouchControls.SetActive(show);
    }

    static bool Touched(InputState input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }

    static bool ClickedTheWorld(InputState input) => !input.PointerCaptured && input.WasPressed(MouseButton.Left) && !IsOverInterface();

    static bool IsOverInterface() => Runtime.Current.FindSystem<UiSystem>()?.IsPointerOverUI(IPointerOverUI.MousePointer) ?? false;

    static bool UsedKeysOrGamepad(InputState input)
    {
        for (var key = Key.None + 1; key < Key.Count; key++)
            if (key != Key.Escape && input.WasPressed(key)) return true;
        var pad = input.Gamepad;
        if (!pad.Connected) return false;
        for (var button = GamepadButton.South; button < GamepadButton.Count; button++)
            if (pad.IsHeld(button)) return true;
        return pad.LeftStick.LengthSquared() > 0.04f || pad.RightStick.LengthSquared() > 0.04f;
    }
}
