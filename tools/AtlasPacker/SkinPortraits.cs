/*
 * Draws one bitmap per skin file by reading its colours and stacking flat shapes in them. All
 * walks the matching files in ordinal order, and for each one ColoursOf fills a dictionary that
 * Portrait draws from. No state passes between skins, so a picture depends on its own file and the
 * constants here.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using static AtlasPacker.Sdf;

namespace AtlasPacker;

/// <summary>
/// A head-and-shoulders picture of each player skin, in the colours of its character file (content/characters,
/// skin-*.character.json), named as the file is: the pictures the skin cards show.
/// </summary>
public static class SkinPortraits
{
    public const int Size = 160;
    const string Suffix = ".character.json";
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Runs lazily: a file is read and drawn only when the caller asks for its item, so a malformed
    /// one throws during enumeration.
    /// </summary>
    public static IEnumerable<PackItem> All()
    {
        var folder = ContentFolder.FileOf("characters");
        foreach (var file in Directory.GetFiles(folder, "skin-*" + Suffix).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file)[..^Suffix.Length];
            yield return new PackItem(name, Portrait(ColoursOf(file)));
        }
    }

    static Dictionary<string, Vector4> ColoursOf(string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(file), Options);
        var colours = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        // Without a "colours" table the dictionary stays empty and Portrait uses its fallbacks. A
        // null or unparsable entry is skipped, but a number or object makes GetString throw. Alpha
        // is forced to 1.
        if (json.RootElement.TryGetProperty("colours", out var table))
            foreach (var entry in table.EnumerateObject())
                if (entry.Value.GetString() is { } hex && Color.TryParseHex(hex, out var colour))
                    colours[entry.Name] = new Vector4(colour.R, colour.G, colour.B, 1f);
        return colours;
    }

    static Bitmap Portrait(Dictionary<string, Vector4> colours)
    {
        Vector4 Colour(string part, Vector4 fallback) => colours.GetValueOrDefault(part, fallback);
        var skin = Colour("skin", new Vector4(0.96f, 0.8f, 0.68f, 1f));
        var top = Colour("top", new Vector4(0.9f, 0.2f, 0.2f, 1f));
        var hair = Colour("hair", new Vector4(0.3f, 0.2f, 0.1f, 1f));
        var eyes = Colour("eyes", new Vector4(0.15f, 0.15f, 0.2f, 1f));
        var accent = Colour("accent", top);
        // With Size 160 this is 80, putting the eyes at x 65 and 95. Heights and radii are plain
        // pixels, so they don't follow Size.
        var c = Size / 2f;
        // Order is depth: later fills cover earlier ones, so the eyes must come after skin and
        // hair. The mouth reuses the eye colour at 60% brightness.
        return new ShapeCanvas(Size, Size, new Vector3(top.X, top.Y, top.Z))
            .Fill(p => Box(p, new(c, 146), new(60, 40), 30), top)
            .Fill(p => Box(p, new(c, 110), new(22, 5), 4), accent)
            .Fill(p => Box(p, new(c, 104), new(12, 12)), skin)
            .Fill(p => Circle(p, new(c, 68), 40), skin)
            .Fill(p => Subtract(Circle(p, new(c, 64), 44), Box(p, new(c, 100), new(60, 36))), hair)
            .Fill(p => Union(Circle(p, new(c - 15, 74), 6), Circle(p, new(c + 15, 74), 6)), eyes)
            .Fill(p => Arc(p, new(c, 80), 14f, 4f, 25f, 155f), eyes * new Vector4(0.6f, 0.6f, 0.6f, 1f))
            .ToBitmap();
    }
}
