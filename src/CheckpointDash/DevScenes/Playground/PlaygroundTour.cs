using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes.Playground;

/// <summary>
/// Without devices (a headless run) nobody steers, so the playground takes its player on a tour through the real
/// input actions: running a wide circle and jumping every so often, so a measured run has the player moving.
/// </summary>
internal sealed class PlaygroundTour : Behaviour
{
    const float TurnRate = 0.6f;
    const float JumpEvery = 1.5f, JumpHold = 0.1f;

    InputAction? _move, _jump;
    float _time;

    protected override void OnBegin()
    {
        var actions = Runtime.Current.System<InputActions>();
        _move = actions.Get(InputActions.Move);
        _jump = actions.Get(InputActions.Jump);
    }

    protected override void OnFrame()
    {
        _time += GameTime.Delta;
        float heading = _time * TurnRate;
        _move?.Feed(new Vector2(MathF.Sin(heading), MathF.Cos(heading)));
        _jump?.Feed(_time % JumpEvery < JumpHold);
    }

    protected override void OnDeactivated()
    {
        _move?.Feed(Vector2.Zero);
        _jump?.Feed(false);
    }
}
