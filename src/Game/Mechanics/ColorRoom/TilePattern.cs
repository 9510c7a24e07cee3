namespace Game.Mechanics;

/// <summary>The marks a colour carries beside its hue, one per colour of the colour room.</summary>
public enum TilePattern
{
    Stripes,
    Dots,
    Checks,
    Cross,
}
