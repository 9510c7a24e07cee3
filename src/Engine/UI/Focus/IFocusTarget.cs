namespace Engine.UI;

/// <summary>A control the keyboard and gamepad can work: Enter or the south button submits it, left and right may step it.</summary>
public interface IFocusTarget
{
    void Submit();

    /// <summary>Moves the control's value one step (−1 or +1); false when it has no value to step, so focus moves on instead.</summary>
    bool Step(int direction);
}
