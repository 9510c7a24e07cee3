using Engine;

namespace Game.Bots;

/// <summary>The jump-scare sound of a guard, played by its attack animation's event.</summary>
public sealed class BotSound : Behaviour
{
    public AudioClip? _jumpScare;

    [NonSerialized] AudioSource? _audioSource;

    protected override void OnCreated() => _audioSource = GetComponent<AudioSource>();

    public void PlayJumpScare()
    {
        if (_audioSource == null || _jumpScare == null) return;
        _audioSource.Clip = _jumpScare;
        _audioSource.Play();
    }
}
