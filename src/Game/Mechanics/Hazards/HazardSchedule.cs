using Engine;

namespace Game.Mechanics;

/// <summary>
/// When a cycling hazard's harmful part is out: a window of <c>lasts</c> seconds that opens <c>firstIn</c> seconds
/// after <see cref="Start"/> and again every <c>period</c> seconds. A hazard whose steps wait on the frame clock
/// starts it afresh each cycle, so the small overshoot of each wait never adds up.
/// </summary>
internal struct HazardSchedule
{
    double _harmFrom;
    float _lasts, _period;
    bool _running;

    public void Start(float firstIn, float lasts, float period)
    {
        _harmFrom = GameTime.Time + firstIn;
        _lasts = lasts;
        _period = period;
        _running = true;
    }

    public void Stop() => _running = false;

    public readonly bool IsHarmful => _running && SecondsIntoWindow() is { } t && t < _lasts;

    /// <summary>True while running, out of harm's way, and staying so for <paramref name="seconds"/>.</summary>
    public readonly bool IsClearFor(float seconds)
    {
        if (!_running || SecondsIntoWindow() is not { } t) return _running && _harmFrom - GameTime.Time >= seconds;
        return t >= _lasts && _period - t >= seconds;
    }

    /// <summary>Seconds since the latest window opened, or null before the first.</summary>
    readonly float? SecondsIntoWindow()
    {
        double since = GameTime.Time - _harmFrom;
        if (since < 0.0) return null;
        return _period > 0f ? (float)(since % _period) : (float)since;
    }
}
