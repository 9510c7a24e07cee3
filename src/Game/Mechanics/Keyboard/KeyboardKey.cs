using System.Numerics;
using Engine;
using Game.Audio;
using Game.Player;
using Test;

namespace Game.Mechanics;

/// <summary>
/// One giant key of a keyboard floor: its cap sinks with a click when the player steps on it and springs back when
/// the player steps off. A key without a cap is hidden.
/// </summary>
public sealed class KeyboardKey : Behaviour, IPlayerTriggerEnter, IPlayerTriggerExit
{
    public static readonly Vector3 PressOffset = new(0f, -1.1f, 0f);

    public Transform? _model;
    public Vector3 _pressLocalOffset = PressOffset;
    public float _pressDuration = 0.2f;
    public float _releaseDuration = 0.25f;
    public Easing _pressEase = Easing.QuadOut;
    public Easing _releaseEase = Easing.BackOut;

    [NonSerialized] Vector3 _restLocalPos;
    [NonSerialized] TweenHandle _moveTween;
    [NonSerialized] bool _isPressed;

    /// <summary>The moving cap: the model when there is one, else the key itself.</summary>
    public Transform TargetTransform => _model ?? Transform;

    public bool IsPressed => _isPressed;

    public Vector3 RestLocalPosition => _restLocalPos;

    /// <summary>Makes <paramref name="modelTransform"/> (or the key's first child) the cap, resting where it is now.</summary>
    public void BindModelTransform(Transform? modelTransform = null)
    {
        _model = modelTransform ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);
        _restLocalPos = TargetTransform.LocalPosition;
    }

    protected override void OnCreated()
    {
        if (_model == null)
        {
            Object.SetActive(false);
            return;
        }
        _restLocalPos = _model.LocalPosition;
        _pressLocalOffset = PressOffset;
    }

    public void OnPlayerEnter(PlayerController player) => PressDown();

    public void OnPlayerExit(PlayerController player) => ReleaseUp();

    public void PressDown()
    {
        if (_isPressed) return;
        _isPressed = true;
        _moveTween.Stop();
        PlayPressSound();
        _moveTween = TargetTransform.MoveLocalTo(_restLocalPos + _pressLocalOffset, _pressDuration).Eased(_pressEase).LivesWith(this);
    }

    public void ReleaseUp()
    {
        if (!_isPressed) return;
        _isPressed = false;
        _moveTween.Stop();
        _moveTween = TargetTransform.MoveLocalTo(_restLocalPos, _releaseDuration).Eased(_releaseEase).LivesWith(this);
    }

    public void PlayPressSound() => AudioSystem.Instance.TryPlayKeyboardSFX(SoundType.Keyboard);

    protected override void OnDeactivated()
    {
        _moveTween.Stop();
        _isPressed = false;
        if (_model != null) _model.LocalPosition = _restLocalPos;
    }
}
