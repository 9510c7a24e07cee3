using Engine;
using Game.Bots;
using Game.Player;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>
/// A room where the player may move only on green. While the player is inside it loops: a green phase of a random
/// length between <see cref="_timePlayMin"/> and <see cref="_timePlayMax"/> seconds, shown by a bar running down on
/// the panel; then red for <see cref="_timeStop"/> seconds, when the figure turns to watch, its eyes light, the red
/// zone shows and any movement input inside the watched area kills. Each change of light plays its sound. The
/// phases run on game time, so the pause and full-screen adverts hold them, and nothing kills while game time
/// stands still. Leaving the room, or dying in it, ends the loop; coming back (also by a respawn or revive inside)
/// starts it afresh at green. Racing bots in the room keep the rule too: they stand still through every red.
/// </summary>
public sealed class RedGreenRoom : Behaviour
{
    public RedGreenGUI? _gui;
    public float _timeStop = 3f;
    public float _timePlayMin = 2f;
    public float _timePlayMax = 5f;
    public SceneObject? _redZone;
    public DollRedGreen? _dolly;
    public Chasing? _chasing;
    public AudioClip? _redSound;
    public AudioClip? _greenSound;
    public float _soundVolume = 1f;

    [NonSerialized] bool _canCheck;
    [NonSerialized] readonly PauseTimer _phase = new();
    [NonSerialized] PlayerController? _player;
    [NonSerialized] readonly List<AIBotMovement> _bots = new(8);

    /// <summary>The red phase is on: movement in the watched area kills.</summary>
    public bool IsRed => _canCheck;

    /// <summary>The loop runs: a player is in the room.</summary>
    public bool IsRunning => _phase.IsRunning;

    /// <summary>Seconds left of the current phase; 0 while idle.</summary>
    public float PhaseLeft => _phase.Left;

    /// <summary>The panel this room drives: its own, or the in-level interface's.</summary>
    RedGreenGUI? Gui => _gui ??= GuiManager.Current?._redGreenGUI?.GetComponent<RedGreenGUI>();

    /// <summary>Idle until the player comes: no red zone.</summary>
    protected override void OnCreated() => _redZone?.SetActive(false);

    protected override void OnVolumeEnter(Component other)
    {
        if (other.Object.GetComponentInParent<AIBotMovement>() is { } bot)
        {
            if (!_bots.Contains(bot)) _bots.Add(bot);
            bot.Hold(_canCheck);
        }
        if (other.Object.GetComponent<PlayerController>() is not { } player) return;
        _player = player;
        GuiManager.Current?.ShowRedGreenGUI(true);
        Gui?.ResetLight();
        _dolly?.ResetDoll();
        _redZone?.SetActive(false);
        _canCheck = false;
        Green();
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.Object.GetComponentInParent<AIBotMovement>() is { } bot && _bots.Remove(bot)) bot.Hold(false);
        if (other.Object.GetComponent<PlayerController>() is { } player && player == _player) Stop();
    }

    protected override void OnDeactivated()
    {
        if (_player != null) Stop();
    }

    /// <summary>Hides the red zone.</summary>
    public void ResetRoom() => _redZone?.SetActive(false);

    protected override void OnFrame()
    {
        if (!_phase.IsRunning) return;
        if (_player is not { IsAlive: true, IsDead: false })
        {
            Stop();
            return;
        }
        float delta = GameTime.Delta;
        if (delta <= 0f) return;
        if (_canCheck && _chasing != null && _chasing.Player is { } watched && _chasing.PlayerMove)
        {
            watched.Object.GetComponent<PlayerController>()?.Die();
            _chasing.ResetTargetChasing();
        }
        if (_phase.Tick(delta))
        {
            if (_canCheck) EndRed();
            else Red();
        }
    }

    void Green()
    {
        float seconds = Rng.Range(_timePlayMin, _timePlayMax);
        Gui?.SetTimeGreen(seconds);
        _redZone?.SetActive(false);
        _canCheck = false;
        HoldBots(false);
        _phase.Start(seconds);
        SoundCue.Play(_greenSound, _soundVolume);
    }

    void Red()
    {
        _dolly?.Rotate();
        _redZone?.SetActive(true);
        _canCheck = true;
        HoldBots(true);
        Gui?.SetColorRed(true);
        _phase.Start(_timeStop);
        SoundCue.Play(_redSound, _soundVolume);
    }

    void EndRed()
    {
        _dolly?.Rotate();
        Green();
    }

    /// <summary>Back to idle: panel hidden and reset, figure back, zone hidden, nothing counting.</summary>
    void Stop()
    {
        _player = null;
        _phase.Stop();
        _canCheck = false;
        HoldBots(false);
        GuiManager.Current?.ShowRedGreenGUI(false);
        Gui?.ResetLight();
        _dolly?.ResetDoll();
        _redZone?.SetActive(false);
    }

    void HoldBots(bool hold)
    {
        for (int i = _bots.Count - 1; i >= 0; i--)
        {
            var bot = _bots[i];
            if (bot.IsAlive && bot.Object.ActiveInHierarchy) bot.Hold(hold);
            else _bots.RemoveAt(i);
        }
    }
}
