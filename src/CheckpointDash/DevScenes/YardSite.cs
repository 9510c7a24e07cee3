using Engine;
using Game.Pieces;
using Test;

namespace CheckpointDash.DevScenes;

/// <summary>
/// Where a developer yard builds pieces: one root holding every group, kept inactive until <see cref="Open"/> so the
/// pieces' behaviours wake up wired; the craft desk's palette; the live player's hit box.
/// </summary>
internal sealed class YardSite : PieceSite
{
    readonly Dictionary<Surface, Material> _materials = new();
    readonly HitBoxController? _hitBox;

    /// <param name="hitBox">The live player's hit box; a yard without a player builds no touch points.</param>
    public YardSite(string name, HitBoxController? hitBox)
    {
        _hitBox = hitBox;
        var root = new SceneObject(name);
        root.SetActive(false);
        Root = root.Transform;
        Ground = Group("Ground");
        Solids = Group("Solids");
        Props = Group("Props");
        Volumes = Group("Volumes");
        Items = Group("Items");
        Links = Group("Links");
    }

    public Transform Root { get; }
    public override Transform Ground { get; }
    public override Transform Solids { get; }
    public override Transform Props { get; }
    public override Transform Volumes { get; }
    public override Transform Items { get; }
    public override Transform Links { get; }
    public override HitBoxController HitBox => _hitBox ?? throw new InvalidOperationException($"The yard '{Root.Object.Name}' has no player whose hit box a touch point could call.");

    public override Material Material(Surface surface)
    {
        if (!_materials.TryGetValue(surface, out var material)) _materials[surface] = material = DeskPalette.Surfaces[surface].ToMaterial($"Yard {surface}");
        return material;
    }

    public override AudioClip Clip(string name) => SoundLibrary.Get(name) ?? throw new InvalidOperationException($"There is no sound '{name}'.");

    /// <summary>Brings every piece built so far to life.</summary>
    public void Open() => Root.Object.SetActive(true);

    Transform Group(string name) => new SceneObject(name, Root).Transform;
}
