namespace Game.Mechanics;

/// <summary>The colours of keyboard keys; the numbers are stored in the key catalogue.</summary>
public enum GenKeyboardColor
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Choco = 3,
    Cyan = 4,
    Cyan2 = 5,
    Green2 = 6,
    Magenta = 7,
    Orange = 8,
    Pink = 9,
    Purple = 10,
    Purple2 = 11,
    Red2 = 12,
    Pink2 = 13,
    Green3 = 14,
    Yellow = 15,
    Orange2 = 16,
    Black = 17,
    White = 18,
    Blue2 = 19,
    Purple3 = 20,
    Pink3 = 21,
    Honey = 22,
}
