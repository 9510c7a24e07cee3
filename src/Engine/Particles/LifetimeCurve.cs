namespace Engine;

/// <summary>A value over a particle's life (0 at birth, 1 at death), linear between keys; no keys means 1.</summary>
public sealed class LifetimeCurve
{
    readonly List<(float Time, float Value)> _keys = new();

    public LifetimeCurve() { }

    /// <summary>A straight line from <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public LifetimeCurve(float start, float end)
    {
        Add(0f, start);
        Add(1f, end);
    }

    public IReadOnlyList<(float Time, float Value)> Keys => _keys;

    public LifetimeCurve Add(float time, float value)
    {
        int index = 0;
        while (index < _keys.Count && _keys[index].Time <= time) index++;
        _keys.Insert(index, (MathX.Clamp01(time), value));
        return this;
    }

    public float Evaluate(float t)
    {
        if (_keys.Count == 0) return 1f;
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1) continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return _keys[^1].Value;
    }
}
