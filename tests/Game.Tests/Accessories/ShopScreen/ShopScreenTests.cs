/*
 * Drives the shop as a player would, through a ShopHost that opens the screen, switches tabs,
 * selects tiles and presses buttons. Each test compares three places that can disagree: the tile
 * list, what the preview wears, and what ASPref has stored. Selecting changes only the preview,
 * and the Use button then writes the store and raises EventEquipItem. A test that needs stored
 * items writes them in the before callback, so that they are in place when the shop opens.
 */
using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>The shop screen: opening it, the tabs and their listings, previewing, Use and Unequip.</summary>
public class ShopScreenTests
{
    [Fact]
    public void Opening_the_shop_shows_the_pack_tab_with_the_stored_pack_highlighted_and_the_stored_character_on_the_preview()
    {
        using var shop = new ShopHost().Open();
        // The failure message lists the loaded root objects and the log, because a missing manager
        // would otherwise give no hint of what went wrong while opening.
        Assert.True(shop.Manager != null, string.Join(",", Engine.Runtime.Current.Scenes.Loaded.SelectMany(s => s.Roots).Select(r => r.Name)) + string.Join("\n", shop.Host.Runtime.Logs.Entries.Select(e => e.Message)));
        Assert.True(shop.Screen.ActiveInHierarchy);
        Assert.Equal(7, shop.Manager.TabButtons.Count);
        Assert.Equal(EquipType.AccessoryPack, shop.Manager.CurrentSlot);
        Assert.Equal(AccessoryManager.Current!.AccessoryPackListAsset.packs!.Count, shop.Manager.ItemUIs.Count);
        Assert.Equal(ASPref.DefaultAccessoryPack, shop.Manager.ItemSelected?.GetItemAsset?.itemId);
        Assert.Equal(ASPref.Character, shop.Preview.GetCurrentCharacterId());
        Assert.NotNull(shop.Preview.currentCharacterGO);
        Assert.True(shop.Host.Runtime.Logs.Errors == 0, string.Join("\n", shop.Host.Runtime.Logs.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)));
    }

    /// <summary>
    /// Ids from the shipped catalogue. The red cap's id is 0, so zero is an ordinary item here and
    /// an empty category has to be recognised by ASPref.NoItem.
    /// </summary>
    const int RedCap = 0, CowboyHat = 1, Sneakers = 29, WoolGloves = 20;

    [Fact]
    public void An_item_tab_lists_the_unequip_entry_first_and_highlights_it_while_nothing_of_the_kind_is_stored()
    {
        using var shop = new ShopHost().Open();
        shop.Tab(EquipType.Head);
        var first = shop.Manager.ItemUIs[0];
        Assert.Equal(UIEquipItemManager.UNEQUIP_ITEM_ID, first.GetItemAsset!.itemId);
        Assert.Same(first, shop.Manager.ItemSelected);
        // The unequip entry adds one tile to the catalogue's Head items, so n items give n + 1
        // tiles.
        Assert.Equal(1 + AccessoryManager.Current!.EquipItemListAsset.Items!.Count(i => i.equipType == EquipType.Head), shop.Manager.ItemUIs.Count);
        shop.Select(UIEquipItemManager.UNEQUIP_ITEM_ID);
        // Selecting the entry that already matches the store leaves nothing to apply, so the Use
        // button stays hidden.
        Assert.False(shop.Shown(shop.Manager._objBtnUse));
    }

    [Fact]
    public void Selecting_an_item_puts_it_on_the_preview_and_Use_stores_it_and_tells_the_level()
    {
        using var shop = new ShopHost().Open();
        var heard = new EquipHeard();
        Game.Shared.PulseEventManager.AddListener<Game.Shared.EventEquipItem>(heard);
        shop.Tab(EquipType.Head);
        shop.Select(RedCap);
        Assert.Equal(RedCap, shop.WornOnPreview(EquipSlot.Head)?.itemId);
        Assert.True(shop.Shown(shop.Manager._objBtnUse));
        // The cap is on the preview but the store is still empty, which shows that selecting alone
        // saves nothing.
        Assert.Equal(ASPref.NoItem, ASPref.GetAccessoryEquip(EquipType.Head));
        shop.Do(shop.Manager.OnClickUse);
        Assert.Equal(RedCap, ASPref.GetAccessoryEquip(EquipType.Head));
        Assert.Equal(RedCap, heard.Last?.itemId);
        Assert.False(shop.Shown(shop.Manager._objBtnUse));
        Assert.True(shop.Manager.ItemUIs[shop.IndexOf(RedCap)]._objUsing!.ActiveSelf);
        // The home character is a separate object that dresses after the store changes, so it gets
        // a few frames before its head slot is read.
        shop.Host.Frames(3);
        var home = Find.Component<Game.Screens.HomeAccessoryCharacter>()!._holder!;
        Assert.Equal(RedCap, home.CharacterEquipSystem?.WornItem(EquipSlot.Head)?.itemId);
    }

    [Fact]
    public void The_unequip_entry_takes_the_stored_item_off_the_preview_and_out_of_the_store()
    {
        using var shop = new ShopHost(before: () => ASPref.SetAccessoryEquip(EquipType.Hand, WoolGloves)).Open();
        // One stored Hand item covers two slots, LeftHand and RightHand, so taking it off must
        // empty both.
        Assert.Equal(WoolGloves, shop.WornOnPreview(EquipSlot.LeftHand)?.itemId);
        shop.Tab(EquipType.Hand);
        shop.Select(UIEquipItemManager.UNEQUIP_ITEM_ID);
        Assert.Null(shop.WornOnPreview(EquipSlot.LeftHand));
        Assert.Null(shop.WornOnPreview(EquipSlot.RightHand));
        Assert.True(shop.Shown(shop.Manager._objBtnUse));
        shop.Do(shop.Manager.OnClickUse);
        Assert.Equal(ASPref.NoItem, ASPref.GetAccessoryEquip(EquipType.Hand));
    }

    [Fact]
    public void Unequip_all_empties_the_preview_and_every_stored_category_and_the_pack()
    {
        using var shop = new ShopHost(before: () =>
        {
            ASPref.SetAccessoryEquip(EquipType.Head, RedCap);
            ASPref.SetAccessoryEquip(EquipType.Foot, Sneakers);
        }).Open();
        // Only the Foot tab is open while a Head item is stored too, so the checks below show that
        // UnequipAll reaches beyond the current tab.
        shop.Tab(EquipType.Foot);
        shop.Select(Sneakers);
        Assert.True(shop.Shown(shop.Manager._objBtnUnequip));
        shop.Do(shop.Manager.UnequipAll);
        shop.Host.Frames(2);
        // Going through the enum values keeps slots and types added later under the same check.
        Assert.All(Enum.GetValues<EquipSlot>(), slot => Assert.Null(shop.WornOnPreview(slot)));
        Assert.All(Enum.GetValues<EquipType>(), type => Assert.Equal(ASPref.NoItem, ASPref.GetAccessoryEquip(type)));
        Assert.Equal(ASPref.NoItem, ASPref.AccessoryPack);
        Assert.False(shop.Shown(shop.Manager._objBtnUnequip));
        Assert.Equal(UIEquipItemManager.UNEQUIP_ITEM_ID, shop.Manager.ItemSelected?.GetItemAsset?.itemId);
    }

    /// <summary>
    /// Keeps the asset of the latest equip event; Last stays null until one is heard.
    /// </summary>
    sealed class EquipHeard : Game.Shared.PulseEventListener<Game.Shared.EventEquipItem>
    {
        public EquipItemAsset? Last;
        public void OnMMEvent(Game.Shared.EventEquipItem e) => Last = e.ItemAsset;
    }

    [Fact]
    public void A_stored_item_the_catalogue_no_longer_lists_shows_as_nothing_worn_and_stays_in_the_store()
    {
        const int Dropped = 999;
        using var shop = new ShopHost(before: () => ASPref.SetAccessoryEquip(EquipType.Back, Dropped)).Open();
        shop.Tab(EquipType.Back);
        Assert.Equal(UIEquipItemManager.UNEQUIP_ITEM_ID, shop.Manager.ItemSelected?.GetItemAsset?.itemId);
        Assert.Contains(shop.Host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("[UIEquipItemManager] The stored Back item 999", StringComparison.Ordinal));
        // The unknown id is only reported and shown as nothing worn. Overwriting it with NoItem
        // would lose the player's choice.
        Assert.Equal(Dropped, ASPref.GetAccessoryEquip(EquipType.Back));
        Assert.Null(shop.WornOnPreview(EquipSlot.Back));
    }
}
