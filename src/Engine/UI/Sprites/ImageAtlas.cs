using System.Text.Json;
using StbImageSharp;

namespace Engine.UI;

/// <summary>
/// One picture holding many named sprites: a PNG and its JSON index (see <see cref="AtlasIndex"/>), decoded into
/// RGBA pixels and uploaded by the desktop backend when first drawn. An atlas read from a file keeps its PNG and
/// decodes it only when its pixels are first asked for, so a scene that never draws it (or a headless run) never pays.
/// </summary>
public sealed class ImageAtlas
{
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    byte[]? _png;
    byte[]? _pixels;

    ImageAtlas(string name, int width, int height, byte[]? pixels, byte[]? png)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        _png = png;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows from the top; a picture whose data breaks off is logged and left clear.</summary>
    public byte[] Pixels => _pixels ??= DecodeKeptPicture();

    byte[] DecodeKeptPicture()
    {
        var png = _png!;
        _png = null;
        try
        {
            return Decode(png).Data;
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            Log.Error($"Atlas '{Name}': its picture could not be decoded ({e.Message}); it is drawn clear.");
            return new byte[Width * Height * 4];
        }
    }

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

    /// <summary>
    /// Builds an atlas from an index and PNG bytes, reading only the picture's size now. Sprites that fall outside the
    /// image are logged and left out. Throws <see cref="InvalidOperationException"/> for data that is not a picture.
    /// </summary>
    public static ImageAtlas FromData(string name, AtlasIndex index, byte[] png)
    {
        var info = ImageInfo.FromStream(new MemoryStream(png, writable: false)) ?? throw new InvalidOperationException("the image file is not a picture");
        return Build(name, index, info.Width, info.Height, pixels: null, png);
    }

    /// <summary>The RGBA pixels of a PNG; safe on a worker thread. Throws <see cref="InvalidOperationException"/> for data that is not a picture.</summary>
    public static ImageResult Decode(byte[] png) => ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

    /// <summary>Builds an atlas from an index and its decoded picture; on the main thread, as it logs.</summary>
    public static ImageAtlas FromImage(string name, AtlasIndex index, ImageResult image) =>
        Build(name, index, image.Width, image.Height, image.Data, png: null);

    static ImageAtlas Build(string name, AtlasIndex index, int width, int height, byte[]? pixels, byte[]? png)
    {
        if (index.Width != 0 && (index.Width != width || index.Height != height))
            Log.Warning($"Atlas '{name}': the index says {index.Width}×{index.Height} but the image is {width}×{height}.");
        var atlas = new ImageAtlas(name, width, height, pixels, png);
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
