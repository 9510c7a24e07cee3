using Engine;
using Engine.UI;
using VellEngine;

namespace Game.Screens;

/// <summary>
/// The weapon controls of the in-level interface: the fire buttons of a carried bazooka and of the boss bazooka, the
/// messages that ask for them, and the robot controls. The weapon references are held for the weapon fights.
/// </summary>
public sealed class CanvasInGame : Behaviour
{
    public SceneObject? _fire;
    public SceneObject? _fireBoss;
    public SceneObject? _messNeedBazooka;
    public SceneObject? _messNeedFruit;
    public SceneObject? _buttonJump;
    public SceneObject? _buttonBullet;
    public SceneObject? _buttonWeapon;
    public Label? _txtCountBullet;
    public SceneObject? Bazooka;
    public EventList OnClickButtonWeapon = new();
    public SceneObject? _buttonBazookaBoss;
    public SceneObject? _bazookaBoss;

    /// <summary>The weapon controls of the loaded level, or none.</summary>
    public static CanvasInGame? Instance
    {
        get => SingleInstanceSlot<CanvasInGame>.Current.Instance;
        private set => SingleInstanceSlot<CanvasInGame>.Current.Instance = value;
    }

    protected override void OnCreated() => Instance = this;

    public void SetActiveButtonBazooka(bool isActive) => _fire?.SetActive(isActive);

    public void SetActiveButtonBazookaBoss(bool isActive) => _fireBoss?.SetActive(isActive);

    public void MessNeedBazooka() => _messNeedBazooka?.SetActive(true);

    public void MessNeedFruit() => _messNeedFruit?.SetActive(true);

    public void ControllerRobot(bool isRobot)
    {
        _buttonJump?.SetActive(!isRobot);
        _buttonBullet?.SetActive(isRobot);
        _fireBoss?.SetActive(isRobot);
    }
}
