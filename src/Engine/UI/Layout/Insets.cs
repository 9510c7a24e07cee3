namespace Engine.UI;

/// <summary>Space kept inside a rectangle's edges, in canvas units.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public static Insets All(float amount) => new(amount, amount, amount, amount);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
