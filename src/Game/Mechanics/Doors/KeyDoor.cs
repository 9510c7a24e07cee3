using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>
/// A door opened with the key: the key shows in the lock and turns, then the door swings a quarter turn (the other
/// way when <see cref="_isNegative"/>). Without the key the message line asks for it; an open door ignores
/// every further try, with or without the key.
/// </summary>
public sealed class KeyDoor : Behaviour
{
    public const string MessFindKey = "Find Key To Open";
    public const float KeyTurnSeconds = 1.2f;
    public const float DoorSwingSeconds = 1.5f;
    public static readonly Vector3 KeyTurn = new(90f, 0f, 0f);

    public Transform? _key;
    public Transform? _door;
    public bool _isOpen;
    public bool _isNegative;
    public ObjClick? _objClick;

    [NonSerialized] int _reverse = 1;
    [NonSerialized] AudioSource? _audioSource;

    public bool IsOpen => _isOpen;

    protected override void OnCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_isNegative) _reverse = -1;
    }

    public void Open()
    {
        if (_isOpen) return;
        if (!Pref.IsEquipKey)
        {
            GuiManager.Current?.ShowMess(MessFindKey);
            return;
        }
        _objClick?.HideCanvas();
        _audioSource?.Play();
        _isOpen = true;
        if (_key == null)
        {
            SwingDoor();
            return;
        }
        _key.Object.SetActive(true);
        _key.TurnBy(KeyTurn, KeyTurnSeconds).Eased(Easing.BackInOut).LivesWith(_key.Object).WhenDone(SwingDoor);
    }

    void SwingDoor()
    {
        if (_door == null)
        {
            Log.Warning($"{this} has no door to swing.");
            return;
        }
        _door.TurnBy(new Vector3(0f, _reverse * 90f, 0f), DoorSwingSeconds).Eased(Easing.BackInOut).LivesWith(_door.Object);
    }
}
