using Engine;

namespace Game.Player;

/// <summary>
/// The character's animation state over the animation controller beside it: it remembers the current
/// <see cref="PlayerAnimState"/> and plays each state its own way (a trigger or a cross-fade). Every operation does
/// nothing on an object without a controller.
/// </summary>
public sealed class AnimState : Behaviour
{
    public static readonly int WalkHash = AnimationController.IdOf("walk");
    public static readonly int RunHash = AnimationController.IdOf("run");
    public static readonly int IdleHash = AnimationController.IdOf("idle");
    public static readonly int JumpHash = AnimationController.IdOf("jump");
    public static readonly int JetpackHash = AnimationController.IdOf("jetpack");
    public static readonly int LaderHash = AnimationController.IdOf("lader");
    public static readonly int AttackHash = AnimationController.IdOf("attack");
    public static readonly int DeadHash = AnimationController.IdOf("dead");
    public static readonly int FlyHash = AnimationController.IdOf("fly");
    public static readonly int WavingHash = AnimationController.IdOf("waving");
    public static readonly int StandingHash = AnimationController.IdOf("standing");
    public static readonly int SlideHash = AnimationController.IdOf("Slide");
    public static readonly int CarryHash = AnimationController.IdOf("carry");
    public static readonly int BazookaHash = AnimationController.IdOf("bazooka");
    public static readonly int DrinkHash = AnimationController.IdOf("drink");

    /// <summary>The number parameter that speeds the run cycle up to the character's run speed.</summary>
    public static readonly int RunPaceHash = AnimationController.IdOf("runPace");

    [NonSerialized] AnimationController? _animator;
    [NonSerialized] PlayerAnimState _playerState = PlayerAnimState.walk;

    public AnimationController? Animator => _animator;
    public PlayerAnimState State => _playerState;

    public bool IsCarry => _animator != null && _animator.BooleanValue(CarryHash);
    public bool IsBazooka => _animator != null && _animator.BooleanValue(BazookaHash);
    public bool IsDrink => _animator != null && _animator.BooleanValue(DrinkHash);

    protected override void OnCreated() => _animator = GetComponent<AnimationController>();

    /// <summary>
    /// Plays a state. While the stand-up of a cut scene plays its first pass, other states wait for it, except
    /// death and an attack: those must take effect at once, or a trap would kill again every step and an attack
    /// would never reach the clip event that ends it.
    /// </summary>
    public void SetState(PlayerAnimState state)
    {
        if (_animator == null || state == _playerState) return;
        if (_playerState == PlayerAnimState.standing && state is not (PlayerAnimState.dead or PlayerAnimState.attack) &&
            _animator.Status().NormalisedTime <= 1f) return;
        _playerState = state;
        switch (state)
        {
            case PlayerAnimState.lader or PlayerAnimState.attack or PlayerAnimState.standing:
                _animator.Fire(HashOf(state));
                break;
            case PlayerAnimState.idle:
                _animator.FadeTo(IdleHash, 0.2f);
                break;
            default:
                _animator.FadeTo(HashOf(state), 0f);
                break;
        }
    }

    /// <summary>Stores the state and fires its trigger, whatever way <see cref="SetState"/> would play it.</summary>
    public void TriggerState(PlayerAnimState state)
    {
        if (_animator == null || state == _playerState) return;
        _playerState = state;
        _animator.Fire(HashOf(state));
    }

    /// <summary>Playback speed: 0 pauses, 1 is normal.</summary>
    public void SetSpeed(float speed)
    {
        if (_animator != null) _animator.Speed = speed;
    }

    public void SetCarry(bool carry) => SetFlag(CarryHash, carry);
    public void SetBazooka(bool bazooka) => SetFlag(BazookaHash, bazooka);
    public void SetDrink(bool drink) => SetFlag(DrinkHash, drink);

    /// <summary>Plays the run cycle fast enough for a run of <paramref name="metresPerSecond"/>, so the feet keep their grip.</summary>
    public void MatchRunSpeed(float metresPerSecond)
    {
        var run = _animator?.Setup?.FindState("run");
        if (run == null || run.Clip.GroundSpeed <= 0f) return;
        _animator!.SetNumber(RunPaceHash, metresPerSecond / run.Clip.GroundSpeed);
    }

    void SetFlag(int id, bool value)
    {
        if (_animator != null && _animator.BooleanValue(id) != value) _animator.SetBoolean(id, value);
    }

    /// <summary>The controller id of a state; values outside the enumeration play as idle.</summary>
    static int HashOf(PlayerAnimState state) => state switch
    {
        PlayerAnimState.walk => WalkHash,
        PlayerAnimState.run => RunHash,
        PlayerAnimState.jump => JumpHash,
        PlayerAnimState.jetpack => JetpackHash,
        PlayerAnimState.lader => LaderHash,
        PlayerAnimState.attack => AttackHash,
        PlayerAnimState.dead => DeadHash,
        PlayerAnimState.fly => FlyHash,
        PlayerAnimState.waving => WavingHash,
        PlayerAnimState.standing => StandingHash,
        PlayerAnimState.Slide => SlideHash,
        _ => IdleHash,
    };
}
