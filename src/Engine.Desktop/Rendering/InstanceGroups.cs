using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sorts a pass's opaque copies into groups of one mesh, one texture and one handedness, so each group is drawn
/// with a single call. The copies wait in one list and are laid out group after group in the stream. Groups are
/// kept from pass to pass and every buffer only grows, so a steady scene allocates nothing.
/// </summary>
internal sealed class InstanceGroups
{
    const int ExpectedGroups = 256;

    /// <summary>The copies of one mesh with one texture, drawn in one instanced call.</summary>
    public struct Group
    {
        public Mesh Mesh;
        public Texture2D Texture;

        /// <summary>Drawn with back faces kept: the world matrices mirror, so the faces turned to the viewer wind backwards.</summary>
        public bool Mirrored;

        public int Count;

        /// <summary>Where the copies begin in the pass's stream, once moved there.</summary>
        public int Start;
    }

    readonly Dictionary<(uint Mesh, uint Texture, bool Mirrored), int> _indexOf = new(ExpectedGroups);
    readonly List<Group> _groups = new(ExpectedGroups);
    SurfaceInstance[] _copies = new SurfaceInstance[1024];
    int[] _groupOfCopy = new int[1024];
    int _count;

    /// <summary>Every group in the order first met; the empty ones draw nothing.</summary>
    public ReadOnlySpan<Group> Groups => CollectionsMarshal.AsSpan(_groups);

    /// <summary>Empties every group, with room for twice <paramref name="expectedCopies"/> once there is less.</summary>
    public void Clear(int expectedCopies)
    {
        _count = 0;
        if (_copies.Length < expectedCopies)
        {
            _copies = new SurfaceInstance[expectedCopies * 2];
            _groupOfCopy = new int[expectedCopies * 2];
        }
        foreach (ref var group in CollectionsMarshal.AsSpan(_groups)) group.Count = 0;
    }

    public void Add(Mesh mesh, Texture2D texture, in SurfaceInstance instance)
    {
        bool mirrored = instance.Model.GetDeterminant() < 0f;
        var key = (mesh.VaoId, texture.Id, mirrored);
        if (!_indexOf.TryGetValue(key, out int index))
        {
            index = _groups.Count;
            _indexOf[key] = index;
            _groups.Add(new Group { Mirrored = mirrored });
        }
        ref var group = ref CollectionsMarshal.AsSpan(_groups)[index];
        // Ids are reused once meshes and textures are unloaded, so the group takes what it is drawn with each time.
        group.Mesh = mesh;
        group.Texture = texture;
        group.Count++;
        if (_count == _copies.Length)
        {
            Array.Resize(ref _copies, _count * 2);
            Array.Resize(ref _groupOfCopy, _count * 2);
        }
        _copies[_count] = instance;
        _groupOfCopy[_count] = index;
        _count++;
    }

    /// <summary>Lays every copy out in the stream, group after group, and notes where each group starts.</summary>
    public void MoveInto(InstanceStream stream)
    {
        var room = stream.Reserve(_count, out int first);
        var groups = CollectionsMarshal.AsSpan(_groups);
        int next = 0;
        foreach (ref var group in groups)
        {
            group.Start = first + next;
            next += group.Count;
            group.Count = 0;
        }
        // Counting up again from zero places each copy after the ones of its group already placed.
        for (int i = 0; i < _count; i++)
        {
            ref var group = ref groups[_groupOfCopy[i]];
            room[group.Start - first + group.Count++] = _copies[i];
        }
    }
}
