/*
 * Smooths the unscaled frame time and inverts it every frame, but touches the label only when the
 * interval has passed and the rounded value differs.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>A smoothed frames-per-second label, refreshed every <see cref="_updateInterval"/> seconds; enabling it caps the game at 60 frames per second.</summary>
public sealed class FPSLogger : Behaviour
{
    public Label? _fpsText;
    public float _updateInterval = 0.1f;

    [NonSerialized] float _deltaTime;
    [NonSerialized] float _fps;
    [NonSerialized] float _lastUpdateTime;
    /// <summary>
    /// NaN equals nothing, so the first refresh always writes the label.
    /// </summary>
    [NonSerialized] float _shownFps = float.NaN;

    protected override void OnActivated() => Runtime.Current.System<DeviceServices>().TargetFrameRate = 60;

    protected override void OnFrame()
    {
        // Moves a tenth of the way to the newest frame time. Starting from zero, a first frame of
        // 1/60 s gives 1/600 s, so early readings run high.
        _deltaTime += (GameTime.UnscaledDelta - _deltaTime) * 0.1f;
        _fps = _deltaTime > 0f ? 1f / _deltaTime : 0f;
        float now = (float)GameTime.Time;
        if (now - _lastUpdateTime < _updateInterval) return;
        _lastUpdateTime = now;
        if (_fpsText == null || MathF.Round(_fps, 1) == _shownFps) return;
        _shownFps = MathF.Round(_fps, 1);
        _fpsText.Text = string.Format(CultureInfo.InvariantCulture, "FPS: {0:F1}", _fps);
    }

    public float GetCurrentFPS() => _fps;
}
