using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// Shrinks (or grows) a button while it is pressed and eases it back when released. It keeps its own scale and writes
/// it after every frame's updates, so it wins over the button's own press scale.
/// </summary>
public sealed class ButtonScale : Behaviour, IPressReceiver
{
    public Button? button;
    public ButtonScaleType scaleType = ButtonScaleType.ZoomIn;
    public float zoomInScale = 0.9f;
    public float zoomSpeed = 0.5f;

    [NonSerialized] public bool isPressed;
    [NonSerialized] float _scale = 1f;
    [NonSerialized] float _current = 1f;

    AnchoredRect Rect => AnchoredRect.On(Object);

    protected override void OnCreated()
    {
        button ??= GetComponent<Button>();
        _scale = Rect.Scale;
        _current = _scale;
    }

    public void OnPress(PointerEvent pointer) => isPressed = button == null || button.IsInteractable;

    public void OnRelease(PointerEvent pointer) => isPressed = false;

    protected override void OnDeactivated()
    {
        isPressed = false;
        _current = _scale;
        Rect.Scale = _scale;
    }

    float Target => !isPressed ? _scale : scaleType == ButtonScaleType.ZoomIn ? _scale * zoomInScale : _scale / zoomInScale;

    protected override void OnAfterFrame()
    {
        if (GameTime.TimeScale > 0f) _current = MathX.LerpUnclamped(_current, Target, MathX.Clamp01(zoomSpeed));
        Rect.Scale = _current;
    }
}
