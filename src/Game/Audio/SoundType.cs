namespace Game.Audio;

/// <summary>The sounds the catalogue names by kind rather than by clip.</summary>
public enum SoundType
{
    None = 0,
    Keyboard = 1,
}
