using Engine;

namespace Game.Player;

/// <summary>Sliding down a chute along its forward axis, without gravity or steering, until the slide ray finds nothing.</summary>
public sealed class OnSlideState(PlayerController player, AnimState? animState) : PlayerStateMachine(player, animState)
{
    Transform? _slidePlatform;

    public Transform? SlidePlatform => _slidePlatform;

    public void SetSlide(Transform slide) => _slidePlatform = slide;

    public override void OnUpdate() => _player.SlideCheck();

    public override void OnFixUpdate() => OnSlide();

    public override void OnExit() => _animState?.SetState(PlayerAnimState.idle);

    public void OnSlide()
    {
        _animState?.SetState(PlayerAnimState.Slide);
        if (_slidePlatform == null) return;
        _player.Controller.Move(_slidePlatform.Forward * (_player.SlideSpeed * GameTime.FixedStep));
    }
}
