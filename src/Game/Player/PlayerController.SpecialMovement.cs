using System.Numerics;
using Engine;
using Game.Screens;
using Game.Services;

namespace Game.Player;

/// <summary>The movements that belong to one state each: wind flight, ladder climbing and jetpack flight, and the jetpack offer of a long fall.</summary>
public sealed partial class PlayerController
{
    /// <summary>Falling faster than this (metres a second, downward) counts as a fall that may offer the jetpack.</summary>
    const float FallSpeedForJetpackOffer = -3f;

    /// <summary>How long a continuing fall waits before it offers the jetpack again, on top of the remote delay.</summary>
    const float JetpackOfferRepeatSeconds = 10f;

    [NonSerialized] bool _canCheckJetPackGUI;
    [NonSerialized] float _startJumpTime;

    /// <summary>
    /// Each frame on the ground state: a fall that lasts longer than the remote delay opens the jetpack offer, and a
    /// fall that goes on offers it again at most every ten seconds more. A scene without the in-level interface offers nothing.
    /// </summary>
    public void CheckJetPackGUI()
    {
        if (_isGrounded || _verticalVelocity > FallSpeedForJetpackOffer)
        {
            _canCheckJetPackGUI = false;
            return;
        }
        float now = (float)GameTime.Time;
        if (!_canCheckJetPackGUI)
        {
            _canCheckJetPackGUI = true;
            _startJumpTime = now;
        }
        if (GuiManager.Current is not { } gui || now <= _startJumpTime + AnalyticsUtil.Instance.TimeToShowPopupJetpack) return;
        gui.ShowJetpackGUI();
        _startJumpTime = now + JetpackOfferRepeatSeconds;
    }

    /// <summary>Wind flight: steered at the run speed, lifted or pulled down by the flight's own vertical speed.</summary>
    public void FlyMove()
    {
        float dt = GameTime.FixedStep;
        var move = _input!.move;
        var inputDirection = InputDirection(move);
        _speed = IsAtRest(move) ? 0f : _moveSpeed;
        if (inputDirection != Vector3.Zero)
        {
            _targetRotation = HeadingOf(inputDirection) + CameraYaw;
            FaceHeading(dt);
        }
        _controller!.Move(HeadingDirection(_targetRotation) * (_speed * dt) + new Vector3(0f, _verticalVelocityFly, 0f) * dt);
        if (_windTimeoutDelta > 0f) _verticalVelocityFly += dt * _gravityFly;
        else _windTimeoutDelta = 0f;
    }

    /// <summary>Climbing straight up or down at the ladder speed; at the top the player hops off onto the landing.</summary>
    public void LadderMove()
    {
        float dt = GameTime.FixedStep;
        _anim?.SetState(PlayerAnimState.lader);
        var move = _input!.move;
        _speed = IsAtRest(move) ? 0f : _ladderSpeed;
        var direction = MathX.NormalizedOrZero(new Vector3(0f, move.Y, 0f));
        _anim?.SetSpeed(direction == Vector3.Zero ? 0f : 1f);
        _controller!.Move(direction * (_speed * dt));
        if (!_isLadder)
        {
            ChangeState(_onGroundState);
            _verticalVelocity = MathF.Sqrt(_jumpHeightLadder * -2f * _gravity);
        }
        if (move.Y < 0f && _isGrounded) ChangeState(_onGroundState);
    }

    /// <summary>Jetpack flight: the model leans into the flight, the jetpack input rises or sinks, the height holds otherwise.</summary>
    public void JetpackMove()
    {
        const float LeanAngle = 25f;
        float dt = GameTime.FixedStep;
        var inputDirection = InputDirection(_input!.move);
        var euler = ModelParent?.EulerAngles ?? Vector3.Zero;
        float pitch, yaw = euler.Y;
        if (inputDirection == Vector3.Zero)
        {
            pitch = MathX.SmoothDampAngle(euler.X, 0f, ref _rotationVelocityX, _rotationSmoothTime, dt);
            _speed = 0f;
        }
        else
        {
            _targetRotation = HeadingOf(inputDirection) + CameraYaw;
            yaw = MathX.SmoothDampAngle(euler.Y, _targetRotation, ref _rotationVelocity, _rotationSmoothTime, dt);
            pitch = MathX.SmoothDampAngle(euler.X, LeanAngle, ref _rotationVelocityX, _rotationSmoothTime, dt);
            _speed = _moveSpeed;
        }
        if (ModelParent != null) ModelParent.Rotation = MathX.Euler(pitch, yaw, 0f);
        if (_isMaxSpeed) _speed *= _maxSpeedScale;
        _controller!.Move(HeadingDirection(_targetRotation) * (_speed * dt) + new Vector3(0f, _speedJetPack * _input.jetpack, 0f) * dt);
    }
}
