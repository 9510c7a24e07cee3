using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>
/// A typeface the interface measures and the backend draws: a TrueType file read for its horizontal metrics, or
/// the backend's built-in font when no file is found. A font's pixel size is the height from its ascender to its
/// descender, so glyphs of one line fill a box <c>size</c> pixels high and advance by the file's advance widths.
/// </summary>
public sealed class FontFace
{
    /// <summary>The built-in fallback: drawn by the backend's own font, measured with a fixed advance.</summary>
    public static readonly FontFace BuiltIn = new(null, "built-in", null);

    const float BuiltInAdvance = 0.6f;
    readonly TrueTypeMetrics? _metrics;
    readonly float[] _asciiAdvances = new float[128];

    FontFace(string? path, string name, TrueTypeMetrics? metrics)
    {
        Path = path;
        Name = name;
        _metrics = metrics;
        for (int c = 0; c < _asciiAdvances.Length; c++) _asciiAdvances[c] = metrics?.Advance(c) ?? BuiltInAdvance;
    }

    /// <summary>The TrueType file; null for the built-in font.</summary>
    public string? Path { get; }
    public string Name { get; }
    public bool IsBuiltIn => _metrics == null;

    /// <summary>Reads a TrueType file; null (logged) when it cannot be read.</summary>
    public static FontFace? Load(string path)
    {
        try
        {
            var metrics = TrueTypeMetrics.Read(File.ReadAllBytes(path));
            return new FontFace(path, System.IO.Path.GetFileNameWithoutExtension(path), metrics);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            Log.Warning($"The font '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether the file has a glyph for the character (the built-in font claims printable ASCII).</summary>
    public bool HasGlyph(int codepoint) => _metrics?.HasGlyph(codepoint) ?? codepoint is >= 32 and < 127;

    /// <summary>The advance of one character in pixels at a pixel size.</summary>
    public float Advance(int codepoint, int pixelSize)
    {
        float perPixel = codepoint >= 0 && codepoint < _asciiAdvances.Length ? _asciiAdvances[codepoint] : _metrics?.Advance(codepoint) ?? BuiltInAdvance;
        return perPixel * pixelSize;
    }

    /// <summary>The width of a run of text in pixels at a pixel size.</summary>
    public float Measure(ReadOnlySpan<char> text, int pixelSize)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(rune.Value, pixelSize);
        return width;
    }

    public override string ToString() => Name;
}

/// <summary>The horizontal metrics of a TrueType file: advance widths per character, as fractions of the pixel size.</summary>
internal sealed class TrueTypeMetrics
{
    readonly byte[] _data;
    readonly int _hmtx;
    readonly int _horizontalMetricCount;
    readonly int _cmapSubtable;
    readonly int _cmapFormat;
    readonly float _unitsToPixelSize;

    TrueTypeMetrics(byte[] data, int hmtx, int horizontalMetricCount, int cmapSubtable, int cmapFormat, float unitsToPixelSize)
    {
        _data = data;
        _hmtx = hmtx;
        _horizontalMetricCount = horizontalMetricCount;
        _cmapSubtable = cmapSubtable;
        _cmapFormat = cmapFormat;
        _unitsToPixelSize = unitsToPixelSize;
    }

    public static TrueTypeMetrics Read(byte[] data)
    {
        int hhea = Table(data, "hhea"), hmtx = Table(data, "hmtx"), cmap = Table(data, "cmap");
        int ascender = I16(data, hhea + 4), descender = I16(data, hhea + 6);
        int metricCount = U16(data, hhea + 34);
        if (ascender - descender <= 0 || metricCount == 0) throw new InvalidDataException("The font has no usable line metrics.");
        var (subtable, format) = UnicodeSubtable(data, cmap);
        return new TrueTypeMetrics(data, hmtx, metricCount, subtable, format, 1f / (ascender - descender));
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    public float Advance(int codepoint)
    {
        int glyph = GlyphIndex(codepoint);
        int entry = Math.Min(glyph, _horizontalMetricCount - 1);
        return U16(_data, _hmtx + entry * 4) * _unitsToPixelSize;
    }

    static int Table(byte[] data, string tag)
    {
        int count = U16(data, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
                return (int)U32(data, record + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    /// <summary>The Unicode character map: full repertoire (format 12) preferred, else the basic plane (format 4).</summary>
    static (int Offset, int Format) UnicodeSubtable(byte[] data, int cmap)
    {
        int count = U16(data, cmap + 2);
        (int, int) best = (-1, 0);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            int offset = cmap + (int)U32(data, record + 4);
            int format = U16(data, offset);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || format is not (4 or 12)) continue;
            if (format == 12) return (offset, 12);
            best = (offset, 4);
        }
        if (best.Item1 < 0) throw new InvalidDataException("The font has no Unicode character map.");
        return best;
    }

    int GlyphIndex(int codepoint) => _cmapFormat == 12 ? GlyphIndex12(codepoint) : GlyphIndex4(codepoint);

    int GlyphIndex4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int t = _cmapSubtable;
        int segments = U16(_data, t + 6) / 2;
        int ends = t + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            if (codepoint > U16(_data, ends + s * 2)) continue;
            int start = U16(_data, starts + s * 2);
            if (codepoint < start) return 0;
            int delta = I16(_data, deltas + s * 2);
            int rangeOffset = U16(_data, ranges + s * 2);
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            int glyph = U16(_data, ranges + s * 2 + rangeOffset + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    int GlyphIndex12(int codepoint)
    {
        int t = _cmapSubtable;
        long groups = U32(_data, t + 12);
        for (int g = 0; g < groups; g++)
        {
            int group = t + 16 + g * 12;
            long start = U32(_data, group), end = U32(_data, group + 4);
            if (codepoint < start) return 0;
            if (codepoint <= end) return (int)(U32(_data, group + 8) + (codepoint - start));
        }
        return 0;
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    static int I16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    static long U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
