using Engine;

namespace Game.Characters;

/// <summary>
/// The materials of one character, one per colour name, shared by all its parts. Names a character leaves out
/// fall back to related ones (sleeves to top, hands to skin, brows to hair); "#RRGGBB" stands for itself.
/// </summary>
internal sealed class CharacterPalette
{
    static readonly (string Name, string Fallback)[] Fallbacks =
    [
        ("sleeves", "top"), ("hands", "skin"), ("brows", "hair"), ("pupils", "eyes"), ("accent", "top"), ("socks", "skin"),
    ];

    static readonly Dictionary<string, Color> Fixed = new(StringComparer.Ordinal)
    {
        ["white"] = new Color(0.97f, 0.97f, 0.95f),
        ["mouth"] = new Color(0.42f, 0.16f, 0.16f),
    };

    readonly CharacterDefinition _character;
    readonly Action<string> _problem;
    readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    public CharacterPalette(CharacterDefinition character, Action<string> problem)
    {
        _character = character;
        _problem = problem;
    }

    public Material this[string colour]
    {
        get
        {
            if (_materials.TryGetValue(colour, out var material)) return material;
            material = new Material($"{_character.Name} {colour}", Resolve(colour));
            _materials[colour] = material;
            return material;
        }
    }

    Color Resolve(string colour)
    {
        if (colour.StartsWith('#')) return Parse(colour, colour);
        if (_character.Colours.TryGetValue(colour, out var text)) return Parse(text, colour);
        foreach (var (name, fallback) in Fallbacks)
            if (name == colour) return Resolve(fallback);
        if (Fixed.TryGetValue(colour, out var fixedColour)) return fixedColour;
        _problem($"Character '{_character.Name}' has no colour '{colour}'; grey is used.");
        return Color.Grey;
    }

    Color Parse(string text, string name)
    {
        if (Color.TryParseHex(text, out var colour)) return colour;
        _problem($"Character '{_character.Name}': colour '{name}' is '{text}', not \"#RRGGBB\"; grey is used.");
        return Color.Grey;
    }
}
