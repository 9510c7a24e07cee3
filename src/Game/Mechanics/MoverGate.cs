using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// Marks where a course's path meets movers, at the start of the way across: the platforms that carry a runner
/// over and the movers that block the way now and then. A runner that plans ahead (the autopilot) stands here and
/// asks it when to go: step on while <see cref="IsShuttleAt"/> the near stop, step off when it is at the far stop,
/// cross while <see cref="IsClearFor"/> the time the crossing takes.
/// </summary>
public sealed class MoverGate : Component
{
    /// <summary>How close to a stop a resting platform counts as being at it.</summary>
    public float _reach = 2.5f;

    /// <summary>Movers of the way: <see cref="IShuttle"/>s and <see cref="IPassage"/>s.</summary>
    public List<Behaviour?> _movers = new();

    protected override void OnActivated() => Runtime.Current.Slot<MoverGates>().Active.Add(this);

    protected override void OnDeactivated() => Runtime.CurrentOrNull?.Slot<MoverGates>().Active.Remove(this);

    /// <summary>True while one of the gate's platforms rests at a stop within reach of <paramref name="stop"/>.</summary>
    public bool IsShuttleAt(Vector3 stop) => ShuttleAt(stop) != null;

    /// <summary>The gate's platform resting at a stop within reach of <paramref name="stop"/>, or none.</summary>
    public IShuttle? ShuttleAt(Vector3 stop)
    {
        foreach (var mover in _movers)
            if (mover is IShuttle shuttle && mover.IsActiveAndEnabled && shuttle.IsAtStopNear(stop, _reach)) return shuttle;
        return null;
    }

    /// <summary>True when one of the gate's platforms travels between a stop near <paramref name="from"/> and one near <paramref name="to"/>.</summary>
    public bool Carries(Vector3 from, Vector3 to)
    {
        foreach (var mover in _movers)
            if (mover is IShuttle shuttle && shuttle.HasStopNear(from, _reach) && shuttle.HasStopNear(to, _reach)) return true;
        return false;
    }

    /// <summary>True when the gate watches at least one mover that blocks the way now and then.</summary>
    public bool HasPassage
    {
        get
        {
            foreach (var mover in _movers)
                if (mover is IPassage) return true;
            return false;
        }
    }

    /// <summary>True when none of the gate's movers blocks the way within the next <paramref name="seconds"/>.</summary>
    public bool IsClearFor(float seconds)
    {
        foreach (var mover in _movers)
            if (mover is IPassage passage && mover.IsActiveAndEnabled && !passage.IsClearFor(seconds)) return false;
        return true;
    }

    /// <summary>The shown gate nearest <paramref name="point"/> within <paramref name="within"/> metres, or none.</summary>
    public static MoverGate? Nearest(Vector3 point, float within = 3f)
    {
        MoverGate? best = null;
        float bestDistance = within;
        if (Runtime.CurrentOrNull?.Slot<MoverGates>() is not { } gates) return null;
        foreach (var gate in gates.Active)
        {
            float distance = Vector3.Distance(gate.Transform.Position, point);
            if (distance > bestDistance) continue;
            (best, bestDistance) = (gate, distance);
        }
        return best;
    }
}
