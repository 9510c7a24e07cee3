using Engine;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>The jetpack offer popup: the game's time stands still while it is shown; its button asks for the advert that puts the jetpack on.</summary>
public sealed class JetpackGUI : Behaviour
{
    protected override void OnActivated() => GameTime.TimeScale = 0f;

    protected override void OnDeactivated() => GameTime.TimeScale = 1f;

    public void ButtonGetIt() => GameManager.Instance?.JetPack(Object);
}
