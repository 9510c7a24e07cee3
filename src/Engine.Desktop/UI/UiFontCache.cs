using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>
/// Glyph textures of each font at each pixel size drawn, so text is rasterised at the size it is shown and stays
/// crisp at any window size. The least recently drawn sizes are dropped past <see cref="Capacity"/>.
/// </summary>
internal sealed class UiFontCache
{
    const int Capacity = 48;
    static readonly int[] Codepoints = BuildCodepoints();

    readonly Dictionary<(FontFace Face, int Pixels), Entry> _fonts = new();
    long _clock;

    static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x2605]);
        return codepoints.ToArray();
    }

    public Font Get(FontFace face, int pixels)
    {
        _clock++;
        if (face.IsBuiltIn) return Raylib.GetFontDefault();
        if (_fonts.TryGetValue((face, pixels), out var entry))
        {
            entry.LastUsed = _clock;
            return entry.Font;
        }
        if (_fonts.Count >= Capacity) DropOldest();
        var font = Raylib.LoadFontEx(face.Path!, pixels, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0)
        {
            Log.Warning($"The font '{face.Path}' could not be loaded at {pixels} px; using the built-in font.");
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        }
        _fonts[(face, pixels)] = new Entry(font) { LastUsed = _clock };
        return font;
    }

    void DropOldest()
    {
        var oldest = _fonts.MinBy(pair => pair.Value.LastUsed);
        if (oldest.Value.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(oldest.Value.Font);
        _fonts.Remove(oldest.Key);
    }

    sealed class Entry(Font font)
    {
        public readonly Font Font = font;
        public long LastUsed;
    }
}
