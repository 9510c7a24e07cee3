using System.Collections;
using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// An explosive wall that only a carried bomb sets off: lit, it fizzes for 1 s, blows up and is gone. Without a
/// carried bomb nothing happens.
/// </summary>
public sealed class TNT : Behaviour
{
    static readonly WaitSeconds Fuse = Wait.Seconds(1f);

    public AudioSource? _audioSource;
    public ParticleEffect? _explosion;
    /// <summary>Shown from the lighting until the blast.</summary>
    public SceneObject? _boom;
    /// <summary>0 plays when lit, 1 on the blast.</summary>
    public List<AudioClip> _clips = new();

    public void Boom()
    {
        if (PlayerController.Current?.Model?.Boom is not { ActiveSelf: true }) return;
        if (LevelData.IsMissing(this, _audioSource, nameof(_audioSource)) || LevelData.IsMissing(this, _explosion, nameof(_explosion))
            || LevelData.IsMissing(this, _boom, nameof(_boom)) || LevelData.IsMissing(this, _clips, 2, nameof(_clips))) return;
        _boom!.SetActive(true);
        StartRoutine(Blow());
    }

    IEnumerator Blow()
    {
        var audio = _audioSource!;
        audio.PlayOnce(_clips[0]);
        yield return Fuse;
        // The blast outlives the wall: its effect moves out of it and its sound plays where the wall stood.
        EffectRelease.OutOf(_explosion!.Object, Object);
        _explosion.Play();
        audio.Stop();
        AudioSource.PlayAtPoint(_clips[1], Transform.Position, audio.Volume);
        _boom!.SetActive(false);
        SceneObject.Destroy(Object);
    }
}
