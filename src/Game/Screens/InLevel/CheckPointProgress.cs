using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// How far the run has come, on the interface: "7 / 25", the saved checkpoint and the last one. It pops each time a
/// new checkpoint is reached, as the checkpoint's chime plays.
/// </summary>
public sealed class CheckPointProgress : Behaviour
{
    const float PopScale = 1.6f, PopSeconds = 0.45f;

    public Label? _text;

    /// <summary>What grows and settles back when a checkpoint is reached; unset, the label's own rectangle.</summary>
    public AnchoredRect? _pop;

    [NonSerialized] GameManager? _level;
    [NonSerialized] int _shownSaved = -1, _shownLast = -1;
    [NonSerialized] bool _stale = true;

    protected override void OnBegin()
    {
        _level = GameManager.Instance;
        if (_level != null) _level.CheckPointReached += OnReached;
    }

    protected override void OnDestroyed()
    {
        if (_level != null) _level.CheckPointReached -= OnReached;
    }

    protected override void OnFrame()
    {
        if (_level == null || _text == null) return;
        int last = _level.ListCheckPoints.Count - 1;
        if (!_stale && last == _shownLast) return;
        _stale = false;
        Show(Math.Clamp(Pref.CheckPoint, 0, Math.Max(last, 0)), last);
    }

    void OnReached(int id)
    {
        _stale = true;
        var pop = _pop ?? (_text == null ? null : AnchoredRect.On(_text.Object));
        if (pop == null) return;
        pop.Scale = PopScale;
        pop.ScaleTo(1f, PopSeconds).Eased(Easing.BackOut).LivesWith(this);
    }

    void Show(int saved, int last)
    {
        if (saved == _shownSaved && last == _shownLast) return;
        _shownSaved = saved;
        _shownLast = last;
        _text!.Text = $"{saved} / {last}";
    }
}
