/*
 * Turns a key into its on-screen label with one stateless switch; KeyBindings.Bind puts the labels
 * in its messages but stores enum names, so rewording a label leaves saved keys readable.
 */
using Engine;

namespace Game.Settings;

/// <summary>How a key is written for the player: "Space", "Left Shift", "7", "Up".</summary>
public static class KeyNames
{
    /// <summary>
    /// Digits are named by their offset from Digit0, so Digit7 gives "7" only while the ten enum
    /// values stay consecutive; unlisted keys show their enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Escape => "Esc",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.Minus => "-",
        Key.Equals => "=",
        _ => key.ToString(),
    };
}
