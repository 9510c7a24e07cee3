using Engine;

namespace Game.Bots;

/// <summary>
/// The navigation area types that the levels give their off-mesh links, one per way of crossing; the bot template
/// maps each to its crossing method.
/// </summary>
public static class LinkAreas
{
    public const int Jump = NavAreas.Jump;
    public const int Ladder = 3;
    public const int Hop = 4;
    public const int Walk = 5;
    public const int Teleport = 6;

    /// <summary>A line only a bot takes, walked straight across whatever lies on it, such as a trap tile.</summary>
    public const int Shortcut = 9;

    /// <summary>Thrown over a gap by a launcher; crossed in an arc like a jump.</summary>
    public const int Launch = 10;
}
