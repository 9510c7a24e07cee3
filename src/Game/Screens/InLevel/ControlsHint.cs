using Engine;
using Game.LevelFlow;
using Game.Player;

namespace Game.Screens;

/// <summary>
/// The first-run hint for keyboard play: one line each for move, jump, look and use, each gone once that control has
/// been used, and the whole hint gone (for good) once all four have. It stays out of the way while the touch controls
/// show.
/// </summary>
public sealed class ControlsHint : Behaviour
{
    /// <summary>The lines for move, jump, look and use, in that order.</summary>
    public List<SceneObject> _lines = new();

    /// <summary>What holds the lines; hidden while the touch controls show and once the hint is done.</summary>
    public SceneObject? _panel;

    static readonly string[] Actions = [InputActions.Move, InputActions.Jump, InputActions.Look, InputActions.Use];

    [NonSerialized] readonly List<InputAction> _actions = new();
    [NonSerialized] ControlScheme? _scheme;
    [NonSerialized] bool _done;
    [NonSerialized] float _padding;

    protected override void OnBegin()
    {
        _done = Pref.IsControlsHintDone;
        var actions = Runtime.Current.System<InputActions>();
        foreach (var name in Actions) _actions.Add(actions.Get(name));
        _scheme = Find.Component<ControlScheme>();
        if (_panel != null) _padding = Engine.UI.AnchoredRect.On(_panel).Size.Y - LinesHeight(includeHidden: true);
    }

    protected override void OnFrame()
    {
        if (_panel == null) return;
        if (!_done && GameTime.TimeScale > 0f) TickOffUsed();
        bool shown = !_done && _scheme is not { ShowsTouchControls: true };
        if (_panel.ActiveSelf != shown) _panel.SetActive(shown);
    }

    void TickOffUsed()
    {
        bool anyLeft = false;
        for (int i = 0; i < _actions.Count && i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line == null || !line.ActiveSelf) continue;
            if (_actions[i].Value != System.Numerics.Vector2.Zero)
            {
                line.SetActive(false);
                FitPanel();
            }
            else anyLeft = true;
        }
        if (anyLeft) return;
        _done = true;
        Pref.IsControlsHintDone = true;
    }

    /// <summary>The panel shrinks to the lines still shown, its bottom edge kept where it is.</summary>
    void FitPanel()
    {
        var panel = Engine.UI.AnchoredRect.On(_panel!);
        panel.Size = panel.Size with { Y = _padding + LinesHeight(includeHidden: false) };
    }

    float LinesHeight(bool includeHidden)
    {
        float height = 0f;
        foreach (var line in _lines)
            if (line != null && (includeHidden || line.ActiveSelf)) height += Engine.UI.AnchoredRect.On(line).Size.Y;
        return height;
    }
}
