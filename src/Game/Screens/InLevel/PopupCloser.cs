using Engine;

namespace Game.Screens;

/// <summary>The close button of a popup that nothing else needs to hear about: it only hides the popup.</summary>
public sealed class PopupCloser : Behaviour
{
    public void Close() => Object.SetActive(false);
}
