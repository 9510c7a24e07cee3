/*
 * Guards the rules of the static level table: one row per scene, separate progress keys, fallbacks
 * for scenes without keys, and the list of shipped levels in a new catalogue.
 */
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

/// <summary>The level table holds one row for every scene, and the level scenes keep progress apart.</summary>
public class LevelTableTests
{
    [Fact]
    public void EverySceneHasOneRowNamedAfterIt()
    {
        // Both sides are sorted, so row order is free, but a missing or repeated scene fails.
        Assert.Equal(Enum.GetValues<SceneType>().Order(), LevelTable.Rows.Select(r => r.Scene).Order());
        Assert.All(LevelTable.Rows, row => Assert.Equal(row.Scene.ToString(), row.Document));
    }

    [Fact]
    public void NoTwoScenesShareAProgressKey()
    {
        // OfType drops the null keys, leaving only the scenes that have a key of their own.
        var checkPoints = LevelTable.Rows.Select(r => r.CheckPointKey).OfType<string>().ToList();
        var playTimes = LevelTable.Rows.Select(r => r.PlayTimeKey).OfType<string>().ToList();

        // The count is fixed, so giving another scene its own checkpoint key means changing this
        // number too.
        Assert.Equal(13, checkPoints.Count);
        Assert.Equal(checkPoints.Count, checkPoints.Distinct().Count());
        Assert.Equal(playTimes.Count, playTimes.Distinct().Count());
        // If a row owned the fallback key, its progress would be mixed with that of the scenes
        // without keys.
        Assert.DoesNotContain(KeyPref.CHECK_POINT, checkPoints);
    }

    /// <summary>
    /// The null row covers the case of no current scene, which gets the same fallbacks as Home and
    /// Worm.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Home, KeyPref.CHECK_POINT, KeyPref.TIME_PLAY)]
    [InlineData(SceneType.Worm, KeyPref.CHECK_POINT, KeyPref.TIME_PLAY)]
    [InlineData(SceneType.Squid_1, KeyPref.CHECK_POINT_SQUID_1, KeyPref.TIME_PLAY_SQUID_1)]
    [InlineData(null, KeyPref.CHECK_POINT, KeyPref.TIME_PLAY)]
    public void ScenesWithoutKeysOfTheirOwnUseTheFallbacks(SceneType? scene, string checkPoint, string playTime)
    {
        Assert.Equal(checkPoint, LevelTable.CheckPointKeyOf(scene));
        Assert.Equal(playTime, LevelTable.PlayTimeKeyOf(scene));
    }

    [Fact]
    public void ANewCatalogueListsTheShippedLevels() =>
        Assert.Equal(LevelTable.Rows.Where(r => r.Shipped).Select(r => r.Scene), new SceneSO().SceneList.Select(r => r.SceneType));
}
