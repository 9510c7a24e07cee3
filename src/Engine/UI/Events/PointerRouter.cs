/*
 * Tracks pointers between frames and finds events by comparing what the input reports now with the
 * state kept from the last call. Route is the per-frame entry: it passes pointers to Feed, which
 * hit-tests the position and picks Press, Move or Release, and then ForgetUnseen drops those that
 * were not reported. Press fixes the target objects for press, click and drag, and later steps use
 * these instead of searching again. Send delivers to a target's active receivers.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the frame's mouse and touches into press, release, drag and click events for the interface. The mouse is
/// pointer 0 (skipped in a frame that reports a touch with id 0, which the platform makes from the same finger);
/// touches keep their ids. Each event goes to the nearest object, from the top-most one hit upward, that has a
/// receiver for it, and to every such receiver on that object.
/// </summary>
internal sealed class PointerRouter
{
    readonly List<TrackedPointer> _pointers = new();
    readonly Func<Vector2, SceneObject?> _hitTest;

    public PointerRouter(Func<Vector2, SceneObject?> hitTest) => _hitTest = hitTest;

    /// <summary>How far, in screen pixels, a pressed pointer must move before it drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEvent? Find(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Event.Id == id) return _pointers[i].Event;
        return null;
    }

    public void Route(InputState input)
    {
        for (int i = 0; i < _pointers.Count; i++) _pointers[i].Seen = false;
        bool touchIsMouse = false;
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++) touchIsMouse |= touches[i].Id == 0;
        // Pointer 0 must be fed from one source per frame: a mouse feed with its button up would
        // release the press held by the touch with id 0.
        if (!touchIsMouse) Feed(0, input.MousePosition, input.IsHeld(MouseButton.Left), cancelled: false);
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
            Feed(touch.Id, touch.Position, !ended, touch.Phase == TouchPhase.Cancelled);
        }
        ForgetUnseen();
    }

    /// <summary>Pointers the platform stopped reporting while held are released as cancelled, then forgotten.</summary>
    void ForgetUnseen()
    {
        // Runs backwards because RemoveAt shifts the entries after it.
        for (int i = _pointers.Count - 1; i >= 0; i--)
        {
            var pointer = _pointers[i];
            // An idle pointer 0 stays tracked. A touch that ended was already released by its last
            // feed, so it is only removed here on the next call, and Find still returns it until
            // then.
            if (pointer.Seen || pointer.Event.Id == 0 && !pointer.Event.IsHeld) continue;
            if (pointer.Event.IsHeld) Release(pointer, null, cancelled: true);
            _pointers.RemoveAt(i);
        }
    }

    void Feed(int id, Vector2 position, bool held, bool cancelled)
    {
        var pointer = Track(id, position);
        pointer.Seen = true;
        var e = pointer.Event;
        // Delta needs the old position, so it is taken before the overwrite; a newly tracked
        // pointer starts at its current position and gets zero.
        e.Delta = position - e.Position;
        e.Position = position;
        var hit = _hitTest(position);
        e.HoveredObject = hit;
        if (held && !e.IsHeld) Press(pointer, hit);
        else if (held) Move(pointer);
        else if (e.IsHeld) Release(pointer, hit, cancelled);
    }

    TrackedPointer Track(int id, Vector2 position)
    {
        for (int i = 0; i < _pointers.Count; i++)
            if (_pointers[i].Event.Id == id) return _pointers[i];
        var pointer = new TrackedPointer(new PointerEvent(id) { Position = position });
        _pointers.Add(pointer);
        return pointer;
    }

    void Press(TrackedPointer pointer, SceneObject? hit)
    {
        var e = pointer.Event;
        e.IsHeld = true;
        e.IsDragging = false;
        e.WasCancelled = false;
        e.PressPosition = e.Position;
        e.Delta = Vector2.Zero;
        e.PressedObject = hit;
        // The searches are separate, so a press on a button inside a list can give the button the
        // click and the list the drag.
        pointer.PressTarget = Nearest<IPressReceiver>(hit);
        pointer.ClickTarget = Nearest<IClickReceiver>(hit);
        pointer.DragTarget = Nearest<IDragReceiver>(hit);
        Send<IPressReceiver>(pointer.PressTarget, e, static (r, ev) => r.OnPress(ev));
    }

    void Move(TrackedPointer pointer)
    {
        var e = pointer.Event;
        // With a threshold of 10, a press at (100, 100) now at (106, 108) has moved exactly 10 and
        // starts to drag. A threshold of 0 starts it on the next held feed, even without movement.
        if (!e.IsDragging && pointer.DragTarget != null && Vector2.Distance(e.Position, e.PressPosition) >= ThresholdFor(pointer.DragTarget))
        {
            e.IsDragging = true;
            pointer.ClickTarget = null;
            // An object that takes both the press and the drag keeps its press, and hears
            // OnRelease just before OnDragEnd.
            if (pointer.PressTarget != pointer.DragTarget) CancelPress(pointer);
            Send<IDragReceiver>(pointer.DragTarget, e, static (r, ev) => r.OnDragStart(ev));
        }
        if (e.IsDragging && e.Delta != Vector2.Zero) Send<IDragReceiver>(pointer.DragTarget, e, static (r, ev) => r.OnDragMove(ev));
    }

    float ThresholdFor(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IDragReceiver { DragsWithoutThreshold: true } && components[i].IsActiveAndEnabled) return 0f;
        return DragThreshold;
    }

    /// <summary>A press that turned into someone else's drag: its receivers hear a cancelled release now.</summary>
    void CancelPress(TrackedPointer pointer)
    {
        var e = pointer.Event;
        e.WasCancelled = true;
        Send<IPressReceiver>(pointer.PressTarget, e, static (r, ev) => r.OnRelease(ev));
        // Reset because the pointer is still held; clearing PressTarget then keeps Release from
        // sending a second OnRelease.
        e.WasCancelled = false;
        pointer.PressTarget = null;
    }

    void Release(TrackedPointer pointer, SceneObject? hit, bool cancelled)
    {
        var e = pointer.Event;
        // Receivers see IsHeld already false, while PressedObject and IsDragging keep their values
        // until the sends are done.
        e.IsHeld = false;
        e.WasCancelled = cancelled;
        Send<IPressReceiver>(pointer.PressTarget, e, static (r, ev) => r.OnRelease(ev));
        // A drag ends even when cancelled; a click needs an uncancelled release over the click
        // target.
        if (e.IsDragging) Send<IDragReceiver>(pointer.DragTarget, e, static (r, ev) => r.OnDragEnd(ev));
        else if (!cancelled && pointer.ClickTarget != null && hit != null && hit.Transform.IsChildOf(pointer.ClickTarget.Transform))
            Send<IClickReceiver>(pointer.ClickTarget, e, static (r, ev) => r.OnClick(ev));
        pointer.PressTarget = pointer.ClickTarget = pointer.DragTarget = null;
        e.PressedObject = null;
        e.IsDragging = false;
    }

    static SceneObject? Nearest<T>(SceneObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (HasReceiver<T>(t.Object)) return t.Object;
        return null;
    }

    static bool HasReceiver<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    static void Send<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> deliver) where T : class
    {
        // The target was chosen at press time and may have been destroyed since.
        if (target == null || !target.IsAlive) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T receiver || !components[i].IsActiveAndEnabled) continue;
            // An exception is logged per receiver, so the others still get the event and the
            // caller goes on to update its state.
            try
            {
                deliver(receiver, e);
            }
            catch (Exception exception)
            {
                Log.Exception($"{components[i]} failed to handle a pointer event", exception);
            }
        }
    }

    sealed class TrackedPointer(PointerEvent e)
    {
        public readonly PointerEvent Event = e;
        public bool Seen;
        public SceneObject? PressTarget, ClickTarget, DragTarget;
    }
}
