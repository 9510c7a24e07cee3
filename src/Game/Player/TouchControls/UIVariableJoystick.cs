using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>The movement stick: while a finger holds the on-screen stick beside it, its direction goes out every frame.</summary>
public sealed class UIVariableJoystick : Behaviour, IPressReceiver
{
    public SceneObject? _tutotial;

    public readonly Signal<Vector2> touchZoneOutputEvent = new();

    [NonSerialized] OnScreenStick? _joystick;
    [NonSerialized] public bool isTouching;

    protected override void OnCreated()
    {
        _joystick = GetComponent<OnScreenStick>();
        _tutotial?.SetActive(true);
    }

    public void OnPress(PointerEvent pointer)
    {
        _tutotial?.SetActive(false);
        Output(Direction);
        isTouching = true;
    }

    public void OnRelease(PointerEvent pointer) => Let();

    protected override void OnFrame()
    {
        if (isTouching) Output(Direction);
    }

    /// <summary>
    /// Hidden while held, the stick lets go; hidden while idle it says nothing, since the movement action may by then
    /// come from the keyboard, which a zero from here would cancel.
    /// </summary>
    protected override void OnDeactivated()
    {
        if (isTouching) Let();
    }

    Vector2 Direction => _joystick?.Direction ?? Vector2.Zero;

    void Let()
    {
        isTouching = false;
        Output(Vector2.Zero);
    }

    void Output(Vector2 direction) => touchZoneOutputEvent.Raise(direction);
}
