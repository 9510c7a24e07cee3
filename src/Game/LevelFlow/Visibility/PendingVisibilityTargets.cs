using Engine;

namespace Game.LevelFlow;

/// <summary>The visibility targets that arrived before the scene had a manager, kept per host until one starts.</summary>
internal sealed class PendingVisibilityTargets
{
    public readonly HashSet<IDistanceBasedVisibility> Targets = new();

    public static PendingVisibilityTargets Current => Runtime.Current.Slot<PendingVisibilityTargets>();
}
