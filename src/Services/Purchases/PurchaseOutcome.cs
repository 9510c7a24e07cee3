namespace Services;

/// <summary>How a purchase ended. Only <see cref="Succeeded"/> means the player paid.</summary>
public enum PurchaseOutcome { Succeeded, Cancelled, Failed }
