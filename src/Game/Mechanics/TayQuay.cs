using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>A crank that, turned once, spins its wheel half a turn while lifting the wheel 5 m and the door 3.5 m, all in 1 s.</summary>
public sealed class TayQuay : Behaviour
{
    public const float TurnSeconds = 1f;
    public static readonly Vector3 WheelTurn = new(0f, 0f, 180f);
    public const float WheelLift = 5f;
    public const float DoorLift = 3.5f;

    public SceneObject? _wheel;
    public SceneObject? _door;
    public bool _canRotate = true;

    public void StartRotate()
    {
        if (!_canRotate) return;
        _canRotate = false;
        if (_wheel != null)
        {
            _wheel.Transform.TurnBy(WheelTurn, TurnSeconds).LivesWith(_wheel);
            Lift(_wheel, WheelLift);
        }
        else Log.Error($"{this} has no wheel to turn.");
        if (_door != null) Lift(_door, DoorLift);
        else Log.Error($"{this} has no door to lift.");
    }

    static void Lift(SceneObject target, float height) =>
        target.Transform.MoveAxisTo(VectorAxis.Y, target.Transform.Position.Y + height, TurnSeconds).LivesWith(target);
}
