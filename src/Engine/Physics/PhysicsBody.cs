using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A rigid body: the colliders on its object and below it (down to the next body) move as one. A static body stays
/// where its transform puts it; a kinematic body follows its transform and pushes dynamic bodies on the way; a
/// dynamic body is simulated (mass, gravity, velocity, forces, impulses) and writes its pose to its transform. The
/// kind may change at any time. Moving a dynamic body's transform places it there at the next physics step.
/// </summary>
public sealed class PhysicsBody : Component
{
    BodyKind _kind = BodyKind.Dynamic;
    float _mass = 1f;
    bool _useGravity = true;
    RotationAxes _frozenRotation;

    [NonSerialized] RigidBody? _simulated;
    [NonSerialized] PhysicsWorld? _world;
    [NonSerialized] long _syncedVersion = -1;
    [NonSerialized] bool _movingKinematically;
    [NonSerialized] Vector3 _kinematicTarget;
    [NonSerialized] Quaternion _kinematicTargetRotation = Quaternion.Identity;

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            ApplySettings();
        }
    }

    /// <summary>Kilograms; only dynamic bodies use it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"{this}: a mass of {value} kg is not positive; it stays {_mass} kg.");
                return;
            }
            _mass = value;
            RefreshMass();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            ApplySettings();
        }
    }

    /// <summary>The world axes about which the body may not turn.</summary>
    public RotationAxes FrozenRotation
    {
        get => _frozenRotation;
        set
        {
            _frozenRotation = value;
            ApplySettings();
        }
    }

    /// <summary>Metres per second. Only a dynamic body takes a new velocity; the others move with their transforms.</summary>
    public Vector3 Velocity
    {
        get => _simulated?.Velocity ?? Vector3.Zero;
        set
        {
            if (_simulated == null || _kind != BodyKind.Dynamic) return;
            _simulated.Velocity = value;
            _simulated.SetActivationState(true);
        }
    }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => (Vector3)(_simulated?.AngularVelocity ?? JVector.Zero) * MathX.Rad2Deg;
        set
        {
            if (_simulated == null || _kind != BodyKind.Dynamic) return;
            _simulated.AngularVelocity = value * MathX.Deg2Rad;
            _simulated.SetActivationState(true);
        }
    }

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>A dynamic body at rest is put to sleep until something touches or moves it.</summary>
    public bool IsSleeping => _simulated is { IsActive: false } && _kind == BodyKind.Dynamic;

    internal RigidBody? Simulated => _simulated;
    internal bool IsBound => _simulated != null;

    /// <summary>A force in newtons acting through the next physics step (dynamic bodies only).</summary>
    public void AddForce(Vector3 force)
    {
        if (_simulated != null && _kind == BodyKind.Dynamic) _simulated.AddForce(force);
    }

    /// <summary>An instant change of momentum in newton-seconds (dynamic bodies only).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_simulated != null && _kind == BodyKind.Dynamic) _simulated.ApplyImpulse(impulse);
    }

    /// <summary>Moves the body to a position; a kinematic body travels there in the next physics step, pushing what is in the way.</summary>
    public void MoveTo(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body to a rotation; a kinematic body turns in the next physics step, pushing what is in the way.</summary>
    public void TurnTo(Quaternion rotation) => Transform.Rotation = rotation;

    public void WakeUp() => _simulated?.SetActivationState(true);

    protected override void OnActivated()
    {
        _world = Runtime.Current.System<PhysicsWorld>();
        _simulated = _world.AddBody(this);
        _simulated.Position = Transform.Position;
        _simulated.Orientation = Transform.Rotation;
        // A body left alone keeps its speed: no air drag, only the simulation's slight damping of spin.
        _simulated.Damping = (0f, _simulated.Damping.angular);
        _syncedVersion = Transform.Version;
        _movingKinematically = false;
        ApplySettings();
        _world.AdoptColliders(this);
        RefreshMass();
    }

    protected override void OnDeactivated()
    {
        var simulated = _simulated;
        if (simulated == null || _world == null) return;
        _simulated = null;
        _world.RemoveBody(this, simulated);
        _world = null;
    }

    /// <summary>Start of a physics step: the body takes the pose its transform was given since the last step.</summary>
    internal void TakeTransformPose(float dt)
    {
        var simulated = _simulated!;
        var transform = Transform;
        if (transform.Version == _syncedVersion) return;
        _syncedVersion = transform.Version;
        if (!MathX.IsFinitePose(transform))
        {
            Log.Error($"{this} stands at {transform.Position} turned {transform.Rotation}; its body keeps its last pose.");
            return;
        }
        if (_kind == BodyKind.Kinematic)
        {
            // A kinematic body reaches its new pose by moving through the step, so what it meets is pushed, not overlapped.
            _kinematicTarget = transform.Position;
            _kinematicTargetRotation = transform.Rotation;
            simulated.Velocity = (_kinematicTarget - (Vector3)simulated.Position) / dt;
            simulated.AngularVelocity = TurnRate(simulated.Orientation, _kinematicTargetRotation, dt);
            simulated.SetActivationState(true);
            _movingKinematically = true;
            return;
        }
        simulated.Position = transform.Position;
        simulated.Orientation = transform.Rotation;
        if (_kind == BodyKind.Dynamic) simulated.SetActivationState(true);
        else _world!.WakeBodiesAround(simulated);
    }

    /// <summary>End of a physics step: a dynamic body writes its pose back; a kinematic one lands exactly on its target.</summary>
    internal void FinishStep()
    {
        var simulated = _simulated!;
        if (_kind == BodyKind.Kinematic)
        {
            if (!_movingKinematically) return;
            _movingKinematically = false;
            simulated.Position = _kinematicTarget;
            simulated.Orientation = _kinematicTargetRotation;
            simulated.Velocity = JVector.Zero;
            simulated.AngularVelocity = JVector.Zero;
            return;
        }
        if (_kind != BodyKind.Dynamic || !simulated.IsActive) return;
        var transform = Transform;
        transform.SetPositionAndRotation(simulated.Position, simulated.Orientation);
        _syncedVersion = transform.Version;
    }

    /// <summary>Mass and inertia from the solid shapes on the body, scaled to <see cref="Mass"/>.</summary>
    internal void RefreshMass()
    {
        if (_simulated == null || _world == null || _kind != BodyKind.Dynamic) return;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var shape in _simulated.Shapes)
        {
            if (_world.IsTriggerShape(shape)) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
            if (!(shapeVolume > 0f) || !float.IsFinite(shapeVolume)) continue;
            inertia += shapeInertia;
            volume += shapeVolume;
        }
        // A body with no solid volume (only triggers or flat meshes) turns like a solid ball of its mass.
        if (volume > 1e-9f) _simulated.SetMassInertia(inertia * (_mass / volume), _mass);
        else _simulated.SetMassInertia(JSymmetricMatrix.Identity * (0.4f * _mass), _mass);
    }

    void ApplySettings()
    {
        var simulated = _simulated;
        if (simulated == null) return;
        simulated.MotionType = _kind switch
        {
            BodyKind.Static => MotionType.Static,
            BodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Dynamic,
        };
        simulated.AffectedByGravity = _useGravity;
        simulated.AllowedMotion = AllowedMotion(_frozenRotation);
        _movingKinematically = false;
        if (_kind == BodyKind.Dynamic)
        {
            RefreshMass();
            simulated.SetActivationState(true);
            return;
        }
        simulated.Velocity = JVector.Zero;
        simulated.AngularVelocity = JVector.Zero;
    }

    static MotionAxes AllowedMotion(RotationAxes frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RotationAxes.X) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RotationAxes.Y) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RotationAxes.Z) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    /// <summary>The world-space angular velocity, in radians per second, that turns one rotation into another in dt.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sine = axis.Length();
        if (sine < 1e-8f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sine, delta.W);
        return axis / sine * (angle / dt);
    }
}
