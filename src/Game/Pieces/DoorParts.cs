using System.Numerics;
using Engine;

namespace Game.Pieces;

/// <summary>The parts the doors share: a wall across the deck with a doorway in it, and door leaves that block it.</summary>
public static class DoorParts
{
    public const float Height = 3f;
    public const float LeafHeight = 2.4f;
    public const float Thickness = 0.3f;

    /// <summary>A wall across the deck at <paramref name="z"/> (cursor frame) with a doorway <paramref name="doorway"/> metres wide.</summary>
    public static void Wall(PieceSite site, string name, float z, float doorway, float width = Decks.Width)
    {
        float side = (width - doorway) / 2f;
        foreach (float sign in new[] { -1f, 1f })
            Parts.Ground(site, $"{name} wall", new Vector3(sign * (doorway + side) / 2f, Height / 2f, z), new Vector3(side, Height, Thickness + 0.1f), Surface.Wall);
        Parts.Ground(site, $"{name} lintel", new Vector3(0f, (Height + LeafHeight) / 2f, z), new Vector3(doorway, Height - LeafHeight, Thickness + 0.1f), Surface.Wall);
    }

    /// <summary>A solid leaf under <paramref name="parent"/>, its centre at <paramref name="position"/>, drawn as a door.</summary>
    public static SceneObject Leaf(PieceSite site, Transform parent, string name, Vector3 position, Vector3 size)
    {
        var leaf = Parts.Child(parent, name, position, scale: size);
        leaf.Layer = PhysicsLayers.Ground;
        Parts.Renderer(leaf, site.Material(Surface.Door));
        leaf.AddComponent<CollisionBox>();
        return leaf;
    }
}
