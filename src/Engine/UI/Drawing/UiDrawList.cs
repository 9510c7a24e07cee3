/*
 * Collects a frame's draw commands, vertices and glyphs in three lists that are cleared together,
 * and hands them out as spans; AddVertex and AddGlyphs return the index where the new data starts.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>The interface's drawing for one frame, in order: rebuilt after the frame's updates, read by the backend.</summary>
public sealed class UiDrawList
{
    readonly List<DrawCommand> _commands = new();
    readonly List<UiVertex> _vertices = new();
    readonly List<PlacedGlyph> _glyphs = new();

    /// <summary>
    /// These spans view the lists' own storage, so take them after the last add: growth moves a
    /// list to a new array.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    internal void Clear()
    {
        _commands.Clear();
        _vertices.Clear();
        _glyphs.Clear();
    }

    internal void Add(in DrawCommand command) => _commands.Add(command);

    internal int AddVertex(UiVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    internal int AddGlyphs(List<PlacedGlyph> glyphs)
    {
        int first = _glyphs.Count;
        _glyphs.AddRange(glyphs);
        return first;
    }
}
