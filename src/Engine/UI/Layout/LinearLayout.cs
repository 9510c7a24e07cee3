using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children one after another along an axis with <see cref="Spacing"/> between them. With
/// <see cref="StretchAcross"/> each child fills the group across the axis; with <see cref="ShareLength"/> the
/// children share the group's length equally instead of keeping their own.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing;
    public bool StretchAcross;
    public bool ShareLength;

    protected abstract bool IsVertical { get; }

    float Along(Vector2 v) => IsVertical ? v.Y : v.X;
    float Across(Vector2 v) => IsVertical ? v.X : v.Y;
    Vector2 Make(float along, float across) => IsVertical ? new Vector2(across, along) : new Vector2(along, across);

    protected override Vector2 ContentSize(IReadOnlyList<AnchoredRect> children, Vector2 groupSize)
    {
        float along = 0f, across = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var size = children[i].PreferredSize();
            along += Along(size);
            across = MathF.Max(across, Across(size));
        }
        along += Spacing * MathF.Max(0, children.Count - 1);
        return Make(along, across);
    }

    protected override void Place(IReadOnlyList<AnchoredRect> children, Vector2 inner)
    {
        float innerAlong = Along(inner), innerAcross = Across(inner);
        float shared = (innerAlong - Spacing * (children.Count - 1)) / children.Count;
        float total = ShareLength ? innerAlong : Along(ContentSize(children, inner));
        float alignAlong = IsVertical ? AlignY.Fraction() : AlignX.Fraction();
        float alignAcross = IsVertical ? AlignX.Fraction() : AlignY.Fraction();
        float cursor = (innerAlong - total) * alignAlong;
        for (int i = 0; i < children.Count; i++)
        {
            var preferred = children[i].PreferredSize();
            float length = ShareLength ? shared : Along(preferred);
            float thickness = StretchAcross ? innerAcross : Across(preferred);
            float offsetAcross = (innerAcross - thickness) * alignAcross;
            PlaceChild(children[i], Make(cursor, offsetAcross), Make(length, thickness));
            cursor += length + Spacing;
        }
    }
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}
