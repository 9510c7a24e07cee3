using System.Numerics;
using Engine;

namespace Services.Ads;

/// <summary>Finds this frame's presses and releases among the pointers (the mouse's left button, then the touches).</summary>
internal sealed class PointerPress
{
    readonly List<Pointer> _pointers = new();

    /// <summary>The window point of the first pointer pressed this frame, if any.</summary>
    public bool TryGet(InputState input, out Vector2 point) => TryFind(input, pressed: true, out point);

    /// <summary>The window point of the first pointer let go this frame, if any.</summary>
    public bool TryGetRelease(InputState input, out Vector2 point) => TryFind(input, pressed: false, out point);

    bool TryFind(InputState input, bool pressed, out Vector2 point)
    {
        input.GetPointers(_pointers);
        foreach (var pointer in _pointers)
        {
            if (!(pressed ? pointer.WasPressed : pointer.WasReleased)) continue;
            point = pointer.Position;
            return true;
        }
        point = default;
        return false;
    }
}
