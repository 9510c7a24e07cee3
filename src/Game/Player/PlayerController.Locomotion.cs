using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Player;

/// <summary>Running, jumping and gravity, the surface checks and the camera target's turn.</summary>
public sealed partial class PlayerController
{
    /// <summary>Ground movement on the physics step: run relative to the camera, ride the platform, fall.</summary>
    public void Move()
    {
        float dt = GameTime.FixedStep;
        var move = _input!.move;
        bool noInput = IsAtRest(move);
        _speed = noInput ? 0f : _moveSpeed;
        if (_isMaxSpeed) _speed *= _maxSpeedScale;
        var inputDirection = InputDirection(move);
        if (inputDirection != Vector3.Zero)
        {
            _targetRotation = (HeadingOf(inputDirection) + CameraYaw + 360f) % 360f;
            FaceHeading(dt);
        }
        var direction = HeadingDirection(_targetRotation);
        RideMovingPlatform();
        _controller!.Move(direction * (_speed * dt) + _movingPlatformVelocity * dt + new Vector3(0f, _verticalVelocity, 0f) * dt);
        if (_isGrounded) _anim?.SetState(noInput ? PlayerAnimState.idle : PlayerAnimState.run);
        else if (_fallTimeoutDelta < 0f) _anim?.SetState(PlayerAnimState.jump);
    }

    /// <summary>The platform's velocity is taken along; a rising platform carries the player, a level one pins it down.</summary>
    void RideMovingPlatform()
    {
        if (_MovingPlatForm == null || !_MovingPlatForm.IsAlive)
        {
            _MovingPlatForm = null;
            _movingPlatformVelocity = Vector3.Zero;
            return;
        }
        _movingPlatformVelocity = _MovingPlatForm.Velocity;
        if (_movingPlatformVelocity.Y > 0f) _verticalVelocity = 0f;
        else if (_movingPlatformVelocity.Y == 0f) _verticalVelocity = -3f;
    }

    /// <summary>Jumping and gravity on the physics step, before <see cref="Move"/>.</summary>
    public void JumpAndGravity()
    {
        float dt = GameTime.FixedStep;
        float height = _isSuperHighJump ? _jumpHeight * _superHightJumpScale : _isHighJump ? _jumpHeight * 3f : _jumpHeight;
        if (_input!.WantsJump && (_jumpTimeoutDelta <= 0f || _canJump))
        {
            _input.TakeJumpPress();
            LeaveMovingPlatform();
            _canJump = false;
            // The ground flag is only refreshed once a frame; restarting the timeout keeps a held button from
            // jumping again in the next step, while the player is still read as standing.
            _jumpTimeoutDelta = _jumpTimeout;
            _verticalVelocity = MathF.Sqrt(height * -2f * _gravity);
            _anim?.SetState(PlayerAnimState.jump);
        }
        if (_isGrounded)
        {
            _fallTimeoutDelta = _fallTimeout;
            if (_verticalVelocity <= 0f) _verticalVelocity = -2f;
            if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
        }
        else
        {
            _jumpTimeoutDelta = _jumpTimeout;
            if (_fallTimeoutDelta >= 0f) _fallTimeoutDelta -= dt;
            _input.ClearJump();
        }
        if (_verticalVelocity < _terminalVelocity) _verticalVelocity += dt * _gravity;
    }

    /// <summary>Stops riding: the platform reports no velocity any more and the player forgets it.</summary>
    internal void LeaveMovingPlatform()
    {
        if (_MovingPlatForm != null && _MovingPlatForm.IsAlive) _MovingPlatForm.Velocity = Vector3.Zero;
        _MovingPlatForm = null;
    }

    public void GroundedCheck()
    {
        var root = Transform.Position;
        _isGrounded = PhysicsQuery.CheckSphere(new Vector3(root.X, root.Y - _groundedOffset, root.Z), _groundedRadius, _groundLayers, ignoreTriggers: true);
        if (!_isGrounded) return;
        if (_MovingPlatForm == null) _lastSteadyGround = root;
        _fallEdgeHeight = root.Y;
        if (!_canJump) _landingFx?.Play();
        _canJump = true;
    }

    /// <summary>A jump into a ceiling stops rising.</summary>
    public void TopHeadCheck()
    {
        var root = Transform.Position;
        _isTopHead = PhysicsQuery.CheckSphere(new Vector3(root.X, root.Y + _topHeadOffset, root.Z), _topHeadRadius, _topHeadLayers, ignoreTriggers: true);
        if (_isTopHead && !_isGrounded) _verticalVelocity = -2f;
    }

    /// <summary>
    /// Marks the player at a ladder when the ray ahead finds one; with forward input it faces the ladder and climbs.
    /// Someone who reached the ladder without pushing forward climbs only once the ray has lost it and found it again.
    /// </summary>
    public void LadderCheck()
    {
        if (ModelParent == null) return;
        var root = Transform.Position;
        if (!PhysicsQuery.RayCast(new Vector3(root.X, root.Y + _ladderOffset, root.Z), ModelParent.Forward, out var hit, _ladderDistance))
        {
            _isLadder = false;
            return;
        }
        if (!hit.Object.CompareTag(TagConst.LADDERS) || _isLadder) return;
        _isLadder = true;
        if (_input!.move.Y <= 0f) return;
        ModelParent.Rotation = MathX.LookRotation(-hit.Normal);
        ChangeState(_onLadderState);
    }

    /// <summary>A slide under the feet starts the slide; nothing under them ends it.</summary>
    public void SlideCheck()
    {
        if (_isLadder) return;
        var root = Transform.Position;
        if (!PhysicsQuery.RayCast(new Vector3(root.X, root.Y + _slideOffset, root.Z), -MathX.Up, out var hit, _slideDistance, _slideLayers))
        {
            ChangeState(_onGroundState);
            return;
        }
        if (!hit.Object.CompareTag(TagConst.SLIDE)) return;
        _onSlideState.SetSlide(hit.Transform);
        ChangeState(_onSlideState);
    }

    /// <summary>After every frame's updates: the look input turns the camera target.</summary>
    public void CameraRotation()
    {
        if (_input == null || _followCameraTarget == null) return;
        var look = _input.look;
        if (look.LengthSquared() < _threshold || _lockCameraPosition) return;
        _followTargetYaw = ClampAngle(_followTargetYaw + look.X, float.MinValue, float.MaxValue);
        _followTargetPitch = ClampAngle(_followTargetPitch + look.Y, _bottomClamp, _topClamp);
        var wanted = MathX.Euler(_cameraAngleOverride + _followTargetPitch, _followTargetYaw, 0f);
        _followCameraTarget.Rotation = MathX.Slerp(_followCameraTarget.Rotation, wanted, _cameraSmoothTime * GameTime.Delta);
    }

    /// <summary>How far below the last steady ground a player in the air counts as falling off the course.</summary>
    const float FallDepth = 0.5f;

    /// <summary>How high above that ground the camera holds while the player falls: about where it rides when following.</summary>
    const float FallWatchHeight = 2f;

    /// <summary>
    /// Falling off the course, the camera stops at the edge and watches the fall, rather than following the player
    /// down under the decks.
    /// </summary>
    void HoldCameraOverFall()
    {
        if (_virtualCamera is not FollowCamera follow) return;
        bool falling = !_isGrounded && _fallEdgeHeight is { } edge && Transform.Position.Y < edge - FallDepth;
        follow.LowestHeight = falling ? _fallEdgeHeight!.Value + FallWatchHeight : float.NegativeInfinity;
    }

    /// <summary>A launch pad's vertical speed; only on the ground state.</summary>
    public void SetVelocity(float velocity)
    {
        if (_currentState == _onGroundState) _verticalVelocity = velocity;
    }

    /// <summary>A push zone moves the player by <paramref name="force"/> × frame time, except during a jetpack flight.</summary>
    public void AddForceEnv(Vector3 force)
    {
        if (_currentState != _onJetPackState) _controller?.Move(force * GameTime.Delta);
    }

    public void RemoveMaxSpeed() => _isMaxSpeed = false;

    public void SetSuperHighJump(bool superHighJump) => _isSuperHighJump = superHighJump;

    /// <summary>The main camera's yaw: movement input is relative to where it looks.</summary>
    float CameraYaw => _mainCamera?.Transform.EulerAngles.Y ?? 0f;

    /// <summary>A move input equal to zero, within the usual vector tolerance.</summary>
    static bool IsAtRest(Vector2 move) => MathX.Approximately(new Vector3(move, 0f), Vector3.Zero);

    /// <summary>The stick's direction on the ground plane, or zero for a stick at rest.</summary>
    static Vector3 InputDirection(Vector2 move)
    {
        var direction = new Vector3(move.X, 0f, move.Y);
        return direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction);
    }

    static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathX.Rad2Deg;

    static Vector3 HeadingDirection(float yaw) => MathX.NormalizedOrZero(Vector3.Transform(MathX.Forward, MathX.Euler(0f, yaw, 0f)));

    /// <summary>The model turns toward the target heading along the shorter arc.</summary>
    void FaceHeading(float dt)
    {
        if (ModelParent == null) return;
        float yaw = MathX.SmoothDampAngle(ModelParent.EulerAngles.Y, _targetRotation, ref _rotationVelocity, _rotationSmoothTime, dt);
        ModelParent.Rotation = MathX.Euler(0f, yaw, 0f);
    }
}
