using System.Numerics;

namespace Game.TimeTrials;

/// <summary>Where the runner was at one physics step: its position, which way it faced and what it was doing.</summary>
public readonly record struct GhostPose(Vector3 Position, float Yaw, byte State);

/// <summary>
/// A run's poses, one per physics step from the run's first input. Room for <see cref="Capacity"/> steps is made
/// once, so recording never allocates; a run longer than that keeps its first steps and stops growing.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>An hour of physics steps at 50 a second.</summary>
    public const int LongestRun = 180_000;

    readonly GhostPose[] _poses;

    public GhostTrack(int capacity = LongestRun) => _poses = new GhostPose[Math.Clamp(capacity, 1, LongestRun)];

    public int Count { get; private set; }
    public int Capacity => _poses.Length;
    public bool IsFull => Count == _poses.Length;

    public GhostPose this[int step] => _poses[Math.Clamp(step, 0, Math.Max(0, Count - 1))];

    public void Add(in GhostPose pose)
    {
        if (Count < _poses.Length) _poses[Count++] = pose;
    }

    public void Clear() => Count = 0;

    public ReadOnlySpan<GhostPose> Poses => _poses.AsSpan(0, Count);
}
