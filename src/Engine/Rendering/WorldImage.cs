using System.Numerics;

namespace Engine;

public enum WorldImageFill { Horizontal, Vertical, Radial }

/// <summary>
/// A flat picture in the world (a pickup's ring, a progress disc), drawn in its object's XY plane or turned to
/// the camera; <see cref="FillAmount"/> shows only part of it, filled left to right, bottom to top, or clockwise
/// from the top.
/// </summary>
public sealed class WorldImage : Drawable
{
    public Texture? Texture;
    public Color Color = Color.White;

    /// <summary>Width and height in metres, before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    public float FillAmount = 1f;
    public WorldImageFill Fill = WorldImageFill.Horizontal;
    public bool FacesCamera;

    public override Bounds WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            float extent = MathF.Max(Size.X * scale.X, Size.Y * scale.Y);
            return new Bounds(Transform.Position, new Vector3(extent));
        }
    }
}
