using System.Numerics;
using Engine;
using Game.Characters;

namespace AtlasPacker;

/// <summary>The drawn primitives of a built rig or template, in its root's frame, for the ray caster to picture.</summary>
public static class RigPrimitives
{
    /// <summary>The character files of the content folder (the tool runs without a copy of it beside itself).</summary>
    public static readonly Lazy<CharacterCatalogue> Characters = new(() => CharacterCatalogue.Load(ContentFolder.FileOf("clips"), ContentFolder.FileOf("characters")));

    /// <summary>The head and shoulders of a rig: what stands above the chest bone, arms left out.</summary>
    public static List<Primitive> Portrait(SceneObject rig)
    {
        float chest = rig.Transform.FindDeep(BoneNames.Chest)!.Position.Y;
        foreach (var arm in new[] { BoneNames.LeftUpperArm, BoneNames.RightUpperArm }) rig.Transform.FindDeep(arm)!.Object.SetActive(false);
        return Of(rig.Transform, Matrix4x4.Identity).FindAll(p => p.World.Translation.Y > chest);
    }

    /// <summary>The mesh renderers under a root, placed by <paramref name="placement"/> times their own placement under it.</summary>
    public static List<Primitive> Of(Transform root, Matrix4x4 placement)
    {
        var found = new List<Primitive>();
        var rootInverse = Matrix4x4.Invert(root.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        Collect(root, rootInverse * placement, found);
        return found;
    }

    static void Collect(Transform node, Matrix4x4 toPlacement, List<Primitive> found)
    {
        if (!node.Object.ActiveSelf) return;
        if (node.Object.GetComponent<MeshRenderer>() is { } renderer && renderer.Material is { } material)
            found.Add(new Primitive(renderer.Shape, node.WorldMatrix * toPlacement, new Vector3(material.Color.R, material.Color.G, material.Color.B)));
        foreach (var child in node.Children) Collect(child, toPlacement, found);
    }
}
