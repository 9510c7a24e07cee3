using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;

namespace Game.Screens;

/// <summary>
/// The player's health bar: it becomes the player's health fill when the level starts and shows only while the
/// player is hurt, so a level without shots never shows it.
/// </summary>
public sealed class PlayerHealthBar : Behaviour
{
    public UiImage? _fill;

    /// <summary>The bar itself, shown while the player's health is below full.</summary>
    public SceneObject? _bar;

    [NonSerialized] PlayerController? _player;

    protected override void OnBegin()
    {
        _player = GameManager.LevelPlayer;
        if (_player != null) _player._hpFill = _fill;
        _bar?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_player == null || _bar == null) return;
        bool hurt = _player.Health < _player.MaxHealth;
        if (hurt != _bar.ActiveSelf) _bar.SetActive(hurt);
    }
}
