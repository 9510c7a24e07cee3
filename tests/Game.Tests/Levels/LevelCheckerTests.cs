using Game.LevelFlow;
using LevelChecker;

namespace Game.Tests.Levels;

/// <summary>
/// The level checker, once over every level: it loads cleanly with its manager and player, has its checkpoints and
/// keeps what its respawn rules assume in the stretches the level table gives, asks no jump or climb beyond the
/// player's reach, every checkpoint can be reached from the one before on the navigation mesh and its links, each
/// checkpoint shows the map sections from the one before to two ahead, the racing bots' way points lie on their way,
/// and it ends at its last checkpoint with the end screen.
/// </summary>
public class LevelCheckerTests
{
    public static TheoryData<string> Levels => TestLevels.Names;

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelPassesTheChecker(string scene)
    {
        using var level = TestLevels.Load(scene);
        var problems = LevelChecks.All(level, TestLevels.Named(scene).Row.Scene).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
