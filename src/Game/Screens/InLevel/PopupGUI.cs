using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// A popup that closes itself after <see cref="TimeToClose"/> seconds of real time, so its countdown also runs while
/// the game's time is stopped. Its ring shows the time left; closing raises <see cref="OnShow"/>.
/// </summary>
public sealed class PopupGUI : Behaviour
{
    public float _timeToClose = 3f;
    public UiImage? _fill;
    public EventList OnShow = new();

    /// <summary>Seconds the popup has been shown.</summary>
    [NonSerialized] public float time;

    public float TimeToClose
    {
        get => _timeToClose;
        set => _timeToClose = value;
    }

    protected override void OnFrame()
    {
        time += GameTime.UnscaledDelta;
        if (_timeToClose <= time)
        {
            BtnClose();
            SetFill(0f);
        }
        else
        {
            SetFill(1f - time / _timeToClose);
        }
    }

    protected override void OnDeactivated()
    {
        time = 0f;
        SetFill(0f);
    }

    /// <summary>Hides the popup and raises its close event.</summary>
    public void BtnClose()
    {
        Object.SetActive(false);
        OnShow.Invoke();
    }

    void SetFill(float amount)
    {
        if (_fill != null) _fill.FillAmount = amount;
    }
}
