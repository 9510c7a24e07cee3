namespace Game.Mechanics;

/// <summary>
/// A countdown a mover keeps instead of a waiting routine, so that pausing at every stop allocates nothing. The
/// mover ticks it in its own step and stops it when disabled, as a routine would end.
/// </summary>
public sealed class PauseTimer
{
    /// <summary>What is left of a pause after summing fixed steps that do not divide it exactly.</summary>
    const float RoundingSlack = 1e-4f;

    float _left;

    public bool IsRunning { get; private set; }

    /// <summary>Seconds until the pause ends; 0 when none runs.</summary>
    public float Left => IsRunning ? _left : 0f;

    public void Start(float seconds)
    {
        _left = seconds;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Counts <paramref name="seconds"/> down; true in the one tick at which the pause ends.</summary>
    public bool Tick(float seconds)
    {
        if (!IsRunning) return false;
        _left -= seconds;
        if (_left > RoundingSlack) return false;
        IsRunning = false;
        return true;
    }
}
