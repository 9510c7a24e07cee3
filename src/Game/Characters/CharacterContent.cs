namespace Game.Characters;

/// <summary>Where the characters' data lies: "content/" beside the program, copied there by the build.</summary>
public static class CharacterContent
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");
    public static string ClipsFolder => Path.Combine(Root, "clips");
    public static string CharactersFolder => Path.Combine(Root, "characters");

    /// <summary>The animation setup every humanoid plays, beside the character files.</summary>
    public const string HumanoidSetupFile = "Humanoid.controller.json";

    public const string CharacterFilePattern = "*.character.json";
}
