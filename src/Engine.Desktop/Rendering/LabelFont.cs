using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The font of 3D labels: a bold TrueType face found on the system, else the library's built-in one.</summary>
internal sealed class LabelFont : IDisposable
{
    public const int PixelSize = 64;

    static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    readonly bool _loaded;

    public LabelFont()
    {
        var path = Candidates.FirstOrDefault(File.Exists);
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
