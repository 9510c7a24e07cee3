namespace Engine.UI;

/// <summary>
/// A part of the interface that keyboard and gamepad focus moves within while it is active — a screen, or a popup
/// over it. The scope activated last wins, so a popup takes focus from the screen under it and gives it back when it
/// closes. <see cref="First"/> takes focus first; <see cref="Back"/> is pressed by Escape or the east button.
/// </summary>
public sealed class FocusScope : Component
{
    public Control? First;
    public Button? Back;

    protected override void OnActivated() => Runtime.Current.System<FocusNavigator>().Enter(this);

    protected override void OnDeactivated() => Runtime.CurrentOrNull?.FindSystem<FocusNavigator>()?.Leave(this);
}
