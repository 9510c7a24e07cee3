/*
 * Supplies the colour blend and white default that the base class's Evaluate calls on its
 * time-sorted keys.
 */
namespace Engine;

/// <summary>A colour over a particle's life; no keys means white.</summary>
public sealed class LifetimeGradient : LifetimeKeys<Color>
{
    public LifetimeGradient() { }

    public LifetimeGradient(Color start, Color end)
    {
        Add(0f, start);
        Add(1f, end);
    }

    protected override Color Empty => Color.White;

    protected override Color Blend(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public LifetimeGradient Add(float time, Color color)
    {
        // Insert clamps the stored time to 0..1 and puts a key after existing ones of equal time.
        Insert(time, color);
        return this;
    }
}
