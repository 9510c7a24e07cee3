using System.Numerics;
using Engine;

namespace Game.Characters;

/// <summary>What a character is in the game.</summary>
public enum CharacterKind { PlayerSkin, RacingBot, Guard, Monster, Robot }

public enum HeadShape { Sphere, Box }

/// <summary>Which face is drawn on the front of the head.</summary>
public enum FaceStyle { Friendly, Fierce, Visor }

/// <summary>
/// A character as data: proportions, colours, the shapes of its head and limbs, extra parts that give it its
/// silhouette (hair, hats, horns, packs), and how its animation differs from the common setup.
/// </summary>
public sealed record CharacterDefinition
{
    public string Name { get; init; } = "";
    public CharacterKind Kind { get; init; }

    /// <summary>The model id of a player skin (0 and up); −1 for other characters.</summary>
    public int ModelId { get; init; } = -1;

    /// <summary>Uniform scale of the whole figure.</summary>
    public float Scale { get; init; } = 1f;

    public BodyBuild Build { get; init; } = new();
    public HeadShape Head { get; init; } = HeadShape.Sphere;
    public FaceStyle Face { get; init; } = FaceStyle.Friendly;

    /// <summary>Limbs as capsules, or as boxes for a machine.</summary>
    public PrimitiveShape Limbs { get; init; } = PrimitiveShape.Capsule;

    public bool ShortSleeves { get; init; }
    public bool Shorts { get; init; }

    /// <summary>Named colours ("skin", "top", "bottom", "shoes", "hair", "eyes", "accent", …) as "#RRGGBB".</summary>
    public IReadOnlyDictionary<string, string> Colours { get; init; } = new Dictionary<string, string>();

    public IReadOnlyList<PartDefinition> Parts { get; init; } = [];

    /// <summary>States that play another clip than the common setup's, by state name.</summary>
    public IReadOnlyDictionary<string, string> Clips { get; init; } = new Dictionary<string, string>();

    /// <summary>States that play at another speed, by state name.</summary>
    public IReadOnlyDictionary<string, float> StateSpeeds { get; init; } = new Dictionary<string, float>();

    public override string ToString() => Name;
}

/// <summary>An extra shape on a bone: position and rotation (Euler degrees) in the bone's space, size in metres.</summary>
public sealed record PartDefinition
{
    public string Name { get; init; } = "Part";
    public string Bone { get; init; } = BoneNames.Head;
    public PrimitiveShape Shape { get; init; } = PrimitiveShape.Box;
    public float[] Position { get; init; } = [0f, 0f, 0f];
    public float[] Size { get; init; } = [0.1f, 0.1f, 0.1f];
    public float[] Rotation { get; init; } = [0f, 0f, 0f];

    /// <summary>A colour name of the character's palette, or "#RRGGBB".</summary>
    public string Colour { get; init; } = "accent";

    internal static Vector3 Vector(float[] values, string what, string part) =>
        values.Length == 3 ? new Vector3(values[0], values[1], values[2])
            : throw new FormatException($"{what} of part '{part}' needs three numbers.");
}
