using Engine;
using Engine.UI;

namespace Game.TimeTrials;

/// <summary>
/// For a moment after each checkpoint of a full run: the run's time there and the gap to the best run's split, green
/// when ahead and red when behind (the time alone on a first run). Counted on real time, so the pause cannot hold it.
/// </summary>
public sealed class SplitGapView : Behaviour
{
    public SceneObject? _panel;
    public Label? _text;
    public float _showSeconds = 2.5f;

    public static readonly Color Ahead = new(0.3f, 0.95f, 0.45f), Behind = new(1f, 0.35f, 0.35f), Even = Color.White;

    [NonSerialized] RunTimer? _timer;
    [NonSerialized] float _shownFor = float.MaxValue;

    protected override void OnBegin()
    {
        _timer = RunTimer.Current;
        if (_timer != null) _timer.SplitReached += Show;
        _panel?.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        if (_timer != null) _timer.SplitReached -= Show;
    }

    void Show(int checkpoint, int milliseconds, int? gap)
    {
        if (_text == null) return;
        _text.Text = gap is { } g ? $"{RunClock.Time(milliseconds)}   {RunClock.Gap(g)}" : RunClock.Time(milliseconds);
        _text.Color = gap switch { < 0 => Ahead, > 0 => Behind, _ => Even };
        _panel?.SetActive(true);
        _shownFor = 0f;
    }

    protected override void OnFrame()
    {
        if (_shownFor > _showSeconds) return;
        _shownFor += GameTime.UnscaledDelta;
        if (_shownFor > _showSeconds) _panel?.SetActive(false);
    }
}
