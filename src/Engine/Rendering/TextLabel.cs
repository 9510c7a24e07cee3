using System.Numerics;

namespace Engine;

/// <summary>
/// Text shown in the world, centred on its object: turned to face the camera, or fixed to the object's own
/// orientation (read from its front, along its forward axis towards the viewer).
/// </summary>
public sealed class TextLabel : Drawable
{
    public string Text = "";
    public Color Color = Color.White;

    /// <summary>The height of one line of text in metres.</summary>
    public float LineHeight = 0.5f;

    public bool FacesCamera = true;

    /// <summary>A dark edge around the letters so they read against any background.</summary>
    public bool Outline = true;

    public override Bounds WorldBounds
    {
        get
        {
            float width = MathF.Max(1, Text.Length) * LineHeight * 0.6f * Transform.LossyScale.X;
            return new Bounds(Transform.Position, new Vector3(width, width, width));
        }
    }
}
