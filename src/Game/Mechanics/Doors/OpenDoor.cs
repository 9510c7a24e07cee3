using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>A door that swings open by <see cref="addRotation"/>: it starts turned back by that much (closed) and opens once.</summary>
public sealed class OpenDoor : Component
{
    public const float SwingSeconds = 0.5f;

    public Vector3 addRotation;

    [NonSerialized] bool _isOpen;

    public bool IsOpen => _isOpen;

    protected override void OnCreated() => Transform.Rotate(-addRotation);

    public void Open()
    {
        if (_isOpen) return;
        _isOpen = true;
        Transform.TurnBy(addRotation, SwingSeconds).Eased(Easing.Flash).LivesWith(Object);
    }
}
