/*
 * Pins down how ASPref and the item assets keep their state in the PreferenceStore: the defaults,
 * the exact key names, and what counts as owned. Each test starts an empty host, then writes
 * through one side, either the typed properties or the raw store, and reads through the other. The
 * last test listens for the event that the currency setter raises.
 */
using AccessorySystem;
using Engine;
using Game.Shared;

namespace Game.Tests.Accessories;

public class ASPrefTests
{
    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test gets the store that is
    /// current once its host has started.
    /// </summary>
    static PreferenceStore Store => PreferenceStore.Current;

    [Fact]
    public void AFreshStoreWearsCharacterOneAndPackZeroWithNothingEquippedAndNoCurrency()
    {
        using var host = TestHosts.Empty();

        Assert.Equal((1, 0, 0f), (ASPref.Character, ASPref.AccessoryPack, ASPref.CurrentCurrency));
        // Nothing equipped reads as -1, because 0 is a usable item id.
        Assert.All(Enum.GetValues<EquipType>(), type => Assert.Equal(-1, ASPref.GetAccessoryEquip(type)));
    }

    [Fact]
    public void EveryValueLivesUnderItsStoredKey()
    {
        using var host = TestHosts.Empty();

        ASPref.Character = 4;
        ASPref.AccessoryPack = -1;
        ASPref.SetAccessoryEquip(EquipType.Head, 12);
        ASPref.CurrentCurrency = 250.5f;
        // The key joins the unlock type and the id with nothing between them, so id -3 gives
        // "ItemUnlockGem-3". Renaming an enum member would change the key and lose track of stored
        // ownership.
        new EquipItemAsset { itemId = -3, UnlockType = EquipItemUnlockType.Gem }.IsUnlock = true;
        // The ad counter's key holds only the id, not the unlock type.
        new EquipItemAsset { itemId = 9 }.CurrentAds = 2;

        Assert.Equal(4, Store.GetInt("Character"));
        Assert.Equal(-1, Store.GetInt("AccessoryPack"));
        Assert.Equal(12, Store.GetInt("AccessoryEquip_Head"));
        Assert.Equal(250.5f, Store.GetFloat("Currency"));
        Assert.Equal(1, Store.GetInt("ItemUnlockGem-3"));
        Assert.Equal(2, Store.GetInt("ItemCurrentAds9"));
    }

    [Fact]
    public void OwnershipIsSharedByKindsWithTheSameIdAndUnlockTypeOnly()
    {
        using var host = TestHosts.Empty();

        // The key has no part for the kind of asset, so a character with id 7 and the same unlock
        // type reads this very entry. The Gem pack reads another key and stays locked.
        new EquipItemAsset { itemId = 7, UnlockType = EquipItemUnlockType.Reward }.IsUnlock = true;

        Assert.True(new CharacterDataAsset { itemId = 7, UnlockType = EquipItemUnlockType.Reward }.IsUnlock);
        Assert.False(new AccessoryPackAsset { itemId = 7, UnlockType = EquipItemUnlockType.Gem }.IsUnlock);
    }

    /// <summary>
    /// Ownership is a comparison with exactly 1, not a test for non-zero, so 2 and -1 read as not
    /// owned.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOneReadsAsOwned(int stored, bool owned)
    {
        using var host = TestHosts.Empty();
        Store.SetInt("ItemUnlockFree3", stored);

        Assert.Equal(owned, new ItemAsset { itemId = 3, UnlockType = EquipItemUnlockType.Free }.IsUnlock);
    }

    [Fact]
    public void SettingTheCurrencyAnnouncesItEvenWhenUnchanged()
    {
        using var host = TestHosts.Empty();
        var heard = new CurrencyListener();
        PulseEventManager.AddListener(heard);

        ASPref.CurrentCurrency = 40f;
        ASPref.CurrentCurrency = 40f;
        // Reading must not announce anything; a third entry in the list would show that it did.
        _ = ASPref.CurrentCurrency;

        Assert.Equal([40f, 40f], heard.Values);
    }

    sealed class CurrencyListener : PulseEventListener<EventUpdateCurrency>
    {
        public readonly List<float> Values = new();
        public void OnMMEvent(EventUpdateCurrency e) => Values.Add(e.NewCurrency);
    }
}
