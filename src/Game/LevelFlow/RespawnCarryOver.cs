using Game.Player;
using Game.Screens;

namespace Game.LevelFlow;

/// <summary>
/// What a respawn carries over into the saved checkpoint, per scene: the weapon and the key of the rooms already
/// passed, the speed mode of one stretch, the red-green panel outside its room, and no carried box or bazooka.
/// The rows run in order on every respawn.
/// </summary>
public static class RespawnCarryOver
{
    /// <summary>One row: when the saved checkpoint and the scene match, the action runs on the player.</summary>
    public sealed record Rule(string Name, Func<int, bool> AtCheckPoint, SceneType[]? Scenes, Action<PlayerController> Apply)
    {
        public bool Matches(SceneType? scene, int checkPoint) =>
            AtCheckPoint(checkPoint) && (Scenes == null || (scene is { } current && Array.IndexOf(Scenes, current) >= 0));
    }

    static readonly SceneType[] TapesMaps = [SceneType.Tapes, SceneType.Tapes_1, SceneType.Tapes_2];
    static readonly SceneType[] TapesBoxMaps = [SceneType.Tapes, SceneType.Tapes_1];
    static readonly SceneType[] SquidMap = [SceneType.Squid];
    static readonly SceneType[] SchoolMaps = [SceneType.School, SceneType.School_1];

    public static readonly IReadOnlyList<Rule> Rules =
    [
        new("weapon", cp => cp > 4, TapesMaps, player => player.Model?.EquipWeapon()),
        new("drop box", cp => cp > 21, TapesBoxMaps, player => player.HitBox?.StopCarryBox()),
        new("red-green panel off", cp => cp != 6, SquidMap, _ => GuiManager.Current?.ShowRedGreenGUI(false)),
        new("key", cp => cp > 8, SchoolMaps, player => player.HitBox?.EquipKey()),
        new("speed on", cp => cp == 18, SchoolMaps, player => player.IsMaxSpeed = true),
        new("speed off", cp => cp == 19, SchoolMaps, player => player.IsMaxSpeed = false),
        new("drop bazooka", _ => true, null, player => player.HitBox?.StopBazooka()),
    ];

    public static void Apply(PlayerController player, SceneType? scene, int checkPoint)
    {
        foreach (var rule in Rules)
            if (rule.Matches(scene, checkPoint)) rule.Apply(player);
    }
}
