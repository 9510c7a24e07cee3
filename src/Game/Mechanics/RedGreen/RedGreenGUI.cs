using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// The red-green light panel: a red and a green light and a green bar that shrinks over the green phase; the light
/// turns red when the bar runs out, on game time, so it turns with the room.
/// </summary>
public sealed class RedGreenGUI : Behaviour
{
    public SceneObject? _red;
    public SceneObject? _green;
    public Transform? _fillGreen;

    [NonSerialized] TweenHandle _tween;
    [NonSerialized] Action? _turnRed;

    /// <summary>The red light is lit.</summary>
    public bool IsRed => _red != null && _red.ActiveSelf;

    /// <summary>How much of the green bar is left, 1 full to 0 gone.</summary>
    public float GreenLeft => _fillGreen?.LocalScale.X ?? 0f;

    protected override void OnCreated() => _turnRed = () => SetColorRed(true);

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
        _fillGreen.LocalScale = Vector3.One;
        _tween = _fillGreen.ScaleAxisTo(VectorAxis.X, 0f, timeGreen).Eased(Easing.Linear).LivesWith(this).WhenDone(_turnRed!);
    }

    /// <summary>Green with a full bar and no countdown.</summary>
    public void ResetLight()
    {
        SetColorRed(false);
        if (_fillGreen != null) _fillGreen.LocalScale = Vector3.One;
        _tween.Stop();
    }
}
