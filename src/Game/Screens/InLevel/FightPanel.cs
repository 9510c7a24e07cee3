using Engine;
using Engine.UI;
using Game.Bots;
using Game.Player;

namespace Game.Screens;

/// <summary>
/// The fight panel, up while the player carries the bazooka: the bazooka's badge, whose ring fills as the next
/// rocket loads, and a hint while no boss is in reach.
/// </summary>
public sealed class FightPanel : Behaviour
{
    public UiImage? _reloadFill;
    public SceneObject? _hint;

    protected override void OnFrame()
    {
        var player = PlayerController.Current;
        var bazooka = player?.Model?.Bazooka?.GetComponent<Bazooka>();
        if (_reloadFill != null) _reloadFill.FillAmount = bazooka?.Loading ?? 0f;
        _hint?.SetActive(player?.Boss == null);
    }
}
