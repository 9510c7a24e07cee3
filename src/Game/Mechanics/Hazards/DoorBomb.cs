using Engine;

namespace Game.Mechanics;

/// <summary>
/// A door that explodes when opened: 1 s (real time) after the opening sound the blast shows with its hit box,
/// and 1 s after that the door is gone.
/// </summary>
public sealed class DoorBomb : Behaviour
{
    public const float FuseTime = 1f;
    public const float BlastTime = 1f;

    public SceneObject? _bombFx;
    public SceneObject? _hitBox;
    /// <summary>0 plays on opening, 1 on the blast.</summary>
    public List<AudioClip> audioClips = new();

    [NonSerialized] AudioSource? _audioSource;

    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        _hitBox?.SetActive(false);
        _bombFx?.SetActive(false);
    }

    public void Open()
    {
        if (LevelData.IsMissing(this, _audioSource, "its AudioSource") || LevelData.IsMissing(this, _hitBox, nameof(_hitBox))
            || LevelData.IsMissing(this, _bombFx, nameof(_bombFx)) || LevelData.IsMissing(this, audioClips, 2, nameof(audioClips))) return;
        _audioSource!.PlayOnce(audioClips[0]);
        Tweens.After(FuseTime, Blast).RunOn(TweenClock.Unscaled).LivesWith(this);
    }

    void Blast()
    {
        _hitBox!.SetActive(true);
        _bombFx!.SetActive(true);
        _audioSource!.PlayOnce(audioClips[1]);
        Tweens.After(BlastTime, () => SceneObject.Destroy(Object)).RunOn(TweenClock.Unscaled).LivesWith(this);
    }
}
