using Engine;
using Game.LevelFlow;

namespace Game.Tests.Levels;

/// <summary>
/// The level checker, over every level document in the content folder: it loads cleanly with its manager and player,
/// has its checkpoints and keeps the items its respawn rules assume in the right stretches, ends at its last
/// checkpoint with the end screen, asks no jump or climb
/// beyond the player's reach, every checkpoint can be reached from the one before on the navigation mesh and its links,
/// each checkpoint shows the map sections from the one before to two ahead, and the racing bots' way points lie on
/// their way.
/// </summary>
public class LevelCheckerTests
{
    public static TheoryData<string> Levels => new(new DocumentSceneSource(new ContentFolder(ContentPaths.Root)).Names
        .Where(name => Enum.TryParse<SceneType>(name, out var type) && type is not (SceneType.Home or SceneType.SecondLoading)));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelLoadsWithItsManagerAndNoProblem(string scene) => AssertNone(scene, LevelChecks.Loading);

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCheckPointsAndTheItemsOfTheRespawnRulesAreInPlace(string scene) =>
        AssertNone(scene, level => LevelChecks.CheckPointCount(level).Concat(LevelChecks.RulePositions(level, Enum.Parse<SceneType>(scene))));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLastCheckPointFinishesTheLevelWithTheEndScreen(string scene) => AssertNone(scene, LevelChecks.Finish);

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryJumpAndClimbIsWithinThePlayersReach(string scene) => AssertNone(scene, LevelChecks.Reach);

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryCheckPointCanBeReachedFromThePreviousOne(string scene) => AssertNone(scene, LevelChecks.Reachability);

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachCheckPointShowsTheMapSectionsFromTheOneBeforeToTwoAhead(string scene) => AssertNone(scene, LevelChecks.ShownMaps);

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheRacingBotsWayPointsLieOnTheirWay(string scene) => AssertNone(scene, LevelChecks.BotWays);

    static void AssertNone(string scene, Func<LoadedLevel, IEnumerable<string>> check)
    {
        using var level = new LoadedLevel(scene);
        var problems = check(level).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
