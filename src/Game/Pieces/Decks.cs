using System.Numerics;

namespace Game.Pieces;

/// <summary>The walking surfaces most pieces stand on, in the site's cursor frame.</summary>
public static class Decks
{
    public const float Width = 4f;
    public const float Depth = 1f;
    const float Trim = 0.16f;
    const float EdgeDepth = 0.16f;

    /// <summary>
    /// A deck to walk on from <paramref name="fromZ"/> to <paramref name="toZ"/> ahead of the cursor with its top at
    /// <paramref name="top"/>: the solid body, a lipped top and a stripe along each edge.
    /// </summary>
    public static void Deck(PieceSite site, string name, float fromZ, float toZ, float width = Width, float top = 0f,
        float depth = Depth, float x = 0f, Surface surface = Surface.DeckSide, Surface topSurface = Surface.Deck)
    {
        float length = toZ - fromZ, middle = (fromZ + toZ) / 2f;
        Parts.Ground(site, name, new Vector3(x, top - depth / 2f, middle), new Vector3(width, depth, length), surface);
        var at = site.Cursor;
        Parts.Decor(site, $"{name} top", at.World(x, top - 0.015f, middle), new Vector3(width + 0.06f, 0.05f, length + 0.06f), site.Material(topSurface), at.Yaw,
            castsShadows: false);
        foreach (float side in new[] { -1f, 1f })
            Parts.Decor(site, $"{name} stripe", at.World(x + side * (width / 2f - Trim), top + 0.012f, middle), new Vector3(Trim, 0.01f, length - 0.1f),
                site.Material(Surface.Stripe), at.Yaw, castsShadows: false);
    }

    /// <summary>A dark lip across the top of a deck at <paramref name="z"/>, where a jump leaves or lands.</summary>
    public static void Edge(PieceSite site, float z, float width, float top, float x = 0f)
    {
        var at = site.Cursor;
        Parts.Decor(site, "Edge", at.World(x, top + 0.005f, z), new Vector3(width + 0.08f, 0.05f, EdgeDepth), site.Material(Surface.Edge), at.Yaw, castsShadows: false);
    }

    /// <summary>A block of ground from <paramref name="bottom"/> up to <paramref name="top"/>, for steps and towers.</summary>
    public static void Block(PieceSite site, string name, float fromZ, float toZ, float top, float bottom, float width = Width, Surface surface = Surface.Step)
    {
        float height = top - bottom;
        Parts.Ground(site, name, new Vector3(0f, bottom + height / 2f, (fromZ + toZ) / 2f), new Vector3(width, height, toZ - fromZ), surface);
    }
}
