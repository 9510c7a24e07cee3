using Engine;

namespace Services;

/// <summary>
/// The simulated store for in-app purchases: a purchase opens a checkout card with the price, Buy and Cancel, holding
/// the game suspended as a store's payment sheet does. Cancel ends it cancelled; Buy ends it as the settings' rates
/// draw (success, a cancel on the store's side, a failed payment), and a purchase needs the network. The outcome
/// arrives in a later frame; a purchase still open when the window closes never reports success.
/// </summary>
public sealed class PurchaseStore : ISuspension
{
    readonly ServiceHub _hub;
    readonly PurchaseSettings _settings;
    readonly Random _random;

    internal PurchaseStore(ServiceHub hub)
    {
        _hub = hub;
        _settings = hub.Settings.Purchases;
        _random = new Random(_settings.Seed);
    }

    /// <summary>The checkout on screen, if any.</summary>
    public Checkout? Showing { get; private set; }

    /// <summary>Opens the checkout of a product; <paramref name="done"/> hears how it ended, in a later frame.</summary>
    public void Buy(string productId, string productName, string priceText, Action<PurchaseOutcome> done)
    {
        if (Showing != null || _hub.Runtime.Suspension != null)
        {
            Log.Warning($"The purchase of '{productId}' was refused: another window holds the game.");
            _hub.Callbacks.Post(() => done(PurchaseOutcome.Failed));
            return;
        }
        Showing = new Checkout(productId, productName, priceText, done);
        _hub.Runtime.Suspend(this);
    }

    /// <summary>Answers the checkout on screen as its buttons do.</summary>
    public void Choose(CheckoutChoice choice)
    {
        if (Showing is not { } checkout || choice == CheckoutChoice.None) return;
        Showing = null;
        _hub.Runtime.Resume(this);
        var outcome = choice == CheckoutChoice.Cancel ? PurchaseOutcome.Cancelled
            : !_hub.NetworkReachable ? PurchaseOutcome.Failed
            : _settings.Outcome(_random.NextDouble());
        Log.Info($"The purchase of '{checkout.ProductId}' ended: {outcome}.");
        _hub.Callbacks.Post(() => checkout.Done(outcome));
    }

    void ISuspension.OnSuspendedFrame(float realSeconds)
    {
        _hub.Callbacks.Advance(realSeconds);
        if (Showing is not { } checkout)
        {
            _hub.Runtime.Resume(this);
            return;
        }
        Choose(checkout.TakeInput(_hub.Runtime.Input));
    }
}
