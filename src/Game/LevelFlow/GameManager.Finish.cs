using Engine;
using Game.Screens;
using VellEngine;

namespace Game.LevelFlow;

/// <summary>
/// The finish: a level ends at its last checkpoint. Reaching it (or starting a run already saved there) stops the
/// clock, marks the map completed, holds the player still and opens the end screen, once per run.
/// </summary>
public sealed partial class GameManager
{
    [NonSerialized] bool _finished;

    /// <summary>The run reached the level's last checkpoint.</summary>
    public bool IsFinished => _finished;

    /// <summary>Checkpoint <paramref name="id"/> is the finish: the last of a level with more than one.</summary>
    public bool IsFinish(int id) => _listCheckPoints.Count > 1 && id == _listCheckPoints.Count - 1;

    void FinishLevel()
    {
        if (_finished) return;
        _finished = true;
        _isPlaying = false;
        if (CurrentScene is { } scene) Pref.SetMapCompleted(scene);
        if (Player is { } player) player.PlayerInput.Enabled = false;
        Log.Info($"{this}: the finish is reached after {Helper.SecondsToTimeFormat(TimePlayGame)} of play.");
        GuiManager.Current?.ShowEndGUI();
    }
}
