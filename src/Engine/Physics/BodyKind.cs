namespace Engine;

/// <summary>How a <see cref="PhysicsBody"/> moves.</summary>
public enum BodyKind
{
    /// <summary>Stays where its transform puts it; others rest on it and bump into it.</summary>
    Static,

    /// <summary>Follows its transform (moved by code, tweens or <see cref="PhysicsBody.MoveTo"/>) and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Simulated: falls, is pushed, bounces, and writes its pose back to its transform.</summary>
    Dynamic,
}
