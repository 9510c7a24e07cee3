using Game.LevelFlow;
using Game.Shared;

namespace Game.Screens;

/// <summary>
/// Puts a skin on: in a level the player changes into it at once; elsewhere (the home screen) the skin is stored as the
/// one worn and announced, so what shows the player's character follows.
/// </summary>
public static class SkinWearing
{
    public static void Wear(int id)
    {
        if (GameManager.LevelPlayer is { } player)
        {
            player.ChangeModel(id);
            return;
        }
        Pref.IDModel = id;
        EventChangeSkin.Trigger(id, false, false);
    }
}
