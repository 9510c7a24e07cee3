namespace CourseBuilder.Course;

/// <summary>The roles a surface plays on a course; a theme gives each its material.</summary>
public enum Surface
{
    Deck,
    DeckSide,
    Stripe,
    Step,
    Ladder,
    Chute,
    Rail,
    Trap,
    Skip,
    Pad,
    CheckpointOff,
    CheckpointOn,
    Crate,
    Weapon,
    Box,
    Shelf,
    Drink,
    Wind,
    WindLift,
    Floor,
    Platform,
    Plank,
    DropTile,
    Train,
    Rails,
}
