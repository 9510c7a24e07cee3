using Engine;

namespace Game.Player;

/// <summary>A hint zone: its touch hint shows while the player stands in the volume, until a button dismisses it for the scene.</summary>
public sealed class TouchScreen : Behaviour
{
    public SceneObject? _touchScreen;

    [NonSerialized] bool _isTouchScreen;

    protected override void OnCreated() => _touchScreen?.SetActive(false);

    protected override void OnVolumeStay(Component other)
    {
        if (!_isTouchScreen && other.GetComponent<PlayerController>() != null) _touchScreen?.SetActive(true);
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.GetComponent<PlayerController>() != null) _touchScreen?.SetActive(false);
    }

    public void HideTouchScreen()
    {
        _isTouchScreen = true;
        _touchScreen?.SetActive(false);
    }
}
