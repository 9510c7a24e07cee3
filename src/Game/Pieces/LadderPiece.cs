using System.Numerics;
using Game.LevelFlow;
using Game.Links;

namespace Game.Pieces;

/// <summary>
/// A wall of <c>height</c> metres with a ladder up its face and a deck on top, ahead of the cursor. The ladder stands
/// a little proud of the face and reaches exactly to the top, so a climber hops off onto the deck; a climb link runs
/// from its foot to the deck.
/// </summary>
public static class LadderPiece
{
    public static void Build(PieceSite site, float height, float runUp = 3f, float top = 3f)
    {
        Decks.Deck(site, "Ladder run-up", 0f, runUp);
        Decks.Deck(site, "Wall", runUp, runUp + top, top: height, depth: height + 1f);
        var at = site.Cursor;
        Parts.Solid(site, "Ladder", new Vector3(0f, height / 2f, runUp - 0.05f), new Vector3(1.1f, height, 0.2f), Surface.Ladder, tag: TagConst.LADDERS);
        var rung = site.Material(Surface.Rail);
        for (float y = 0.3f; y < height; y += 0.4f)
            Parts.Decor(site, "Rung", at.World(0f, y, runUp - 0.17f), new Vector3(1f, 0.06f, 0.06f), rung, at.Yaw);
        CourseLinks.Ladder.Place(site, "Ladder climb", at.World(0f, 0f, runUp - 0.8f), at.World(0f, height, runUp + 1f), twoWay: false);
    }
}
