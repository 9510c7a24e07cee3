using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What a receiver learns about a pointer: its id (0 the mouse, touches keep their ids), where it is and was
/// pressed in screen pixels (bottom-left origin, y up), and its movement since the last event. One instance per
/// pointer is reused from event to event.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int id) => Id = id;

    public int Id { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>True once it moved past the drag threshold since it was pressed.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True on a release that did not end on purpose: the touch was cancelled or the window lost focus.</summary>
    public bool WasCancelled { get; internal set; }

    /// <summary>The object the pointer was pressed on (the top-most one hit), null while not pressed.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The top-most interface object under the pointer now, null when it is over none.</summary>
    public SceneObject? HoveredObject { get; internal set; }
}
