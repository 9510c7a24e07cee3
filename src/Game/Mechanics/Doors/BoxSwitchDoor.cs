/*
 * Either switch raising its event makes the door re-read both states, so the order they come on
 * does not matter; the first success latches the door open.
 */
using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>A double door that opens, once, when both of its box switches are on: the leaves slide apart over a second.</summary>
public sealed class BoxSwitchDoor : Behaviour
{
    public const float SlideSeconds = 1f;
    public static readonly Vector3 Door1Slide = new(0.1f, 0f, 0f);
    public static readonly Vector3 Door2Slide = new(-0.1f, 0f, 0f);

    public Transform? _door1;
    public Transform? _door2;
    public BoxSwitch? _boxSwitch1;
    public BoxSwitch? _boxSwitch2;

    [NonSerialized] AudioSource? _audioSource;
    [NonSerialized] bool _isOpen;

    public bool IsOpen => _isOpen;

    protected override void OnCreated() => _audioSource = GetComponent<AudioSource>();

    protected override void OnBegin()
    {
        // Returns before subscribing to either switch, so a single missing one leaves both
        // unconnected.
        if (_boxSwitch1 == null || _boxSwitch2 == null)
        {
            Log.Error($"{this} needs both box switches; it stays shut.");
            return;
        }
        _boxSwitch1.CheckDoor += CheckDoor;
        _boxSwitch2.CheckDoor += CheckDoor;
    }

    public void CheckDoor()
    {
        if (_boxSwitch1 is { IsOn: true } && _boxSwitch2 is { IsOn: true }) OpenDoor();
    }

    public void OpenDoor()
    {
        if (_isOpen) return;
        // Nothing clears this flag. The slides are additive, so a second run would carry a leaf
        // from 0.1 to 0.2.
        _isOpen = true;
        _audioSource?.Play();
        // A missing leaf skips its whole chain, and the other still slides.
        _door1?.MoveLocalByAdditive(Door1Slide, SlideSeconds).LivesWith(_door1.Object);
        _door2?.MoveLocalByAdditive(Door2Slide, SlideSeconds).LivesWith(_door2.Object);
    }
}
