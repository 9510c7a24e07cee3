using System.Numerics;
using Engine;
using Test;

namespace Game.Pieces;

/// <summary>The bazooka on a plinth; a tap hands it to the player, whose bazooka then fires at a boss by itself.</summary>
public static class BazookaStandPiece
{
    public const float Reach = 1.2f;

    public static void Build(PieceSite site, Vector3 foot)
    {
        TouchPoints.Plinth(site, foot);
        var prompt = TouchPoints.Item(site, "Bazooka", null, foot + new Vector3(0f, 0.85f, 0f), new Vector3(0.3f, 0.3f, 0.9f), Surface.Bazooka,
            PrimitiveShape.Box, multiClick: true, Reach);
        prompt.Calls(site.HitBox, nameof(HitBoxController.CarryBazooka), prompt.Object);
        TouchPoints.Label(site, "Bazooka", foot + new Vector3(0f, 1.8f, 0f));
    }
}
