namespace Engine;

/// <summary>Values at points of a particle's life (0 at birth, 1 at death), blended linearly between keys.</summary>
public abstract class LifetimeKeys<T>
{
    readonly List<(float Time, T Value)> _keys = new();

    public IReadOnlyList<(float Time, T Value)> Keys => _keys;

    /// <summary>The value when there are no keys.</summary>
    protected abstract T Empty { get; }

    protected abstract T Blend(T from, T to, float t);

    protected void Insert(float time, T value)
    {
        int index = 0;
        while (index < _keys.Count && _keys[index].Time <= time) index++;
        _keys.Insert(index, (MathX.Clamp01(time), value));
    }

    public T Evaluate(float t)
    {
        if (_keys.Count == 0) return Empty;
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1) continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : Blend(v0, v1, (t - t0) / (t1 - t0));
        }
        return _keys[^1].Value;
    }
}
