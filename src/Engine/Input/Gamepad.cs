using System.Numerics;

namespace Engine;

/// <summary>Gamepad buttons by position: South is the bottom face button (A on most pads).</summary>
public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, Select, Start, LeftStick, RightStick, CrossUp, CrossDown, CrossLeft, CrossRight, Count }

/// <summary>The first gamepad's sticks (each axis -1..1, up positive) and held buttons this frame.</summary>
public sealed class GamepadState
{
    readonly bool[] _held = new bool[(int)GamepadButton.Count];

    public bool Connected { get; set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    public bool IsHeld(GamepadButton button) => _held[(int)button];

    public void SetButton(GamepadButton button, bool held) => _held[(int)button] = held;

    public void Clear()
    {
        Array.Clear(_held);
        LeftStick = RightStick = Vector2.Zero;
    }
}
