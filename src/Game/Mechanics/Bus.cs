using System.Collections;
using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// A bus that carries the player: <see cref="OnBus"/> hides the player and its camera, shows the ride camera,
/// drives the bus to <see cref="_posTarget"/> in 4 s and puts the player down at <see cref="_posPlayer"/>. A ride
/// runs once at a time; a bus hidden mid-ride gives the player back its model and camera where it stands.
/// </summary>
public sealed class Bus : Behaviour
{
    public const float RideSeconds = 4f;
    const float CameraLead = 0.5f;

    public SceneObject? _bus;
    public SceneObject? _camera;
    public Transform? _posTarget;
    public Transform? _posPlayer;

    [NonSerialized] AudioSource? _busAudio;
    [NonSerialized] RoutineHandle? _ride;
    [NonSerialized] PlayerController? _rider;

    public bool IsRiding => _ride is { IsDone: false };

    protected override void OnCreated() => _busAudio = GetComponent<AudioSource>();

    public void OnBus()
    {
        if (IsRiding) return;
        if (_bus == null || _posTarget == null || _posPlayer == null)
        {
            Log.Error($"{this} needs the bus, its target and the player's drop-off point; there is no ride.");
            return;
        }
        if (PlayerController.Current is not { } player)
        {
            Log.Error($"{this} found no player to carry.");
            return;
        }
        _ride = StartRoutine(IERide(player));
    }

    IEnumerator IERide(PlayerController player)
    {
        _rider = player;
        ShowPlayer(player, false);
        yield return null;
        _camera?.SetActive(true);
        yield return Wait.Seconds(CameraLead);
        _busAudio?.Play();
        bool arrived = false;
        _bus!.Transform.MoveTo(_posTarget!.Position, RideSeconds).Eased(Easing.SineInOut).LivesWith(this).WhenDone(() => arrived = true);
        yield return Wait.Until(() => arrived);
        _camera?.SetActive(false);
        if (player.IsAlive) player.Transform.Position = _posPlayer!.Position;
        _busAudio?.Stop();
        yield return Wait.Seconds(CameraLead);
        ShowPlayer(player, true);
        _rider = null;
    }

    protected override void OnDeactivated()
    {
        if (_rider == null) return;
        StopRoutine(_ride);
        _camera?.SetActive(false);
        _busAudio?.Stop();
        ShowPlayer(_rider, true);
        _rider = null;
    }

    static void ShowPlayer(PlayerController player, bool show)
    {
        if (!player.IsAlive) return;
        player.FollowCamera?.SetActive(show);
        player.ModelParentObject?.SetActive(show);
    }
}
