using Engine;

namespace Game.Mechanics;

/// <summary>Remembers whether a cycling hazard is harmful and when that changes next, for <see cref="IHazardPhase"/>.</summary>
internal struct HazardSchedule
{
    bool _harmful;
    double _changeAt;
    bool _running;

    public readonly bool IsHarmful => _running && _harmful;

    public readonly float TimeLeft => _running ? (float)Math.Max(0.0, _changeAt - GameTime.Time) : 0f;

    public void Set(bool harmful, float secondsUntilChange)
    {
        _running = true;
        _harmful = harmful;
        _changeAt = GameTime.Time + secondsUntilChange;
    }

    public void Stop() => _running = false;
}
