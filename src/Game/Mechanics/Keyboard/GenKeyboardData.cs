using Engine;

namespace Game.Mechanics;

/// <summary>One row of the key catalogue: the material of a key colour.</summary>
[Serializable]
public sealed class GenKeyboardData
{
    public GenKeyboardColor Color;
    public Material? Material;
}
