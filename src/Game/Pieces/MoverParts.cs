using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// The parts of the pieces with movers: solids that move (drawn and collided every frame, never merged into the
/// static ground), platforms with their ride volume, the stops they travel between and the gate where the way
/// across begins.
/// </summary>
public static class MoverParts
{
    /// <summary>How high above a platform its ride volume reaches.</summary>
    const float RideHeight = 3f;

    /// <summary>A solid box that a mover moves: on the ground layer, so the player stands on it.</summary>
    public static SceneObject Solid(PieceSite site, string name, Vector3 centre, Vector3 size, Surface surface, string? tag = null)
    {
        var obj = Parts.Item(site, name, centre);
        obj.Layer = PhysicsLayers.Ground;
        if (tag != null) obj.Tag = tag;
        obj.Transform.LocalScale = size;
        Parts.Renderer(obj, site.Material(surface));
        obj.AddComponent<CollisionBox>();
        return obj;
    }

    /// <summary>A platform the player rides: a solid with a ride volume over its middle.</summary>
    public static SceneObject Platform(PieceSite site, string name, Vector3 centre, Vector3 size)
    {
        var obj = Solid(site, name, centre, size, Surface.Platform);
        var ride = Parts.Child(obj.Transform, $"{name} ride", new Vector3(0f, (size.Y + RideHeight) / 2f / size.Y, 0f), scale: new Vector3(0.95f, RideHeight / size.Y, 0.95f));
        ride.Tag = TagConst.MOVING_PLATFORM;
        ride.Layer = PhysicsLayers.Trigger;
        ride.AddComponent<CollisionBox>().IsTrigger = true;
        return obj;
    }

    /// <summary>
    /// A platform whose parts keep their own proportions: an unscaled root in the cursor's frame holding the deck of
    /// <paramref name="size"/> and the ride volume over it. Movers move the root.
    /// </summary>
    public static SceneObject PlatformRoot(PieceSite site, string name, Vector3 centre, Vector3 size)
    {
        var root = Parts.Item(site, name, centre);
        var deck = Parts.Child(root.Transform, "Deck", scale: size);
        deck.Layer = PhysicsLayers.Ground;
        Parts.Renderer(deck, site.Material(Surface.Platform));
        deck.AddComponent<CollisionBox>();
        var ride = Parts.Child(root.Transform, $"{name} ride", new Vector3(0f, (size.Y + RideHeight) / 2f, 0f), scale: new Vector3(size.X - 0.1f, RideHeight, size.Z - 0.1f));
        ride.Tag = TagConst.MOVING_PLATFORM;
        ride.Layer = PhysicsLayers.Trigger;
        ride.AddComponent<CollisionBox>().IsTrigger = true;
        return root;
    }

    /// <summary>A point a mover travels to, in the cursor's frame.</summary>
    public static Transform Stop(PieceSite site, string name, Vector3 local) => Parts.Item(site, name, local).Transform;

    /// <summary>The gate at the start of the way across, watching the given movers.</summary>
    public static MoverGate Gate(PieceSite site, Vector3 local, params Behaviour[] movers)
    {
        var gate = Parts.Item(site, "Mover gate", local).AddComponent<MoverGate>();
        gate._movers.AddRange(movers);
        return gate;
    }
}
