using Engine;

namespace Game.Bots;

/// <summary>A trigger box whose event a watcher fires when it meets the box: once, or every time when looping.</summary>
public sealed class BotEventTrigger : Behaviour
{
    public bool _isLoop;
    public EventList Event = new();

    [NonSerialized] bool _isPlay;

    public bool HasPlayed => _isPlay;

    public void PlayEvent()
    {
        if (_isPlay && !_isLoop) return;
        _isPlay = true;
        Event.Invoke();
    }
}
