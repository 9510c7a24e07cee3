namespace Engine.UI;

/// <summary>
/// Receives a pointer pressed on its object or a child of it (the nearest object with a receiver gets it), and the
/// release of that same pointer wherever it is then.
/// </summary>
public interface IPressReceiver
{
    void OnPress(PointerEvent pointer);
    void OnRelease(PointerEvent pointer);
}

/// <summary>
/// Receives a pointer that was pressed on its object (or a child) and then moved past the drag threshold. Once a drag
/// starts the pressed object gets no click.
/// </summary>
public interface IDragReceiver
{
    /// <summary>True for receivers that follow the pointer from the moment it is pressed (sliders, sticks).</summary>
    bool DragsWithoutThreshold => false;

    void OnDragStart(PointerEvent pointer);
    void OnDragMove(PointerEvent pointer);
    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Receives a pointer pressed and released over its object (or a child) without dragging.</summary>
public interface IClickReceiver
{
    void OnClick(PointerEvent pointer);
}
