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
}
