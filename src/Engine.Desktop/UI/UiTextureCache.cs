using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>The GPU textures of the sprite atlases drawn so far, uploaded once each with mipmaps for small icons.</summary>
internal sealed class UiTextureCache
{
    readonly Dictionary<SpriteAtlas, Texture2D> _textures = new();

    public unsafe Texture2D Get(SpriteAtlas atlas)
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
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _textures[atlas] = texture;
        return texture;
    }
}
