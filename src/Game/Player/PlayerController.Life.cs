using AccessorySystem;
using System.Collections;
using Engine;
using Engine.UI;
using Game.Audio;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>What the player is offered after a death: a revive in place, or a skip to the next checkpoint.</summary>
public enum DeathOffer { Revive, Skip }

/// <summary>Health and damage, death, respawn, revive, the character model, the energy drink and the boss target.</summary>
public sealed partial class PlayerController
{
    public static readonly WaitSeconds DrinkDelay = Wait.Seconds(1.8f);
    public static readonly WaitSeconds DieDelay = Wait.Seconds(2f);

    public UiImage? _hpFill;
    public float _maxHealth = 100f;
    public float _health = 100f;
    public ParticleEffect? _respawnFX;
    public SceneObject? _dieFX;
    public SceneObject? _drinkFX;
    public AudioClip? _drinkAudio;

    /// <summary>Deaths since the last checkpoint was saved; decides between the revive and the skip offer.</summary>
    [NonSerialized] public int DieIndex;

    /// <summary>The boss that bazooka bullets aim at.</summary>
    [NonSerialized] public Transform? Boss;

    [NonSerialized] bool _canTeleport;
    [NonSerialized] RoutineHandle? _dying;

    /// <summary>Raised on every death (the hit box drops what it carries).</summary>
    public event Action? OnDead;

    /// <summary>Raised <see cref="DieDelay"/> after a death with the offer that is due: the interface opens its popup.</summary>
    public event Action<DeathOffer>? DeathOfferReady;

    public float MaxHealth
    {
        get => _maxHealth;
        set => _maxHealth = value < 0f ? 0f : value;
    }

    public float Health => _health;

    /// <summary>The last death came from a skip trap: the skip is offered at once.</summary>
    public bool CanTeleport
    {
        get => _canTeleport;
        set => _canTeleport = value;
    }

    public bool IsDead => _anim != null && _anim.State == PlayerAnimState.dead;

    public void InitHealth()
    {
        _health = _maxHealth;
        if (_hpFill != null) _hpFill.FillAmount = 1f;
    }

    /// <summary>Health falls by <paramref name="damage"/>; at 0 the player dies and the skip is offered.</summary>
    public void TakeDamage(float damage)
    {
        _health -= damage;
        if (_health <= 0f)
        {
            _health = 0f;
            DieIndex += 3;
            Die();
        }
        if (_hpFill != null) _hpFill.FillAmount = _maxHealth > 0f ? _health / _maxHealth : 0f;
    }

    /// <summary>Dies once: the camera lets go, carried things drop, the dead animation plays and the offer follows.</summary>
    public void Die()
    {
        if (IsDead) return;
        if (GameManager.Instance is { } level)
        {
            level.IsPlaying = false;
            level.LogDead();
        }
        _followCamera?.SetActive(false);
        OnDead?.Invoke();
        StopRoutine(_dying);
        _dying = StartRoutine(IEDie());
    }

    IEnumerator IEDie()
    {
        if (_controller != null) _controller.Enabled = false;
        _anim?.SetSpeed(1f);
        _anim?.SetState(PlayerAnimState.dead);
        Replay(_dieFX);
        yield return DieDelay;
        _dying = null;
        DeathOfferReady?.Invoke(_canTeleport || DieIndex > 2 ? DeathOffer.Skip : DeathOffer.Revive);
    }

    /// <summary>Back to life at a checkpoint, on the ground state unless a jetpack flight is on, the view behind the player.</summary>
    public void Respawn(Transform spawnPos)
    {
        bool accessories = AccessorySwitches.IsShowAccessorySystem;
        if (accessories) ChangeModel(ASPref.Character);
        ResetTimers();
        StopDying();
        if (_controller != null) _controller.Enabled = false;
        Transform.SetPositionAndRotation(spawnPos.Position, spawnPos.Rotation);
        _fallEdgeHeight = null;
        if (ModelParent != null) ModelParent.Rotation = spawnPos.Rotation;
        if (_controller != null) _controller.Enabled = true;
        _canJump = false;
        _verticalVelocity = 0f;
        if (!accessories) _modelManager?.Object.SetActive(true);
        EnterStateAfterLife();
        _followTargetPitch = ClampAngle(0f, _bottomClamp, _topClamp);
        _followTargetYaw = ClampAngle(_followCameraPosInit?.Transform.EulerAngles.Y ?? 0f, float.MinValue, float.MaxValue);
        AimCamera();
        ComeBack();
        if (Pref.CheckPoint == 0 && SplashSceneManager.Current?.CurrentScene is { } scene && LevelTable.Row(scene)?.StartFacesBack == true) TurnRound();
    }

    void AimCamera()
    {
        if (_followCameraTarget != null) _followCameraTarget.Rotation = MathX.Euler(_cameraAngleOverride + _followTargetPitch, _followTargetYaw, 0f);
    }

    /// <summary>The model turns round to face the other way, and the camera turns to look the way it now faces.</summary>
    void TurnRound()
    {
        if (ModelParent == null) return;
        ModelParent.Rotate(new System.Numerics.Vector3(0f, 180f, 0f));
        _followTargetYaw = ClampAngle(ModelParent.EulerAngles.Y, float.MinValue, float.MaxValue);
        AimCamera();
    }

    /// <summary>
    /// Back to life where the player died (after a revive advert). A player who died in the air, falling off the
    /// course, stands again on the last fixed ground: in place they would only fall on out of the level.
    /// </summary>
    public void Revive()
    {
        ResetTimers();
        StopDying();
        if (_controller != null) _controller.Enabled = false;
        if (!_isGrounded && _lastSteadyGround is { } ground) Transform.Position = ground;
        if (_controller != null) _controller.Enabled = true;
        _canJump = false;
        _verticalVelocity = 0f;
        _modelManager?.Object.SetActive(true);
        EnterStateAfterLife();
        ComeBack();
    }

    void ResetTimers()
    {
        _jumpTimeoutDelta = _jumpTimeout;
        _fallTimeoutDelta = _fallTimeout;
        _windTimeoutDelta = _windTimeout;
    }

    /// <summary>A death whose offer has not come yet offers nothing once the player lives again.</summary>
    void StopDying()
    {
        StopRoutine(_dying);
        _dying = null;
        _dieFX?.SetActive(false);
    }

    /// <summary>Set directly, without leaving the state of the death; a jetpack flight goes on.</summary>
    void EnterStateAfterLife()
    {
        if (_currentState != _onJetPackState) _currentState = _onGroundState;
        _anim?.SetSpeed(1f);
        _currentState.OnEnter();
    }

    /// <summary>Respawn and revive end alike: play time runs again, the camera follows, the effect plays.</summary>
    void ComeBack()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = true;
        Runtime.Current.FindSystem<CameraDirector>()?.CutNext();
        _followCamera?.SetActive(true);
        _respawnFX?.Play();
        _canTeleport = false;
        DieIndex += 1;
    }

    /// <summary>
    /// Puts on the skin of <paramref name="id"/>; the skin is stored as the one worn. With the accessory system on it is
    /// the catalogue character of that id, spawned by the character holder and dressed in the stored items; until it
    /// has loaded, and for good when it fails, the player keeps the model it wears.
    /// </summary>
    public void ChangeModel(int id)
    {
        if (AccessorySwitches.IsShowAccessorySystem)
        {
            AccessoryTasks.Forget(WearCatalogueCharacter(id), $"{this}: wearing catalogue character {id} failed");
            return;
        }
        if (_modelManager != null && id == Pref.IDModel) return;
        var model = GetModel(id);
        if (model == null)
        {
            Log.Error($"{this}: there is no skin {id}; the player keeps the skin it wears.");
            return;
        }
        Pref.IDModel = id;
        Wear(model, model.Object.GetComponentInChildren<AnimState>(includeInactive: true));
    }

    /// <summary>
    /// Spawns the catalogue character through the holder once the catalogue is there (a level started straight away
    /// may come before it); a character the catalogue no longer lists gives way, with a warning, to the first it does.
    /// </summary>
    async Task WearCatalogueCharacter(int id)
    {
        if (_characterAccessory == null || AccessoryManager.Current is not { } manager)
        {
            Log.Error($"{this} has no character holder or accessory manager to wear catalogue character {id}.");
            return;
        }
        while (!manager.IsStartUpDone && manager.Object.IsAlive) await Task.Yield();
        if (!Object.IsAlive) return;
        var characters = manager.CharacterListAsset?.characters;
        if (characters is { Count: > 0 } && !characters.Exists(c => c.itemId == id))
        {
            Log.Warning($"{this}: the catalogue has no character {id}; the player wears character {characters[0].itemId}.");
            id = characters[0].itemId;
        }
        var holder = _characterAccessory;
        holder.SpawnCharacter(id, loaded =>
        {
            if (!loaded || holder.CharacterEquipSystem is not { } equip) return;
            equip.UnEquipAllItems();
            equip.InitEquipItem();
            var model = holder.CurrentCharacter?.GetComponentInChildren<ModelManager>(includeInactive: true);
            if (model == null)
            {
                Log.Error($"The catalogue character {id} has no model manager; the player keeps the model it wears.");
                return;
            }
            Wear(model, equip.Object.GetComponentInChildren<AnimState>(includeInactive: true), keepParent: true);
        });
    }

    /// <summary>A new copy of the skin's model from the skin catalogue, under the model parent and not yet shown; null for an unknown skin.</summary>
    public ModelManager? GetModel(int id)
    {
        if (_modelSO == null) Log.Error($"{this} has no skin catalogue to take skin {id} from.");
        var template = _modelSO?.GetModelAssetById(id)?.Model;
        if (template == null || ModelParent == null) return null;
        var copy = SceneObject.Spawn(template, ModelParent);
        copy.SetActive(false);
        var model = copy.GetComponent<ModelManager>();
        if (model == null)
        {
            Log.Error($"The skin template '{template.Name}' has no model manager.");
            SceneObject.Destroy(copy);
            return null;
        }
        model.Id = id;
        return model;
    }

    /// <summary>
    /// The common steps of a model swap: the new model takes the old one's place, animation and carried items. A
    /// catalogue character stays where its holder placed it (<paramref name="keepParent"/>), its rig under its model root.
    /// </summary>
    void Wear(ModelManager model, AnimState? anim, bool keepParent = false)
    {
        var old = _modelManager;
        var oldAnim = _anim;
        if (!keepParent) model.Transform.SetParent(ModelParent, keepWorldPose: false);
        if (old != null && old.Object.IsAlive)
        {
            if (!keepParent)
            {
                model.Transform.LocalPosition = old.Transform.LocalPosition;
                model.Transform.LocalRotation = old.Transform.LocalRotation;
            }
            old.Object.SetActive(false);
            SceneObject.Destroy(old.Object);
        }
        else if (!keepParent)
        {
            model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        model.Object.SetActive(true);
        _modelManager = model;
        _anim = anim;
        SetStatesAnim(anim);
        CopyAnimStates(oldAnim, anim);
        anim?.MatchRunSpeed(_moveSpeed);
        model.LoadEquip();
        _hitBoxController?.LoadModel();
    }

    public void CopyAnimStates(AnimState? oldAnim, AnimState? newAnim)
    {
        if (oldAnim != null && newAnim != null) newAnim.TriggerState(oldAnim.State);
    }

    /// <summary>The energy drink: after the drink animation, maximum-speed mode with its effect.</summary>
    public IEnumerator IEDrink()
    {
        if (_isMaxSpeed || (_anim != null && _anim.IsDrink)) yield break;
        _anim?.SetDrink(true);
        AudioSystem.Instance.PlaySFX(_drinkAudio);
        yield return DrinkDelay;
        _anim?.SetDrink(false);
        _isMaxSpeed = true;
        Replay(_drinkFX);
    }

    /// <summary>Shows an effect object afresh, so an effect that plays when shown plays again.</summary>
    static void Replay(SceneObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }

    public void SetBoss(Transform boss) => Boss = boss;

    public void ResetBoss() => Boss = null;
}
