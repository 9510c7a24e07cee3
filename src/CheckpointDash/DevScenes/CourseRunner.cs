using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Sends its navigation agent to a random platform of the course, and to another each time it gets there.</summary>
public sealed class CourseRunner : Behaviour
{
    public List<Vector3> Platforms = new();
    [NonSerialized] NavAgent? _agent;

    protected override void OnBegin() => _agent = GetComponent<NavAgent>();

    protected override void OnFrame()
    {
        if (_agent == null || Platforms.Count == 0) return;
        if (_agent.HasPath && !_agent.Arrived) return;
        if (!_agent.GoTo(Platforms[Rng.Range(0, Platforms.Count)])) _agent.ClearPath();
    }
}
