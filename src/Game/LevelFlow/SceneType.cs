namespace Game.LevelFlow;

/// <summary>The game's scenes. The names are part of stored keys and analytics event names: never rename them.</summary>
public enum SceneType
{
    Home = 0,
    SecondLoading = 1,
    Tapes = 2,
    Squid = 3,
    School = 4,
    Cat = 5,
    Tapes_1 = 6,
    Tapes_2 = 7,
    Squid_1 = 8,
    Squid_2 = 9,
    School_1 = 10,
    School_2 = 11,
    Cat_1 = 12,
    Cat_2 = 13,
    Nine9 = 14,
    Worm = 15,
}
