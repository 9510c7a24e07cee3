namespace Engine;

/// <summary>A number over a particle's life; no keys means 1.</summary>
public sealed class LifetimeCurve : LifetimeKeys<float>
{
    public LifetimeCurve() { }

    /// <summary>A straight line from <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public LifetimeCurve(float start, float end)
    {
        Add(0f, start);
        Add(1f, end);
    }

    protected override float Empty => 1f;

    protected override float Blend(float from, float to, float t) => from + (to - from) * t;

    public LifetimeCurve Add(float time, float value)
    {
        Insert(time, value);
        return this;
    }
}
