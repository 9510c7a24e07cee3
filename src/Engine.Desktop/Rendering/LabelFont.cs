using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The font of 3D labels: the interface's bold TrueType face, else the library's built-in one.</summary>
internal sealed class LabelFont : IDisposable
{
    public const int PixelSize = 64;

    readonly bool _loaded;

    public LabelFont()
    {
        var path = Engine.UI.FontLocator.Bold.Path;
        if (path != null)
        {
            Font = Raylib.LoadFontEx(path, PixelSize, null, 0);
            _loaded = Raylib.IsFontValid(Font);
        }
        if (!_loaded) Font = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(Font.Texture, Raylib_cs.TextureFilter.Bilinear);
    }

    public Font Font { get; }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(Font);
    }
}
