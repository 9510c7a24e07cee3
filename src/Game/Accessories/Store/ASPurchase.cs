namespace AccessorySystem;

/// <summary>Buying an entry with the currency: the price leaves the balance and the entry becomes owned in the same frame, saved together.</summary>
public static class ASPurchase
{
    /// <summary>True when the balance covered the price and the entry is now owned; with too little currency nothing changes.</summary>
    public static bool ClaimWithCurrency(ItemAsset entry)
    {
        float balance = ASPref.CurrentCurrency;
        if (entry == null || !(balance >= entry.Cost)) return false;
        ASPref.CurrentCurrency = balance - entry.Cost;
        entry.IsUnlock = true;
        return true;
    }
}
