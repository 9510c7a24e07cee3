/*
 * Keeps one GPU mesh per MeshData object, found by reference, so two objects with equal geometry
 * are uploaded separately. Entries stay until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The uploaded copy of every mesh drawn so far, re-uploaded when its geometry changes.</summary>
internal sealed class MeshCache : IDisposable
{
    readonly Dictionary<MeshData, (Mesh Mesh, int Version)> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly GpuMeshBuilder _builder = new();

    public Mesh Get(MeshData data)
    {
        bool known = _meshes.TryGetValue(data, out var entry);
        if (known && entry.Version == data.Version) return entry.Mesh;
        // Frees the outdated upload, so a Mesh kept from an earlier Get is dead after this; ask
        // Get again for each use.
        if (known) Raylib.UnloadMesh(entry.Mesh);
        _builder.Clear();
        _builder.Append(data, Matrix4x4.Identity);
        var mesh = _builder.Upload();
        _meshes[data] = (mesh, data.Version);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _meshes.Values) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}
