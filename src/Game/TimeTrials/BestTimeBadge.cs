using Engine;
using Engine.UI;

namespace Game.TimeTrials;

/// <summary>A map card's best time: its level's best full run, the badge hidden until there is one.</summary>
public sealed class BestTimeBadge : Behaviour
{
    /// <summary>The level's scene name.</summary>
    public string _scene = "";
    public Label? _text;
    public SceneObject? _pill;

    protected override void OnBegin()
    {
        var best = BestRuns.Best(_scene);
        if (_text != null && best is { } ms) _text.Text = RunClock.Time(ms);
        if (best == null) _pill?.SetActive(false);
    }
}
