using Engine;
using Game.Screens;
using VellEngine;

namespace Game.LevelFlow;

/// <summary>
/// One typed accessor per saved value, each reading or writing the preference store at once. The checkpoint is
/// kept per level scene, by the scene the switcher reports as current. A number read back is clamped to the range
/// that means something for it, so a damaged or hand-edited store cannot blank the view or overflow a count.
/// </summary>
public static class Pref
{
    /// <summary>The highest checkpoint index any level can have; a stored index beyond it reads as it.</summary>
    public const int MaxCheckPoint = 999;

    /// <summary>The longest play time a level run keeps: 99:59:59.</summary>
    public const float MaxPlayTime = 99 * 3600 + 59 * 60 + 59;

    public const float MinFieldOfView = 20f, MaxFieldOfView = 120f;

    /// <summary>Look speeds beyond this either way only spin the camera.</summary>
    public const float MaxLookSpeed = 100f;

    /// <summary>
    /// Looked up on each use rather than held in a field, so the accessors follow whichever store
    /// is current.
    /// </summary>
    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>The current scene's checkpoint key from the level table; "CHECK_POINT" without a switcher (none is created) or for scenes without one.</summary>
    static string CheckPointKey => LevelTable.CheckPointKeyOf(SplashSceneManager.Current?.CurrentScene);

    /// <summary>The saved checkpoint; a new value reaches the disk at the end of the frame instead of with the next batch.</summary>
    public static int CheckPoint
    {
        get => Store.GetInt(CheckPointKey, 0, 0, MaxCheckPoint);
        set
        {
            Store.SetInt(CheckPointKey, Math.Clamp(value, 0, MaxCheckPoint));
            Store.RequestSave();
        }
    }

    public static bool IsEquipWeapon
    {
        get => PrefsExtension.GetBool(KeyPref.IS_EQUIP_WEAPON, false);
        set => PrefsExtension.SetBool(KeyPref.IS_EQUIP_WEAPON, value);
    }

    public static bool IsEquipKey
    {
        get => PrefsExtension.GetBool(KeyPref.IS_EQUIP_KEY, false);
        set => PrefsExtension.SetBool(KeyPref.IS_EQUIP_KEY, value);
    }

    public static float PrefSpeedX
    {
        get => Store.GetFloat(KeyPref.INITIAL_SPEED_X, 1f, -MaxLookSpeed, MaxLookSpeed);
        set => Store.SetFloat(KeyPref.INITIAL_SPEED_X, value);
    }

    public static float PrefSpeedY
    {
        get => Store.GetFloat(KeyPref.INITIAL_SPEED_Y, 1f, -MaxLookSpeed, MaxLookSpeed);
        set => Store.SetFloat(KeyPref.INITIAL_SPEED_Y, value);
    }

    public static float PrefSliderSpeedValue
    {
        get => Store.GetFloat(KeyPref.INITIAL_SLIDER_SPEED_VALUE, 0.5f, 0f, 1f);
        set => Store.SetFloat(KeyPref.INITIAL_SLIDER_SPEED_VALUE, value);
    }

    public static float PrefViewValue
    {
        get => Store.GetFloat(KeyPref.INITIAL_VIEW_VALUE, 60f, MinFieldOfView, MaxFieldOfView);
        set => Store.SetFloat(KeyPref.INITIAL_VIEW_VALUE, value);
    }

    public static float PrefSliderValue
    {
        get => Store.GetFloat(KeyPref.INITIAL_SLIDER_VALUE, 0.5f, 0f, 1f);
        set => Store.SetFloat(KeyPref.INITIAL_SLIDER_VALUE, value);
    }

    /// <summary>The on-screen touch controls stay shown whatever device was used last.</summary>
    public static bool AlwaysShowTouchControls
    {
        get => PrefsExtension.GetBool(KeyPref.ALWAYS_TOUCH_CONTROLS, false);
        set => PrefsExtension.SetBool(KeyPref.ALWAYS_TOUCH_CONTROLS, value);
    }

    /// <summary>The keyboard player has used every control the first-run hint shows.</summary>
    public static bool IsControlsHintDone
    {
        get => PrefsExtension.GetBool(KeyPref.CONTROLS_HINT_DONE, false);
        set => PrefsExtension.SetBool(KeyPref.CONTROLS_HINT_DONE, value);
    }

    public static bool CanPlaySoundFX
    {
        // Sound effects are on until a value is stored; after that only a stored 1 counts as on.
        get => PrefsExtension.GetBool(KeyPref.SOUND_VFX, true);
        set => PrefsExtension.SetBool(KeyPref.SOUND_VFX, value);
    }

    public static bool CanPlaySoundBG
    {
        get => PrefsExtension.GetBool(KeyPref.SOUND_BG, true);
        set => PrefsExtension.SetBool(KeyPref.SOUND_BG, value);
    }

    public static int CountPlay
    {
        get => Store.GetInt(KeyPref.COUNT_PLAY, 1, 0, int.MaxValue - 1);
        set => Store.SetInt(KeyPref.COUNT_PLAY, value);
    }

    public static int IDModel
    {
        get => Store.GetInt(KeyPref.ID_MODEL, 0, 0, int.MaxValue);
        set => Store.SetInt(KeyPref.ID_MODEL, value);
    }

    public static string ListBtn
    {
        get => Store.GetString(KeyPref.LIST_BTN, MapListDefaults.ListBtn);
        set => Store.SetString(KeyPref.LIST_BTN, value);
    }

    public static string ListOpenMap
    {
        get => Store.GetString(KeyPref.LIST_OPEN_MAP, MapListDefaults.ListOpenMap);
        set => Store.SetString(KeyPref.LIST_OPEN_MAP, value);
    }

    public static string ListLabel
    {
        get => Store.GetString(KeyPref.LIST_LABEL, MapListDefaults.ListLabel);
        set => Store.SetString(KeyPref.LIST_LABEL, value);
    }

    public static bool IsMutilMode
    {
        // This key and "FourMode" are written out here instead of in KeyPref; the getter and
        // setter must use the same spelling, or saved choices would not be read back.
        get => PrefsExtension.GetBool("Multil", true);
        set => PrefsExtension.SetBool("Multil", value);
    }

    public static bool FourMode
    {
        get => PrefsExtension.GetBool("FourMode", false);
        set => PrefsExtension.SetBool("FourMode", value);
    }

    /// <summary>
    /// Locked until a 1 is stored under the scene's own key, for example "UNLOCK_MAP_Cat_1" for
    /// Cat_1.
    /// </summary>
    public static bool IsMapModeUnlocked(SceneType scene) => PrefsExtension.GetBool(KeyPref.UnlockMapKeys[scene], false);

    /// <summary>Writes the flag and forces the store to disk.</summary>
    public static void SetMapModeUnlocked(SceneType scene, bool unlocked)
    {
        PrefsExtension.SetBool(KeyPref.UnlockMapKeys[scene], unlocked);
        Store.Flush();
    }

    /// <summary>
    /// False for a scene with no stored value; the key is composed as in "MapCompletedCat_1".
    /// </summary>
    public static bool IsMapCompleted(SceneType scene) => PrefsExtension.GetBool(KeyPref.MapCompletedForScene(scene), false);

    /// <summary>Marks the map completed (its finish reached) and forces the store to disk.</summary>
    public static void SetMapCompleted(SceneType scene)
    {
        PrefsExtension.SetBool(KeyPref.MapCompletedForScene(scene), true);
        Store.Flush();
    }

    /// <summary>Deletes the run's fallback keys: "CHECK_POINT", "IsEquipWeapon", "IsEquipKey" and "TIME_PLAY". Per-scene keys stay.</summary>
    public static void ClearData()
    {
        // Deleted keys read as their defaults again, so both equip flags become false. A level's
        // own checkpoint survives this, which is why LevelExit.ResetRun also sets CheckPoint to 0.
        var store = Store;
        store.DeleteKey(KeyPref.CHECK_POINT);
        store.DeleteKey(KeyPref.IS_EQUIP_WEAPON);
        store.DeleteKey(KeyPref.IS_EQUIP_KEY);
        store.DeleteKey(KeyPref.TIME_PLAY);
    }
}
