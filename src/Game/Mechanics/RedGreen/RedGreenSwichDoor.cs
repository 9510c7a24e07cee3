using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>A switch that opens a pair of doors: each slides by its offset in its parent's space over a second.</summary>
public sealed class RedGreenSwichDoor : RedGreenSwitch
{
    public const float SlideSeconds = 1f;

    public Transform? _door1;
    public Transform? _door2;
    public Vector3 _door1Pos = new(0f, 0f, 0.1f);
    public Vector3 _door2Pos = new(0f, 0f, -0.1f);

    protected override void EventAction()
    {
        _door1?.MoveLocalByAdditive(_door1Pos, SlideSeconds).LivesWith(_door1.Object);
        _door2?.MoveLocalByAdditive(_door2Pos, SlideSeconds).LivesWith(_door2.Object);
    }
}
