/*
 * Maps engine textures to GPU ones, matched by object identity rather than by equal content. An
 * image is uploaded on first request and again when its version differs from the one stored with
 * it, while a render target is created once and then returned as it is. Entries stay until
 * Dispose, which unloads them together with the white texture.
 */
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The drawing library's textures and render targets for the engine's textures, made on first use.</summary>
internal sealed class TextureCache : IDisposable
{
    readonly Dictionary<ImageTexture, (Texture2D Texture, int Version)> _images = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    Texture2D _white;

    /// <summary>A 1×1 white texture for surfaces without one.</summary>
    public Texture2D White
    {
        get
        {
            // An Id of 0 means the texture has not been created yet.
            if (_white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
                _white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
            return _white;
        }
    }

    /// <summary>
    /// Null, like a texture of another type, yields the white texture, so a surface without an
    /// image shows its plain colour.
    /// </summary>
    public Texture2D Get(Texture? texture) => texture switch
    {
        ImageTexture image => Get(image),
        RenderTexture target => Target(target).Texture,
        _ => White,
    };

    unsafe Texture2D Get(ImageTexture image)
    {
        if (_images.TryGetValue(image, out var entry))
        {
            if (entry.Version == image.Version) return entry.Texture;
            // Overwrites the existing GPU texture, so its id stays valid for holders. The upload
            // takes its size and format from that texture, so the new pixels must match both.
            fixed (byte* pixels = image.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            _images[image] = (entry.Texture, image.Version);
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            // The struct only borrows the pinned managed pixels for the upload, so it must not go
            // to UnloadImage, unlike the image raylib allocates for the white texture.
            var cpu = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(cpu);
        }
        Raylib.SetTextureFilter(texture, image.Filter == Engine.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _images[image] = (texture, image.Version);
        return texture;
    }

    public RenderTexture2D Target(RenderTexture target)
    {
        if (_targets.TryGetValue(target, out var existing)) return existing;
        var created = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(created.Texture, Raylib_cs.TextureFilter.Bilinear);
        _targets[target] = created;
        return created;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _images.Values) Raylib.UnloadTexture(texture);
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _images.Clear();
        _targets.Clear();
    }
}
