using System.Collections;
using Engine;
using Game.Player;
using Game.Screens;

namespace Game.Bots;

/// <summary>
/// A watcher that stands in one place, turns to face the player its chase area sees and catches the player who
/// touches it: the screen cuts to its face, and then the skip popup takes the player on (the player does not die).
/// </summary>
public sealed class BotLook : Behaviour
{
    /// <summary>How fast the watcher turns toward the player, as a share of the remaining angle per second.</summary>
    const float TurnRate = 5f;

    public static readonly WaitSeconds HideCameraDelay = Wait.Seconds(0.1f);

    public Chasing? Chasing;
    public float _timeAttackEvent = 1f;
    public float _timeShowRip = 1f;
    public SceneObject? _camera;
    public AnimState? _animState;

    [NonSerialized] PlayerController? _player;
    [NonSerialized] bool _isAttack;

    public bool IsAttacking => _isAttack;

    protected override void OnBegin() => _camera?.SetActive(false);

    protected override void OnFrame()
    {
        if (Chasing?.Player is not { } player) return;
        var offset = player.Position - Transform.Position;
        offset.Y = 0f;
        if (offset.LengthSquared() <= 0.001f) return;
        var angles = Transform.EulerAngles;
        float yaw = MathF.Atan2(offset.X, offset.Z) * (180f / MathF.PI);
        angles.Y = MathX.LerpAngle(angles.Y, yaw, MathX.Clamp01(TurnRate * GameTime.Delta));
        Transform.EulerAngles = angles;
    }

    protected override void OnVolumeEnter(Component other)
    {
        other.GetComponent<BotEventTrigger>()?.PlayEvent();
        if (other.GetComponent<PlayerController>() is not { } player) return;
        _player = player;
        if (player.IsShield) return;
        if (player.IsDead)
        {
            ForgetPlayer();
            return;
        }
        if (_isAttack) return;
        _isAttack = true;
        StartRoutine(Catch(player));
    }

    IEnumerator Catch(PlayerController player)
    {
        player.Anim?.SetState(PlayerAnimState.dead);
        player.FollowCamera?.SetActive(false);
        player.Model?.Object.SetActive(false);
        yield return Wait.NextFrame;
        _camera?.SetActive(true);
        _animState?.SetState(PlayerAnimState.attack);
        yield return Wait.Seconds(_timeAttackEvent);
        yield return Wait.NextFrame;
        _camera?.SetActive(false);
        yield return HideCameraDelay;
        if (!player.IsShield)
        {
            yield return Wait.Seconds(_timeShowRip);
            GuiManager.Current?.ShowTeleportGUI();
        }
        ForgetPlayer();
        _isAttack = false;
    }

    void ForgetPlayer()
    {
        _player = null;
        Chasing?.ResetTargetChasing();
    }
}
