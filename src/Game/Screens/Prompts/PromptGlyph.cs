using Engine;

namespace Game.Screens;

/// <summary>
/// A button prompt's picture that follows the device the player used last: a keycap with the key's name for the
/// keyboard and the mouse, the gamepad's round button in its colour with its letter for the gamepad.
/// </summary>
public sealed class PromptGlyph : Behaviour
{
    public SceneObject? _keycap;
    public SceneObject? _padButton;

    [NonSerialized] InputDevice? _shownFor;

    protected override void OnActivated() => _shownFor = null;

    protected override void OnFrame()
    {
        var device = Runtime.Current.System<InputActions>().LastDevice;
        if (device == _shownFor) return;
        _shownFor = device;
        bool pad = device == InputDevice.Gamepad;
        if (_keycap != null && _keycap.ActiveSelf == pad) _keycap.SetActive(!pad);
        if (_padButton != null && _padButton.ActiveSelf != pad) _padButton.SetActive(pad);
    }
}
