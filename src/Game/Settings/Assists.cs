using Engine;
using Game.LevelFlow;

namespace Game.Settings;

/// <summary>
/// The assists in a level: the game speed (whenever the game runs at its full speed — after a popup or the pause put
/// it back — it runs at the chosen share instead) and the wider landing shadow under the player. With both off
/// nothing changes. Leaving the level gives the next scene its full speed back.
/// </summary>
public sealed class Assists : Behaviour
{
    public const float WideShadowScale = 1.8f;

    [NonSerialized] DropShadow? _shadow;
    [NonSerialized] float _shadowRadius;
    [NonSerialized] float _slowed = 1f;

    protected override void OnBegin()
    {
        _shadow = GameManager.Instance?.Player?.Object.GetComponentInChildren<DropShadow>();
        if (_shadow != null) _shadowRadius = _shadow.Radius;
    }

    protected override void OnFrame()
    {
        float speed = PlayerSettings.GameSpeed / (float)PlayerSettings.FullSpeed;
        if (GameTime.TimeScale == 1f && speed < 1f) GameTime.TimeScale = speed;
        else if (GameTime.TimeScale == _slowed && speed != _slowed && _slowed < 1f) GameTime.TimeScale = speed;
        _slowed = speed;
        if (_shadow != null) _shadow.Radius = PlayerSettings.WideShadow ? _shadowRadius * WideShadowScale : _shadowRadius;
    }

    protected override void OnDeactivated()
    {
        if (_slowed < 1f && GameTime.TimeScale == _slowed) GameTime.TimeScale = 1f;
    }
}
