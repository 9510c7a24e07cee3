using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// The speed boost, in the cursor's frame: an energy drink on a plinth that a tap drinks (the player then runs at full
/// speed), and the stretch's end, a striped line whose volume takes the full speed away.
/// </summary>
public static class SpeedPiece
{
    public static DinkEnergy Drink(PieceSite site, Vector3 foot)
    {
        TouchPoints.Plinth(site, foot);
        var prompt = TouchPoints.Item(site, "Energy drink", null, foot + new Vector3(0f, 0.78f, 0f), new Vector3(0.25f, 0.35f, 0.25f), Surface.Drink,
            PrimitiveShape.Cylinder, multiClick: true, reach: 1.5f);
        var drink = prompt.Object.AddComponent<DinkEnergy>();
        prompt.Calls(drink, nameof(DinkEnergy.Drink));
        TouchPoints.Label(site, "Energy drink", foot + new Vector3(0f, 1.8f, 0f));
        return drink;
    }

    /// <summary>The end of the boost: a line across the way at <paramref name="foot"/>.</summary>
    public static RemoveMaxSpeedTrigger End(PieceSite site, Vector3 foot, float width = Decks.Width)
    {
        var pad = EventPadPiece.Build(site, "Speed end", foot, width);
        var end = pad.Object.AddComponent<RemoveMaxSpeedTrigger>();
        pad.Calls(end, nameof(RemoveMaxSpeedTrigger.OnInteract));
        return end;
    }
}
