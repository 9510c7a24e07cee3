using Engine;

namespace Game.Mechanics;

/// <summary>
/// A switch of the red-green room that works once per scene load: <see cref="Switch"/> turns its red marker green,
/// raises <see cref="OnSwitch"/> and then does what its kind does (<see cref="EventAction"/>).
/// </summary>
public class RedGreenSwitch : Behaviour
{
    public bool _canSwitch = true;
    public SceneObject? Red;
    public SceneObject? Green;
    public EventList OnSwitch = new();

    public bool IsSwitched => !_canSwitch;

    protected override void OnCreated() => _canSwitch = true;

    public void Switch()
    {
        if (!_canSwitch) return;
        _canSwitch = false;
        Red?.SetActive(false);
        Green?.SetActive(true);
        OnSwitch.Invoke();
        EventAction();
    }

    protected virtual void EventAction() { }
}
