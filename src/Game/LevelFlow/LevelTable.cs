/*
 * Holds what the game knows about its scenes as static data, built once when the type is first
 * used. Static fields initialise from top to bottom, so the track and rule arrays come before the
 * rows that hold them, and the rows before the dictionary that indexes them. Lookups by scene go
 * through Row, and the two key methods add a fallback key for a missing scene, row or key. Levels
 * filters the same rows by whether they name a family.
 */
namespace Game.LevelFlow;

/// <summary>
/// The level table: one row per <see cref="SceneType"/>. The progress keys, the scene catalogue, the level manager's
/// play time and the player's respawn all read it; the course builder builds a level's document from its row.
/// </summary>
public static class LevelTable
{
    /// <summary>
    /// A row that names a family counts as a level; Home and SecondLoading name none, which keeps
    /// them out of Levels.
    /// </summary>
    const string TapesFamily = "Tapes";
    const string SquidFamily = "Squid";
    const string SchoolFamily = "School";
    const string CatFamily = "Cat";
    const string Nine9Family = "Nine9";
    const string WormFamily = "Worm";

    /// <summary>
    /// Each track array belongs to one row. A row without one, such as Cat_2, reports an empty
    /// Music list instead of null.
    /// </summary>
    static readonly string[] DeskMusic = ["music_1", "music_2"];
    static readonly string[] ArenaMusic = ["music_squid"];
    static readonly string[] ColourRoomMusic = ["music_squid_1"];
    static readonly string[] FinalGamesMusic = ["music_squid_2"];
    static readonly string[] TowerMusic = ["music_nine9"];
    static readonly string[] CanyonMusic = ["music_worm"];
    static readonly string[] HouseMusic = ["music_cat"];
    static readonly string[] KitchenMusic = ["music_cat_1"];
    static readonly string[] SchoolMusic = ["music_school"];
    static readonly string[] GymMusic = ["music_gym"];
    static readonly string[] LibraryMusic = ["music_library"];
    static readonly string[] ShelfMusic = ["music_tapes_1"];
    static readonly string[] NightDeskMusic = ["music_tapes_2"];

    /// <summary>
    /// The same array instance serves both Tapes and Tapes_1, so changing an element would change
    /// both levels. At checkpoint 22 both rules match and run in this order: the weapon first, then
    /// the box.
    /// </summary>
    static readonly RespawnRule[] TapesRules = [RespawnCarryOver.Weapon, RespawnCarryOver.DropBox];
    /// <summary>
    /// At checkpoint 18 the key rule and SpeedOn match, at 19 the key rule and SpeedOff, and from
    /// 20 on the key rule alone.
    /// </summary>
    static readonly RespawnRule[] SchoolRules = [RespawnCarryOver.Key, RespawnCarryOver.SpeedOn, RespawnCarryOver.SpeedOff];

    /// <summary>
    /// Variants follow their family's first scene, so Tapes_1 (6) stands ahead of Squid (3); Levels
    /// and a new SceneSO catalogue list their rows in this written order. Cat_2 is not marked as
    /// shipped, which leaves it out of a new catalogue although its progress keys still resolve.
    /// Worm names no keys, so its progress goes under "CHECK_POINT" and "TIME_PLAY".
    /// </summary>
    public static readonly IReadOnlyList<LevelRow> Rows =
    [
        new(SceneType.Home, "Home", Shipped: true),
        new(SceneType.SecondLoading, "SecondLoading", Shipped: true),
        new(SceneType.Tapes, "Tapes", TapesFamily, KeyPref.CHECK_POINT_TAPES, KeyPref.TIME_PLAY_TAPES, TapesRules, Tracks: DeskMusic, Shipped: true, Picture: "map_Tapes"),
        new(SceneType.Tapes_1, "Tapes_1", TapesFamily, KeyPref.CHECK_POINT_TAPES_1, KeyPref.TIME_PLAY_TAPES_1, TapesRules, Tracks: ShelfMusic, Shipped: true, Picture: "map_Tapes_1"),
        new(SceneType.Tapes_2, "Tapes_2", TapesFamily, KeyPref.CHECK_POINT_TAPES_2, KeyPref.TIME_PLAY_TAPES_2, [RespawnCarryOver.Weapon], Tracks: NightDeskMusic, Shipped: true, Picture: "map_Tapes_2"),
        new(SceneType.Squid, "Squid", SquidFamily, KeyPref.CHECK_POINT_SQUID, KeyPref.TIME_PLAY_SQUID, [RespawnCarryOver.RedGreenPanelOff], Tracks: ArenaMusic, Shipped: true, Picture: "map_Squid"),
        new(SceneType.Squid_1, "Squid_1", SquidFamily, KeyPref.CHECK_POINT_SQUID_1, KeyPref.TIME_PLAY_SQUID_1, Tracks: ColourRoomMusic, Shipped: true, Picture: "map_Squid_1"),
        new(SceneType.Squid_2, "Squid_2", SquidFamily, KeyPref.CHECK_POINT_SQUID_2, KeyPref.TIME_PLAY_SQUID_2, Tracks: FinalGamesMusic, Shipped: true, Picture: "map_Squid_2"),
        new(SceneType.School, "School", SchoolFamily, KeyPref.CHECK_POINT_SCHOOL, KeyPref.TIME_PLAY_SCHOOL, SchoolRules, Tracks: SchoolMusic, Shipped: true, Picture: "map_School"),
        new(SceneType.School_1, "School_1", SchoolFamily, KeyPref.CHECK_POINT_SCHOOL_1, KeyPref.TIME_PLAY_SCHOOL_1, SchoolRules, Tracks: GymMusic, Shipped: true, Picture: "map_School_1"),
        new(SceneType.School_2, "School_2", SchoolFamily, KeyPref.CHECK_POINT_SCHOOL_2, KeyPref.TIME_PLAY_SCHOOL_2, Tracks: LibraryMusic, Shipped: true, Picture: "map_School_2"),
        new(SceneType.Cat, "Cat", CatFamily, KeyPref.CHECK_POINT_CAT, KeyPref.TIME_PLAY_CAT, StartFacesBack: true, Tracks: HouseMusic, Shipped: true, Picture: "map_Cat"),
        new(SceneType.Cat_1, "Cat_1", CatFamily, KeyPref.CHECK_POINT_CAT_1, KeyPref.TIME_PLAY_CAT_1, Tracks: KitchenMusic, Shipped: true, Picture: "map_Cat_1"),
        new(SceneType.Cat_2, "Cat_2", CatFamily, KeyPref.CHECK_POINT_CAT_2, KeyPref.TIME_PLAY_CAT_2, Picture: "map_Cat_2"),
        new(SceneType.Nine9, "Nine9", Nine9Family, KeyPref.CHECK_POINT_NINE_9, KeyPref.TIME_PLAY_NINE_9, [RespawnCarryOver.Weapon], Tracks: TowerMusic, Shipped: true, Picture: "map_Nine9"),
        new(SceneType.Worm, "Worm", WormFamily, Tracks: CanyonMusic, Shipped: true, Picture: "map_Worm"),
    ];

    /// <summary>
    /// Must stay below Rows, which would still be null above it. Two rows for one scene make
    /// ToDictionary throw, and the whole table then fails on first use.
    /// </summary>
    static readonly Dictionary<SceneType, LevelRow> ByScene = Rows.ToDictionary(r => r.Scene);

    /// <summary>The row of <paramref name="scene"/>; null for a value outside the enumeration.</summary>
    public static LevelRow? Row(SceneType scene) => ByScene.GetValueOrDefault(scene);

    /// <summary>The level scenes, in the enumeration's order.</summary>
    public static IEnumerable<LevelRow> Levels => Rows.Where(r => r.IsLevel);

    /// <summary>The checkpoint key of <paramref name="scene"/>, else "CHECK_POINT".</summary>
    public static string CheckPointKeyOf(SceneType? scene) => (scene is { } s ? Row(s)?.CheckPointKey : null) ?? KeyPref.CHECK_POINT;

    /// <summary>The play-time key of <paramref name="scene"/>, else "TIME_PLAY".</summary>
    public static string PlayTimeKeyOf(SceneType? scene) => (scene is { } s ? Row(s)?.PlayTimeKey : null) ?? KeyPref.TIME_PLAY;
}
