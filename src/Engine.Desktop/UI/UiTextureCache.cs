using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>
/// The GPU textures of the sprite atlases drawn so far, uploaded once each. Filtering is bilinear: under software
/// GL, trilinear filtering from mipmaps cost the gallery about 8 ms a frame for little gain at the sizes icons are drawn.
/// </summary>
internal sealed class UiTextureCache
{
    readonly Dictionary<ImageAtlas, Texture2D> _textures = new();

    public unsafe Texture2D Get(ImageAtlas atlas)
    {
        if (_textures.TryGetValue(atlas, out var texture)) return texture;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        _textures[atlas] = texture;
        return texture;
    }
}
