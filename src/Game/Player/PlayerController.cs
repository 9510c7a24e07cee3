using AccessorySystem;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Screens;
using Game.Shared;
using Test;
using VellEngine;

namespace Game.Player;

/// <summary>
/// The player character: moves its character capsule on every physics step, jumps and falls, turns its model
/// toward the movement relative to the camera, rides moving platforms, checks for ground, ceiling, ladder and slide
/// surfaces every frame and turns the camera target from the look input after every frame's updates. Which of
/// these run is decided by the current movement state. Other parts of the game reach it through
/// <see cref="SingleInstanceBehaviour{T}.Instance"/>, which finds it in the scene on first use.
/// </summary>
public sealed partial class PlayerController : MMSingleton<PlayerController>, IDamageable, PulseEventListener<EventChangeSkin>
{
    const float _threshold = 0.01f;

    public float _moveSpeed = 2f;
    public float _ladderSpeed = 2f;
    public float _windFlyForce = 2f;
    public float _maxSpeedScale = 3f;
    public float _superHightJumpScale = 5f;
    public float _rotationSmoothTime = 0.12f;
    public float _jumpHeight = 1.2f;
    public float _jumpHeightLadder = 1.2f;
    public float _gravity = -15f;
    public float _gravityFly = -15f;
    public float _jumpTimeout = 0.5f;
    public float _fallTimeout = 0.15f;
    public float _windTimeout = 0.15f;
    public float _groundedOffset = -0.14f;
    public float _groundedRadius = 0.28f;
    public int _groundLayers = PhysicsLayers.DefaultRayCastMask;
    public float _ladderOffset = 0.14f;
    public float _ladderDistance = 0.1f;
    public float _slideOffset = 0.14f;
    public float _slideDistance = 0.1f;
    public int _slideLayers = PhysicsLayers.DefaultRayCastMask;
    public float _slideSpeed = 2f;
    public float _topHeadOffset = 0.14f;
    public float _topHeadRadius = 0.28f;
    public int _topHeadLayers = PhysicsLayers.DefaultRayCastMask;
    public float _topClamp = 89f;
    public float _bottomClamp = -89f;
    public float _cameraSmoothTime = 0.2f;
    public bool _lockCameraPosition;
    public float _terminalVelocity = 53f;
    public float _speedJetPack = 2f;
    public bool _canShowJetpackGUI = true;

    public Transform? ModelParent;

    /// <summary>Shows the catalogue character the player wears while the accessory system is on.</summary>
    public CharacterAccessory? _characterAccessory;
    public ModelSO? _modelSO;
    public SceneObject? _followCamera;
    public Transform? _followCameraTarget;
    public SceneObject? _followCameraPosInit;
    public SceneObject? _mainCamera;
    public HitBoxController? _hitBoxController;
    public ParticleEffect? _landingFx;

    [NonSerialized] AnimState? _anim;
    [NonSerialized] CharacterCapsule? _controller;
    [NonSerialized] PlayerInputManager? _input;
    [NonSerialized] ModelManager? _modelManager;
    [NonSerialized] VirtualCamera? _virtualCamera;
    [NonSerialized] PlayerSound? _playerSound;

    [NonSerialized] float _followTargetYaw, _followTargetPitch, _cameraAngleOverride;
    [NonSerialized] float _speed, _targetRotation, _rotationVelocity, _rotationVelocityX;
    [NonSerialized] float _verticalVelocity, _verticalVelocityFly;
    [NonSerialized] bool _isGrounded, _isLadder, _isTopHead;
    [NonSerialized] float _jumpTimeoutDelta, _fallTimeoutDelta, _windTimeoutDelta;
    [NonSerialized] bool _canJump, _isMaxSpeed, _isHighJump, _isSuperHighJump, _isShield;
    [NonSerialized] Vector3 _movingPlatformVelocity;
    [NonSerialized] Vector3? _lastSteadyGround;

    /// <summary>The height of the ground last stood on since the last respawn: a fall below it is watched from there.</summary>
    [NonSerialized] float? _fallEdgeHeight;

    /// <summary>The platform the player rides, whose velocity is added to every move.</summary>
    [NonSerialized] public MovingPlatform? _MovingPlatForm;

    [NonSerialized] OnGroundState _onGroundState = null!;
    [NonSerialized] OnLadderState _onLadderState = null!;
    [NonSerialized] OnAttackState _onAttackState = null!;
    [NonSerialized] OnWindState _onWindState = null!;
    [NonSerialized] OnJetPackState _onJetPackState = null!;
    [NonSerialized] OnSlideState _onSlideState = null!;
    [NonSerialized] PlayerStateMachine _currentState = null!;
    [NonSerialized] PlayerStateMachine _trangThaiTruocDo = null!;

    public AnimState? Anim => _anim;
    public CharacterCapsule Controller => _controller!;
    public PlayerInputManager PlayerInput => _input!;
    public SceneObject? FollowCamera => _followCamera;
    public SceneObject? ModelParentObject => ModelParent?.Object;
    public ModelManager? Model => _modelManager;
    public HitBoxController? HitBox => _hitBoxController;
    public PlayerSound? PlayerSound => _playerSound;
    public float WindFlyForce => _windFlyForce;
    public float WindTimeout => _windTimeout;
    public float SlideSpeed => _slideSpeed;

    public float WindTimeoutDelta
    {
        get => _windTimeoutDelta;
        set => _windTimeoutDelta = value;
    }

    public float VerticalVelocityFly
    {
        get => _verticalVelocityFly;
        set => _verticalVelocityFly = value;
    }

    public bool IsHighJump
    {
        get => _isHighJump;
        set => _isHighJump = value;
    }

    public bool IsShield
    {
        get => _isShield;
        set => _isShield = value;
    }

    public bool CanShowJetpackGUI
    {
        get => _canShowJetpackGUI;
        set => _canShowJetpackGUI = value;
    }

    public bool CanJump
    {
        get => _canJump;
        set => _canJump = value;
    }

    public bool IsMaxSpeed
    {
        get => _isMaxSpeed;
        set => _isMaxSpeed = value;
    }

    public bool IsGrounded => _isGrounded;
    public bool IsLadder => _isLadder;
    public float VerticalVelocity => _verticalVelocity;

    public PlayerStateMachine CurrentStateMachine => _currentState;

    /// <summary>The state the jetpack and the attack return to.</summary>
    public PlayerStateMachine TrangThaiTruocDo
    {
        get => _trangThaiTruocDo;
        set => _trangThaiTruocDo = value;
    }

    public OnGroundState OnGroundState => _onGroundState;
    public OnLadderState OnLadderState => _onLadderState;
    public OnAttackState OnAttackState => _onAttackState;
    public OnWindState OnWindState => _onWindState;
    public OnJetPackState OnJetPackState => _onJetPackState;
    public OnSlideState OnSlideState => _onSlideState;

    public bool IsInState(PlayerStateMachine state) => _currentState == state;

    /// <summary>
    /// Takes the cameras, the capsule, the input and the sounds, applies the stored field of view, builds the movement states
    /// and puts on the stored skin. The states exist before the skin, so the skin's animation state reaches them.
    /// </summary>
    protected override void OnCreated()
    {
        _mainCamera ??= Find.WithTag(Camera.MainCameraTag);
        _virtualCamera = _followCamera?.GetComponent<VirtualCamera>();
        ApplyStoredFieldOfView();
        if (_followCameraTarget != null) _cameraAngleOverride = _followCameraTarget.EulerAngles.X;
        if (_mainCamera != null && _followCameraPosInit != null)
            _followCameraPosInit.Transform.SetPositionAndRotation(_mainCamera.Transform.Position, _mainCamera.Transform.Rotation);
        _controller = GetComponent<CharacterCapsule>();
        _input = GetComponent<PlayerInputManager>();
        if (_controller == null || _input == null) Log.Error($"{this} needs a character capsule and a player input manager on its object.");
        _playerSound = GetComponent<PlayerSound>();
        CreateStates();
        if (!AccessorySwitches.IsShowAccessorySystem) ChangeModel(Pref.IDModel);
    }

    void ApplyStoredFieldOfView()
    {
        if (_virtualCamera == null) return;
        if (PreferenceStore.Current.HasKey(KeyPref.INITIAL_VIEW_VALUE)) _virtualCamera.FieldOfView = Pref.PrefViewValue;
        else Pref.PrefViewValue = _virtualCamera.FieldOfView;
    }

    void CreateStates()
    {
        _onGroundState = new OnGroundState(this, _anim);
        _onLadderState = new OnLadderState(this, _anim);
        _onAttackState = new OnAttackState(this, _anim);
        _onWindState = new OnWindState(this, _anim);
        _onJetPackState = new OnJetPackState(this, _anim);
        _onSlideState = new OnSlideState(this, _anim);
        _currentState = _onGroundState;
        _trangThaiTruocDo = _onGroundState;
    }

    protected override void OnActivated() => PulseEventManager.AddListener<EventChangeSkin>(this);

    protected override void OnDeactivated() => PulseEventManager.RemoveListener<EventChangeSkin>(this);

    public void OnMMEvent(EventChangeSkin eventType) => ChangeModel(eventType.ItemID);

    /// <summary>The movement states run only on a whole player, while the animation state exists and neither attacks nor lies dead.</summary>
    bool StatesRun => _anim != null && _anim.State is not (PlayerAnimState.attack or PlayerAnimState.dead) && _controller != null && _input != null;

    protected override void OnFrame()
    {
        if (StatesRun) _currentState.OnUpdate();
    }

    protected override void OnPhysicsStep()
    {
        if (StatesRun) _currentState.OnFixUpdate();
    }

    protected override void OnAfterFrame()
    {
        CameraRotation();
        HoldCameraOverFall();
    }

    /// <summary>Changes the movement state; nothing interrupts an attack, and during a jetpack flight the request waits for its end.</summary>
    public void ChangeState(PlayerStateMachine newState)
    {
        if (newState == _currentState || _currentState == _onAttackState) return;
        if (_currentState == _onJetPackState && newState != _onAttackState)
        {
            _trangThaiTruocDo = newState;
            return;
        }
        _trangThaiTruocDo = _currentState;
        _currentState.OnExit();
        _currentState = newState;
        newState.OnEnter();
    }

    /// <summary>Returns to the previous state; the previous-state slot keeps its value.</summary>
    public void ChangeBeforeState()
    {
        _currentState.OnExit();
        _currentState = _trangThaiTruocDo;
        _currentState.OnEnter();
    }

    void SetStatesAnim(AnimState? anim)
    {
        _onGroundState.SetAnim(anim);
        _onLadderState.SetAnim(anim);
        _onAttackState.SetAnim(anim);
        _onWindState.SetAnim(anim);
        _onJetPackState.SetAnim(anim);
        _onSlideState.SetAnim(anim);
    }

    /// <summary>Adds 360 below −360, subtracts 360 above 360, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
