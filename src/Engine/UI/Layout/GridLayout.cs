using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Children in cells of one size, row by row from the top-left. <see cref="Columns"/> fixes the number of
/// columns; 0 fits as many as the group's width holds. The block of cells is aligned inside the padding.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize = new(200f, 200f);
    public Vector2 Spacing = new(16f, 16f);
    public int Columns;

    /// <summary>The columns used for a group <paramref name="width"/> wide.</summary>
    public int ColumnsFor(float width, int childCount)
    {
        int columns = Columns > 0 ? Columns : (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X));
        return Math.Max(1, Math.Min(columns, Math.Max(1, childCount)));
    }

    protected override Vector2 ContentSize(IReadOnlyList<AnchoredRect> children, Vector2 groupSize)
    {
        if (children.Count == 0) return Vector2.Zero;
        int columns = ColumnsFor(groupSize.X, children.Count);
        int rows = (children.Count + columns - 1) / columns;
        return new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
    }

    protected override void Place(IReadOnlyList<AnchoredRect> children, Vector2 inner)
    {
        int columns = ColumnsFor(inner.X + Padding.Horizontal, children.Count);
        var block = ContentSize(children, inner + new Vector2(Padding.Horizontal, 0f));
        var start = new Vector2((inner.X - block.X) * AlignX.Fraction(), (inner.Y - block.Y) * AlignY.Fraction());
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            var cell = start + new Vector2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y));
            PlaceChild(children[i], cell, CellSize);
        }
    }
}
