using Engine;
using Game.Bots;
using Game.LevelFlow;

namespace CheckpointDash.DevScenes.BotYard;

/// <summary>
/// Stands in for a player in the bot yard: every few seconds it moves the saved checkpoint one section on (back to
/// the first after the last) and tells the bots, as reaching a checkpoint does. The checkpoint it found is put back
/// when the yard closes.
/// </summary>
public sealed class BotYardPacer : Behaviour
{
    public float _secondsPerCheckPoint = 8f;
    public int _lastCheckPoint;

    [NonSerialized] int _savedCheckPoint;
    [NonSerialized] float _elapsed;

    protected override void OnBegin()
    {
        _savedCheckPoint = Pref.CheckPoint;
        Pref.CheckPoint = 0;
    }

    protected override void OnFrame()
    {
        _elapsed += GameTime.Delta;
        if (_elapsed < _secondsPerCheckPoint) return;
        _elapsed = 0f;
        int next = Pref.CheckPoint + 1;
        Pref.CheckPoint = next > _lastCheckPoint ? 0 : next;
        AIBotManager.Current?.Reload();
    }

    protected override void OnDestroyed() => Pref.CheckPoint = _savedCheckPoint;
}
