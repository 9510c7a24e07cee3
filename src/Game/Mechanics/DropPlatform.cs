using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A platform that falls when the player steps on it: it blinks its warning, drops with a push of 8 downward and
/// is gone 2 s later. It falls once, however often it is stepped on.
/// </summary>
public sealed class DropPlatform : Behaviour
{
    public const float DropImpulse = 8f;
    public const float VanishSeconds = 2f;

    [NonSerialized] PhysicsBody? _rb;
    [NonSerialized] bool _isDropped;

    public bool IsDropped => _isDropped;

    protected override void OnCreated()
    {
        _rb = GetComponent<PhysicsBody>();
        if (_rb != null) _rb.UseGravity = false;
        else Log.Error($"{this} has no physics body; it cannot fall.");
    }

    public void Drop()
    {
        if (_isDropped || _rb == null) return;
        _isDropped = true;
        GetComponent<MotionWarning>()?.Warn(VanishSeconds);
        _rb.UseGravity = true;
        _rb.Kind = BodyKind.Dynamic;
        _rb.AddImpulse(new Vector3(0f, -DropImpulse, 0f));
        SceneObject.Destroy(Object, VanishSeconds);
    }
}
