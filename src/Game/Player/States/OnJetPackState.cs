namespace Game.Player;

/// <summary>Flying with the jetpack for a set time: steering, rising and sinking, no gravity.</summary>
public sealed class OnJetPackState(PlayerController player, AnimState? animState) : PlayerStateMachine(player, animState)
{
    internal float _timeJetpack;

    /// <summary>Seconds of flight left; the boosters set it before changing to this state.</summary>
    public float TimeJetpack
    {
        get => _timeJetpack;
        set => _timeJetpack = value;
    }

    public override void OnEnter() => _animState?.SetState(PlayerAnimState.jetpack);

    public override void OnUpdate() => CheckTime();

    public override void OnFixUpdate() => _player.JetpackMove();

    public override void OnExit() => _player.PlayerInput.jetpack = 0;

    /// <summary>
    /// Counts the flight time down while the level plays; when it is used up, returns to the state before and takes
    /// the jetpack and its thrust button away.
    /// </summary>
    public void CheckTime()
    {
        if (Game.LevelFlow.GameManager.Instance is { IsPlaying: false }) return;
        if (_timeJetpack <= 0f)
        {
            _player.ChangeBeforeState();
            Game.Screens.GuiManager.Current?.ShowJetPackButton(false);
            _player.Model?.ShowJetpack(false);
            return;
        }
        _timeJetpack -= Engine.GameTime.Delta;
    }
}
