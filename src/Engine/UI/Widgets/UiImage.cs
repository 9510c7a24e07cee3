using System.Numerics;

namespace Engine.UI;

public enum ImageMode
{
    /// <summary>The sprite (or colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>The sprite in nine parts, its borders kept at their size; without a sprite, a colour with rounded corners.</summary>
    Sliced,
}

/// <summary>
/// A sprite from an atlas, or a plain colour, drawn in its rectangle: plain, sliced (rounded panels), and filled
/// horizontally, vertically or radially by <see cref="FillAmount"/>. A simple image fills by showing part of its
/// sprite; a sliced one draws whole into the filled part, so a bar keeps its rounded end. The colour tints the sprite.
/// </summary>
public sealed class UiImage : Widget
{
    public Sprite? Sprite;
    public ImageMode Mode = ImageMode.Simple;

    /// <summary>For a sliced colour without a sprite: the corner radius in canvas units.</summary>
    public float CornerRadius;

    /// <summary>For a sliced sprite: screen size of its borders, in canvas units per sprite pixel.</summary>
    public float BorderScale = 1f;

    public FillMethod Fill = FillMethod.None;
    public float FillAmount = 1f;

    /// <summary>Horizontal and vertical fills grow from the right or the top instead.</summary>
    public bool FillReversed;

    /// <summary>Radial fills start here, in degrees: 0 right, 90 top.</summary>
    public float FillStartAngle = 90f;
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect;

    /// <summary>A soft shadow under the image, in the theme's shadow colour, this far below in canvas units (0: none).</summary>
    public float ShadowDepth;

    [NonSerialized] readonly Vector2[] _fan = new Vector2[ImageFill.MaxRadialPoints];

    internal override void Emit(DrawListBuilder draw, float alpha)
    {
        var rect = Rect.ScreenRect;
        if (PreserveAspect && Sprite != null) rect = rect.Fitted((float)Sprite.Width / Sprite.Height);
        var color = DrawColor(alpha);
        if (ShadowDepth > 0f) EmitShadow(draw, rect, alpha, color);
        if (color.A <= 0.001f || Fill != FillMethod.None && FillAmount <= 0f) return;
        switch (Fill)
        {
            case FillMethod.Radial:
                int count = ImageFill.Radial(rect, FillStartAngle, FillClockwise, FillAmount, _fan);
                draw.Polygon(_fan.AsSpan(0, count), rect, Sprite, color);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical when Mode == ImageMode.Simple:
                EmitLinearPart(draw, rect, color);
                break;
            case FillMethod.Horizontal or FillMethod.Vertical:
                EmitWhole(draw, ImageFill.Linear(rect, Fill, FillReversed, FillAmount), color);
                break;
            default:
                EmitWhole(draw, rect, color);
                break;
        }
    }

    void EmitWhole(DrawListBuilder draw, UiRect rect, Color color)
    {
        float pixelScale = Rect.ScreenScale;
        if (Sprite == null) draw.Rect(rect, color, Mode == ImageMode.Sliced ? CornerRadius * pixelScale : 0f);
        else if (Mode == ImageMode.Sliced && !Sprite.Border.IsEmpty) draw.Sliced(rect, Sprite, color, BorderScale * pixelScale);
        else draw.Sprite(rect, Sprite, color);
    }

    void EmitLinearPart(DrawListBuilder draw, UiRect rect, Color color)
    {
        var part = ImageFill.Linear(rect, Fill, FillReversed, FillAmount);
        if (Sprite == null)
        {
            draw.Rect(part, color);
            return;
        }
        var whole = new UiRect(Sprite.X, Sprite.Y, Sprite.Width, Sprite.Height);
        float u0 = (part.X - rect.X) / rect.Width, u1 = (part.Right - rect.X) / rect.Width;
        float v0 = (rect.Top - part.Top) / rect.Height, v1 = (rect.Top - part.Bottom) / rect.Height;
        var source = new UiRect(whole.X + u0 * whole.Width, whole.Y + v0 * whole.Height, (u1 - u0) * whole.Width, (v1 - v0) * whole.Height);
        draw.Sprite(part, Sprite, color, source);
    }

    void EmitShadow(DrawListBuilder draw, UiRect rect, float alpha, Color color)
    {
        var theme = draw.Theme;
        var shadow = theme.ShadowSprite;
        if (shadow == null) return;
        float borderScale = theme.ShadowScale * Rect.ScreenScale;
        float spread = theme.ShadowBlurPixels * borderScale;
        float depth = ShadowDepth * Rect.ScreenScale;
        var area = new UiRect(rect.X - spread, rect.Y - depth - spread, rect.Width + spread * 2f, rect.Height + spread * 2f);
        // The shadow's middle lies under an opaque image; drawing it would only cost fill.
        bool hidden = color.A >= 0.99f && depth <= spread * 0.5f;
        draw.Sliced(area, shadow, theme.Shadow.WithAlpha(theme.Shadow.A * alpha), borderScale, hollow: hidden);
    }
}
