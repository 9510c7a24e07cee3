namespace Game.Screens;

/// <summary>A general loading screen with a bar and a percentage set on the object, and no status line.</summary>
public sealed class ZetLoadScene : NamedSceneLoading
{
    public override void UpdateStatusText(string status) { }
}
