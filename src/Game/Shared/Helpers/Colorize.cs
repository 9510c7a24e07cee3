/*
 * Wraps log text in a colour tag: the constructor builds the opening tag once, and the % operator
 * joins it, the text and the shared closing tag.
 */
using Engine;

namespace VellEngine;

/// <summary>Coloured log text: <c>"text" % Colorize.Red</c> gives "&lt;color=#FF0000&gt;text&lt;/color&gt;".</summary>
public sealed class Colorize
{
    public const string Suffix = "</color>";

    public static readonly Colorize Red = new(new Color(1f, 0f, 0f));
    /// <summary>
    /// Comes out as #FFEB04, since 235/255 and 4/255 scale back to 235 and 4.
    /// </summary>
    public static readonly Colorize Yellow = new(new Color(1f, 235f / 255f, 4f / 255f));
    public static readonly Colorize Green = new(new Color(0f, 1f, 0f));
    public static readonly Colorize Blue = new(new Color(0f, 0f, 1f));
    public static readonly Colorize Cyan = new(new Color(0f, 1f, 1f));
    public static readonly Colorize Magenta = new(new Color(1f, 0f, 1f));
    public static readonly Colorize Orange = new("#FFA500");
    public static readonly Colorize Olive = new("#808000");
    public static readonly Colorize Purple = new("#800080");
    public static readonly Colorize DarkRed = new("#8B0000");
    public static readonly Colorize DarkGreen = new("#006400");
    public static readonly Colorize DarkOrange = new("#FF8C00");
    public static readonly Colorize Gold = new("#FFD700");
    public static readonly Colorize Gray = new("#808080");

    readonly string _prefix;

    public Colorize(Color color) => _prefix = $"<color=#{Channel(color.R)}{Channel(color.G)}{Channel(color.B)}>";

    /// <summary>
    /// The text enters the tag as it stands, so it must bring its own #.
    /// </summary>
    public Colorize(string hex) => _prefix = $"<color={hex}>";

    /// <summary>
    /// % binds tighter than +, so "a" + "b" % Red colours only b.
    /// </summary>
    public static string operator %(string text, Colorize colorize) => colorize._prefix + text + Suffix;

    /// <summary>
    /// Clamping first keeps the result at two digits: 1.5 becomes 1, then 255, then FF.
    /// </summary>
    static string Channel(float value) => ((int)MathF.Round(MathX.Clamp01(value) * 255f)).ToString("X2");
}
