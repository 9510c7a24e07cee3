namespace Game.Player;

/// <summary>The animation state of every character; the names are the animation controller's state names.</summary>
public enum PlayerAnimState
{
    walk = 0,
    run = 1,
    idle = 2,
    jump = 3,
    jetpack = 4,
    lader = 5,
    attack = 6,
    dead = 7,
    fly = 8,
    waving = 9,
    standing = 10,
    Slide = 11,
}
