using System.Text;
using Engine;
using Engine.UI;
using Game.Settings;

namespace Game.Screens;

/// <summary>
/// A line of text that follows the device the player used last: <see cref="_keyboard"/> while the keyboard or the
/// mouse is in use, with each control's name in braces ("{Jump}") written as its first key, so a rebound key shows
/// at once; <see cref="_gamepad"/> once the gamepad is used. The text changes only when the device or a key does.
/// </summary>
public sealed class DeviceText : Behaviour
{
    public Label? _label;
    public string _keyboard = "";
    public string _gamepad = "";

    [NonSerialized] InputDevice? _shownFor;
    [NonSerialized] int _shownKeys = -1;

    protected override void OnActivated() => _shownFor = null;

    protected override void OnFrame()
    {
        if (_label == null) return;
        var device = Runtime.Current.System<InputActions>().LastDevice;
        bool pad = device == InputDevice.Gamepad;
        if (_shownFor is { } shown && (shown == InputDevice.Gamepad) == pad && (pad || _shownKeys == KeyBindings.Changes)) return;
        _shownFor = device;
        _shownKeys = KeyBindings.Changes;
        _label.Text = pad ? _gamepad : WithKeys(_keyboard);
    }

    /// <summary>The text with every "{control}" written as that control's first key (the settings file's with <paramref name="defaults"/>).</summary>
    public static string WithKeys(string text, bool defaults = false)
    {
        var written = new StringBuilder(text.Length);
        int at = 0;
        while (at < text.Length)
        {
            int open = text.IndexOf('{', at), close = open < 0 ? -1 : text.IndexOf('}', open);
            if (close < 0)
            {
                written.Append(text, at, text.Length - at);
                break;
            }
            written.Append(text, at, open - at);
            string name = text[(open + 1)..close];
            var slot = Array.Find(KeyBindings.Slots, s => s.Name == name);
            var keys = slot == null ? null : defaults ? KeyBindings.DefaultKeys(slot) : KeyBindings.KeysOf(slot);
            written.Append(keys == null ? name : keys.Count > 0 ? KeyNames.Of(keys[0]) : "?");
            at = close + 1;
        }
        return written.ToString();
    }
}
