using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The uploaded copy of every mesh drawn so far, re-uploaded when its geometry changes.</summary>
internal sealed class MeshCache : IDisposable
{
    readonly Dictionary<MeshData, (Mesh Mesh, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);

    public Mesh Get(MeshData data)
    {
        if (_meshes.TryGetValue(data, out var entry) && entry.Version == data.Version) return entry.Mesh;
        if (_meshes.ContainsKey(data)) Raylib.UnloadMesh(entry.Mesh);
        var mesh = GpuMesh.Upload(data, Matrix4x4.Identity);
        _meshes[data] = (mesh, data.Version);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _meshes.Values) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
