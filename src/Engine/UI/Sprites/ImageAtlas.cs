using System.Text.Json;
using StbImageSharp;

namespace Engine.UI;

/// <summary>
/// One picture holding many named sprites: a PNG and its JSON index (see <see cref="AtlasIndex"/>), decoded into
/// RGBA pixels here and uploaded by the desktop backend when first drawn.
/// </summary>
public sealed class ImageAtlas
{
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    ImageAtlas(string name, int width, int height, byte[] pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>A sprite by name; a missing one is logged as a warning and answers null.</summary>
    public Sprite? Get(string name)
    {
        var sprite = Find(name);
        if (sprite == null) Log.Warning($"Atlas '{Name}' has no sprite '{name}'.");
        return sprite;
    }

    /// <summary>Loads an atlas from its JSON index; the PNG is the file the index names, beside it. Null (logged) on failure.</summary>
    public static ImageAtlas? Load(string indexPath)
    {
        try
        {
            var index = AtlasIndex.Parse(File.ReadAllText(indexPath));
            var folder = Path.GetDirectoryName(Path.GetFullPath(indexPath))!;
            var imagePath = Path.GetFullPath(Path.Combine(folder, index.Image));
            if (Path.GetDirectoryName(imagePath) != folder)
            {
                Log.Error($"Atlas index '{indexPath}' names an image outside its folder: '{index.Image}'.");
                return null;
            }
            return FromData(Path.GetFileNameWithoutExtension(indexPath), index, File.ReadAllBytes(imagePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error($"Could not load the atlas '{indexPath}': {e.Message}");
            return null;
        }
    }

    /// <summary>Builds an atlas from an index and PNG bytes. Sprites that fall outside the image are logged and left out.</summary>
    public static ImageAtlas FromData(string name, AtlasIndex index, byte[] png) =>
        FromImage(name, index, Decode(png));

    /// <summary>The RGBA pixels of a PNG; safe on a worker thread. Throws <see cref="InvalidOperationException"/> for data that is not a picture.</summary>
    public static ImageResult Decode(byte[] png) => ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

    /// <summary>Builds an atlas from an index and its decoded picture; on the main thread, as it logs.</summary>
    public static ImageAtlas FromImage(string name, AtlasIndex index, ImageResult image)
    {
        if (index.Width != 0 && (index.Width != image.Width || index.Height != image.Height))
            Log.Warning($"Atlas '{name}': the index says {index.Width}×{index.Height} but the image is {image.Width}×{image.Height}.");
        var atlas = new ImageAtlas(name, image.Width, image.Height, image.Data);
        foreach (var entry in index.Sprites) atlas.Add(entry);
        return atlas;
    }

    void Add(AtlasEntry entry)
    {
        bool inside = entry.Width > 0 && entry.Height > 0 && entry.X >= 0 && entry.Y >= 0 &&
                      entry.X + entry.Width <= Width && entry.Y + entry.Height <= Height;
        if (string.IsNullOrEmpty(entry.Name) || !inside)
        {
            Log.Error($"Atlas '{Name}': sprite '{entry.Name}' at ({entry.X}, {entry.Y}) {entry.Width}×{entry.Height} lies outside the {Width}×{Height} image; left out.");
            return;
        }
        var border = entry.Border is { Length: 4 } b ? new SpriteBorder(b[0], b[1], b[2], b[3]) : default;
        if (border.Left + border.Right > entry.Width || border.Bottom + border.Top > entry.Height)
        {
            Log.Warning($"Atlas '{Name}': the borders of '{entry.Name}' are wider than the sprite; it is drawn unsliced.");
            border = default;
        }
        if (!_sprites.TryAdd(entry.Name, new Sprite(this, entry.Name, entry.X, entry.Y, entry.Width, entry.Height, border)))
            Log.Warning($"Atlas '{Name}' lists '{entry.Name}' twice; the first is kept.");
    }
}
