using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>A held button (jump): true while pressed, false when released; a click raises the click event too.</summary>
public sealed class UIVirtualButtonBool : Behaviour, IPressReceiver, IClickReceiver
{
    public readonly Signal<bool> buttonStateOutputEvent = new();
    public readonly Signal buttonClickOutputEvent = new();

    public void OnPress(PointerEvent pointer) => buttonStateOutputEvent.Raise(true);

    public void OnRelease(PointerEvent pointer) => buttonStateOutputEvent.Raise(false);

    public void OnClick(PointerEvent pointer) => OutputButtonClickEvent();

    public void OutputButtonClickEvent() => buttonClickOutputEvent.Raise();
}
