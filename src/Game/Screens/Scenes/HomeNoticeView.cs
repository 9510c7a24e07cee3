using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>Shows the waiting home-screen message for a few seconds on a toast at the bottom of the screen.</summary>
public sealed class HomeNoticeView : Behaviour
{
    const float ShownSeconds = 4f;

    public SceneObject? _toast;
    public Label? _text;

    [NonSerialized] float _left;

    protected override void OnFrame()
    {
        if (HomeNotice.Current.Take() is { } message)
        {
            if (_text != null) _text.Text = message;
            _toast?.SetActive(true);
            _left = ShownSeconds;
        }
        if (_left <= 0f) return;
        _left -= GameTime.UnscaledDelta;
        if (_left <= 0f) _toast?.SetActive(false);
    }
}
