namespace Game.Services;

/// <summary>The game's own event names; none of them is sent.</summary>
public enum MyAnalyticsEventEnum
{
    my_level_start = 0,
    my_level_passed = 1,
    my_level_failed = 2,
    my_fov = 3,
    my_lookSpeed = 4,
    my_old_level = 5,
}
