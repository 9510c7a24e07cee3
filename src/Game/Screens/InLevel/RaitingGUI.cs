using Engine;
using Game.Services;

namespace Game.Screens;

/// <summary>The rating popup: five stars lit by default, a button to the game's store page; the touch controls hide meanwhile.</summary>
public sealed class RaitingGUI : Behaviour
{
    const int DefaultRate = 4;

    public List<SceneObject> _startActives = new();

    protected override void OnActivated()
    {
        Show(DefaultRate);
        GuiManager.Current?.ActiveController(false);
    }

    protected override void OnDeactivated() => GuiManager.Current?.ActiveController(true);

    /// <summary>Lights the first <paramref name="rate"/> + 1 stars and dims the rest.</summary>
    public void Show(int rate)
    {
        for (int i = 0; i < _startActives.Count; i++) _startActives[i]?.SetActive(i <= rate);
    }

    public void BtnRate()
    {
        var page = SDKConfig.StorePage;
        if (page.Length == 0)
        {
            Log.Warning("[RaitingGUI] No store page is configured; nothing to open.");
            return;
        }
        Runtime.Current.System<DeviceServices>().OpenUrl(page);
    }
}
