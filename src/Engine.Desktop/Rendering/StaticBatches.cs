using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>One merged mesh: static opaque renderers of one material in one cell of the ground grid.</summary>
internal sealed class StaticBatch
{
    public required Engine.Material Material { get; init; }
    public required Mesh Mesh { get; init; }
    public required Bounds Bounds { get; init; }
    public required bool CastsShadows { get; init; }
}

/// <summary>
/// Merges static opaque renderers per material (and per cell of a coarse grid, so culling still works) into a few
/// large meshes, rebuilt when a static renderer joins, leaves, moves or takes a private material.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    const float CellSize = 40f;
    readonly List<StaticBatch> _batches = new();
    readonly List<(Transform Transform, long Version)> _members = new();
    readonly GpuMeshBuilder _builder = new(4096, 8192);
    int _builtVersion = -1;

    /// <summary>The merged meshes, walked every frame by each pass; a span so the walk allocates nothing.</summary>
    public ReadOnlySpan<StaticBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public void Refresh(RenderRegistry registry, Engine.Material fallback)
    {
        if (_builtVersion == registry.StaticSetVersion && !AnyMemberMoved()) return;
        Rebuild(registry, fallback);
    }

    bool AnyMemberMoved()
    {
        foreach (var (transform, version) in _members)
            if (transform.Version != version) return true;
        return false;
    }

    void Rebuild(RenderRegistry registry, Engine.Material fallback)
    {
        Clear();
        var groups = new Dictionary<(Engine.Material, bool, int, int), List<MeshRenderer>>();
        foreach (var renderer in registry.Renderers)
        {
            if (!renderer.IsStatic || renderer.IsTransparent) continue;
            var center = renderer.WorldBounds.Center;
            var key = (renderer.Material ?? fallback, renderer.CastsShadows, (int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(renderer);
            _members.Add((renderer.Transform, renderer.Transform.Version));
        }
        foreach (var ((material, casts, _, _), renderers) in groups) Build(material, casts, renderers);
        _builtVersion = registry.StaticSetVersion;
    }

    void Build(Engine.Material material, bool castsShadows, List<MeshRenderer> renderers)
    {
        Bounds? bounds = null;
        foreach (var renderer in renderers)
        {
            var mesh = renderer.SharedMesh;
            if (!_builder.Fits(mesh) && _builder.VertexCount > 0)
            {
                Flush(material, castsShadows, bounds!.Value);
                bounds = null;
            }
            _builder.Append(mesh, renderer.Transform.WorldMatrix);
            var box = renderer.WorldBounds;
            bounds = bounds?.Encapsulate(box) ?? box;
        }
        if (_builder.VertexCount > 0) Flush(material, castsShadows, bounds!.Value);
    }

    void Flush(Engine.Material material, bool castsShadows, Bounds bounds)
    {
        _batches.Add(new StaticBatch { Material = material, Mesh = _builder.Upload(), Bounds = bounds, CastsShadows = castsShadows });
        _builder.Clear();
    }

    void Clear()
    {
        foreach (var batch in _batches) Raylib.UnloadMesh(batch.Mesh);
        _batches.Clear();
        _members.Clear();
    }

    public void Dispose() => Clear();
}
