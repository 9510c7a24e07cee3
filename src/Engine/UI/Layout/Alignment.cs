namespace Engine.UI;

public enum HorizontalAlign { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

internal static class AlignmentExtensions
{
    /// <summary>How far across the free space the content sits: 0 at the left, 1 at the right.</summary>
    public static float Fraction(this HorizontalAlign align) => align switch
    {
        HorizontalAlign.Center => 0.5f,
        HorizontalAlign.Right => 1f,
        _ => 0f,
    };

    /// <summary>How far down the free space the content sits: 0 at the top, 1 at the bottom.</summary>
    public static float Fraction(this VerticalAlign align) => align switch
    {
        VerticalAlign.Middle => 0.5f,
        VerticalAlign.Bottom => 1f,
        _ => 0f,
    };
}
