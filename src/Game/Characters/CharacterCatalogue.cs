/*
 * Reads every character file once, checks each one and keeps the good ones in memory for lookup by
 * name, kind or model id. Load takes the clips first, then the shared humanoid setup that refers
 * to them, then the characters, whose checks compare each with those already accepted. A fault
 * found by these checks drops the piece concerned and is noted in the problem list, while loading
 * goes on. After loading, only the cache of per-character setups still changes, and a lock guards
 * it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Game.Characters;

/// <summary>
/// Every character of the game, read from the character files, with the clips and the humanoid animation setup
/// they play. The data never changes once read, so one catalogue serves every host.
/// </summary>
public sealed class CharacterCatalogue
{
    /// <summary>
    /// Lazy runs the load on the first use of Default, and threads that arrive meanwhile wait for
    /// that one result.
    /// </summary>
    static readonly Lazy<CharacterCatalogue> Shipped = new(() => Load(CharacterContent.ClipsFolder, CharacterContent.CharactersFolder));

    /// <summary>
    /// Keys match in camel case and case-sensitively: "modelId" is read, while "ModelId" is ignored
    /// and leaves the default of −1. Enum values may be written by name.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new FiniteFloatConverter(), new FiniteDoubleConverter() },
    };

    readonly List<CharacterDefinition> _characters = new();
    readonly List<string> _problems = new();
    /// <summary>
    /// Keyed by reference because a definition is a record, whose own equality would compare and
    /// hash its members on each lookup.
    /// </summary>
    readonly Dictionary<CharacterDefinition, AnimationSetup> _setups = new(ReferenceEqualityComparer.Instance);
    readonly object _gate = new();

    CharacterCatalogue(ClipLibrary clips) => Clips = clips;

    /// <summary>The catalogue of the shipped content folder.</summary>
    public static CharacterCatalogue Default => Shipped.Value;

    public ClipLibrary Clips { get; }

    /// <summary>The setup all humanoids share; null when its file was missing or broken.</summary>
    public AnimationSetup? HumanoidSetup { get; private set; }

    public IReadOnlyList<CharacterDefinition> Characters => _characters;

    /// <summary>Everything found wrong while reading, clips included; the pieces concerned were left out.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public CharacterDefinition? Find(string name) => _characters.Find(c => c.Name == name);

    public CharacterDefinition? PlayerSkin(int modelId) => _characters.Find(c => c.Kind == CharacterKind.PlayerSkin && c.ModelId == modelId);

    public IEnumerable<CharacterDefinition> OfKind(CharacterKind kind) => _characters.Where(c => c.Kind == kind);

    /// <summary>The setup a character plays: the humanoid one with the character's own clips and speeds.</summary>
    public AnimationSetup? SetupFor(CharacterDefinition character)
    {
        if (HumanoidSetup == null) return null;
        // A character that changes nothing gets the shared setup itself, not a copy, so altering
        // it would alter every such character.
        if (character.Clips.Count == 0 && character.StateSpeeds.Count == 0) return HumanoidSetup;
        lock (_gate)
        {
            // The variant is built inside the lock, so callers asking at once for the same
            // character receive one and the same setup.
            if (!_setups.TryGetValue(character, out var setup))
                _setups[character] = setup = HumanoidSetup.WithChanges($"{HumanoidSetup.Name} ({character.Name})", character.Clips, character.StateSpeeds, Clips);
            return setup;
        }
    }

    public static CharacterCatalogue Load(string clipsFolder, string charactersFolder)
    {
        var catalogue = new CharacterCatalogue(ClipLibrary.LoadFolder(clipsFolder));
        catalogue._problems.AddRange(catalogue.Clips.Problems);
        catalogue.ReadSetup(Path.Combine(charactersFolder, CharacterContent.HumanoidSetupFile));
        // Ordinal order makes the outcome of a clash repeatable: if a.character.json and
        // b.character.json use one name, a is kept and b refused.
        if (Directory.Exists(charactersFolder))
            foreach (var path in Directory.GetFiles(charactersFolder, CharacterContent.CharacterFilePattern).Order(StringComparer.Ordinal))
                catalogue.ReadCharacter(path);
        else catalogue.Problem($"Character folder '{charactersFolder}' does not exist.");
        return catalogue;
    }

    void ReadSetup(string path)
    {
        if (!File.Exists(path))
        {
            Problem($"Animation setup '{path}' does not exist; characters will stand still.");
            return;
        }
        HumanoidSetup = AnimationSetupReader.Read(File.ReadAllText(path), "Humanoid", Clips, out var error);
        if (HumanoidSetup == null) Problem($"Animation setup '{path}' {error}; characters will stand still.");
    }

    void ReadCharacter(string path)
    {
        CharacterDefinition? character;
        try
        {
            character = JsonSerializer.Deserialize<CharacterDefinition>(File.ReadAllText(path), Options);
        }
        catch (JsonException e)
        {
            Problem($"Character file '{path}' is not a valid character: {e.Message}");
            return;
        }
        // A file holding only the JSON word null deserializes to null without an exception, so it
        // is caught here.
        if (character == null || string.IsNullOrWhiteSpace(character.Name))
        {
            Problem($"Character file '{path}' has no \"name\"; it is left out.");
            return;
        }
        var fault = Check(character);
        if (fault != null)
        {
            Problem($"Character file '{path}': {fault}; it is left out.");
            return;
        }
        _characters.Add(character);
    }

    /// <summary>
    /// Returns the first fault, or null for a sound character. It must run before the character
    /// joins the list, or the character would clash with itself.
    /// </summary>
    string? Check(CharacterDefinition character)
    {
        if (Find(character.Name) != null) return $"the name '{character.Name}' is taken";
        if (character.Kind == CharacterKind.PlayerSkin && (character.ModelId < 0 || PlayerSkin(character.ModelId) != null))
            return $"player skin '{character.Name}' needs a model id of its own (has {character.ModelId})";
        // Written as a negation so that NaN, which fails every comparison, is refused along with
        // zero and negatives.
        if (!(character.Scale > 0f)) return $"scale {character.Scale} is not above zero";
        // An explicit null in the file replaces the default empty list, hence the test on a member
        // declared non-null.
        if (character.Parts == null) return "its parts are not a list";
        foreach (var part in character.Parts)
        {
            if (part == null) return "one of its parts is empty";
            if (part.Bone == null || !BoneNames.All.Contains(part.Bone)) return $"part '{part.Name}' hangs from '{part.Bone}', which is not a bone";
            // The length pattern also fails on a null array.
            if (part.Position is not { Length: 3 } || part.Size is not { Length: 3 } || part.Rotation is not { Length: 3 })
                return $"part '{part.Name}' needs three numbers for its position, size and rotation";
        }
        return null;
    }

    void Problem(string message)
    {
        _problems.Add(message);
        Log.Error(message);
    }
}
