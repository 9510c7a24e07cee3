using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Collects geometry from one or more meshes (in engine axes) into one upload in the drawing library's axes:
/// Z mirrored, which turns each triangle inside out, so the winding is swapped here once and faces still point
/// outward. One builder is reused for upload after upload, so its buffers are allocated once.
/// </summary>
internal sealed class GpuMeshBuilder
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    readonly List<Vector3> _positions;
    readonly List<Vector3> _normals;
    readonly List<Vector2> _uvs;
    readonly List<int> _indices;

    public GpuMeshBuilder(int vertexCapacity = 256, int indexCapacity = 512)
    {
        _positions = new List<Vector3>(vertexCapacity);
        _normals = new List<Vector3>(vertexCapacity);
        _uvs = new List<Vector2>(vertexCapacity);
        _indices = new List<int>(indexCapacity);
    }

    public int VertexCount => _positions.Count;

    public bool Fits(MeshData data) => _positions.Count + data.Positions.Count <= MaxVertices;

    /// <summary>Adds a mesh moved by an engine-space transform; the UVs are scaled and offset per copy.</summary>
    public void Append(MeshData data, Matrix4x4 transform)
    {
        int start = _positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < data.Positions.Count; i++)
        {
            _positions.Add(RaylibConvert.ToDraw(Vector3.Transform(data.Positions[i], transform)));
            var n = Vector3.TransformNormal(data.Normals[i], normalMatrix);
            _normals.Add(RaylibConvert.ToDraw(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : MathX.Up));
            _uvs.Add(i < data.TexCoords.Count ? data.TexCoords[i] : Vector2.Zero);
        }
        var indices = data.Indices;
        bool mirrored = transform.GetDeterminant() < 0f;
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            // The Z mirror flips every triangle; a transform that mirrors too flips it back.
            _indices.Add(start + indices[i]);
            if (mirrored)
            {
                _indices.Add(start + indices[i + 1]);
                _indices.Add(start + indices[i + 2]);
            }
            else
            {
                _indices.Add(start + indices[i + 2]);
                _indices.Add(start + indices[i + 1]);
            }
        }
    }

    /// <summary>Forgets the collected geometry and keeps the buffers for the next upload.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _indices.Clear();
    }

    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < _positions.Count; i++)
        {
            vertices[i] = _positions[i];
            normals[i] = _normals[i];
            uvs[i] = _uvs[i];
        }
        for (int i = 0; i < _indices.Count; i++) indices[i] = (ushort)_indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
