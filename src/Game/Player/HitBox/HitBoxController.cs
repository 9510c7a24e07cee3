using System.Collections;
using System.Numerics;
using Engine;
using Game.Bots;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Player;
using Game.Screens;

namespace Test;

/// <summary>
/// The player's trigger body: everything the player touches reaches the game through it — traps, wind, moving
/// platforms, pickups and the touch points of usable objects. It also owns what the player carries (a box, the
/// bazooka, a bomb) and the actions that touch points call.
/// </summary>
public sealed class HitBoxController : Behaviour
{
    public static readonly WaitSeconds ExitPlatformDelay = Wait.Seconds(0.5f);

    /// <summary>How far above the hit box dropped things land.</summary>
    const float DropHeight = 1.5f;

    /// <summary>The tag of the volumes that offer the jetpack.</summary>
    public const string JetpackOfferTag = "JetpackGUI";

    public const string MessNeedBazooka = "You need to carry Bazooka";
    public const string MessNeedWeapon = "You need to equip weapon";
    public const string MessFindBoom = "Find Boom !!";

    public PlayerController? _playerController;

    [NonSerialized] ModelManager? _modelManager;
    [NonSerialized] SceneObject? _objBreak;
    [NonSerialized] SceneObject? _boxCarry;
    [NonSerialized] SceneObject? _bazookaCarry;
    [NonSerialized] SceneObject? _bazookaFruit;
    [NonSerialized] Bazooka? _bazooka;
    [NonSerialized] SceneObject? _boomCarry;
    [NonSerialized] readonly List<ObjClick> _listObjClick = new();
    [NonSerialized] RoutineHandle? _exitMoving;
    [NonSerialized] readonly List<IPlayerTriggerEnter> _enterReceivers = new();
    [NonSerialized] readonly List<IPlayerTriggerStay> _stayReceivers = new();
    [NonSerialized] readonly List<IPlayerTriggerExit> _exitReceivers = new();

    public bool IsPlayerDead => _playerController != null && _playerController.IsDead;

    public SceneObject? BoxCarry => _boxCarry;
    public SceneObject? BazookaCarry => _bazookaCarry;
    public SceneObject? BoomCarry => _boomCarry;
    public IReadOnlyList<ObjClick> ObjClicks => _listObjClick;

    protected override void OnBegin()
    {
        if (_playerController == null)
        {
            Log.Error($"{this} has no player to report to.");
            return;
        }
        _playerController.OnDead += OnDead;
    }

    protected override void OnDestroyed()
    {
        if (_playerController != null) _playerController.OnDead -= OnDead;
    }

    bool IsOwnBody(Component other) => _playerController != null && other.Transform.IsChildOf(_playerController.Transform);

    protected override void OnVolumeEnter(Component other)
    {
        var player = _playerController;
        if (player == null || IsOwnBody(other)) return;
        Tell(_enterReceivers, other, player, static (receiver, p) => receiver.OnPlayerEnter(p));
        if (other.GetComponent<BulletIdle>() is { } ammunition && !TakeAmmunition(ammunition)) return;
        if (other.GetComponent<CheckPoint>() is { } checkPoint) GameManager.Instance?.SaveCheckPoint(checkPoint.Id);
        other.GetComponent<GlassBreak>()?.Break();
        other.GetComponent<TrggerOpenDoor>()?.OpenDoor();
        other.GetComponent<BoxEventTrigger>()?.PlayEvent();
        if (other.GetComponent<ObjClick>() is { } prompt && !_listObjClick.Contains(prompt)) _listObjClick.Add(prompt);
        if (other.Object.CompareTag(JetpackOfferTag) && !player.IsInState(player.OnJetPackState)) GuiManager.Current?.ShowJetpackGUI();
        if (other.Object.CompareTag(TagConst.MOVING_PLATFORM)) BoardPlatform(player, other.Object);
        other.GetComponent<DropPlatform>()?.Drop();
    }

    /// <summary>
    /// Every physics step inside a volume. A dead player is neither carried by wind nor killed again: the death
    /// check comes before the wind, so wind cannot replace the dead animation and let the next trap kill anew.
    /// </summary>
    protected override void OnVolumeStay(Component other)
    {
        var player = _playerController;
        if (player == null || IsOwnBody(other)) return;
        Tell(_stayReceivers, other, player, static (receiver, p) => receiver.OnPlayerStay(p));
        if (IsPlayerDead) return;
        var target = other.Object;
        if (target.CompareTag(TagConst.WIND)) player.ChangeState(player.OnWindState);
        if (target.CompareTag(TagConst.WIND_FORCE))
        {
            player.VerticalVelocityFly = other.GetComponent<WindFlyForce>()?.VerticalVelocityFly ?? player.WindFlyForce;
            player.WindTimeoutDelta = 0f;
        }
        if (target.CompareTag(TagConst.TRAP) && !player.IsShield) player.Die();
        else if (target.CompareTag(TagConst.TRAP_TELE))
        {
            player.CanTeleport = true;
            player.Die();
        }
        if (!player.IsShield && other.GetComponent<LandMine>() is { } mine)
        {
            mine.PlayFX();
            player.Die();
        }
    }

    protected override void OnVolumeLeave(Component other)
    {
        var player = _playerController;
        if (player == null || IsOwnBody(other)) return;
        Tell(_exitReceivers, other, player, static (receiver, p) => receiver.OnPlayerExit(p));
        var target = other.Object;
        if (target.CompareTag(TagConst.WIND) && !IsPlayerDead) player.ChangeState(player.OnGroundState);
        if (target.CompareTag(TagConst.WIND_FORCE)) player.WindTimeoutDelta = player.WindTimeout;
        if (other.GetComponent<ObjClick>() is { } prompt) _listObjClick.Remove(prompt);
        other.GetComponent<BoxEventTrigger>()?.ExitTrgger();
        if (target.CompareTag(TagConst.MOVING_PLATFORM))
        {
            StopRoutine(_exitMoving);
            _exitMoving = StartRoutine(LeavePlatform());
        }
    }

    /// <summary>
    /// Bazooka ammunition: outside a boss fight it needs a carried bazooka, and a loaded bazooka takes no more. False
    /// when the pickup stays where it is and the collider is handled no further.
    /// </summary>
    bool TakeAmmunition(BulletIdle ammunition)
    {
        if (_bazookaCarry == null && GuiManager.Current?.BossGUI is not { ActiveSelf: true })
        {
            GuiManager.Current?.ShowMess(MessNeedBazooka);
            return false;
        }
        if (_bazooka != null && _bazooka.CanShoot) return false;
        ammunition.AddBullet();
        if (_bazooka != null) _bazooka.CanShoot = true;
        return true;
    }

    /// <summary>Calls every receiver of a kind on the other collider's object.</summary>
    static void Tell<T>(List<T> receivers, Component other, PlayerController player, Action<T, PlayerController> call) where T : class
    {
        other.Object.GetComponents(receivers);
        foreach (var receiver in receivers) call(receiver, player);
        receivers.Clear();
    }

    void BoardPlatform(PlayerController player, SceneObject platform)
    {
        StopRoutine(_exitMoving);
        _exitMoving = null;
        player._MovingPlatForm = platform.GetComponent<MovingPlatform>() ?? platform.AddComponent<MovingPlatform>();
    }

    /// <summary>Off a platform for <see cref="ExitPlatformDelay"/>: the ride ends, unless another platform was boarded meanwhile.</summary>
    IEnumerator LeavePlatform()
    {
        yield return ExitPlatformDelay;
        _exitMoving = null;
        _playerController?.LeaveMovingPlatform();
    }

    /// <summary>The player died: prompts hide, a carried box and bazooka drop above the player; a bomb stays carried.</summary>
    public void OnDead()
    {
        foreach (var prompt in _listObjClick) prompt.OnExit();
        _listObjClick.Clear();
        var above = Transform.Position + new Vector3(0f, DropHeight, 0f);
        if (_boxCarry != null)
        {
            _boxCarry.Transform.Position = above;
            _boxCarry.SetActive(true);
            _modelManager?.Box?.SetActive(false);
            _playerController?.Anim?.SetCarry(false);
            _boxCarry = null;
        }
        if (_bazookaCarry != null)
        {
            GuiManager.Current?.ShowFightGUI(false);
            _bazookaCarry.Transform.Position = above;
            _bazookaCarry.SetActive(true);
            _bazookaCarry = null;
        }
        PlayAnimBazooka(false);
        var gui = GuiManager.Current;
        gui?.ShowBossGUI(false);
        gui?.ShowColorGUI(false);
    }

    /// <summary>Breaks an object with the weapon: the attack's hit hides it. Without the weapon nothing happens.</summary>
    public void BreakObj(SceneObject obj)
    {
        var player = _playerController;
        if (player == null) return;
        if (!Pref.IsEquipWeapon)
        {
            GuiManager.Current?.ShowMess(MessNeedWeapon);
            return;
        }
        _objBreak = obj;
        player.OnAttackState.ObjBreak = obj;
        player.ChangeState(player.OnAttackState);
    }

    public void EquipWeapon(SceneObject weapon)
    {
        _modelManager?.EquipWeapon();
        weapon.SetActive(false);
    }

    public void EquipKey() => _modelManager?.EquipKey();

    public void CarryBox(SceneObject box)
    {
        if (IsPlayerDead || _boxCarry != null) return;
        _boxCarry = box;
        box.SetActive(false);
        _modelManager?.Box?.SetActive(true);
        _modelManager?.GetBox();
        _playerController?.Anim?.SetCarry(true);
    }

    /// <summary>The box was put down where it belongs: it stays hidden in the world.</summary>
    public void StopCarryBox()
    {
        if (IsPlayerDead || _boxCarry == null) return;
        _boxCarry = null;
        _modelManager?.Box?.SetActive(false);
        _playerController?.Anim?.SetCarry(false);
    }

    public void CarryBazooka(SceneObject bazooka)
    {
        GuiManager.Current?.ShowFightGUI(true);
        if (IsPlayerDead || _bazookaCarry != null) return;
        _bazookaCarry = bazooka;
        bazooka.SetActive(false);
        PlayAnimBazooka(true);
    }

    public void PlayAnimBazooka(bool show)
    {
        _bazookaFruit?.SetActive(show);
        _playerController?.Anim?.SetBazooka(show);
    }

    public void StopBazooka()
    {
        if (_playerController?.Anim == null || IsPlayerDead || _bazookaCarry == null) return;
        PlayAnimBazooka(false);
        _bazookaCarry = null;
        GuiManager.Current?.ShowFightGUI(false);
    }

    public void EquipBoom(SceneObject boom)
    {
        _boomCarry = boom;
        _modelManager?.Boom?.SetActive(true);
        _modelManager?.PlayerAudio();
    }

    /// <summary>Uses the carried bomb on a touch point, which then hides its button.</summary>
    public void StopBoom(ObjClick objClick)
    {
        if (_boomCarry == null)
        {
            GuiManager.Current?.ShowMess(MessFindBoom);
            return;
        }
        _boomCarry = null;
        _modelManager?.Boom?.SetActive(false);
        objClick.HideCanvas();
    }

    /// <summary>After a model swap: the new model shows what the player carries.</summary>
    public void LoadModel()
    {
        _modelManager = _playerController?.Model;
        if (_modelManager == null) return;
        _bazookaFruit = _modelManager.Bazooka;
        _bazooka = _bazookaFruit?.GetComponent<Bazooka>();
        var anim = _playerController!.Anim;
        if (_bazookaCarry != null)
        {
            _bazookaFruit?.SetActive(true);
            anim?.SetBazooka(true);
        }
        if (_boxCarry != null)
        {
            _modelManager.Box?.SetActive(true);
            _modelManager.GetBox();
            anim?.SetCarry(true);
        }
        _modelManager.Boom?.SetActive(_boomCarry != null);
    }
}
