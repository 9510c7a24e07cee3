using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Keyboard and gamepad control of the interface: the arrows, the left stick or the pad's cross move focus to the
/// nearest control in that direction within the current <see cref="FocusScope"/>; Enter, Space or the south button
/// press it; Escape or the east button press the scope's back button. A ring marks the focused control while the
/// keyboard or gamepad was used last; the mouse or a touch hides it.
/// </summary>
public sealed class FocusNavigator : EngineSystem
{
    /// <summary>A step up the screen.</summary>
    static readonly Vector2 Upward = new(0f, 1f);

    const float ConeSlope = 1.75f, StickThreshold = 0.5f, FirstRepeat = 0.4f, Repeat = 0.15f, RingPadding = 8f, RingWidth = 7f;
    static readonly Color RingColour = new(1f, 0.85f, 0.1f, 1f);

    readonly List<FocusScope> _scopes = new();
    readonly List<Control> _candidates = new();
    Vector2 _heldDirection;
    float _repeatIn;
    bool _southWasHeld, _eastWasHeld;

    public override int Order => FrameOrder.Focus;

    public Control? Focused { get; private set; }

    /// <summary>The ring shows: the keyboard or gamepad moved focus, and no mouse or touch has been used since.</summary>
    public bool ShowsRing { get; private set; }

    public FocusScope? Scope => _scopes.Count > 0 ? _scopes[^1] : null;

    /// <summary>Escape or the east button pressed a scope's back button this frame, so nothing else should take it as its own.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>While set, keys and buttons are left to whoever set it (a control waiting for a key to bind): focus stays put.</summary>
    public bool Held { get; set; }

    /// <summary><see cref="Held"/> as it was when this frame's input was read: whoever set it owns this frame's keys.</summary>
    public bool HeldThisFrame { get; private set; }

    internal void Enter(FocusScope scope)
    {
        _scopes.Remove(scope);
        _scopes.Add(scope);
        Focused = null;
    }

    internal void Leave(FocusScope scope)
    {
        _scopes.Remove(scope);
        if (Focused != null && IsUnder(Focused.Transform, scope.Transform)) Focused = null;
    }

    static bool IsUnder(Transform child, Transform root)
    {
        for (var at = child; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    /// <summary>Moves focus to <paramref name="control"/> and shows the ring.</summary>
    public void Focus(Control control)
    {
        Focused = control;
        ShowsRing = true;
        control.Object.GetComponentInParent<ScrollView>()?.Reveal(control.Rect.ScreenRect);
    }

    protected override void OnInput()
    {
        var input = Runtime.Input;
        if (input.MouseDelta.LengthSquared() > 4f || input.WasPressed(MouseButton.Left) || input.Touches.Count > 0) ShowsRing = false;
        BackPressed = false;
        HeldThisFrame = Held;
        if (Held)
        {
            _southWasHeld = input.Gamepad.IsHeld(GamepadButton.South);
            _eastWasHeld = input.Gamepad.IsHeld(GamepadButton.East);
            _heldDirection = Vector2.Zero;
            return;
        }
        var scope = Scope;
        if (scope == null || !scope.IsAlive) return;
        if (Focused is { } focused && (!focused.IsAlive || !focused.IsInteractable)) Focused = null;
        var direction = Direction(input);
        if (direction != Vector2.Zero) Move(scope, direction);
        if (Pressed(input, Key.Enter, GamepadButton.South, ref _southWasHeld) || input.WasPressed(Key.Space)) Submit(scope);
        if (Pressed(input, Key.Escape, GamepadButton.East, ref _eastWasHeld) && scope.Back is { IsInteractable: true } back)
        {
            BackPressed = true;
            back.Submit();
            ShowsRing = true;
        }
    }

    static bool Pressed(InputState input, Key key, GamepadButton button, ref bool wasHeld)
    {
        bool held = input.Gamepad.IsHeld(button);
        bool pressed = input.WasPressed(key) || (held && !wasHeld);
        wasHeld = held;
        return pressed;
    }

    /// <summary>A direction this frame: an arrow key pressed, or the stick or cross held past its repeat time.</summary>
    Vector2 Direction(InputState input)
    {
        if (input.WasPressed(Key.Up)) return Upward;
        if (input.WasPressed(Key.Down)) return -Upward;
        if (input.WasPressed(Key.Left)) return -Vector2.UnitX;
        if (input.WasPressed(Key.Right)) return Vector2.UnitX;
        var pad = input.Gamepad;
        var held = pad.IsHeld(GamepadButton.CrossUp) ? Upward : pad.IsHeld(GamepadButton.CrossDown) ? -Upward
            : pad.IsHeld(GamepadButton.CrossLeft) ? -Vector2.UnitX : pad.IsHeld(GamepadButton.CrossRight) ? Vector2.UnitX : Dominant(pad.LeftStick);
        if (held == Vector2.Zero)
        {
            _heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (held != _heldDirection)
        {
            _heldDirection = held;
            _repeatIn = FirstRepeat;
            return held;
        }
        _repeatIn -= Runtime.Time.UnscaledDelta;
        if (_repeatIn > 0f) return Vector2.Zero;
        _repeatIn = Repeat;
        return held;
    }

    static Vector2 Dominant(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    void Move(FocusScope scope, Vector2 direction)
    {
        if (Focused == null || !ShowsRing)
        {
            if ((Focused ?? Initial(scope)) is { } start) Focus(start);
            return;
        }
        if (direction.Y == 0f && Focused is IFocusTarget target && target.Step((int)direction.X))
        {
            ShowsRing = true;
            return;
        }
        if (Nearest(scope, Focused.Rect.ScreenRect.Center, direction) is { } next) Focus(next);
        else ShowsRing = true;
    }

    Control? Initial(FocusScope scope)
    {
        if (scope.First is { IsInteractable: true } first) return first;
        Collect(scope);
        Control? best = null;
        foreach (var control in _candidates)
        {
            var centre = control.Rect.ScreenRect.Center;
            if (best == null || centre.Y - centre.X * 0.25f > best.Rect.ScreenRect.Center.Y - best.Rect.ScreenRect.Center.X * 0.25f) best = control;
        }
        return best;
    }

    /// <summary>
    /// The nearest candidate ahead in <paramref name="direction"/>, counting sideways distance double: one within a
    /// cone of about 60 degrees either side first, else any ahead at all.
    /// </summary>
    Control? Nearest(FocusScope scope, Vector2 from, Vector2 direction)
    {
        Collect(scope);
        return Nearest(from, direction, ConeSlope) ?? Nearest(from, direction, float.MaxValue);
    }

    Control? Nearest(Vector2 from, Vector2 direction, float slope)
    {
        Control? best = null;
        float bestScore = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        foreach (var control in _candidates)
        {
            if (control == Focused) continue;
            var offset = control.Rect.ScreenRect.Center - from;
            float ahead = Vector2.Dot(offset, direction), aside = MathF.Abs(Vector2.Dot(offset, across));
            if (ahead <= 1f || aside > ahead * slope) continue;
            float score = ahead + 2f * aside;
            if (score >= bestScore) continue;
            bestScore = score;
            best = control;
        }
        return best;
    }

    void Collect(FocusScope scope)
    {
        _candidates.Clear();
        scope.Object.GetComponentsInChildren(_candidates);
        _candidates.RemoveAll(c => !c.IsInteractable || c is not IFocusTarget);
    }

    void Submit(FocusScope scope)
    {
        if (Focused == null || !ShowsRing)
        {
            if ((Focused ?? Initial(scope)) is { } start) Focus(start);
            return;
        }
        ((IFocusTarget)Focused).Submit();
    }

    /// <summary>Draws the ring around the focused control, over every canvas: four bright bars just outside its edges.</summary>
    internal void DrawRing(DrawListBuilder builder)
    {
        if (!ShowsRing || Focused is not { IsAlive: true, IsInteractable: true } focused) return;
        var rect = focused.Rect.ScreenRect;
        float scale = focused.Rect.ScreenScale;
        float pad = RingPadding * scale, width = MathF.Max(3f, RingWidth * scale);
        float left = rect.Left - pad, bottom = rect.Bottom - pad, right = rect.Right + pad, top = rect.Top + pad;
        var colour = RingColour.WithAlpha(0.7f + 0.3f * MathF.Sin((float)Runtime.Time.UnscaledTime * 6f));
        builder.Rect(new UiRect(left - width, bottom - width, right - left + width * 2f, width), colour, width * 0.5f);
        builder.Rect(new UiRect(left - width, top, right - left + width * 2f, width), colour, width * 0.5f);
        builder.Rect(new UiRect(left - width, bottom, width, top - bottom), colour);
        builder.Rect(new UiRect(right, bottom, width, top - bottom), colour);
    }
}
