using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// A land mine: the player's hit box recognises it and kills an unshielded player who stays on it, calling
/// <see cref="PlayFX"/> first. Its blast effect and sound sit on its first child.
/// </summary>
public sealed class LandMine : Behaviour
{
    [NonSerialized] ParticleEffect? _fx;
    [NonSerialized] AudioSource? _audioSource;

    protected override void OnCreated()
    {
        if (Transform.ChildCount == 0)
        {
            Log.Error($"{this} has no child holding its blast effect and sound.");
            return;
        }
        var blast = Transform.GetChild(0).Object;
        _fx = blast.GetComponent<ParticleEffect>();
        _audioSource = blast.GetComponent<AudioSource>();
    }

    /// <summary>The blast, unless the player already lies dead.</summary>
    public void PlayFX()
    {
        if (PlayerController.Current is { IsDead: true }) return;
        _fx?.Play();
        _audioSource?.Play();
    }
}
