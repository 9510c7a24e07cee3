using Engine;
using VellEngine;

namespace Game.Mechanics;

/// <summary>The interface parts the team's keyboard tool hides and shows again, for clean screenshots of a level.</summary>
public sealed class HackGUI : MMSingleton<HackGUI>
{
    public List<SceneObject> ListUI = new();

    public void ShowUI(bool show)
    {
        foreach (var ui in ListUI)
            ui?.SetActive(show);
    }
}
