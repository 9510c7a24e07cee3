namespace Engine;

/// <summary>Something with an opacity that tweens can fade (a canvas group, an image, a label).</summary>
public interface IFadeTarget
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
