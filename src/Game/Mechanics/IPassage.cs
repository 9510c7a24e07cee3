namespace Game.Mechanics;

/// <summary>
/// A mover that now and then blocks or removes the way (a plank that turns, a train that crosses). What a runner
/// that plans ahead waits for before it sets off across.
/// </summary>
public interface IPassage
{
    /// <summary>True when the mover stays out of the way for at least the next <paramref name="seconds"/>.</summary>
    bool IsClearFor(float seconds);
}
