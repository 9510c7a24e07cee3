using System.Numerics;

namespace Engine;

public enum InputActionKind { Button, Axis, Vector }

/// <summary>
/// A named input ("move", "look", "jump", "jetpack", "use") fed by the devices through its bindings and by
/// on-screen widgets through <see cref="Feed(Vector2)"/>; whichever changed last wins. <see cref="Changed"/> is raised
/// only when the value changes, not every frame.
/// </summary>
public sealed class InputAction
{
    internal InputAction(string name, InputActionKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public InputActionKind Kind { get; }

    /// <summary>The raw value: a vector; an axis in X; a button as X = 1 while held.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>True in the frame the button went down.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>A press not yet taken by <see cref="TakePress"/>; a widget's press between input phases keeps it.</summary>
    bool _pressPending;

    public bool IsPressed => Value.X > 0.5f;
    public float Axis => Value.X;

    /// <summary>An axis as a whole step: 1 up, -1 down, 0 none.</summary>
    public int Step => Value.X > 0.5f ? 1 : Value.X < -0.5f ? -1 : 0;

    public event Action<InputAction>? Changed;

    /// <summary>An on-screen widget's value for this action.</summary>
    public void Feed(Vector2 value) => Set(value);

    public void Feed(float value) => Set(new Vector2(value, 0f));

    public void Feed(bool pressed) => Set(new Vector2(pressed ? 1f : 0f, 0f));

    internal void BeginFrame() => WasPressed = false;

    internal void Set(Vector2 value)
    {
        if (value == Value) return;
        bool wasDown = IsPressed;
        Value = value;
        if (!wasDown && IsPressed) WasPressed = _pressPending = true;
        Changed?.Invoke(this);
    }

    /// <summary>
    /// Whether the button went down since the last call, also when it was fed after the input phase (an on-screen
    /// widget or a scripted driver pressing it during the frame), so no press is lost between two input phases.
    /// </summary>
    internal bool TakePress()
    {
        bool pressed = _pressPending;
        _pressPending = false;
        return pressed;
    }
}
