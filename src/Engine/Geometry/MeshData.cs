using System.Numerics;

namespace Engine;

/// <summary>
/// Triangle geometry in an object's local space. Each triangle (a, b, c) winds so that
/// cross(b - a, c - a) points out of the surface along its normal.
/// </summary>
public sealed class MeshData
{
    public MeshData(string name) => Name = name;

    public string Name { get; }
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> TexCoords { get; } = new();
    public List<int> Indices { get; } = new();

    public int TriangleCount => Indices.Count / 3;

    /// <summary>Raised by <see cref="MarkChanged"/> so drawing code can upload the new geometry.</summary>
    public int Version { get; private set; }

    /// <summary>Swapped whole, so hosts on other threads drawing a shared mesh never read half a box.</summary>
    sealed record MeasuredBounds(Bounds Box, int Version, int VertexCount);

    MeasuredBounds? _measured;

    public void MarkChanged() => Version++;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(texCoord);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a flat quad from four corners given counter-clockwise seen from outside (a-b-c-d).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        int i0 = AddVertex(a, normal, new Vector2(0, 0));
        int i1 = AddVertex(b, normal, new Vector2(1, 0));
        int i2 = AddVertex(c, normal, new Vector2(1, 1));
        int i3 = AddVertex(d, normal, new Vector2(0, 1));
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
    }

    /// <summary>
    /// The smallest box holding every vertex, in local space; measured again only after vertices are added or
    /// <see cref="MarkChanged"/>, since renderers ask for it every frame.
    /// </summary>
    public Bounds LocalBounds()
    {
        var measured = _measured;
        if (measured == null || measured.Version != Version || measured.VertexCount != Positions.Count)
            _measured = measured = new MeasuredBounds(MeasureBounds(), Version, Positions.Count);
        return measured.Box;
    }

    Bounds MeasureBounds()
    {
        if (Positions.Count == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
