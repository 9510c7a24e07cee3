namespace Engine.UI;

/// <summary>
/// A named picture inside an atlas: its pixel rectangle (top-left origin, as images are stored) and, for sliced
/// drawing, the borders in pixels that keep their size while the middle stretches.
/// </summary>
public sealed class Sprite
{
    public Sprite(ImageAtlas atlas, string name, int x, int y, int width, int height, SpriteBorder border)
    {
        Atlas = atlas;
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public ImageAtlas Atlas { get; }
    public string Name { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public SpriteBorder Border { get; }

    public override string ToString() => $"{Atlas.Name}/{Name}";
}

/// <summary>Slicing borders of a sprite in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
