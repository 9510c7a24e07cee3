namespace Game.Characters;

/// <summary>
/// Where the characters' data lies: the content folder nearest the program, "content/" beside it (copied there by
/// the build) or, for a tool run in the repository, the repository's own.
/// </summary>
public static class CharacterContent
{
    public static string Root => Engine.ContentFolder.Default.Root;
    public static string ClipsFolder => Path.Combine(Root, "clips");
    public static string CharactersFolder => Path.Combine(Root, "characters");

    /// <summary>The animation setup every humanoid plays, beside the character files.</summary>
    public const string HumanoidSetupFile = "Humanoid.controller.json";

    public const string CharacterFilePattern = "*.character.json";
}
