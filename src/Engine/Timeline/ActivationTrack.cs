namespace Engine;

/// <summary>Keeps an object active during its spans of time (each from its start up to, not including, its end) and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    readonly (float Start, float End)[] _spans;

    public ActivationTrack(string target, IEnumerable<(float Start, float End)> spans) : base(target)
    {
        _spans = spans.OrderBy(s => s.Start).ToArray();
    }

    public IReadOnlyList<(float Start, float End)> Spans => _spans;

    public override float End => _spans.Length == 0 ? 0f : _spans.Max(s => s.End);

    public override void Evaluate(SceneObject target, float time) => target.SetActive(IsActiveAt(time));

    public bool IsActiveAt(float time)
    {
        foreach (var (start, end) in _spans)
            if (time >= start && time < end) return true;
        return false;
    }
}
