namespace Game.LevelFlow;

/// <summary>
/// Something in the level that re-places itself when the player saves a new checkpoint (the racing bots). The level
/// manager calls the one it finds in the scene; without one, nothing happens.
/// </summary>
public interface ICheckPointFollower
{
    void Reload();
}
