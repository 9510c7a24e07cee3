/*
 * Covers packs that bring a character and several items, both when merely previewed and when put
 * to use. The shop opens on the pack tab, so tests select a pack directly; the preview then loads
 * its character over later frames and dresses it. Two states are compared throughout: what the
 * preview wears and what ASPref stores, which only using a pack or closing the shop should change.
 */
using AccessorySystem;
using Engine;
using Game.Shared;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>Packs on the shop's preview and in the store: worn whole, cleared when no longer worn whole, undone when only looked at.</summary>
public class ShopPackTests
{
    /// <summary>
    /// Starter and Cowboy are pack ids, while Bolt and Dash are character ids. Cowboy and Dash
    /// share the value 1 without being related.
    /// </summary>
    const int Starter = 0, Cowboy = 1, Bolt = 3, Dash = 1;
    const int RedCap = 0, RoundGlasses = 8, BowTie = 13, Sneakers = 29, CowboyHat = 1, RainBoots = 30;

    [Fact]
    public void Previewing_a_pack_switches_the_preview_to_its_character_and_puts_its_items_on_once_it_is_there()
    {
        using var shop = new ShopHost().Open();
        // No frames run here because the next line polls for the result itself.
        shop.Select(Cowboy, frames: 0);
        // The foot item is awaited as well as the character, since items go on only once the
        // character is there.
        Assert.True(shop.Screens.RunUntil(() => shop.Preview.currentCharacterGO != null && shop.WornOnPreview(EquipSlot.Foot) != null, 3f));
        Assert.Equal(Bolt, shop.Preview.GetCurrentCharacterId());
        Assert.Equal(CowboyHat, shop.WornOnPreview(EquipSlot.Head)?.itemId);
        Assert.Equal(RainBoots, shop.WornOnPreview(EquipSlot.Foot)?.itemId);
        Assert.Contains(EquipType.Head, shop.Manager.PreviewedPackSlots);
        Assert.True(shop.Shown(shop.Manager._objBtnClaim));
        // A preview must leave the stored pack alone.
        Assert.Equal(ASPref.DefaultAccessoryPack, ASPref.AccessoryPack);
    }

    [Fact]
    public void Using_a_pack_stores_its_character_and_items_and_empties_the_categories_it_leaves_out()
    {
        using var shop = new ShopHost(before: () =>
        {
            // Starting without a stored pack means that using Starter is a real change. The bow
            // tie fills a category Starter leaves out, so its removal can be seen.
            ASPref.AccessoryPack = ASPref.NoItem;
            ASPref.SetAccessoryEquip(EquipType.Body, BowTie);
        }).Open();
        var heard = new SkinHeard();
        PulseEventManager.AddListener<EventChangeSkin>(heard);
        shop.Select(Starter);
        shop.Do(shop.Manager.OnClickUse);
        Assert.Equal(Starter, ASPref.AccessoryPack);
        Assert.Equal(Dash, ASPref.Character);
        Assert.Equal(RedCap, ASPref.GetAccessoryEquip(EquipType.Head));
        Assert.Equal(Sneakers, ASPref.GetAccessoryEquip(EquipType.Foot));
        // The body loses its bow tie here; hand and back must be empty too.
        foreach (var left in new[] { EquipType.Body, EquipType.Hand, EquipType.Back }) Assert.Equal(ASPref.NoItem, ASPref.GetAccessoryEquip(left));
        Assert.True(shop.Manager.PackSelected);
        Assert.Equal((Dash, true, true), heard.Last);
    }

    [Fact]
    public void Changing_a_category_the_pack_filled_clears_the_stored_pack_on_closing_and_keeps_its_other_items()
    {
        using var shop = new ShopHost(before: () => ASPref.AccessoryPack = ASPref.NoItem).Open();
        shop.Select(Starter);
        shop.Do(shop.Manager.OnClickUse);
        shop.Tab(EquipType.Head);
        shop.Select(RoundGlasses);
        shop.Do(shop.Manager.OnClickUse);
        // The pack stops counting as selected at once, but its stored id is only checked after the
        // shop closes.
        Assert.False(shop.Manager.PackSelected);
        shop.Close();
        Assert.Equal(ASPref.NoItem, ASPref.AccessoryPack);
        Assert.Equal(RoundGlasses, ASPref.GetAccessoryEquip(EquipType.Head));
        // The sneakers came from the pack and were not touched, so they stay although the pack is
        // no longer stored.
        Assert.Equal(Sneakers, ASPref.GetAccessoryEquip(EquipType.Foot));
    }

    [Fact]
    public void Leaving_the_pack_tab_after_looking_at_a_pack_puts_the_stored_character_and_items_back_on_the_preview()
    {
        using var shop = new ShopHost(before: () =>
        {
            ASPref.AccessoryPack = ASPref.NoItem;
            ASPref.SetAccessoryEquip(EquipType.Head, RedCap);
        }).Open();
        shop.Select(Cowboy, frames: 0);
        // Waits until the pack is fully on, so that leaving the tab has something to undo.
        Assert.True(shop.Screens.RunUntil(() => shop.WornOnPreview(EquipSlot.Foot)?.itemId == RainBoots, 3f));
        shop.Tab(EquipType.Head, frames: 0);
        Assert.True(shop.Screens.RunUntil(() => shop.Preview.GetCurrentCharacterId() == Dash && shop.WornOnPreview(EquipSlot.Head)?.itemId == RedCap, 3f));
        // Nothing is stored for the feet, so the pack's rain boots have to come off.
        Assert.Null(shop.WornOnPreview(EquipSlot.Foot));
        Assert.Equal(ASPref.NoItem, ASPref.AccessoryPack);
    }

    [Fact]
    public void A_later_pick_ends_the_wait_for_an_earlier_packs_character_so_its_items_never_land_on_the_later_one()
    {
        using var shop = new ShopHost().Open();
        // No frames run between these three picks, so the pack's character is still awaited when
        // Dash is chosen.
        shop.Select(Cowboy, frames: 0);
        shop.Tab(EquipType.CharacterSkin, frames: 0);
        shop.Select(Dash, frames: 0);
        // Six seconds give a leftover wait time to put items on or log its timeout, both of which
        // are ruled out below.
        shop.Host.Seconds(6f);
        Assert.Equal(Dash, shop.Preview.GetCurrentCharacterId());
        Assert.Null(shop.WornOnPreview(EquipSlot.Foot));
        Assert.DoesNotContain(shop.Host.Runtime.Logs.Entries, e => e.Message.Contains("Timeout waiting for character spawn"));
    }

    [Fact]
    public void A_pack_without_a_character_dresses_the_character_shown_and_using_it_keeps_the_players_character()
    {
        using var shop = new ShopHost(before: () => ASPref.Character = 2).Open();
        var items = AccessoryManager.Current!.EquipItemListAsset.Items!;
        // A characterId of -1 marks a pack that brings no character of its own.
        var loose = new AccessoryPackAsset
        {
            itemId = 40, packName = "Loose", characterId = -1, UnlockType = EquipItemUnlockType.Free,
            items = [items.Find(i => i.itemId == RedCap)!, items.Find(i => i.itemId == Sneakers)!],
        };
        AccessoryManager.Current.AccessoryPackListAsset.packs!.Add(loose);
        // Selecting the tab again lists the pack just added, which Select needs in order to find
        // it.
        shop.Tab(EquipType.AccessoryPack);
        var heard = new SkinHeard();
        PulseEventManager.AddListener<EventChangeSkin>(heard);
        shop.Select(loose.itemId);
        Assert.Equal(2, shop.Preview.GetCurrentCharacterId());
        Assert.Equal(RedCap, shop.WornOnPreview(EquipSlot.Head)?.itemId);
        Assert.Equal(Sneakers, shop.WornOnPreview(EquipSlot.Foot)?.itemId);
        shop.Do(shop.Manager.OnClickUse);
        Assert.Equal(2, ASPref.Character);
        // The skin event still goes out, carrying the player's stored character 2 in place of the
        // pack's -1.
        Assert.Equal((2, true, true), heard.Last);
    }

    sealed class SkinHeard : PulseEventListener<EventChangeSkin>
    {
        /// <summary>
        /// Holds only the latest event; null means none was heard.
        /// </summary>
        public (int, bool, bool)? Last;
        public void OnMMEvent(EventChangeSkin e) => Last = (e.ItemID, e.IsEquipFromPrefs, e.IsRefreshItem);
    }
}
