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
    public Color Color { get; set; }
    public bool Transparent { get; set; }
    public bool Unlit { get; set; }
    public Color Emission { get; set; } = Color.Black;

    public Material Copy() => (Material)MemberwiseClone();
}
