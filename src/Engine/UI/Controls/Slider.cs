using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> picked by pressing or dragging along a track, left to
/// right (or bottom to top when <see cref="Vertical"/>). With <see cref="WholeNumbers"/> the value snaps to whole
/// numbers. The fill image shows the value and the handle sits at it; <see cref="Changed"/> reports new values.
/// </summary>
public sealed class Slider : Control, IPressReceiver, IDragReceiver, IFocusTarget
{
    public float Min;
    public float Max = 1f;
    public bool WholeNumbers;
    public bool Vertical;

    /// <summary>The rectangle pointer positions are measured along; the slider's own when unset.</summary>
    public AnchoredRect? Track;
    public UiImage? Fill;
    public AnchoredRect? Handle;

    /// <summary>Code listeners; each control and each copy of it has its own.</summary>
    [NonSerialized] public readonly Signal<float> Changed = new();

    [NonSerialized] float _value;
    [NonSerialized] int _pointer = -1;

    public float Value
    {
        get => _value;
        set
        {
            float next = Constrain(value);
            if (next == _value) return;
            _value = next;
            ShowValue();
            Changed.Raise(_value);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => Max == Min ? 0f : (_value - Min) / (Max - Min);
        set => Value = Min + MathX.Clamp01(value) * (Max - Min);
    }

    /// <summary>A keyboard or gamepad step: one whole number, or a tenth of the range.</summary>
    public bool Step(int direction)
    {
        if (!IsInteractable || direction == 0) return false;
        Value += direction * (WholeNumbers ? 1f : (Max - Min) * 0.1f);
        return true;
    }

    void IFocusTarget.Submit() { }

    /// <summary>Sets the value without raising <see cref="Changed"/> (restoring saved settings).</summary>
    public void SetWithoutNotice(float value)
    {
        _value = Constrain(value);
        ShowValue();
    }

    float Constrain(float value)
    {
        float low = MathF.Min(Min, Max), high = MathF.Max(Min, Max);
        value = float.IsNaN(value) ? low : MathX.Clamp(value, low, high);
        return WholeNumbers ? MathX.Clamp(MathF.Round(value), MathF.Ceiling(low), MathF.Floor(high)) : value;
    }

    bool IDragReceiver.DragsWithoutThreshold => true;

    void IPressReceiver.OnPress(PointerEvent pointer)
    {
        if (!IsInteractable || _pointer >= 0) return;
        _pointer = pointer.Id;
        FollowPointer(pointer);
    }

    void IPressReceiver.OnRelease(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) _pointer = -1;
    }

    void IDragReceiver.OnDragStart(PointerEvent pointer) { }

    void IDragReceiver.OnDragMove(PointerEvent pointer)
    {
        if (pointer.Id == _pointer && IsInteractable) FollowPointer(pointer);
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer) { }

    protected override void OnBegin()
    {
        _value = Constrain(_value);
        ShowValue();
    }

    protected override void OnDeactivated() => _pointer = -1;

    void FollowPointer(PointerEvent pointer)
    {
        var track = Track ?? Rect;
        var local = track.ScreenToLocal(pointer.Position);
        var area = track.LocalRect;
        NormalizedValue = Vertical
            ? (area.Height <= 0f ? 0f : (local.Y - area.Y) / area.Height)
            : (area.Width <= 0f ? 0f : (local.X - area.X) / area.Width);
    }

    void ShowValue()
    {
        float at = NormalizedValue;
        if (Fill != null)
        {
            Fill.Fill = Vertical ? FillMethod.Vertical : FillMethod.Horizontal;
            Fill.FillAmount = at;
        }
        if (Handle != null)
        {
            var anchor = Vertical ? new Vector2(0.5f, at) : new Vector2(at, 0.5f);
            Handle.AnchorMin = Handle.AnchorMax = anchor;
            Handle.Pivot = new Vector2(0.5f, 0.5f);
            Handle.Position = Vector2.Zero;
        }
    }
}
