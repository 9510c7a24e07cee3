namespace Engine;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), linear between keys; no keys means white.</summary>
public sealed class LifetimeGradient
{
    readonly List<(float Time, Color Color)> _keys = new();

    public LifetimeGradient() { }

    public LifetimeGradient(Color start, Color end)
    {
        Add(0f, start);
        Add(1f, end);
    }

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public LifetimeGradient Add(float time, Color color)
    {
        int index = 0;
        while (index < _keys.Count && _keys[index].Time <= time) index++;
        _keys.Insert(index, (MathX.Clamp01(time), color));
        return this;
    }

    public Color Evaluate(float t)
    {
        if (_keys.Count == 0) return Color.White;
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, c1) = _keys[i];
            if (t > t1) continue;
            var (t0, c0) = _keys[i - 1];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }
        return _keys[^1].Color;
    }
}
