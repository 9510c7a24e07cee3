namespace Engine;

/// <summary>
/// A number over time, drawn through keys: between two keys a cubic Hermite segment shaped by the leaving key's out
/// tangent and the arriving key's in tangent. An empty curve is 0 everywhere; one key gives its value everywhere.
/// Keys stay in time order whatever order they were added or loaded in.
/// </summary>
[Serializable]
public sealed class ValueCurve
{
    List<CurveKey> _keys = new();
    [NonSerialized] bool _ordered;

    public CurveWrap Before = CurveWrap.Hold;
    public CurveWrap After = CurveWrap.Hold;

    public ValueCurve() { }

    public ValueCurve(params CurveKey[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    /// <summary>A straight line from one value to another.</summary>
    public static ValueCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new ValueCurve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    /// <summary>A curve that leaves its start and arrives at its end with a flat slope.</summary>
    public static ValueCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public IReadOnlyList<CurveKey> Keys
    {
        get
        {
            EnsureOrder();
            return _keys;
        }
    }

    public int Count => Keys.Count;

    /// <summary>The time of the first key (0 for an empty curve).</summary>
    public float StartTime => Count == 0 ? 0f : Keys[0].Time;

    /// <summary>The time of the last key (0 for an empty curve).</summary>
    public float EndTime => Count == 0 ? 0f : Keys[^1].Time;

    /// <summary>Adds a key in time order and returns its index; a key at the time of another replaces it.</summary>
    public int AddKey(CurveKey key)
    {
        EnsureOrder();
        int index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time) index++;
        if (index < _keys.Count && _keys[index].Time == key.Time) _keys[index] = key;
        else _keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new CurveKey(time, value));

    public void RemoveKeyAt(int index)
    {
        EnsureOrder();
        _keys.RemoveAt(index);
    }

    /// <summary>The curve's value at a time, with the wrap modes applied outside the keys.</summary>
    public float Evaluate(float time)
    {
        EnsureOrder();
        int count = _keys.Count;
        if (count == 0) return 0f;
        if (count == 1) return _keys[0].Value;
        var first = _keys[0];
        var last = _keys[count - 1];
        float span = last.Time - first.Time;
        if (span <= 0f) return first.Value;
        if (time < first.Time) time = Wrap(time, first.Time, span, Before);
        else if (time > last.Time) time = Wrap(time, first.Time, span, After);
        if (time <= first.Time) return first.Value;
        if (time >= last.Time) return last.Value;
        int segment = FindSegment(time);
        return Interpolate(_keys[segment], _keys[segment + 1], time);
    }

    /// <summary>Brings a time outside the keys back inside them, or to the nearest end for <see cref="CurveWrap.Hold"/>.</summary>
    static float Wrap(float time, float start, float span, CurveWrap wrap)
    {
        float offset = time - start;
        switch (wrap)
        {
            case CurveWrap.Repeat:
                offset %= span;
                if (offset < 0f) offset += span;
                return start + offset;
            case CurveWrap.BackAndForth:
                offset %= 2f * span;
                if (offset < 0f) offset += 2f * span;
                return start + (offset > span ? 2f * span - offset : offset);
            default:
                return offset < 0f ? start : start + span;
        }
    }

    /// <summary>The index of the key that starts the segment holding <paramref name="time"/> (strictly inside the keys).</summary>
    int FindSegment(float time)
    {
        int low = 0, high = _keys.Count - 1;
        while (high - low > 1)
        {
            int middle = (low + high) >> 1;
            if (_keys[middle].Time <= time) low = middle;
            else high = middle;
        }
        return low;
    }

    static float Interpolate(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent)) return from.Value;
        float length = to.Time - from.Time;
        if (length <= 0f) return to.Value;
        float s = (time - from.Time) / length;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
               + (s3 - 2f * s2 + s) * from.OutTangent * length
               + (-2f * s3 + 3f * s2) * to.Value
               + (s3 - s2) * to.InTangent * length;
    }

    /// <summary>Sorts keys that were loaded out of order; checked once, then kept by <see cref="AddKey(CurveKey)"/>.</summary>
    void EnsureOrder()
    {
        if (_ordered) return;
        _keys ??= new List<CurveKey>();
        for (int i = 1; i < _keys.Count; i++)
        {
            if (_keys[i - 1].Time <= _keys[i].Time) continue;
            _keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
            break;
        }
        _ordered = true;
    }
}
