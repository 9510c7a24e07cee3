using Game.Bots;

namespace Game.LevelFlow;

/// <summary>
/// The navigation area types of the courses' off-mesh links, named for what the player does to cross each; the
/// racing bots cross them by the methods their template gives these types.
/// </summary>
public static class CourseLinkAreas
{
    /// <summary>A gap or a step too high to walk: jumped.</summary>
    public const int Jump = LinkAreas.Jump;

    /// <summary>Climbed on a ladder, from its foot to its top.</summary>
    public const int Ladder = LinkAreas.Ladder;

    /// <summary>Ridden down a slide chute, one way; a bot hops down it.</summary>
    public const int Slide = LinkAreas.Hop;

    /// <summary>Flown across in a wind zone, one way; a bot walks across the air.</summary>
    public const int Wind = LinkAreas.Walk;

    /// <summary>Past what a bot cannot clear, such as crates only the player breaks: the bot is put across at once, one way.</summary>
    public const int Teleport = LinkAreas.Teleport;

    /// <summary>
    /// Ridden on a moving platform: boarded while it rests at the link's start, left while it rests at the end; the
    /// <see cref="Game.Mechanics.MoverGate"/> at the start tells when. A bot, which has no crossing of its own for
    /// it, takes its default one.
    /// </summary>
    public const int Ride = 7;

    /// <summary>
    /// Crossed on foot once the movers in the way leave it clear; the <see cref="Game.Mechanics.MoverGate"/> at the
    /// start tells when. A bot takes its default crossing.
    /// </summary>
    public const int Timed = 8;

    /// <summary>A bot's reckless line straight over a trap tile of a trap floor; the player's paths leave it out.</summary>
    public const int TrapShortcut = LinkAreas.Shortcut;

    /// <summary>Thrown across by a launcher at its start, one way; a bot jumps it.</summary>
    public const int Launch = LinkAreas.Launch;
}
