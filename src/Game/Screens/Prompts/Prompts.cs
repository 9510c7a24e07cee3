/*
 * Builds a horizontal row in which each prompt adds a glyph cell followed by a label saying what
 * the press does. A cell holds both a keycap and a gamepad button, laid over each other, and a
 * PromptGlyph on the cell shows one of them according to the device used last. Bar does the layout
 * and hands each cell to Glyphs; after that the row needs no further calls to follow the device.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>One prompt of a bar: the key, the gamepad button and what pressing it does.</summary>
public readonly record struct Prompt(string Key, GamepadButton Button, string Does);

/// <summary>
/// Builds the rows of button prompts under menus ("Enter Select   Esc Back", or with the gamepad "A Select   B Back"),
/// drawn from the interface atlas's rounded panel and circle, so they need no pictures of their own.
/// </summary>
public static class Prompts
{
    const float Height = 64f, Glyph = 56f;

    /// <summary>
    /// The key names are fixed text and do not follow rebound keys.
    /// </summary>
    public static readonly Prompt[] MenuPrompts = [new("Enter", GamepadButton.South, "Select"), new("Esc", GamepadButton.East, "Back")];

    /// <summary>
    /// Looked up at each use, so the theme comes from the runtime that is current at that moment.
    /// </summary>
    static UiTheme Theme => Runtime.Current.System<UiSystem>().Theme;

    public static AnchoredRect Bar(Transform parent, IEnumerable<Prompt> prompts, string name = "Prompts")
    {
        var bar = UiKit.Node(parent, name);
        bar.Size = new Vector2(520f, Height);
        var layout = bar.Object.AddComponent<HorizontalLayout>();
        layout.Spacing = 14f;
        layout.AlignY = VerticalAlign.Middle;
        foreach (var prompt in prompts)
        {
            Glyphs(bar.Transform, prompt);
            var does = UiKit.Text(bar.Transform, prompt.Does, Theme.SmallSize, Theme.TextMuted, bold: true, "Does");
            does.AlignX = HorizontalAlign.Left;
            does.Rect.Size = new Vector2(150f, Height);
        }
        return bar;
    }

    static void Glyphs(Transform bar, Prompt prompt)
    {
        var cell = UiKit.Node(bar, $"{prompt.Key} glyph");
        // Wide enough for the key's name but never narrower than the round button: "Enter" gives
        // 26 × 5 + 24 = 154, while a single letter gives 50 and is raised to 56. Both pictures
        // share this fixed cell, so changing device does not shift the row.
        cell.Size = new Vector2(Math.Max(Glyph, 26f * prompt.Key.Length + 24f), Height);
        var keycap = UiKit.Panel(cell.Transform, "Keycap", Color.White, 12f, shadow: false);
        keycap.ShadowDepth = 4f;
        keycap.ReceivesPointer = false;
        keycap.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(cell.Size.X, Glyph));
        var key = UiKit.Text(keycap.Transform, prompt.Key, Theme.SmallSize * 0.9f, Theme.Text, bold: true, "Key");
        key.Rect.Stretch(6f, 2f, 6f, 2f);
        var pad = UiKit.Image(cell.Transform, "Pad button", ButtonColour(prompt.Button), Theme.CircleSprite);
        pad.ShadowDepth = 4f;
        pad.ReceivesPointer = false;
        pad.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Glyph, Glyph));
        var letter = UiKit.Caption(pad.Transform, ButtonLetter(prompt.Button), Theme.SmallSize, "Letter");
        letter.Rect.Stretch(4f, 4f, 4f, 4f);
        // Starts in the keyboard state; PromptGlyph corrects it on its first frame if the gamepad
        // was used last.
        pad.Object.SetActive(false);
        var glyph = cell.Object.AddComponent<PromptGlyph>();
        glyph._keycap = keycap.Object;
        glyph._padButton = pad.Object;
    }

    /// <summary>
    /// Buttons other than these four show their enum name, which has to fit the same round picture.
    /// </summary>
    public static string ButtonLetter(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        _ => button.ToString(),
    };

    static Color ButtonColour(GamepadButton button) => button switch
    {
        GamepadButton.South => Color.FromBytes(60, 186, 84),
        GamepadButton.East => Color.FromBytes(222, 60, 75),
        GamepadButton.West => Color.FromBytes(58, 120, 230),
        GamepadButton.North => Color.FromBytes(240, 190, 30),
        _ => Color.FromBytes(90, 90, 110),
    };
}
