using Engine;

namespace Game.Mechanics;

/// <summary>A door that an event removes — a guard's death, a wired switch: its sound plays once and the door is gone.</summary>
public sealed class DoorTrigger : Behaviour
{
    public SceneObject? _door;
    public AudioClip? _audioOpenDoor;

    [NonSerialized] AudioSource? _audioSource;

    protected override void OnCreated() => _audioSource = GetComponent<AudioSource>();

    /// <summary>Opens the door; a door already open stays as it is.</summary>
    public void OpenDoor()
    {
        if (_door == null || !_door.ActiveSelf) return;
        if (_audioSource != null)
        {
            if (_audioSource.IsPlaying) _audioSource.Stop();
            if (_audioOpenDoor != null)
            {
                _audioSource.Clip = _audioOpenDoor;
                _audioSource.Play();
            }
        }
        _door.SetActive(false);
    }
}
