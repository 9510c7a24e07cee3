namespace Engine;

/// <summary>Something drawn partly filled that tweens can fill (a bar, a radial gauge).</summary>
public interface IFillTarget
{
    /// <summary>How much is drawn, 0 (nothing) to 1 (all).</summary>
    float FillAmount { get; set; }
}
