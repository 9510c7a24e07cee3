using System.Numerics;

namespace Engine;

/// <summary>
/// Text shown in the world, centred on its object: turned to face the camera, or fixed to the object's own
/// orientation (read from its front, along its forward axis towards the viewer). However near or far it stands, a
/// line of text takes between <see cref="MinViewHeight"/> and <see cref="MaxViewHeight"/> of the view's height, so a
/// name stays readable in the distance and a sign never fills the screen; it stays hidden behind what stands in front.
/// </summary>
public sealed class TextLabel : Drawable
{
    public string Text = "";
    public Color Color = Color.White;

    /// <summary>The height of one line of text in metres.</summary>
    public float LineHeight = 0.5f;

    public bool FacesCamera = true;

    /// <summary>The least share of the view's height a line takes (0: no least).</summary>
    public float MinViewHeight = 0.02f;

    /// <summary>The most share of the view's height a line takes (0: no most).</summary>
    public float MaxViewHeight = 0.07f;

    /// <summary>A dark edge around the letters so they read against any background.</summary>
    public bool Outline = true;

    /// <summary>
    /// The height in metres a line is drawn at, seen from a perspective eye at <paramref name="distance"/> metres
    /// with <paramref name="fieldOfView"/> degrees: <see cref="LineHeight"/> scaled, kept within the view-height limits.
    /// </summary>
    public float DrawnLineHeight(float distance, float fieldOfView)
    {
        float height = LineHeight * Transform.LossyScale.Y;
        float viewHeight = 2f * MathF.Max(distance, 1e-3f) * MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        if (MinViewHeight > 0f) height = MathF.Max(height, MinViewHeight * viewHeight);
        if (MaxViewHeight > 0f) height = MathF.Min(height, MaxViewHeight * viewHeight);
        return height;
    }

    public override Bounds WorldBounds
    {
        get
        {
            float width = MathF.Max(1, Text.Length) * LineHeight * 0.6f * Transform.LossyScale.X;
            return new Bounds(Transform.Position, new Vector3(width, width, width));
        }
    }
}
