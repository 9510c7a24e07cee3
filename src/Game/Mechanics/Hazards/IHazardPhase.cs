namespace Game.Mechanics;

/// <summary>
/// The phase of a timed hazard as someone who wants to pass it sees it: whether its harmful part is out now and
/// how many seconds of scaled time remain until that changes.
/// </summary>
public interface IHazardPhase
{
    bool IsHarmful { get; }

    /// <summary>Seconds until <see cref="IsHarmful"/> flips; 0 when the hazard is not running.</summary>
    float PhaseTimeLeft { get; }
}
