namespace Game.Player;

/// <summary>How the player gets across an off-mesh link.</summary>
public enum LinkKind
{
    /// <summary>A short step down or across: walk on.</summary>
    Walk,

    /// <summary>A gap or a climb within the jump's reach: jump at the link's start.</summary>
    Jump,

    /// <summary>A ladder stands at the lower end: walk into it and climb.</summary>
    Ladder,

    /// <summary>A slide chute lies along the way: step onto it and ride.</summary>
    Slide,

    /// <summary>The way passes through wind: ride the lift up, then steer across.</summary>
    Wind,

    /// <summary>A moving platform carries the way: board it at its near stop, step off at its far stop.</summary>
    Ride,

    /// <summary>Movers cross or remove the way now and then: wait until they leave it clear, then run across.</summary>
    Timed,
}
