namespace Services;

/// <summary>
/// How the simulated store ends a purchase the player confirms: the three rates are weights of success, a cancel on the
/// store's side and a failed payment (negative weights count as 0; all 0 means every purchase succeeds).
/// </summary>
public sealed class PurchaseSettings
{
    public double SuccessRate { get; init; } = 1;
    public double CancelRate { get; init; }
    public double FailureRate { get; init; }

    /// <summary>Seeds the draws, so a run is repeatable.</summary>
    public int Seed { get; init; }

    internal bool HasNegativeRate => SuccessRate < 0 || CancelRate < 0 || FailureRate < 0;

    /// <summary>The outcome a draw in 0..1 gives.</summary>
    internal PurchaseOutcome Outcome(double draw)
    {
        double success = Math.Max(0, SuccessRate), cancel = Math.Max(0, CancelRate), failure = Math.Max(0, FailureRate);
        double total = success + cancel + failure;
        if (total <= 0) return PurchaseOutcome.Succeeded;
        double at = draw * total;
        if (at < failure) return PurchaseOutcome.Failed;
        if (at < failure + cancel) return PurchaseOutcome.Cancelled;
        return PurchaseOutcome.Succeeded;
    }
}
