using Game.Mechanics;
using Game.Player;
using Game.Screens;

namespace Game.LevelFlow;

/// <summary>
/// What a respawn carries over into the saved checkpoint: the weapon and the key of the rooms already passed, the
/// speed mode of one stretch, the red-green panel outside its room, and no carried box or bazooka. Each level's row
/// of the <see cref="LevelTable"/> lists the rules of its scene; the bazooka is dropped in every scene, last.
/// </summary>
public static class RespawnCarryOver
{
    public static readonly RespawnRule Weapon = new("weapon", RespawnRule.From(5), player => player.Model?.EquipWeapon(),
        new RulePlace("the weapon", o => o.CompareTag(TagConst.WEAPON), 0, 4));

    public static readonly RespawnRule DropBox = new("drop box", RespawnRule.From(22), player => player.HitBox?.StopCarryBox(),
        new RulePlace("the box", o => o.CompareTag(TagConst.BOX), 0, 21));

    public static readonly RespawnRule RedGreenPanelOff = new("red-green panel off", RespawnRule.Except(6), _ => GuiManager.Current?.ShowRedGreenGUI(false),
        new RulePlace("the red-green light room", obj => obj.GetComponent<RedGreenRoom>() != null, 6, 6));

    public static readonly RespawnRule Key = new("key", RespawnRule.From(9), player => player.HitBox?.EquipKey(),
        new RulePlace("the key", o => o.CompareTag(TagConst.KEY), 0, 8));

    public static readonly RespawnRule SpeedOn = new("speed on", RespawnRule.At(18), player => player.IsMaxSpeed = true,
        new RulePlace("the end of the speed stretch", o => o.GetComponent<RemoveMaxSpeedTrigger>() != null, 18, 18));

    public static readonly RespawnRule SpeedOff = new("speed off", RespawnRule.At(19), player => player.IsMaxSpeed = false);

    public static readonly RespawnRule DropBazooka = new("drop bazooka", _ => true, player => player.HitBox?.StopBazooka());

    /// <summary>Runs the scene's rules that match the saved checkpoint, in order, then drops the bazooka.</summary>
    public static void Apply(PlayerController player, SceneType? scene, int checkPoint)
    {
        if (scene is { } current && LevelTable.Row(current) is { } row)
            foreach (var rule in row.RespawnRules)
                if (rule.AtCheckPoint(checkPoint)) rule.Apply(player);
        DropBazooka.Apply(player);
    }
}
