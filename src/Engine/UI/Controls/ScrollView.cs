using System.Numerics;

namespace Engine.UI;

public enum ScrollEdges
{
    /// <summary>The content may be pulled past its edges, resisting more the further it goes, and springs back.</summary>
    Elastic,

    /// <summary>The content stops hard at its edges.</summary>
    Clamped,
}

/// <summary>
/// Content larger than its viewport, dragged horizontally and/or vertically. The viewport clips the content; after a
/// drag the content coasts on, slowing by <see cref="DecelerationRate"/> (the fraction of speed kept after a second),
/// and elastic edges spring back within <see cref="Elasticity"/> seconds. The mouse wheel scrolls it while over it.
/// Content shorter than the viewport rests at the top (or the left).
/// </summary>
public sealed class ScrollView : Control, IDragReceiver
{
    public AnchoredRect? Viewport;
    public AnchoredRect? Content;
    public bool Horizontal;
    public bool Vertical = true;
    public ScrollEdges Edges = ScrollEdges.Elastic;
    public float Elasticity = 0.1f;
    public bool Inertia = true;
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float WheelStep = 120f;

    [NonSerialized] bool _dragging;
    [NonSerialized] int _pointer = -1;
    [NonSerialized] Vector2 _pointerStart, _contentStart, _lastPosition;
    [NonSerialized] Vector2 _velocity;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    /// <summary>How far the content is scrolled: 0 at the left/top, 1 at the right/bottom (0 on an axis that does not scroll).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null || View == null) return Vector2.Zero;
            var (room, scrolled) = Room();
            return new Vector2(room.X > 0f ? scrolled.X / room.X : 0f, room.Y > 0f ? scrolled.Y / room.Y : 0f);
        }
        set
        {
            if (Content == null || View == null) return;
            var (room, scrolled) = Room();
            var wanted = Vector2.Clamp(value, Vector2.Zero, Vector2.One) * room;
            Content.Position += new Vector2(-(wanted.X - scrolled.X), wanted.Y - scrolled.Y);
            _velocity = Vector2.Zero;
        }
    }

    AnchoredRect? View => Viewport ?? Rect;

    protected override void OnBegin()
    {
        if (View != null) View.ClipChildren = true;
    }

    void IDragReceiver.OnDragStart(PointerEvent pointer)
    {
        if (Content == null || !IsInteractable || _dragging) return;
        _dragging = true;
        _pointer = pointer.Id;
        _pointerStart = View!.ScreenToLocal(pointer.Position);
        _contentStart = _lastPosition = Content.Position;
        _velocity = Vector2.Zero;
    }

    void IDragReceiver.OnDragMove(PointerEvent pointer)
    {
        if (!_dragging || pointer.Id != _pointer || Content == null) return;
        var moved = Masked(View!.ScreenToLocal(pointer.Position) - _pointerStart);
        var target = _contentStart + moved;
        var overshoot = Overshoot(target);
        Content.Position = Edges == ScrollEdges.Clamped
            ? target + overshoot
            : target + overshoot - Rubber(overshoot, View.LocalRect.Size);
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) EndDrag();
    }

    protected override void OnDeactivated() => EndDrag();

    void EndDrag()
    {
        _dragging = false;
        _pointer = -1;
    }

    protected override void OnFrame()
    {
        if (Content == null) return;
        float dt = GameTime.UnscaledDelta;
        if (dt <= 0f) return;
        if (_dragging) TrackVelocity(dt);
        else Coast(dt);
        ApplyWheel();
    }

    void TrackVelocity(float dt)
    {
        var position = Content!.Position;
        var speed = (position - _lastPosition) / dt;
        _velocity = Vector2.Lerp(_velocity, speed, MathX.Clamp01(dt * 10f));
        _lastPosition = position;
    }

    void Coast(float dt)
    {
        var position = Content!.Position;
        var overshoot = Overshoot(position);
        position.X = CoastAxis(position.X, overshoot.X, ref _velocity.X, dt);
        position.Y = CoastAxis(position.Y, overshoot.Y, ref _velocity.Y, dt);
        if (Edges == ScrollEdges.Clamped)
        {
            var clamp = Overshoot(position);
            if (clamp.X != 0f) _velocity.X = 0f;
            if (clamp.Y != 0f) _velocity.Y = 0f;
            position += clamp;
        }
        Content.Position = position;
    }

    float CoastAxis(float position, float overshoot, ref float velocity, float dt)
    {
        if (Edges == ScrollEdges.Elastic && MathF.Abs(overshoot) > 0.01f)
        {
            return MathX.SmoothDamp(position, position + overshoot, ref velocity, Elasticity, dt);
        }
        if (Edges == ScrollEdges.Elastic && overshoot != 0f)
        {
            velocity = 0f;
            return position + overshoot;
        }
        if (!Inertia)
        {
            velocity = 0f;
            return position;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < 1f) velocity = 0f;
        return position + velocity * dt;
    }

    void ApplyWheel()
    {
        float wheel = Runtime.Current.Input.Wheel;
        if (wheel == 0f || !IsInteractable || !Ui.IsHovered(0, Object)) return;
        var step = Vertical ? new Vector2(0f, -wheel * WheelStep) : new Vector2(wheel * WheelStep, 0f);
        var position = Content!.Position + step;
        Content.Position = position + Overshoot(position);
        _velocity = Vector2.Zero;
    }

    /// <summary>Scrolls the least that brings <paramref name="target"/> (a screen rectangle inside the content) into view.</summary>
    public void Reveal(UiRect target)
    {
        if (Content == null || View == null) return;
        var view = View.ScreenRect;
        var shift = Vector2.Zero;
        if (Vertical) shift.Y = target.Top > view.Top ? view.Top - target.Top : target.Bottom < view.Bottom ? view.Bottom - target.Bottom : 0f;
        if (Horizontal) shift.X = target.Left < view.Left ? view.Left - target.Left : target.Right > view.Right ? view.Right - target.Right : 0f;
        if (shift == Vector2.Zero) return;
        var position = Content.Position + shift / MathF.Max(Content.ScreenScale, 1e-4f);
        Content.Position = position + Overshoot(position);
        _velocity = Vector2.Zero;
    }

    Vector2 Masked(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>
    /// The move that would bring the content, were it at <paramref name="position"/>, back within the viewport:
    /// zero while it covers the viewport, and on axes that do not scroll.
    /// </summary>
    public Vector2 Overshoot(Vector2 position)
    {
        if (Content == null || View == null) return Vector2.Zero;
        var view = View.LocalRect;
        var shift = position - Content.Position;
        var content = Content.LocalRect with { X = Content.LocalRect.X + shift.X, Y = Content.LocalRect.Y + shift.Y };
        float x = !Horizontal ? 0f
            : content.Width <= view.Width || content.Left > view.Left ? view.Left - content.Left
            : content.Right < view.Right ? view.Right - content.Right : 0f;
        float y = !Vertical ? 0f
            : content.Height <= view.Height || content.Top < view.Top ? view.Top - content.Top
            : content.Bottom > view.Bottom ? view.Bottom - content.Bottom : 0f;
        return new Vector2(x, y);
    }

    /// <summary>How much of an overshoot is shown while dragging past an edge: less and less of it the further it goes.</summary>
    static Vector2 Rubber(Vector2 overshoot, Vector2 viewSize) => new(RubberAxis(overshoot.X, viewSize.X), RubberAxis(overshoot.Y, viewSize.Y));

    static float RubberAxis(float overshoot, float viewSize)
    {
        if (overshoot == 0f || viewSize <= 0f) return 0f;
        float shown = (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f)) * viewSize;
        return MathF.Sign(overshoot) * shown;
    }

    /// <summary>How far the content can scroll on each axis, and how far it is scrolled (right and down count positive).</summary>
    (Vector2 Room, Vector2 Scrolled) Room()
    {
        var view = View!.LocalRect;
        var content = Content!.LocalRect;
        var room = Vector2.Max(Vector2.Zero, content.Size - view.Size);
        return (room, new Vector2(view.Left - content.Left, content.Top - view.Top));
    }
}
