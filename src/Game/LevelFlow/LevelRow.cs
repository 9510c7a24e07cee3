namespace Game.LevelFlow;

/// <summary>
/// Everything the game knows about one scene of <see cref="SceneType"/>: the document the loader opens, the theme
/// family its look comes from, its progress keys (none: the fallback keys), the rules its respawn carries over, its
/// map picture, its music tracks, whether it ships in the scene catalogue, and whether a player starting it at
/// checkpoint 0 faces back along the course.
/// </summary>
public sealed record LevelRow(
    SceneType Scene,
    string Document,
    string? Family = null,
    string? CheckPointKey = null,
    string? PlayTimeKey = null,
    IReadOnlyList<RespawnRule>? Rules = null,
    string? Picture = null,
    IReadOnlyList<string>? Tracks = null,
    bool Shipped = false,
    bool StartFacesBack = false)
{
    public IReadOnlyList<RespawnRule> RespawnRules => Rules ?? [];

    /// <summary>Sound recipes played as the level's background music, in track order.</summary>
    public IReadOnlyList<string> Music => Tracks ?? [];

    /// <summary>A level scene: one with a theme family.</summary>
    public bool IsLevel => Family != null;
}
