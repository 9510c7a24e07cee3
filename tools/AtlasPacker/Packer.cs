using Engine.UI;

namespace AtlasPacker;

/// <summary>A picture to pack: its name, pixels and slicing borders (left, bottom, right, top) in pixels.</summary>
public sealed record PackItem(string Name, Bitmap Bitmap, int[]? Border = null);

/// <summary>
/// Packs pictures into one atlas in shelves, tallest first, with a gap between them filled by their repeated edge
/// pixels so that filtering and mipmaps never mix neighbours. The atlas is a fixed width and a power-of-two height.
/// </summary>
public static class Packer
{
    public const int Gap = 4;

    public static (Bitmap Image, AtlasIndex Index) Pack(string imageName, IReadOnlyList<PackItem> items, int width = 1024)
    {
        var duplicate = items.GroupBy(i => i.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null) throw new ArgumentException($"Two pictures are named '{duplicate.Key}'.");
        var tooWide = items.FirstOrDefault(i => i.Bitmap.Width + 2 * Gap > width);
        if (tooWide != null) throw new ArgumentException($"'{tooWide.Name}' is wider than the atlas ({width} pixels).");
        var order = items.OrderByDescending(i => i.Bitmap.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        var places = new List<(PackItem Item, int X, int Y)>();
        int x = Gap, y = Gap, shelf = 0;
        foreach (var item in order)
        {
            if (x + item.Bitmap.Width + Gap > width)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            places.Add((item, x, y));
            x += item.Bitmap.Width + Gap;
            shelf = Math.Max(shelf, item.Bitmap.Height);
        }
        int height = 1;
        while (height < y + shelf + Gap) height *= 2;
        var atlas = new Bitmap(width, height);
        var entries = new List<AtlasEntry>();
        foreach (var (item, px, py) in places)
        {
            atlas.Blit(item.Bitmap, px, py, Gap / 2);
            entries.Add(new AtlasEntry { Name = item.Name, X = px, Y = py, Width = item.Bitmap.Width, Height = item.Bitmap.Height, Border = item.Border });
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return (atlas, new AtlasIndex { Image = imageName, Width = width, Height = height, Sprites = entries });
    }
}
