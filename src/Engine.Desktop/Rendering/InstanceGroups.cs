using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The copies of one mesh with one texture that a pass draws in one instanced call.</summary>
internal sealed class InstanceGroup
{
    SurfaceInstance[] _items = new SurfaceInstance[16];

    public Mesh Mesh { get; set; }
    public Texture2D Texture { get; set; }

    /// <summary>Drawn with back faces kept: the world matrices mirror, so the faces turned to the viewer wind backwards.</summary>
    public bool Mirrored { get; init; }

    public int Count { get; private set; }

    /// <summary>Where the copies begin in the pass's stream, once moved there.</summary>
    public int Start { get; private set; }

    public void Add(in SurfaceInstance instance)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = instance;
    }

    public void MoveInto(InstanceStream stream)
    {
        Start = stream.Add(_items.AsSpan(0, Count));
    }

    public void Clear() => Count = 0;
}

/// <summary>
/// Sorts a pass's opaque copies into groups of one mesh, one texture and one handedness, so each group is drawn
/// with a single call. Groups are kept from pass to pass and only emptied, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceGroups
{
    readonly Dictionary<(uint Mesh, uint Texture, bool Mirrored), InstanceGroup> _byKey = new();
    readonly List<InstanceGroup> _groups = new();

    /// <summary>Every group in the order first met; the empty ones draw nothing.</summary>
    public ReadOnlySpan<InstanceGroup> Groups => CollectionsMarshal.AsSpan(_groups);

    public void Clear()
    {
        foreach (var group in _groups) group.Clear();
    }

    public void Add(Mesh mesh, Texture2D texture, in SurfaceInstance instance)
    {
        bool mirrored = instance.Model.GetDeterminant() < 0f;
        var key = (mesh.VaoId, texture.Id, mirrored);
        if (!_byKey.TryGetValue(key, out var group))
        {
            group = new InstanceGroup { Mirrored = mirrored };
            _byKey[key] = group;
            _groups.Add(group);
        }
        // Ids are reused once meshes and textures are unloaded, so the group takes what it is drawn with each time.
        group.Mesh = mesh;
        group.Texture = texture;
        group.Add(instance);
    }

    /// <summary>Moves every group's copies into the stream, group after group, ready for one upload.</summary>
    public void MoveInto(InstanceStream stream)
    {
        foreach (var group in _groups)
            if (group.Count > 0) group.MoveInto(stream);
    }
}
