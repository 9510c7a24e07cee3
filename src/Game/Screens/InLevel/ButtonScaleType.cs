namespace Game.Screens;

/// <summary>Whether a pressed button shrinks or grows.</summary>
public enum ButtonScaleType
{
    ZoomIn = 0,
    ZoomOut = 1,
}
