/*
 * Activation starts a routine that replays the object's own audio source on a timer, and
 * deactivation stops it through the stored handle.
 */
using System.Collections;
using Engine;

namespace Game.Audio;

/// <summary>An ambient sound repeated while enabled: first 5 seconds after each enabling, then every 30 seconds.</summary>
public sealed class PlayerAudioLoop : Behaviour
{
    static readonly WaitSeconds FirstWait = Wait.Seconds(5f);
    static readonly WaitSeconds RepeatWait = Wait.Seconds(30f);

    [NonSerialized] AudioSource? _source;
    [NonSerialized] RoutineHandle? _routine;

    protected override void OnCreated() => _source = GetComponent<AudioSource>();

    protected override void OnActivated()
    {
        // Stopping the earlier routine first keeps two loops from playing over each other.
        StopRoutine(_routine);
        _routine = StartRoutine(PlayRepeatedly());
    }

    protected override void OnDeactivated() => StopRoutine(_routine);

    IEnumerator PlayRepeatedly()
    {
        yield return FirstWait;
        while (true)
        {
            // Plays at about 5, 35 and 65 seconds; without an audio source the loop just keeps
            // waiting.
            _source?.Play();
            yield return RepeatWait;
        }
    }
}
