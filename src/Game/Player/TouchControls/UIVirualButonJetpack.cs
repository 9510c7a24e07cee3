using Engine;
using Engine.UI;

namespace Game.Player;

public enum JetpackType { Up = 0, Down = 1 }

/// <summary>A jetpack button: while held it sends 1 (up) or −1 (down) every frame, and 0 once when released.</summary>
public sealed class UIVirualButonJetpack : Behaviour, IPressReceiver
{
    public JetpackType _jetpackType;

    public readonly Signal<int> buttonOutputEvent = new();

    [NonSerialized] bool _isTouching;

    /// <summary>Read from the type at each press, so a button whose type is set after it was created sends the right way.</summary>
    int ButtonValue => _jetpackType == JetpackType.Up ? 1 : -1;

    public void OnPress(PointerEvent pointer)
    {
        _isTouching = true;
        buttonOutputEvent.Raise(ButtonValue);
    }

    public void OnRelease(PointerEvent pointer)
    {
        _isTouching = false;
        buttonOutputEvent.Raise(0);
    }

    protected override void OnFrame()
    {
        if (_isTouching) buttonOutputEvent.Raise(ButtonValue);
    }

    /// <summary>A button hidden while held lets go too, so the flight does not keep rising or sinking by itself.</summary>
    protected override void OnDeactivated()
    {
        if (!_isTouching) return;
        _isTouching = false;
        buttonOutputEvent.Raise(0);
    }
}
