using System.Numerics;

namespace Engine.UI;

public enum DrawKind
{
    /// <summary>A plain colour rectangle, rounded by <see cref="DrawCommand.CornerRadius"/> pixels when no atlas is loaded.</summary>
    Rect,

    /// <summary>A part of a sprite (<see cref="DrawCommand.Source"/>, atlas pixels) stretched over the rectangle.</summary>
    Sprite,

    /// <summary>A sprite cut into nine: corners keep their size times <see cref="DrawCommand.BorderScale"/>, the rest stretches.</summary>
    Sliced,

    /// <summary>A triangle fan of <see cref="DrawCommand.Count"/> vertices from <see cref="DrawCommand.First"/>, the first at the centre.</summary>
    Polygon,

    /// <summary>A run of glyphs; (Rect.X, Rect.Y) is its top-left corner and glyph offsets grow right and down.</summary>
    Glyphs,

    /// <summary>A whole engine texture (a picture made by code or a camera's render target) stretched over the rectangle.</summary>
    Texture,

    /// <summary>Later commands draw only inside the rectangle (and any clip already in force).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>One step of drawing the interface. Rectangles are screen pixels with the origin at the bottom-left.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public UiRect Rect;
    public Color Color;
    public Sprite? Sprite;
    public Texture? Texture;
    public UiRect Source;
    public float BorderScale;
    public float CornerRadius;

    /// <summary>For sliced commands: the middle part is left out (a shadow whose middle lies under its panel).</summary>
    public bool Hollow;
    public int First;
    public int Count;
    public FontFace? Font;
    public int FontPixels;
    public float GlyphScale;
}

/// <summary>A vertex of a polygon: a screen position and, for sprites, a point of the atlas in pixels.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 AtlasPixel);

/// <summary>A character placed at an offset in pixels right of and below the top-left of its run.</summary>
public readonly record struct PlacedGlyph(int Codepoint, Vector2 Offset);
