using System.Numerics;

namespace Engine;

/// <summary>
/// 3-vectors at times, in time order; between two keys the value moves with the earlier key's easing.
/// Before the first key it holds the first value, after the last the last.
/// </summary>
public sealed class KeyedVectors
{
    readonly float[] _times;
    readonly Vector3[] _values;
    readonly Easing[] _easings;

    /// <summary>Keys given as (time, value, easing to the next key), in any order.</summary>
    public KeyedVectors(IEnumerable<(float Time, Vector3 Value, Easing Easing)> keys)
    {
        var ordered = keys.OrderBy(k => k.Time).ToArray();
        if (ordered.Length == 0) throw new ArgumentException("At least one key is needed.", nameof(keys));
        _times = ordered.Select(k => k.Time).ToArray();
        _values = ordered.Select(k => k.Value).ToArray();
        _easings = ordered.Select(k => k.Easing).ToArray();
    }

    public float End => _times[^1];

    public Vector3 Evaluate(float time)
    {
        if (time <= _times[0]) return _values[0];
        int last = _times.Length - 1;
        if (time >= _times[last]) return _values[last];
        int segment = 0;
        while (_times[segment + 1] <= time) segment++;
        float length = _times[segment + 1] - _times[segment];
        float progress = Easings.Evaluate(_easings[segment], (time - _times[segment]) / length);
        return Vector3.Lerp(_values[segment], _values[segment + 1], progress);
    }
}
