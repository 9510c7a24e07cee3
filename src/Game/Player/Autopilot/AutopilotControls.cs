using System.Numerics;
using Engine;

namespace Game.Player;

/// <summary>
/// The autopilot's hands: it writes the real input actions, as a stick, a button or a mouse would, and nothing else.
/// A world heading becomes a stick direction relative to where the main camera looks, since the player runs relative
/// to the camera. Buttons are pressed for a short hold and then let go, so each press is one change of the action.
/// </summary>
internal sealed class AutopilotControls
{
    /// <summary>Frames a button stays down for one press.</summary>
    const int PressFrames = 2;

    /// <summary>The most the view turns in one frame, degrees.</summary>
    const float LookStep = 3f;

    /// <summary>How much of the remaining turn the view takes each frame.</summary>
    const float LookGain = 0.25f;

    readonly InputAction _move, _look, _jump, _jetpack, _use;
    int _jumpHeld, _useHeld;
    float _heading, _lastCameraYaw;
    bool _running, _aiming;
    float _aimYaw, _aimPitch;

    public AutopilotControls(InputActions actions)
    {
        _move = actions.Get(InputActions.Move);
        _look = actions.Get(InputActions.Look);
        _jump = actions.Get(InputActions.Jump);
        _jetpack = actions.Get(InputActions.Jetpack);
        _use = actions.Get(InputActions.Use);
    }

    /// <summary>The main camera's yaw, which the stick's directions are relative to.</summary>
    static float CameraYaw => Camera.Main?.Transform.EulerAngles.Y ?? 0f;

    /// <summary>
    /// The yaw the camera will have when the player next moves: the camera is placed after the frame's updates, so
    /// the stick written now is read against the view of one turn later, which goes on as the last one went.
    /// </summary>
    float NextCameraYaw
    {
        get
        {
            float yaw = CameraYaw;
            return yaw + MathX.DeltaAngle(_lastCameraYaw, yaw);
        }
    }

    /// <summary>Runs along a world direction on the ground; a zero direction lets the stick go.</summary>
    public void RunToward(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
        {
            Stick(Vector2.Zero);
            return;
        }
        _heading = MathF.Atan2(flat.X, flat.Y) * MathX.Rad2Deg;
        _running = true;
        float relative = (_heading - NextCameraYaw) * MathX.Deg2Rad;
        _move.Feed(new Vector2(MathF.Sin(relative), MathF.Cos(relative)));
    }

    /// <summary>Pushes the stick straight forward (up a ladder) or back (down it).</summary>
    public void Climb(bool up) => Stick(new Vector2(0f, up ? 1f : -1f));

    public void Stick(Vector2 value)
    {
        _running = false;
        _move.Feed(value);
    }

    /// <summary>
    /// Turns the view this frame by a share of the given yaw and pitch errors (degrees; pitch grows downward) instead of
    /// turning it after the run.
    /// </summary>
    public void AimView(float yawError, float pitchError)
    {
        _aiming = true;
        _aimYaw = yawError;
        _aimPitch = pitchError;
    }

    public void PressJump() => _jumpHeld = PressFrames;

    public void PressUse() => _useHeld = PressFrames;

    /// <summary>1 rises, −1 sinks, 0 holds the height in a jetpack flight.</summary>
    public void Jetpack(int direction) => _jetpack.Feed((float)Math.Sign(direction));

    /// <summary>
    /// Writes the view and the buttons' holds for this frame; called once a frame after the decisions. Without an aim
    /// the view swings round behind the run, as a player keeps the camera looking where they go.
    /// </summary>
    public void Flush()
    {
        _lastCameraYaw = CameraYaw;
        if (_aiming) Turn(_aimYaw, _aimPitch);
        else if (_running) Turn(MathX.DeltaAngle(CameraYaw, _heading), 0f);
        else _look.Feed(Vector2.Zero);
        _aiming = false;
        _jump.Feed(_jumpHeld > 0);
        _use.Feed(_useHeld > 0);
        if (_jumpHeld > 0) _jumpHeld--;
        if (_useHeld > 0) _useHeld--;
    }

    void Turn(float yawError, float pitchError)
    {
        float yaw = Math.Clamp(yawError * LookGain, -LookStep, LookStep);
        float pitch = Math.Clamp(pitchError * LookGain, -LookStep, LookStep);
        _look.Feed(new Vector2(yaw, pitch));
    }

    /// <summary>Lets every control go.</summary>
    public void Release()
    {
        _jumpHeld = _useHeld = 0;
        _running = _aiming = false;
        _move.Feed(Vector2.Zero);
        _jetpack.Feed(0f);
        Flush();
    }
}
