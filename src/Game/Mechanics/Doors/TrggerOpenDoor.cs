using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A sliding double door that opens when the player walks into its volume: both leaves slide apart in their own
/// space over a second. It closes only through <see cref="CloseDoor"/>, which raises <see cref="OnOpenDoor"/> too.
/// </summary>
public sealed class TrggerOpenDoor : Component
{
    public const float SlideSeconds = 1f;

    public Transform? _door1;
    public Transform? _door2;
    public Vector3 _door1Pos = new(0f, 0f, 0.1f);
    public Vector3 _door2Pos = new(0f, 0f, -0.1f);
    public bool _isOpen;
    public EventList OnOpenDoor = new();

    public bool IsOpen => _isOpen;

    public void OpenDoor()
    {
        if (_isOpen) return;
        _isOpen = true;
        OnOpenDoor.Invoke();
        Slide(1f);
    }

    public void CloseDoor()
    {
        if (!_isOpen) return;
        _isOpen = false;
        OnOpenDoor.Invoke();
        Slide(-1f);
    }

    void Slide(float direction)
    {
        _door1?.MoveLocalByAdditive(_door1Pos * direction, SlideSeconds).LivesWith(_door1.Object);
        _door2?.MoveLocalByAdditive(_door2Pos * direction, SlideSeconds).LivesWith(_door2.Object);
    }
}
