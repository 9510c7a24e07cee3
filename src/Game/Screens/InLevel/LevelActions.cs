using Engine;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// What the in-level interface's buttons ask of the level. The interface is one template every level instances,
/// while the level manager lives in the level's own document, so the buttons' calls land here and go on to the
/// loaded level manager. A level that names no booster buttons of its own gets the interface's.
/// </summary>
public sealed class LevelActions : Behaviour
{
    public ReloadButton? _jetpackBtn;
    public ReloadButton? _highJumpBtn;
    public ReloadButton? _shieldBtn;

    protected override void OnBegin()
    {
        if (Level is not { } level) return;
        level._jetpackBtn ??= _jetpackBtn;
        level._highJumpBtn ??= _highJumpBtn;
        level._shieldBtn ??= _shieldBtn;
    }

    static GameManager? Level
    {
        get
        {
            var level = GameManager.Instance;
            if (level == null) Log.Warning("An interface button asked for the level manager, but this scene has none.");
            return level;
        }
    }

    public void BtnJetPack() => Level?.BtnJetPack();
    public void BtnHighJump() => Level?.BtnHighJump();
    public void BtnShield() => Level?.BtnShield();
    public void BtnRevive(SceneObject go) => Level?.BtnRevive(go);
    public void BtnTeleport(SceneObject go) => Level?.BtnTeleport(go);
    public void BtnNoThanks() => Level?.BtnNoThanks();
}
