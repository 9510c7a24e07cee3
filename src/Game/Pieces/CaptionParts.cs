using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Pieces;

/// <summary>The words a cut scene writes over its picture: bold white lines with a soft shadow on a canvas of their own.</summary>
public static class CaptionParts
{
    /// <summary>The hint every cut scene shows at its bottom right.</summary>
    public const string SkipHint = "Space, Enter or click: skip";

    public static Canvas Canvas(Transform parent, string name, int order)
    {
        var canvas = new SceneObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    /// <summary>A line of <paramref name="size"/> points in a box at <paramref name="position"/> from <paramref name="anchor"/>, shrunk to fit.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var obj = new SceneObject(name, parent);
        AnchoredRect.On(obj).Place(anchor, position, box, new Vector2(anchor.X, anchor.Y));
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = Color.White;
        label.ShadowColor = new Color(0.1f, 0.05f, 0.2f, 0.6f);
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>The skip hint at the bottom right of <paramref name="canvas"/>, clear of the banner advert along the bottom.</summary>
    public static void Skip(Canvas canvas) =>
        Text(canvas.Transform, "Skip", SkipHint, 34f, new Vector2(1f, 0f), new Vector2(-40f, 190f), new Vector2(700f, 50f)).AlignX = HorizontalAlign.Right;
}
