using Engine;

namespace Game.Bots;

/// <summary>
/// A way point of a section's bot graph: the points that may follow it, whether a bot rests here and for how long,
/// and whether it ends the section. With no next points listed, the point's children follow it in child order; an
/// end point makes every point that follows it an end point too.
/// </summary>
public sealed class AiPoint : Behaviour
{
    public float _timeRestMin;
    public float _timeRestMax = 2f;
    public bool _isRest;
    public bool _isEnd;
    public List<AiPoint?> _nextPoints = new();

    [NonSerialized] bool _isPrepared;

    public bool IsEnd
    {
        get
        {
            Prepare();
            return _isEnd;
        }
    }

    /// <summary>Seconds a bot rests on arrival: a draw from the rest range when the point is a rest point, else 0.</summary>
    public float TimeRest => _isRest ? Rng.Range(_timeRestMin, _timeRestMax) : 0f;

    /// <summary>The points that may follow this one.</summary>
    public IReadOnlyList<AiPoint?> NextPoints
    {
        get
        {
            Prepare();
            return _nextPoints;
        }
    }

    /// <summary>A uniformly random point of those that may follow, or none when nothing follows.</summary>
    public AiPoint? GetNextPoint()
    {
        Prepare();
        return _nextPoints.Count == 0 ? null : _nextPoints[Rng.Range(0, _nextPoints.Count)];
    }

    protected override void OnCreated() => Prepare();

    /// <summary>
    /// Runs once, on creation or on the first question asked, whichever comes first: a section kept inactive
    /// still answers with its prepared graph.
    /// </summary>
    void Prepare()
    {
        if (_isPrepared) return;
        _isPrepared = true;
        _nextPoints.RemoveAll(point => point == null || !point.IsAlive);
        if (_nextPoints.Count == 0)
            foreach (var child in Transform.Children)
                if (child.Object.GetComponent<AiPoint>() is { } point) _nextPoints.Add(point);
        if (!_isEnd) return;
        foreach (var point in _nextPoints) point!._isEnd = true;
    }
}
