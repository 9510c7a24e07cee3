using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// A touch point: while the player stands in its volume its on-screen button shows and a tap (on the button or on
/// the object) raises <see cref="OnClick"/>. A touch point that hid its button after a tap stays off until
/// <see cref="Regen"/>, unless it takes many taps.
/// </summary>
public sealed class ObjClick : Behaviour
{
    [NonSerialized] bool _canShow = true;
    [NonSerialized] bool _canClick;
    public bool _isMultiClick;

    /// <summary>The on-screen button, optional.</summary>
    public SceneObject? CanvasTouch;

    public EventList OnClick = new();

    public bool CanClick => _canClick;

    protected override void OnCreated()
    {
        CanvasTouch?.SetActive(false);
        _canShow = true;
        _canClick = false;
    }

    protected override void OnVolumeStay(Component other)
    {
        if (!_canShow || other.GetComponent<PlayerController>() == null) return;
        _canClick = true;
        CanvasTouch?.SetActive(true);
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.GetComponent<PlayerController>() != null) OnExit();
    }

    /// <summary>The player left (or died): the button hides.</summary>
    public void OnExit()
    {
        if (!_canShow) return;
        _canClick = false;
        CanvasTouch?.SetActive(false);
    }

    public void Click()
    {
        if (!_canClick) return;
        if (!_isMultiClick) HideCanvas();
        OnClick.Invoke();
    }

    /// <summary>Switches the touch point off until <see cref="Regen"/>.</summary>
    public void HideCanvas()
    {
        if (CanvasTouch == null) return;
        _canShow = false;
        _canClick = false;
        CanvasTouch.SetActive(false);
    }

    public void Regen() => _canShow = true;
}
