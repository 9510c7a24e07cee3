using Engine;
using Engine.UI;

namespace Game.TimeTrials;

/// <summary>The end screen's line for the time trial: the run's time, the best and the difference, or "New best!"; an assisted run says so.</summary>
public sealed class RunResultView : Behaviour
{
    public Label? _text;

    protected override void OnActivated()
    {
        if (_text == null) return;
        _text.Text = RunTimer.Current is { Result: { } result } ? Describe(result) : "";
    }

    public static string Describe(RunResult result) => result switch
    {
        { Assisted: true, BestBefore: { } best } => $"Run {RunClock.Time(result.Milliseconds)} (assisted)   Best {RunClock.Time(best)}",
        { Assisted: true } => $"Run {RunClock.Time(result.Milliseconds)} (assisted, not kept as a best)",
        { IsNewBest: true, BestBefore: { } before } => $"Run {RunClock.Time(result.Milliseconds)}   New best! ({RunClock.Gap(result.Milliseconds - before)})",
        { IsNewBest: true } => $"Run {RunClock.Time(result.Milliseconds)}   New best!",
        { BestBefore: { } best } => $"Run {RunClock.Time(result.Milliseconds)}   Best {RunClock.Time(best)}   {RunClock.Gap(result.Milliseconds - best)}",
        _ => $"Run {RunClock.Time(result.Milliseconds)}",
    };
}
