using System.Numerics;
using AccessorySystem;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// Skin pedestals, in the cursor's frame: a lit block on which the offered look turns slowly, its advert progress on
/// a badge above it, and in front of it a pad to stand on whose ring fills before the offer. A row of them is a
/// group that hands each a different look.
/// </summary>
public static class PedestalPiece
{
    /// <summary>How far behind the pad the block stands.</summary>
    public const float BlockSetBack = 1.5f;
    public const float BlockHeight = 0.6f;
    public const float PadRadius = 0.8f;
    const float BlockSize = 1.2f;
    const float BadgeHeight = 2.5f;

    /// <summary>
    /// A pedestal whose pad is at <paramref name="foot"/>, turned by <paramref name="yaw"/> from the cursor so its
    /// figure looks along that direction at whoever comes to the pad; <paramref name="id"/> 0 lets it (or its group) choose.
    /// </summary>
    public static ModelTrigger Pedestal(PieceSite site, Vector3 foot, float yaw = 0f, int id = 0, Transform? parent = null)
    {
        var root = parent == null ? Parts.Item(site, "Skin pedestal", foot) : Parts.Child(parent, "Skin pedestal");
        root.Transform.Position = site.Cursor.World(foot);
        root.Transform.Rotation = MathX.Euler(0f, site.Cursor.Yaw + yaw, 0f);
        root.Layer = PhysicsLayers.Trigger;
        Parts.Trigger(root, new Vector3(2f * PadRadius, 2f, 2f * PadRadius), new Vector3(0f, 1f, 0f));
        Parts.Shape(site, root.Transform, "Pad glow", new Vector3(0f, 0.02f, 0f), new Vector3(2f * PadRadius, 0.04f, 2f * PadRadius), Surface.PlinthGlow, PrimitiveShape.Cylinder);
        Parts.Shape(site, root.Transform, "Pad", new Vector3(0f, 0.03f, 0f), new Vector3(2f * PadRadius - 0.16f, 0.05f, 2f * PadRadius - 0.16f), Surface.Pad, PrimitiveShape.Cylinder);
        var ring = Parts.Child(root.Transform, "Ring", new Vector3(0f, 0.065f, 0f), new Vector3(-90f, 0f, 0f)).AddComponent<WorldImage>();
        ring.Size = new Vector2(1.1f, 1.1f);
        ring.Color = new Color(1f, 0.8f, 0.2f);
        ring.Fill = WorldImageFill.Radial;
        ring.FillAmount = 0f;
        Block(site, root.Transform, foot, yaw);
        var stand = Parts.Child(root.Transform, "Figure stand", new Vector3(0f, BlockHeight, -BlockSetBack));
        var turn = stand.AddComponent<TrapRotation>();
        turn._speed = 40f;
        turn._rotY = true;
        var holder = stand.AddComponent<CharacterAccessory>();
        holder.characterRoot = stand.Transform;
        holder.listenEventEquipItem = false;
        var (badge, progress) = Badge(root.Transform);
        var pedestal = root.AddComponent<ModelTrigger>();
        pedestal._id = id;
        pedestal._mainUI = badge;
        pedestal._fill = ring;
        pedestal._txtAds = progress;
        pedestal._modelParent = stand.Transform;
        pedestal._characterAccessory = holder;
        return pedestal;
    }

    /// <summary>
    /// <paramref name="count"/> pedestals <paramref name="spacing"/> apart along the cursor from <paramref name="foot"/>,
    /// all turned by <paramref name="yaw"/>, under a group that gives each its own look.
    /// </summary>
    public static GroupModelTrigger Row(PieceSite site, Vector3 foot, int count, float spacing, float yaw)
    {
        var root = Parts.Item(site, "Skin pedestals", foot);
        for (int i = 0; i < count; i++) Pedestal(site, foot + new Vector3(0f, 0f, i * spacing), yaw, parent: root.Transform);
        return root.AddComponent<GroupModelTrigger>();
    }

    /// <summary>The solid block behind the pad, lit round its top and its foot.</summary>
    static void Block(PieceSite site, Transform root, Vector3 foot, float yaw)
    {
        var back = Vector3.Transform(new Vector3(0f, BlockHeight / 2f, -BlockSetBack), MathX.Euler(0f, yaw, 0f));
        var block = Parts.Solid(site, "Pedestal block", foot + back, new Vector3(BlockSize, BlockHeight, BlockSize), Surface.Plinth);
        block.Transform.Rotation = root.Rotation;
        foreach (float y in new[] { BlockHeight - 0.03f, 0.04f })
            Parts.Shape(site, root, "Block trim", new Vector3(0f, y, -BlockSetBack), new Vector3(BlockSize + 0.06f, 0.06f, BlockSize + 0.06f), Surface.PlinthGlow);
    }

    /// <summary>The progress badge over the figure: a dark plate with "Watch" and the count of adverts watched of the price.</summary>
    static (SceneObject Badge, TextLabel Progress) Badge(Transform root)
    {
        var badge = Parts.Child(root, "Offer badge", new Vector3(0f, BlockHeight + BadgeHeight, -BlockSetBack));
        var plate = Parts.Child(badge.Transform, "Plate").AddComponent<WorldImage>();
        plate.Size = new Vector2(1.2f, 0.7f);
        plate.Color = new Color(0.08f, 0.09f, 0.14f, 0.75f);
        plate.FacesCamera = true;
        var caption = Parts.Label(badge.Transform, "Caption", "Watch", new Vector3(0f, 0.17f, 0f), 0.2f);
        caption.Color = new Color(1f, 0.84f, 0.3f);
        var progress = Parts.Label(badge.Transform, "Progress", "0/1", new Vector3(0f, -0.1f, 0f), 0.32f);
        return (badge, progress);
    }
}
