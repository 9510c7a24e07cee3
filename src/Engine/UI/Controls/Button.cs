namespace Engine.UI;

/// <summary>
/// A control that reports clicks. While pressed it shrinks a little and darkens its target image; a disabled
/// button greys out and ignores pointers; the mouse hovering over it lightens it. A click runs the calls a document
/// set in <see cref="OnClick"/>, then the code listeners of <see cref="Clicked"/>.
/// </summary>
public sealed class Button : Control, IPressReceiver, IClickReceiver, IFocusTarget
{
    public UiImage? Target;
    public Color NormalTint = Color.White;
    public Color HoverTint = new(1.06f, 1.06f, 1.06f);
    public Color PressedTint = new(0.82f, 0.82f, 0.86f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.65f, 0.75f);
    public float PressedScale = 0.93f;

    /// <summary>How fast the press scale follows, in scale per second.</summary>
    public float ScaleSpeed = 3f;

    public EventList OnClick = new();

    /// <summary>Code listeners; each control and each copy of it has its own.</summary>
    [NonSerialized] public readonly Signal Clicked = new();

    [NonSerialized] int _pressCount;
    [NonSerialized] float _scale = 1f;

    public bool IsPressed => _pressCount > 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        Target ??= GetComponent<UiImage>();
    }

    void IPressReceiver.OnPress(PointerEvent pointer)
    {
        if (IsInteractable) _pressCount++;
    }

    void IPressReceiver.OnRelease(PointerEvent pointer) => _pressCount = Math.Max(0, _pressCount - 1);

    void IClickReceiver.OnClick(PointerEvent pointer) => Submit();

    /// <summary>A click from the pointer, the keyboard or the gamepad: the document's calls, then the code listeners.</summary>
    public void Submit()
    {
        if (!IsInteractable) return;
        OnClick.Invoke();
        Clicked.Raise();
    }

    bool IFocusTarget.Step(int direction) => false;

    protected override void OnDeactivated()
    {
        _pressCount = 0;
        _scale = 1f;
        Rect.Scale = 1f;
    }

    protected override void OnFrame()
    {
        bool interactable = IsInteractable;
        if (!interactable) _pressCount = 0;
        if (Target != null) Target.Tint = !interactable ? DisabledTint : IsPressed ? PressedTint : Ui.IsHovered(0, Object) ? HoverTint : NormalTint;
        _scale = MathX.MoveTowards(_scale, IsPressed ? PressedScale : 1f, ScaleSpeed * GameTime.UnscaledDelta);
        Rect.Scale = _scale;
    }
}
