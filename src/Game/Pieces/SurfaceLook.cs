using Engine;

namespace Game.Pieces;

/// <summary>How one surface looks: its colour, the light it gives off, and whether it is seen through or unlit.</summary>
public sealed record SurfaceLook(Color Colour, Color? Emission = null, bool Transparent = false, bool Unlit = false)
{
    /// <summary>A material of this look named <paramref name="name"/>.</summary>
    public Material ToMaterial(string name) => new(name, Colour)
    {
        Emission = Emission ?? Color.Black,
        Transparent = Transparent,
        Unlit = Unlit,
    };
}
