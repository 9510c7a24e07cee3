using Engine;

namespace AccessorySystem;

/// <summary>The team's keys in the shop (only with --dev): C adds 500 coins, so purchases with the currency can be tried.</summary>
public sealed class ShopDeveloperKeys : Behaviour
{
    public const float Coins = 500f;

    protected override void OnFrame()
    {
        if (!DeveloperKeys.WasPressed(Key.C)) return;
        ASPref.CurrentCurrency += Coins;
        Log.Info($"[UIEquipItemManager] Developer keys: {Coins} coins added.");
    }
}
