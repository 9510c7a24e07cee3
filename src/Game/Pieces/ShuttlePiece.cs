using System.Numerics;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A gap too wide to jump with a platform shuttling across it, ahead of the cursor: it waits at the near edge,
/// carries the player over at 3 m/s, rests 1.5 s at the far edge and comes back. A ride link runs from the gate at
/// the near edge to the far deck.
/// </summary>
public static class ShuttlePiece
{
    public const float Approach = 2f;
    public const float Landing = 3f;
    static readonly Vector3 PlatformSize = new(3f, 0.4f, 3f);

    public static MovingAB Build(PieceSite site, float gap)
    {
        Decks.Deck(site, "Shuttle approach", 0f, Approach);
        Decks.Deck(site, "Shuttle landing", Approach + gap, Approach + gap + Landing);
        float half = PlatformSize.Z / 2f, y = -PlatformSize.Y / 2f;
        var near = new Vector3(0f, y, Approach + half);
        var platform = MoverParts.Platform(site, "Shuttle", near, PlatformSize);
        var shuttle = platform.AddComponent<MovingAB>();
        shuttle._posA = MoverParts.Stop(site, "Shuttle far stop", new Vector3(0f, y, Approach + gap - half));
        shuttle._posB = MoverParts.Stop(site, "Shuttle near stop", near);
        var boarding = new Vector3(0f, 0f, Approach - 0.5f);
        MoverParts.Gate(site, boarding, shuttle);
        CourseLinks.Ride.Place(site, "Shuttle ride", site.Cursor.World(boarding), site.Cursor.World(0f, 0f, Approach + gap + 0.8f), twoWay: false);
        return shuttle;
    }
}
