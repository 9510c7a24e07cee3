using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Mechanics;

/// <summary>
/// The team's keyboard tool for a level, answering only when the program runs with --dev: Q and E step the saved
/// checkpoint back and on and respawn there (kept within the level's checkpoints), R hides or shows the interface
/// parts of <see cref="HackGUI"/>, F hides or shows the character.
/// </summary>
public sealed class HackPC : Behaviour
{
    public bool isShowGUI = true;

    protected override void OnFrame()
    {
        if (!DeveloperKeys.Enabled) return;
        if (DeveloperKeys.WasPressed(Key.Q)) StepCheckPoint(-1);
        if (DeveloperKeys.WasPressed(Key.E)) StepCheckPoint(1);
        if (DeveloperKeys.WasPressed(Key.R))
        {
            isShowGUI = !isShowGUI;
            HackGUI.TryGetInstance()?.ShowUI(isShowGUI);
        }
        if (DeveloperKeys.WasPressed(Key.F) && GameManager.LevelPlayer?.ModelParentObject is { } model) model.SetActive(!model.ActiveSelf);
    }

    /// <summary>Saves the checkpoint <paramref name="step"/> away from the saved one, clamped to the level's first and last, and respawns there.</summary>
    public static void StepCheckPoint(int step)
    {
        if (GameManager.Instance is not { } level || level.ListCheckPoints.Count == 0) return;
        int id = Math.Clamp(Pref.CheckPoint + step, 0, level.ListCheckPoints.Count - 1);
        Pref.CheckPoint = id;
        level.LoadMap(id);
        level.Respawn();
    }
}
