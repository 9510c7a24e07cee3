using System.Numerics;
using Engine;
using Engine.UI;
using Game.Mechanics;

namespace InterfaceAuthor;

/// <summary>
/// The rule rooms' panels, hung from the top centre between the clock and the top buttons: the colour room's call
/// (a swatch carrying the colour's pattern, and the colour's name with its countdown) and the red-green light (a red
/// and a green lamp, each with its word, over the bar that runs down through green).
/// </summary>
internal static class RuleRoomPanels
{
    const float Top = 40f;
    static readonly Color Card = new(0.1f, 0.06f, 0.22f, 0.8f);
    static readonly Color Marks = new(0f, 0f, 0f, 0.4f);
    static readonly Color LampOff = new(0.22f, 0.2f, 0.3f);
    static readonly Color RedLamp = new(1f, 0.18f, 0.16f);
    static readonly Color GreenLamp = new(0.2f, 0.95f, 0.35f);

    /// <summary>The colour room's panel: a layer holding the <see cref="ColorGUI"/>, hidden.</summary>
    public static SceneObject Colour(Transform canvas)
    {
        var layer = Pieces.Layer(canvas, "Colour room panel");
        var card = TopCard(layer, "Colour call", new Vector2(760f, 210f));
        var swatch = UiKit.Panel(card.Transform, "Swatch", Color.White, Pieces.Theme.SmallCornerRadius, shadow: false);
        swatch.Rect.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(160f, 160f), new Vector2(0f, 0.5f));
        swatch.Rect.ClipChildren = true;
        var gui = layer.Object.AddComponent<ColorGUI>();
        gui._image = swatch;
        foreach (var pattern in Enum.GetValues<TilePattern>()) gui._patterns.Add(Pattern(swatch.Rect, pattern));
        var prompt = UiKit.Caption(card.Transform, "Stand on", Pieces.Theme.SmallSize, "Prompt");
        prompt.Rect.Place(new Vector2(0f, 1f), new Vector2(220f, -24f), new Vector2(500f, 44f), new Vector2(0f, 1f));
        prompt.AlignX = HorizontalAlign.Left;
        var name = UiKit.Caption(card.Transform, "Yellow (3)", Pieces.Theme.TitleSize, "Colour name");
        name.Rect.Place(new Vector2(0f, 0f), new Vector2(220f, 24f), new Vector2(500f, 110f), new Vector2(0f, 0f));
        name.AlignX = HorizontalAlign.Left;
        name.ShadowColor = new Color(0f, 0f, 0f, 0.85f);
        gui._txtColor = name;
        layer.Object.SetActive(false);
        return layer.Object;
    }

    /// <summary>
    /// The marks of <paramref name="pattern"/> over the swatch, from the same rule the tiles' textures are drawn by:
    /// each row of marked cells of a 32 by 32 grid becomes a strip, and strips alike in the rows below merge into one.
    /// </summary>
    static SceneObject Pattern(AnchoredRect swatch, TilePattern pattern)
    {
        const int cells = 32, pixelsPerCell = 2;
        var layer = Pieces.Layer(swatch.Transform, $"Pattern {pattern}");
        float cell = swatch.Size.X / cells;
        var open = new Dictionary<(int From, int To), (int Row, AnchoredRect Rect)>();
        for (int row = 0; row <= cells; row++)
        {
            var runs = row < cells ? Runs(pattern, row, cells, pixelsPerCell) : [];
            foreach (var key in open.Keys.Where(k => !runs.Contains(k)).ToList()) open.Remove(key);
            foreach (var run in runs)
            {
                if (open.TryGetValue(run, out var strip))
                {
                    strip.Rect.Size = strip.Rect.Size with { Y = (row - strip.Row + 1) * cell };
                    continue;
                }
                var mark = UiKit.Image(layer.Transform, "Mark", Marks);
                mark.ReceivesPointer = false;
                mark.Rect.MayOverlap = true;
                mark.Rect.Place(new Vector2(0f, 1f), new Vector2(run.From * cell, -row * cell), new Vector2((run.To - run.From) * cell, cell), new Vector2(0f, 1f));
                open[run] = (row, mark.Rect);
            }
        }
        layer.Object.SetActive(false);
        return layer.Object;
    }

    static List<(int From, int To)> Runs(TilePattern pattern, int row, int cells, int pixelsPerCell)
    {
        var runs = new List<(int, int)>();
        int start = -1;
        for (int x = 0; x <= cells; x++)
        {
            bool marked = x < cells && TilePatterns.IsMark(pattern, x * pixelsPerCell, row * pixelsPerCell);
            if (marked && start < 0) start = x;
            if (!marked && start >= 0)
            {
                runs.Add((start, x));
                start = -1;
            }
        }
        return runs;
    }

    /// <summary>The red-green light panel: a layer holding the <see cref="RedGreenGUI"/>, hidden.</summary>
    public static SceneObject Light(Transform canvas)
    {
        var layer = Pieces.Layer(canvas, "Red green light panel");
        var card = TopCard(layer, "Light", new Vector2(700f, 230f));
        var gui = layer.Object.AddComponent<RedGreenGUI>();
        gui._red = Lamp(card, "Red light", RedLamp, "STOP", new Vector2(-170f, 30f));
        gui._green = Lamp(card, "Green light", GreenLamp, "GO", new Vector2(170f, 30f));
        var track = UiKit.Image(card.Transform, "Green time", new Color(0f, 0f, 0f, 0.45f), Pieces.Theme.RoundedSprite);
        track.Mode = ImageMode.Sliced;
        track.CornerRadius = 14f;
        track.ReceivesPointer = false;
        track.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(620f, 30f), new Vector2(0.5f, 0f));
        var bar = UiKit.Image(track.Transform, "Green bar", GreenLamp, Pieces.Theme.RoundedSprite);
        bar.Mode = ImageMode.Sliced;
        bar.CornerRadius = 14f;
        bar.ReceivesPointer = false;
        bar.Rect.Stretch();
        bar.Fill = FillMethod.Horizontal;
        gui._fillGreen = bar;
        gui.SetColorRed(false);
        layer.Object.SetActive(false);
        return layer.Object;
    }

    /// <summary>A lamp: a dark socket always shown, and the lit face with its word that the panel shows or hides.</summary>
    static SceneObject Lamp(UiImage card, string name, Color colour, string word, Vector2 at)
    {
        var socket = UiKit.Image(card.Transform, $"{name} socket", LampOff, Pieces.Theme.CircleSprite);
        socket.ReceivesPointer = false;
        socket.Rect.Place(new Vector2(0.5f, 0.5f), at, new Vector2(130f, 130f));
        var lit = UiKit.Image(socket.Transform, name, colour, Pieces.Theme.CircleSprite);
        lit.ReceivesPointer = false;
        lit.Rect.Stretch();
        var caption = UiKit.Caption(lit.Transform, word, Pieces.Theme.HeadingSize, "Word");
        caption.Rect.Stretch(left: 6f, right: 6f, bottom: 30f, top: 30f);
        caption.ShadowColor = new Color(0f, 0f, 0f, 0.7f);
        return lit.Object;
    }

    static UiImage TopCard(AnchoredRect layer, string name, Vector2 size)
    {
        var card = UiKit.Panel(layer.Transform, name, Card, 40f, shadow: false);
        card.ReceivesPointer = false;
        card.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -Top), size, new Vector2(0.5f, 1f));
        return card;
    }
}
