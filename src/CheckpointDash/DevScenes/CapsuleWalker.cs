/*
 * Moves a CharacterCapsule on the same object once per physics step, carrying fall speed and
 * heading from one step to the next; without a capsule it does nothing.
 */
using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Walks its character capsule straight ahead under gravity, sliding along what it brushes, and turns away when something blocks it.</summary>
public sealed class CapsuleWalker : Behaviour
{
    public float Speed = 3f;
    public float HeadingDegrees;
    public float Gravity = -15f;
    [NonSerialized] float _verticalSpeed;
    [NonSerialized] CharacterCapsule? _capsule;

    protected override void OnBegin() => _capsule = GetComponent<CharacterCapsule>();

    protected override void OnPhysicsStep()
    {
        if (_capsule == null) return;
        float dt = GameTime.Delta;
        // On the ground the fall speed is reset to a small downward push, so it doesn't build up
        // while walking; in the air gravity adds to it each step.
        _verticalSpeed = _capsule.IsGrounded ? -2f : _verticalSpeed + Gravity * dt;
        var heading = Vector3.Transform(MathX.Forward, MathX.Euler(0, HeadingDegrees, 0));
        var contacts = _capsule.Move(heading * (Speed * dt) + new Vector3(0, _verticalSpeed * dt, 0));
        var walked = _capsule.Velocity with { Y = 0f };
        // Side contact alone isn't enough, since sliding along a wall keeps most of the speed. At
        // Speed 3 the walker turns only when its horizontal speed drops below 1.5.
        if ((contacts & MoveContacts.Sides) != 0 && walked.Length() < Speed * 0.5f) HeadingDegrees += Rng.Range(90f, 180f);
    }
}
