using System.Numerics;
using Engine;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A floor ring turning round a hub, ahead of the cursor: a platform on the ring waits at the near deck, rides half
/// round the hub to the far deck (on the left, 30° a second), rests and comes back. The hub stands in the middle with
/// the ring's track drawn round it. A ride link runs from the gate at the near deck to the far deck.
/// </summary>
public static class CarouselPiece
{
    public const float Approach = 2f, Landing = 3f, Radius = 4f;
    const int TrackParts = 16;
    static readonly Vector3 PlatformSize = new(3f, 0.4f, 3f);

    /// <summary>The length of the way from the near deck's start to the far deck's end.</summary>
    public static float Length => Approach + 2f * Radius + PlatformSize.Z + Landing;

    public static CarouselPlatform Build(PieceSite site)
    {
        float half = PlatformSize.Z / 2f, y = -PlatformSize.Y / 2f;
        float hubZ = Approach + half + Radius, farEdge = Approach + 2f * Radius + PlatformSize.Z;
        Decks.Deck(site, "Ring approach", 0f, Approach);
        Decks.Deck(site, "Ring landing", farEdge, farEdge + Landing);
        var hub = MoverParts.Stop(site, "Ring hub", new Vector3(0f, y, hubZ));
        Hub(site, hubZ);
        var platform = MoverParts.Platform(site, "Ring platform", new Vector3(0f, y, Approach + half), PlatformSize);
        var ring = platform.AddComponent<CarouselPlatform>();
        ring._hub = hub;
        ring._turn = 180f;
        ring._speed = 30f;
        var boarding = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(site, boarding, ring);
        CourseLinks.Ride.Place(site, "Ring ride", site.Cursor.World(boarding), site.Cursor.World(0f, 0f, farEdge + 0.8f), twoWay: false);
        return ring;
    }

    /// <summary>The hub's column with a glowing cap, and the track the platform rides drawn round it just below the platform.</summary>
    static void Hub(PieceSite site, float hubZ)
    {
        var at = site.Cursor;
        Parts.Decor(site, "Ring hub column", at.World(0f, -2f, hubZ), new Vector3(2.4f, 4.5f, 2.4f), site.Material(Surface.Wall), at.Yaw, PrimitiveShape.Cylinder);
        Parts.Decor(site, "Ring hub cap", at.World(0f, 2.6f, hubZ), new Vector3(2.6f, 0.15f, 2.6f), site.Material(Surface.Stripe), at.Yaw, PrimitiveShape.Cylinder, castsShadows: false);
        float step = MathF.Tau / TrackParts, chord = 2f * Radius * MathF.Sin(step / 2f);
        for (int i = 0; i < TrackParts; i++)
        {
            float angle = (i + 0.5f) * step;
            var local = new Vector3(MathF.Sin(angle) * Radius, -0.55f, hubZ - MathF.Cos(angle) * Radius);
            Parts.Decor(site, "Ring track", at.World(local), new Vector3(0.5f, 0.12f, chord + 0.05f), site.Material(Surface.Stripe), at.Yaw - angle * MathX.Rad2Deg + 90f,
                castsShadows: false);
        }
    }
}
