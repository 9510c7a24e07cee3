using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A wall of <c>rise</c> metres with a fan at its foot blowing straight up, ahead of the cursor: the player walks into
/// the wind over the fan, the lifting column carries it past the top and it steps off onto the deck. Streaks of air
/// rise from the turning fan. A wind link runs from the approach to the deck.
/// </summary>
public static class FanLiftPiece
{
    public const float Approach = 2f;
    public const float Shaft = 3f;
    public const float Top = 3f;
    const float FanRadius = 1.1f;
    const float Headroom = 2f;

    public static WindFlyForce Build(PieceSite site, float rise, float lift = 5f)
    {
        Decks.Deck(site, "Fan lift approach", 0f, Approach);
        Decks.Deck(site, "Fan pit", Approach, Approach + Shaft);
        Decks.Deck(site, "Fan lift top", Approach + Shaft, Approach + Shaft + Top, top: rise, depth: rise + 1f);
        float middle = Approach + Shaft / 2f, height = rise + Headroom;
        var wind = Parts.Volume(site, "Fan wind", new Vector3(0f, height / 2f, middle + 0.4f), new Vector3(Decks.Width - 0.4f, height + 0.5f, Shaft + 0.8f), TagConst.WIND);
        Parts.Renderer(wind, site.Material(Surface.Wind)).CastsShadows = false;
        var column = Parts.Volume(site, "Fan lift column", new Vector3(0f, height / 2f, middle), new Vector3(2f * FanRadius + 0.6f, height, Shaft - 0.6f), TagConst.WIND_FORCE);
        Parts.Renderer(column, site.Material(Surface.WindLift)).CastsShadows = false;
        var force = column.AddComponent<WindFlyForce>();
        force.VerticalVelocityFly = lift;
        var fan = Parts.Item(site, "Lift fan", new Vector3(0f, 0.02f, middle));
        AirParts.Fan(site, fan.Transform, Vector3.Zero, MathX.Up, FanRadius);
        AirParts.Stream(fan.Transform, "Rising air", new Vector3(0f, 0.2f, 0f), MathX.Up, FanRadius, height, lift * 1.5f);
        var at = site.Cursor;
        CourseLinks.Wind.Place(site, "Fan lift", at.World(0f, 0f, Approach - 0.8f), at.World(0f, rise, Approach + Shaft + 1.2f), twoWay: false);
        return force;
    }
}
