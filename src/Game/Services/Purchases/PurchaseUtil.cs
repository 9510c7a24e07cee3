using Engine;
using Services;

namespace Game.Services;

/// <summary>
/// The game's door to in-app purchases: opens the store's checkout for a product, raises <see cref="IAPEvent"/> with
/// how it ended and tells the caller whether the player paid. Without the store nothing is bought.
/// </summary>
public static class PurchaseUtil
{
    public static void Buy(string productId, string productName, string priceText, Action<bool> done)
    {
        if (Runtime.CurrentOrNull?.FindSystem<ServiceHub>() is not { } hub)
        {
            Log.Error($"The purchase of '{productId}' cannot start: there is no store on this host.");
            done(false);
            return;
        }
        hub.Purchases.Buy(productId, productName, priceText, outcome =>
        {
            bool paid = outcome == PurchaseOutcome.Succeeded;
            if (outcome == PurchaseOutcome.Failed) Log.Warning($"The purchase of '{productId}' failed; nothing was bought.");
            IAPEvent.Trigger(productId, paid);
            done(paid);
        });
    }
}
