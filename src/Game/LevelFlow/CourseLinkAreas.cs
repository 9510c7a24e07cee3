using Engine;

namespace Game.LevelFlow;

/// <summary>
/// The navigation area types of the courses' off-mesh links: what a runner does to cross each. A link's area type
/// tells the racing bots and the autopilot how to cross it.
/// </summary>
public static class CourseLinkAreas
{
    /// <summary>A gap or a step too high to walk: jumped.</summary>
    public const int Jump = NavAreas.Jump;

    /// <summary>Climbed on a ladder, from its foot to its top.</summary>
    public const int Ladder = 3;

    /// <summary>Ridden down a slide chute, one way.</summary>
    public const int Slide = 4;

    /// <summary>Flown across in a wind zone, one way.</summary>
    public const int Wind = 5;

    /// <summary>
    /// Ridden on a moving platform: boarded while it rests at the link's start, left while it rests at the end. The
    /// <see cref="Game.Mechanics.MoverGate"/> at the start tells when.
    /// </summary>
    public const int Ride = 7;

    /// <summary>Crossed on foot once the movers in the way leave it clear; the <see cref="Game.Mechanics.MoverGate"/> at the start tells when.</summary>
    public const int Timed = 8;
}
