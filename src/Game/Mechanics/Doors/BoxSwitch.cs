using Engine;
using Game.Player;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>
/// A switch that takes a box: the player carrying one puts it on (the box shows on the switch, its light turns from
/// red to green) and the switch tells its doors. Without a box the message line asks for one; a switch that is on
/// stays on.
/// </summary>
public sealed class BoxSwitch : Component
{
    public const string MessFindBox = "Find Box";
    public static readonly Color Off = new(1f, 0f, 0f, 1f);
    public static readonly Color On = new(0f, 1f, 0f, 1f);

    public MeshRenderer? _meshRenderer;
    public SceneObject? _box;
    public ObjClick? _objClick;
    public EventList PlayEvent = new();
    public bool _isOn;

    /// <summary>The doors that open on this switch, added by each door when it starts.</summary>
    [NonSerialized] public Action? CheckDoor;

    public bool IsOn => _isOn;

    protected override void OnCreated()
    {
        Light(Off);
        _box?.SetActive(false);
    }

    public void Switch()
    {
        if (PlayerController.TryGetInstance()?.Model?.Box is not { ActiveSelf: true })
        {
            GuiManager.Current?.ShowMess(MessFindBox);
            return;
        }
        if (_isOn) return;
        _objClick?.HideCanvas();
        _isOn = true;
        _box?.SetActive(true);
        Light(On);
        CheckDoor?.Invoke();
        PlayEvent.Invoke();
    }

    void Light(Color color)
    {
        if (_meshRenderer != null) _meshRenderer.OwnMaterial().Color = color;
    }
}
