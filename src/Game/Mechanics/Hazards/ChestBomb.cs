using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A chest that opens once: its lid lifts 30° and then 60° more. A chest with a bomb inside blows up 1 s (real
/// time) after the first lift, its blast hit box live for 0.5 s.
/// </summary>
public sealed class ChestBomb : Behaviour
{
    public const float BlastDelay = 1f;
    public const float BlastTime = 0.5f;
    static readonly Vector3 FirstLift = new(30f, 0f, 0f);
    static readonly Vector3 SecondLift = new(60f, 0f, 0f);

    /// <summary>The lid.</summary>
    public Transform? _upChest;
    public SceneObject? _bomb;
    public SceneObject? _hitBox;
    public ParticleEffect? _bombFx;
    /// <summary>0 plays on opening, 1 on the blast.</summary>
    public List<AudioClip> audioClips = new();
    public bool _isBomb;

    [NonSerialized] bool _isOpen;
    [NonSerialized] AudioSource? _audioSource;

    public bool IsOpen => _isOpen;

    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        _hitBox?.SetActive(false);
        _bomb?.SetActive(_isBomb);
    }

    public void Open()
    {
        if (_isOpen) return;
        if (LevelData.IsMissing(this, _upChest, nameof(_upChest)) || LevelData.IsMissing(this, _audioSource, "its AudioSource") || LevelData.IsMissing(this, audioClips, 2, nameof(audioClips))) return;
        _isOpen = true;
        _audioSource!.Play();
        _upChest!.TurnBy(FirstLift, 0.3f).Eased(Easing.BackInOut).LivesWith(this).WhenDone(AfterFirstLift);
    }

    void AfterFirstLift()
    {
        if (!_isBomb)
        {
            _upChest!.TurnBy(SecondLift, 0.6f).LivesWith(this);
            return;
        }
        _audioSource!.PlayOnce(audioClips[0]);
        _upChest!.TurnBy(SecondLift, 0.6f).LivesWith(this);
        Tweens.After(BlastDelay, Blast).RunOn(TweenClock.Unscaled).LivesWith(this);
    }

    void Blast()
    {
        if (LevelData.IsMissing(this, _hitBox, nameof(_hitBox)) || LevelData.IsMissing(this, _bomb, nameof(_bomb))
            || LevelData.IsMissing(this, _bombFx, nameof(_bombFx))) return;
        _hitBox!.SetActive(true);
        _bomb!.SetActive(false);
        _bombFx!.Play();
        _audioSource!.PlayOnce(audioClips[1]);
        Tweens.After(BlastTime, () => _hitBox.SetActive(false)).RunOn(TweenClock.Unscaled).LivesWith(this);
    }
}
