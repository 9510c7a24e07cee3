using System.Numerics;
using Engine;

namespace Services.Ads;

internal static class PointerPress
{
    /// <summary>The window point pressed this frame by the mouse's left button or a new finger, if any.</summary>
    public static bool TryGet(InputState input, out Vector2 point)
    {
        if (input.WasPressed(MouseButton.Left))
        {
            point = input.MousePosition;
            return true;
        }
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            point = touch.Position;
            return true;
        }
        point = default;
        return false;
    }
}
