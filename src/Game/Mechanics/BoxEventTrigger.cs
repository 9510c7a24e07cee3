using Engine;

namespace Game.Mechanics;

/// <summary>
/// An event volume: the player's hit box entering it raises <see cref="Event"/>, leaving it raises
/// <see cref="EventEnd"/>. Unless <see cref="_isLoop"/> is set, each raise waits for the other, so standing about
/// in the volume raises <see cref="Event"/> once.
/// </summary>
public sealed class BoxEventTrigger : Behaviour
{
    public bool _isLoop;
    public EventList Event = new();
    public EventList EventEnd = new();

    [NonSerialized] bool _isPlay;

    public bool IsPlay => _isPlay;

    public void PlayEvent()
    {
        if (_isPlay && !_isLoop) return;
        _isPlay = true;
        Event.Invoke();
    }

    public void ExitTrgger()
    {
        if (!_isPlay && !_isLoop) return;
        _isPlay = false;
        EventEnd.Invoke();
    }
}
