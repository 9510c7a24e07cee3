using AccessorySystem;
using Engine;

// A headless game on the data folder args[0] that, frame after frame, buys the next item with the currency and
// equips it in its category, then prints "bought N" once the frame (and its save) has ended, until it is killed.
// The first run starts the balance at Shop.StartingBalance.
using var host = new HeadlessHost(new HostOptions { DataFolder = args[0] });
host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(Shop.SceneName, _ => { }));
host.LoadFirstScene(Shop.SceneName);
if (!PreferenceStore.Current.HasKey(ASPrefKey.CURRENCY_KEY)) ASPref.CurrentCurrency = Shop.StartingBalance;
for (int id = Shop.OwnedCount(); ; id++)
{
    var item = Shop.Item(id);
    if (!ASPurchase.ClaimWithCurrency(item)) break;
    ASPref.SetAccessoryEquip(item.equipType, item.itemId);
    host.Step();
    Console.Out.WriteLine($"bought {id}");
    Console.Out.Flush();
}
Console.Out.WriteLine("out of currency");

/// <summary>The shop's endless row of items: item N costs 1 to 7 and goes in one of the five categories.</summary>
public static class Shop
{
    public const string SceneName = "Empty";
    public const float StartingBalance = 1_000_000f;

    public static EquipItemAsset Item(int id) => new()
    {
        itemId = id,
        UnlockType = EquipItemUnlockType.Gem,
        Cost = Cost(id),
        equipType = (EquipType)((int)EquipType.Head + id % 5),
        slots = [EquipSlot.Head],
    };

    public static float Cost(int id) => 1 + id % 7;

    /// <summary>How many items the store says are owned, counting from 0 while they are.</summary>
    public static int OwnedCount()
    {
        int count = 0;
        while (Item(count).IsUnlock) count++;
        return count;
    }
}
