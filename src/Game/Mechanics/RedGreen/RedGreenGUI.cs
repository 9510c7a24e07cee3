using Engine;
using Engine.UI;

namespace Game.Mechanics;

/// <summary>
/// The red-green light panel: a red and a green light and a green bar that runs down over the green phase; the light
/// turns red when the bar runs out, on game time, so it turns with the room.
/// </summary>
public sealed class RedGreenGUI : Behaviour
{
    public SceneObject? _red;
    public SceneObject? _green;
    /// <summary>The green time bar, a horizontally filled image: full at the start of green, empty at red.</summary>
    public UiImage? _fillGreen;

    [NonSerialized] TweenHandle _tween;
    [NonSerialized] Action? _turnRed;
    [NonSerialized] Func<float>? _readBar;
    [NonSerialized] Action<float>? _writeBar;

    /// <summary>The red light is lit.</summary>
    public bool IsRed => _red != null && _red.ActiveSelf;

    /// <summary>How much of the green bar is left, 1 full to 0 gone.</summary>
    public float GreenLeft => _fillGreen?.FillAmount ?? 0f;

    protected override void OnCreated()
    {
        _turnRed = () => SetColorRed(true);
        _readBar = () => _fillGreen?.FillAmount ?? 0f;
        _writeBar = amount =>
        {
            if (_fillGreen != null) _fillGreen.FillAmount = amount;
        };
    }

    public void SetColorRed(bool isRed)
    {
        _red?.SetActive(isRed);
        _green?.SetActive(!isRed);
    }

    /// <summary>Green, with the bar full and running down over <paramref name="timeGreen"/> seconds, then red.</summary>
    public void SetTimeGreen(float timeGreen)
    {
        SetColorRed(false);
        _tween.Stop();
        if (_fillGreen == null) return;
        _fillGreen.FillAmount = 1f;
        _tween = Tweens.Value(_readBar!, _writeBar!, 0f, timeGreen).Eased(Easing.Linear).LivesWith(this).WhenDone(_turnRed!);
    }

    /// <summary>Green with a full bar and no countdown.</summary>
    public void ResetLight()
    {
        SetColorRed(false);
        if (_fillGreen != null) _fillGreen.FillAmount = 1f;
        _tween.Stop();
    }
}
