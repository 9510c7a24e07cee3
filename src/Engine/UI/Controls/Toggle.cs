using System.Numerics;

namespace Engine.UI;

/// <summary>
/// An on/off control flipped by a click: a switch whose knob slides along its track and whose track changes colour,
/// or a box whose check mark shows while on. <see cref="Changed"/> reports every new state.
/// </summary>
public sealed class Toggle : Control, IClickReceiver, IFocusTarget
{
    public UiImage? Track;
    public Color OnColor = new(0.2f, 0.78f, 0.35f);
    public Color OffColor = new(0.75f, 0.72f, 0.78f);
    public AnchoredRect? Knob;
    public Widget? Checkmark;

    /// <summary>Seconds the knob takes to slide across.</summary>
    public float SlideTime = 0.12f;

    /// <summary>Code listeners; each control and each copy of it has its own.</summary>
    [NonSerialized] public readonly Signal<bool> Changed = new();

    [NonSerialized] bool _isOn;
    [NonSerialized] float _knobAt;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetWithoutNotice(value);
            Changed.Raise(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/> (restoring saved settings).</summary>
    public void SetWithoutNotice(bool on)
    {
        _isOn = on;
        ShowState(snap: !IsActiveAndEnabled);
    }

    void IClickReceiver.OnClick(PointerEvent pointer) => Submit();

    /// <summary>Flips the state, as a click does.</summary>
    public void Submit()
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    bool IFocusTarget.Step(int direction) => false;

    protected override void OnBegin() => ShowState(snap: true);

    protected override void OnFrame() => ShowState(snap: false);

    void ShowState(bool snap)
    {
        float target = _isOn ? 1f : 0f;
        _knobAt = snap ? target : MathX.MoveTowards(_knobAt, target, GameTime.UnscaledDelta / MathF.Max(0.001f, SlideTime));
        if (Track != null) Track.Color = Color.Lerp(OffColor, OnColor, _knobAt);
        if (Knob != null)
        {
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(_knobAt, 0.5f);
            Knob.Pivot = new Vector2(_knobAt, 0.5f);
        }
        if (Checkmark != null) Checkmark.Enabled = _isOn;
    }
}
