using System.Numerics;

namespace Game.Mechanics;

/// <summary>
/// A platform that travels between stops and rests at each. What a rider that plans ahead (the autopilot, a bot)
/// waits for: step on while the platform rests at the stop beside it, step off while it rests at the far one.
/// </summary>
public interface IShuttle
{
    /// <summary>True while the platform stands still at one of its stops.</summary>
    bool IsAtStop { get; }

    /// <summary>Where the platform is now.</summary>
    Vector3 Position { get; }

    /// <summary>True when one of the stops the platform travels between lies within <paramref name="reach"/> metres of <paramref name="point"/>.</summary>
    bool HasStopNear(Vector3 point, float reach);

    /// <summary>True while the platform rests at a stop within <paramref name="reach"/> metres of <paramref name="point"/>.</summary>
    bool IsAtStopNear(Vector3 point, float reach) => IsAtStop && Vector3.Distance(Position, point) <= reach;
}
