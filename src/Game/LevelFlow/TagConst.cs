/*
 * Keeps the tag strings in one place, so code that compares tags and the objects carrying them
 * agree on the exact text, including the spaces in "Bazooka Boss" and "Robot Reward".
 */
namespace Game.LevelFlow;

/// <summary>The tags that mark trigger volumes and objects.</summary>
public static class TagConst
{
    public const string PLAYER = "Player";
    /// <summary>
    /// The value is singular although the constant's name is plural.
    /// </summary>
    public const string LADDERS = "Ladder";
    public const string WEAPON = "Weapon";
    public const string OBJ_BREAK = "ObjBreak";
    public const string TRAP = "Trap";
    public const string TRAP_TELE = "TrapTele";
    public const string KEY = "Key";
    public const string BOX = "Box";
    public const string BAZOOKA = "Bazooka";
    public const string BAZOOKA_BOSS = "Bazooka Boss";
    public const string BOT_AREA = "BotArea";
    public const string ROBOT_REWARD = "Robot Reward";
    public const string PLATFORM = "Platform";
    public const string SLIDE = "Slide";
    public const string MOVING_PLATFORM = "MovingPlatform";
    public const string WIND = "Wind";
    public const string WIND_FORCE = "WindForce";
}
