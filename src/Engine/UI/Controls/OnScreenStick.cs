using System.Numerics;

namespace Engine.UI;

public enum StickMode
{
    /// <summary>The stick stays where it was placed; a press anywhere in its zone steers from there.</summary>
    Fixed,

    /// <summary>The stick jumps to where the finger lands and stays there until it lifts.</summary>
    AppearAtTouch,

    /// <summary>The stick jumps to where the finger lands and is dragged along when the finger goes past its reach.</summary>
    FollowFinger,
}

/// <summary>
/// An on-screen stick for touch steering. Its own rectangle is the zone that takes the touch; <see cref="Base"/>
/// (a child) is the ring and <see cref="Knob"/> (a child of the ring) follows the finger up to <see cref="Range"/>
/// canvas units from the ring's centre. <see cref="Direction"/> is the knob's offset over the range, each axis in
/// −1..1 and never longer than 1; inside the <see cref="DeadZone"/> (a fraction of the range) it reads zero.
/// One finger steers at a time; others pressing the zone are ignored until it lifts.
/// </summary>
public sealed class OnScreenStick : Control, IPressReceiver, IDragReceiver
{
    public StickMode Mode = StickMode.Fixed;
    public AnchoredRect? Base;
    public AnchoredRect? Knob;
    public float Range = 110f;
    public float DeadZone = 0.12f;

    /// <summary>In the modes that move the ring, it is hidden while no finger holds it.</summary>
    public bool HideWhenIdle;

    /// <summary>Raised with the new direction whenever it changes.</summary>
    /// <summary>Code listeners; each control and each copy of it has its own.</summary>
    [NonSerialized] public readonly Signal<Vector2> Moved = new();

    [NonSerialized] int _pointer = -1;
    [NonSerialized] Vector2 _home;
    [NonSerialized] Vector2 _homeCentre;

    public Vector2 Direction { get; private set; }
    public bool IsHeld => _pointer >= 0;
    public int PointerId => _pointer;

    bool IDragReceiver.DragsWithoutThreshold => true;

    protected override void OnBegin()
    {
        if (Base != null) _home = Base.Position;
        ShowIdle();
    }

    void IPressReceiver.OnPress(PointerEvent pointer)
    {
        if (IsHeld || !IsInteractable || Base == null) return;
        _pointer = pointer.Id;
        _homeCentre = HomeCentre(Base);
        if (Mode != StickMode.Fixed) Base.Position = _home + (Rect.ScreenToLocal(pointer.Position) - _homeCentre);
        SetVisible(true);
        Steer(pointer.Position);
    }

    void IPressReceiver.OnRelease(PointerEvent pointer)
    {
        if (pointer.Id != _pointer) return;
        _pointer = -1;
        ShowIdle();
    }

    void IDragReceiver.OnDragStart(PointerEvent pointer) { }

    void IDragReceiver.OnDragMove(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) Steer(pointer.Position);
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer) { }

    protected override void OnDeactivated()
    {
        _pointer = -1;
        ShowIdle();
    }

    /// <summary>The ring's centre at its home position, in the zone's local units (valid even while it is hidden).</summary>
    Vector2 HomeCentre(AnchoredRect ring)
    {
        var placed = ring.PlacedIn(Rect.LocalRect);
        return placed.Center - (ring.Position - _home);
    }

    /// <summary>The direction for a finger at <paramref name="screen"/>, moving the ring along in follow mode.</summary>
    void Steer(Vector2 screen)
    {
        var centre = _homeCentre + (Base!.Position - _home);
        var offset = (Rect.ScreenToLocal(screen) - centre) / MathF.Max(1e-3f, Range);
        float length = offset.Length();
        if (length > 1f)
        {
            if (Mode == StickMode.FollowFinger) Base.Position += (offset - offset / length) * Range;
            offset /= length;
        }
        if (Knob != null) Knob.Position = offset * Range;
        SetDirection(length <= DeadZone ? Vector2.Zero : Vector2.Clamp(offset, -Vector2.One, Vector2.One));
    }

    void ShowIdle()
    {
        if (Base != null && Mode != StickMode.Fixed) Base.Position = _home;
        if (Knob != null) Knob.Position = Vector2.Zero;
        SetVisible(Mode == StickMode.Fixed || !HideWhenIdle);
        SetDirection(Vector2.Zero);
    }

    void SetDirection(Vector2 direction)
    {
        if (direction == Direction) return;
        Direction = direction;
        Moved.Raise(direction);
    }

    void SetVisible(bool visible)
    {
        if (Base != null && Base.Object.ActiveSelf != visible) Base.Object.SetActive(visible);
    }
}
