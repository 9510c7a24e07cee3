using System.Numerics;

namespace Engine;

/// <summary>Surface settings shared by every renderer that uses them; <see cref="MeshRenderer.OwnMaterial"/> gives a private copy.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    /// <summary>Base colour; its alpha is the opacity when <see cref="Transparent"/> is set.</summary>
    public Color Color { get; set; }

    /// <summary>Drawn after opaque surfaces, back to front, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shown in its own colour, untouched by light, shadow or fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>Light the surface gives off, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Multiplied with the colour; none draws the colour alone.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Texture coordinates are scaled, then offset: uv' = uv × scale + offset (so offset scrolls the image).</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The colour's alpha; fades set it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material Copy() => (Material)MemberwiseClone();
}
