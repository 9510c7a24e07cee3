/*
 * Checks how Pref and PrefsExtension map game settings onto keys in the preference store: which
 * key is used, what an absent value reads as, and what is saved or deleted. Each test starts its
 * own host first, since that provides the current store, then usually writes through one side and
 * reads through the other. Tests that depend on the scene also create the switcher, as the
 * checkpoint key follows its current scene.
 */
using Engine;
using Game.LevelFlow;
using VellEngine;

namespace Game.Tests.LevelFlow;

public class PrefTests
{
    /// <summary>
    /// Looked up on each use, because every test's host brings its own store.
    /// </summary>
    static PreferenceStore Store => PreferenceStore.Current;

    [Fact]
    public void WithoutASwitcherTheCheckpointUsesTheFallbackKeyAndCreatesNone()
    {
        using var host = TestHosts.Empty();

        Pref.CheckPoint = 3;

        Assert.Equal((3, 3), (Pref.CheckPoint, Store.GetInt(KeyPref.CHECK_POINT)));
        Assert.False(SplashSceneManager.HasInstance);
        // Inactive objects are searched as well, so a hidden switcher created by the access would
        // also fail the test.
        Assert.Empty(Find.Components<SplashSceneManager>(includeInactive: true));
    }

    [Theory]
    [InlineData("SquidScene", KeyPref.CHECK_POINT_SQUID_1)]
    [InlineData("WormScene", KeyPref.CHECK_POINT)]
    [InlineData("HomeScene", KeyPref.CHECK_POINT)]
    public void TheCheckpointLivesUnderTheCurrentScenesKey(string scene, string key)
    {
        using var host = SceneCatalogueTests.Start(scene);
        // Reading Instance brings the switcher into being; without it Pref would use the fallback
        // key whatever the scene.
        _ = SplashSceneManager.Instance;

        Pref.CheckPoint = 8;

        Assert.Equal(8, Store.GetInt(key));
    }

    [Fact]
    public void ClearDataDeletesExactlyTheFourRunKeys()
    {
        // Worm has no keys of its own, so its checkpoint and play time lie under the fallback keys
        // that are cleared here.
        using var host = SceneCatalogueTests.Start("WormScene");
        _ = SplashSceneManager.Instance;
        Pref.CheckPoint = 4;
        Pref.IsEquipWeapon = true;
        Pref.IsEquipKey = true;
        Store.SetFloat(KeyPref.TIME_PLAY, 12f);
        // This and the next value lie outside the four run keys and must survive: one is another
        // scene's checkpoint, the other Worm's own current checkpoint.
        Store.SetInt(KeyPref.CHECK_POINT_SQUID, 6);
        Store.SetInt(KeyPref.CheckPointCurrentForScene(SceneType.Worm), 4);

        Pref.ClearData();

        // The first three read back their defaults once their keys are gone, while the play time
        // is checked by the absence of its key.
        Assert.Equal((0, false, false, false), (Pref.CheckPoint, Pref.IsEquipWeapon, Pref.IsEquipKey, Store.HasKey(KeyPref.TIME_PLAY)));
        Assert.Equal((6, 4), (Store.GetInt(KeyPref.CHECK_POINT_SQUID), Store.GetInt("CHECK_POINT_CURRENTWorm")));
    }

    [Fact]
    public void AFreshInstallReadsTheDefaults()
    {
        using var host = TestHosts.Empty();

        // Nothing has been stored yet, so each getter must supply its own default; true for some
        // switches means they are on until turned off.
        Assert.Equal((true, false, 1, 0, 0), (Pref.IsMutilMode, Pref.FourMode, Pref.CountPlay, Pref.IDModel, Pref.CheckPoint));
        Assert.Equal((1f, 1f, 0.5f, 60f, 0.5f), (Pref.PrefSpeedX, Pref.PrefSpeedY, Pref.PrefSliderSpeedValue, Pref.PrefViewValue, Pref.PrefSliderValue));
        Assert.Equal((true, true, false, false), (Pref.CanPlaySoundFX, Pref.CanPlaySoundBG, Pref.IsEquipWeapon, Pref.IsEquipKey));
        Assert.Equal(("1,2,3,4,5,6,7,8,9,10,11,12,13,14", "1,1,1,1,1,1,1,1,1,1,1,1,1,1", "1,2,2,0,0,0,0,0,0,0,0,0,0,0"), (Pref.ListBtn, Pref.ListOpenMap, Pref.ListLabel));
        Assert.Equal((false, false), (Pref.IsMapModeUnlocked(SceneType.Cat), Pref.IsMapCompleted(SceneType.Cat)));
    }

    /// <summary>
    /// The switch is on only for exactly 1, so 2 and -1 read as off although they are not zero.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOneReadsAsTrue(int stored, bool expected)
    {
        using var host = TestHosts.Empty();
        Store.SetInt(KeyPref.SOUND_VFX, stored);

        Assert.Equal(expected, Pref.CanPlaySoundFX);
    }

    [Fact]
    public void PerSceneKeysAreThePrefixAndTheSceneName()
    {
        // Keys are spelled out as text, so renaming a scene or a prefix, which would orphan stored
        // progress, fails here.
        Assert.Equal("CHECK_POINT_MAXSquid_1", KeyPref.CheckPointMaxForScene(SceneType.Squid_1));
        Assert.Equal("CHECK_POINT_CURRENTSquid_1", KeyPref.CheckPointCurrentForScene(SceneType.Squid_1));
        Assert.Equal("MapCompletedSquid_1", KeyPref.MapCompletedForScene(SceneType.Squid_1));
    }

    [Fact]
    public void UnlockingAMapReachesTheDiskAtOnce()
    {
        using var host = TestHosts.Empty();

        Pref.SetMapModeUnlocked(SceneType.Squid_1, true);

        // A second store opened on the same file sees only what was written to disk, so this fails
        // if the unlock stays in memory.
        using var other = PreferenceStore.Open(Store.FilePath);
        Assert.Equal(1, other.GetInt("UNLOCK_MAP_Squid_1"));
        Assert.True(Pref.IsMapModeUnlocked(SceneType.Squid_1));
    }

    [Fact]
    public void ADateTimeReadsBackAndAnythingElseGivesTheDefault()
    {
        using var host = TestHosts.Empty();
        // Universal time is used so that the test can tell whether the kind is kept along with the
        // time.
        var moment = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var fallback = new DateTime(2000, 1, 1);

        PrefsExtension.SetDateTime("last", moment);
        Store.SetString("empty", "");
        Store.SetString("garbage", "not a date");

        Assert.Equal(moment, PrefsExtension.GetDateTime("last", fallback));
        Assert.Equal(DateTimeKind.Utc, PrefsExtension.GetDateTime("last", fallback).Kind);
        // ToBinary packs the kind together with the ticks, which is why the value reads back as
        // UTC.
        Assert.Equal($"{{\"value\":{moment.ToBinary()}}}", Store.GetString("last"));
        Assert.Equal(fallback, PrefsExtension.GetDateTime("absent", fallback));
        Assert.Equal(fallback, PrefsExtension.GetDateTime("empty", fallback));
        Assert.Equal(fallback, PrefsExtension.GetDateTime("garbage", fallback));
        // Unreadable text is replaced by the default but also logged with its key, so the bad
        // value can be traced.
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "The preference 'garbage' does not hold a date-time"));
    }
}
