namespace Engine;

/// <summary>Implemented by the engine system that owns the interface's pointer events: is a pointer over an element?</summary>
public interface IPointerOverUI
{
    /// <summary>The pointer id of the mouse; touches use their finger ids.</summary>
    public const int MousePointer = -1;

    bool IsPointerOverUI(int pointerId);
}
