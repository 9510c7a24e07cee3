/*
 * Names the entries that progress and settings occupy in the preference store, some as fixed
 * strings and some composed per scene. LevelTable picks a scene's checkpoint and play-time keys
 * from the constants, and Pref reads and writes values under them. For the composed kind,
 * SceneKeys builds its strings up front and the ForScene methods look them up by scene. Changing a
 * string leaves the value saved under the old one unread.
 */
namespace Game.LevelFlow;

/// <summary>
/// The preference keys of saved progress and settings. Per-scene composed keys are the prefix followed directly by
/// the scene's name ("CHECK_POINT_MAX" + "Squid_1"); they are built once per scene.
/// </summary>
public static class KeyPref
{
    /// <summary>
    /// Shared by the scenes whose table row has no checkpoint key, such as Worm, and by a run
    /// without a scene switcher.
    /// </summary>
    public const string CHECK_POINT = "CHECK_POINT";
    public const string IS_EQUIP_WEAPON = "IsEquipWeapon";
    public const string IS_EQUIP_KEY = "IsEquipKey";
    public const string CHECK_POINT_TAPES = "CHECK_POINT_TAPES";
    public const string CHECK_POINT_TAPES_1 = "CHECK_POINT_TAPES_1";
    public const string CHECK_POINT_TAPES_2 = "CHECK_POINT_TAPES_2";
    public const string CHECK_POINT_SQUID = "CHECK_POINT_SQUID";
    public const string CHECK_POINT_SQUID_1 = "CHECK_POINT_SQUID_1";
    public const string CHECK_POINT_SQUID_2 = "CHECK_POINT_SQUID_2";
    public const string CHECK_POINT_SCHOOL = "CHECK_POINT_SCHOOL";
    public const string CHECK_POINT_SCHOOL_1 = "CHECK_POINT_SCHOOL_1";
    public const string CHECK_POINT_SCHOOL_2 = "CHECK_POINT_SCHOOL_2";
    public const string CHECK_POINT_CAT = "CHECK_POINT_CAT";
    public const string CHECK_POINT_CAT_1 = "CHECK_POINT_CAT_1";
    public const string CHECK_POINT_CAT_2 = "CHECK_POINT_CAT_2";
    public const string CHECK_POINT_NINE_9 = "CHECK_POINT_NINE_9";
    public const string TIME_PLAY = "TIME_PLAY";
    public const string TIME_PLAY_TAPES = "TIME_PLAY_TAPES";
    public const string TIME_PLAY_TAPES_1 = "TIME_PLAY_TAPES_1";
    public const string TIME_PLAY_TAPES_2 = "TIME_PLAY_TAPES_2";
    public const string TIME_PLAY_SQUID = "TIME_PLAY_SQUID";
    public const string TIME_PLAY_SQUID_1 = "TIME_PLAY_SQUID_1";
    public const string TIME_PLAY_SQUID_2 = "TIME_PLAY_SQUID_2";
    public const string TIME_PLAY_SCHOOL = "TIME_PLAY_SCHOOL";
    public const string TIME_PLAY_SCHOOL_1 = "TIME_PLAY_SCHOOL_1";
    public const string TIME_PLAY_SCHOOL_2 = "TIME_PLAY_SCHOOL_2";
    public const string TIME_PLAY_CAT = "TIME_PLAY_CAT";
    public const string TIME_PLAY_CAT_1 = "TIME_PLAY_CAT_1";
    public const string TIME_PLAY_CAT_2 = "TIME_PLAY_CAT_2";
    public const string TIME_PLAY_NINE_9 = "TIME_PLAY_NINE_9";
    public const string INITIAL_SPEED_X = "InitialSpeedX";
    public const string INITIAL_SPEED_Y = "InitialSpeedY";
    /// <summary>
    /// The spelling differs from the neighbouring keys, underscore included, and is the stored
    /// name, so it must stay as it is.
    /// </summary>
    public const string INITIAL_SLIDER_SPEED_VALUE = "_initialSliderSpeedValue";
    public const string INITIAL_VIEW_VALUE = "InitialViewValue";
    public const string INITIAL_SLIDER_VALUE = "InitialSliderValue";
    public const string ALWAYS_TOUCH_CONTROLS = "ALWAYS_TOUCH_CONTROLS";
    public const string CONTROLS_HINT_DONE = "CONTROLS_HINT_DONE";
    public const string SOUND_VFX = "SOUND_VFX";
    public const string SOUND_BG = "SOUND_BG";
    public const string COUNT_PLAY = "COUNT_PLAY";
    public const string ID_MODEL = "ID_MODEL";
    /// <summary>
    /// The trailing underscore belongs to the prefix: Squid_1 gives "UNLOCK_MAP_Squid_1", whereas
    /// MAP_COMPLETED gives "MapCompletedSquid_1".
    /// </summary>
    public const string UNLOCK_MAP = "UNLOCK_MAP_";
    public const string LIST_BTN = "LIST_BTN";
    public const string LIST_OPEN_MAP = "LIST_OPEN_MAP";
    public const string LIST_LABEL = "LIST_LABEL";
    public const string CHECK_POINT_MAX = "CHECK_POINT_MAX";
    public const string CHECK_POINT_CURRENT = "CHECK_POINT_CURRENT";
    public const string MAP_COMPLETED = "MapCompleted";

    static readonly SceneKeys CheckPointMaxKeys = new(CHECK_POINT_MAX);
    static readonly SceneKeys CheckPointCurrentKeys = new(CHECK_POINT_CURRENT);
    static readonly SceneKeys MapCompletedKeys = new(MAP_COMPLETED);
    internal static readonly SceneKeys UnlockMapKeys = new(UNLOCK_MAP);

    public static string CheckPointMaxForScene(SceneType scene) => CheckPointMaxKeys[scene];
    public static string CheckPointCurrentForScene(SceneType scene) => CheckPointCurrentKeys[scene];
    public static string MapCompletedForScene(SceneType scene) => MapCompletedKeys[scene];
}

/// <summary>A prefix followed by each scene's name, built once per scene.</summary>
internal sealed class SceneKeys(string prefix)
{
    /// <summary>
    /// Enum.GetValues sorts by value and SceneType runs from 0 to 15 without gaps, so a scene's
    /// number is also its index here. A gap or a duplicate value in the enumeration would make the
    /// indexer return another scene's key.
    /// </summary>
    readonly string[] _keys = Enum.GetValues<SceneType>().Select(scene => prefix + scene).ToArray();

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so a single comparison rejects both
    /// ends of the range. A value outside the enumeration gets a key composed on the spot from its
    /// number: 99 gives "CHECK_POINT_MAX99".
    /// </summary>
    public string this[SceneType scene] => (uint)scene < (uint)_keys.Length ? _keys[(int)scene] : prefix + scene;
}
