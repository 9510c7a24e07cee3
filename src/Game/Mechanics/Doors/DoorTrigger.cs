using Engine;

namespace Game.Mechanics;

/// <summary>A door removed by an event (a guard's death, a wired event): it plays its sound once and hides the door.</summary>
public sealed class DoorTrigger : Component
{
    public SceneObject? _door;
    public AudioClip? _audioOpenDoor;

    [NonSerialized] AudioSource? _audioSource;

    protected override void OnCreated() => _audioSource = GetComponent<AudioSource>();

    public void OpenDoor()
    {
        if (_door is { ActiveSelf: false }) return;
        if (_audioSource != null && _audioOpenDoor != null) _audioSource.PlayOnce(_audioOpenDoor);
        _door?.SetActive(false);
    }
}
