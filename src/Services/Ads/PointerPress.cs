using System.Numerics;
using Engine;

namespace Services.Ads;

internal static class PointerPress
{
    /// <summary>The window point pressed this frame by the mouse's left button or a new finger, if any.</summary>
    public static bool TryGet(InputState input, out Vector2 point) =>
        TryFind(input, input.WasPressed(MouseButton.Left), TouchPhase.Began, out point);

    /// <summary>The window point where the mouse's left button or a finger was let go this frame, if any.</summary>
    public static bool TryGetRelease(InputState input, out Vector2 point) =>
        TryFind(input, input.WasReleased(MouseButton.Left), TouchPhase.Ended, out point);

    static bool TryFind(InputState input, bool mouse, TouchPhase phase, out Vector2 point)
    {
        if (mouse)
        {
            point = input.MousePosition;
            return true;
        }
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != phase) continue;
            point = touch.Position;
            return true;
        }
        point = default;
        return false;
    }
}
