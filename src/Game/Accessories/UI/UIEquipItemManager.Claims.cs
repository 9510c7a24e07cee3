/*
 * Turns the selected shop entry into an owned one and puts it to use. The currency, advert and
 * checkout paths differ in how they are paid, but each then marks the entry owned, unlocks its
 * widget and a pack's contents, and calls UseItem. UseItem works on the current selection, refuses
 * an entry that is not owned, and hands over to one method per kind of entry. Those methods write
 * the choice to ASPref, trigger an event for listeners such as the preview, and refresh the
 * widgets' in-use marks.
 */
using System.Globalization;
using Engine;
using Game.Services;
using Game.Shared;
using Services.Analytics;

namespace AccessorySystem;

public partial class UIEquipItemManager
{
    public void OnClickUse() => UseItem();

    /// <summary>Buys the selected entry with the currency and uses it; with too little currency nothing changes.</summary>
    public void OnClickClaimGem()
    {
        // The claim comes last in the condition, so currency is spent only when there is a
        // selected entry.
        if (_itemSelected?.GetItemAsset is not { } entry || !ASPurchase.ClaimWithCurrency(entry)) return;
        _itemSelected.SetLocked(false);
        _itemSelected.UpdateTextQuantity();
        if (entry is AccessoryPackAsset pack) UnlockPackItems(pack);
        // Must follow the unlocking, because UseItem turns away an entry that is not owned.
        UseItem();
        _objBtnClaim?.SetActive(false);
    }

    /// <summary>Asks for a rewarded advert; each one watched counts towards the entry, which is owned and used once the count reaches its cost.</summary>
    public void OnClickClaimReward()
    {
        if (_itemSelected is not { GetItemAsset: { } entry } widget || AdsUtil.Current is not { } ads) return;
        // The advert ends later, when the player may have moved on, so the entry, widget and tab
        // of the click are kept for the callback.
        var tab = _currentSlot;
        ads.ShowRewardAd(nameof(AnalyticsEventMKTEnum.popup_shop_click) + "_" + tab, (_, unit, info, country) =>
        {
            // An advert that was not watched leaves the count as it was.
            if (!AdsUtil.IsAdvertWatched(unit, info, country)) return;
            int watched = entry.CurrentAds + 1;
            entry.CurrentAds = watched;
            // The count is stored with the entry and so builds up over separate visits: at a cost
            // of 3, the first two adverts only raise it and the third unlocks.
            if (entry.Cost <= watched)
            {
                entry.IsUnlock = true;
                widget.SetLocked(false);
                if (entry is AccessoryPackAsset pack) UnlockPackItems(pack);
                // UseItem acts on whatever is selected now, so it runs only if that is still the
                // widget and tab of the click. The entry is owned either way.
                if (ReferenceEquals(_itemSelected, widget) && tab == _currentSlot) UseItem();
                _objBtnClaimReward?.SetActive(false);
            }
            widget.UpdateTextQuantity();
            if (_txtProcessReward != null) _txtProcessReward.Text = RewardLabel(watched, entry.Cost);
        });
    }

    /// <summary>Opens the checkout for the selected entry; it is owned and used only when the purchase succeeds.</summary>
    public void OnClickClaimIAP()
    {
        if (_itemSelected is not { GetItemAsset: { } entry } widget) return;
        // Kept from the click, since the product name is built from it and the purchase may finish
        // on another tab.
        var tab = _currentSlot;
        PurchaseUtil.Buy(ProductId(entry, tab), DisplayName(entry), entry.TxtProcess, succeeded =>
        {
            if (!succeeded) return;
            entry.IsUnlock = true;
            widget.SetLocked(false);
            if (entry is AccessoryPackAsset pack) UnlockPackItems(pack);
            widget.UpdateTextQuantity();
            _objBtnClaimIAP?.SetActive(false);
            if (ReferenceEquals(_itemSelected, widget) && tab == _currentSlot) UseItem();
        });
    }

    /// <summary>The store's name of an entry: its tab and its id.</summary>
    public static string ProductId(ItemAsset entry, EquipType tab) =>
        "accessory_" + tab.ToString().ToLowerInvariant() + "_" + entry.itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the player calls an entry: a character's or pack's name, else the item's template name in words ("GoldCrown" → "Gold Crown").</summary>
    public static string DisplayName(ItemAsset entry) => entry switch
    {
        CharacterDataAsset { characterName.Length: > 0 } character => character.characterName,
        AccessoryPackAsset { packName.Length: > 0 } pack => pack.packName + " pack",
        EquipItemAsset { localPrefab.Length: > 0 } item => Words(Path.GetFileNameWithoutExtension(item.localPrefab)),
        _ => "Item " + entry.itemId.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Inserts a space only between a lower-case and an upper-case letter, so runs of capitals stay
    /// whole: "HeadTV" becomes "Head TV".
    /// </summary>
    static string Words(string name) => System.Text.RegularExpressions.Regex.Replace(name, "(?<=[a-z])(?=[A-Z])", " ");

    /// <summary>
    /// Marks the pack's character and items as owned, but not the pack itself, which the callers
    /// have already done.
    /// </summary>
    void UnlockPackItems(AccessoryPackAsset pack)
    {
        if (pack.characterId != -1 && FindCharacter(pack.characterId) is { } character)
        {
            character.IsUnlock = true;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] Unlocked character in pack: ID {0}, Name: {1}", character.itemId, character.characterName));
        }
        foreach (var item in pack.items)
        {
            // Empty places and the take-off entry are not goods that can be owned.
            if (item == null || item.itemId == UNEQUIP_ITEM_ID) continue;
            item.IsUnlock = true;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] Unlocked item in pack: ID {0}", item.itemId));
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] Unlocked {0} items in pack: {1}", pack.items.Count, pack.packName));
    }

    /// <summary>Makes the selected entry the player's stored choice and announces it; an entry not owned is refused.</summary>
    public virtual void UseItem()
    {
        if (_itemSelected?.GetItemAsset is not { } entry) return;
        if (!IsOwned(entry))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] {0} {1} is not owned and cannot be used.", _currentSlot, entry.itemId));
            return;
        }
        string tab = _currentSlot.ToString();
        AnalyticsUtil.Current?.LogEvent(nameof(ASAnalyticsEventEnum.use_item),
            new AnalyticsParameter(nameof(ASAnalyticsParamEnum.use_item) + "_" + tab, tab + "_" + entry.itemId.ToString(CultureInfo.InvariantCulture)));
        // The take-off entry equips nothing. If its category came from the previewed pack, the
        // outfit no longer matches that pack, so the pack stops counting as selected.
        if (IsItemTab(_currentSlot) && entry.itemId == UNEQUIP_ITEM_ID)
        {
            PerformUnEquip();
            if (_previewedPackSlots.Contains(_currentSlot)) _packSelected = false;
            return;
        }
        switch (entry)
        {
            case CharacterDataAsset character:
                UseCharacter(character);
                // Compares with the character UseCharacter has just stored, so it must come after
                // that call. A worn pack made for another character no longer counts as selected.
                if (ASPref.AccessoryPack != ASPref.NoItem && Manager?.GetAccessoryPackById(ASPref.AccessoryPack) is { } stored && stored.characterId != ASPref.Character)
                    _packSelected = false;
                break;
            case AccessoryPackAsset pack:
                UsePack(pack);
                break;
            case EquipItemAsset item:
                UseEquipItem(item);
                if (_previewedPackSlots.Contains(item.equipType)) _packSelected = false;
                break;
        }
        // Checked against the resulting state, so the buttons stay when the choice did not take
        // effect.
        if (CheckIfItemIsUsing(entry)) HideUseAndClaims();
    }

    void UseCharacter(CharacterDataAsset character)
    {
        // Skipped only when both the store and the preview already have this character. If the
        // preview shows another one that is merely being tried, the event must still go out.
        if (character.itemId == ASPref.Character && FindPreview()?.GetCurrentCharacterId() == character.itemId) return;
        ASPref.Character = character.itemId;
        EventChangeSkin.Trigger(character.itemId, true, false);
        UpdateItemsUsingState();
    }

    void UsePack(AccessoryPackAsset pack)
    {
        ASPref.AccessoryPack = pack.itemId;
        _packSelected = true;
        // A characterId of -1 means the pack brings no character, so the stored one stays.
        if (pack.characterId != -1) ASPref.Character = pack.characterId;
        var filled = new HashSet<EquipType>();
        foreach (var item in pack.items)
        {
            if (item == null || item.itemId == UNEQUIP_ITEM_ID) continue;
            // If two items share a category, the later one in the list wins.
            ASPref.SetAccessoryEquip(item.equipType, item.itemId);
            filled.Add(item.equipType);
        }
        // Categories the pack does not fill are emptied, or items from the previous outfit would
        // stay on. This relies on the item categories lying between Head and Back in the enum.
        for (var type = EquipType.Head; type <= EquipType.Back; type++)
            if (!filled.Contains(type)) ASPref.SetAccessoryEquip(type, ASPref.NoItem);
        UpdateItemsUsingState();
        // Sent after the whole outfit is stored, because a preview that dresses from the store
        // would otherwise pick up a mix of old and new.
        EventChangeSkin.Trigger(pack.characterId != -1 ? pack.characterId : ASPref.Character, true, true);
    }

    void UseEquipItem(EquipItemAsset item)
    {
        // Stored before the event, so a listener that reads ASPref finds the new item.
        ASPref.SetAccessoryEquip(item.equipType, item.itemId);
        EventEquipItem.Trigger(item, true);
        UpdateItemsUsingState();
    }

    /// <summary>Takes the open tab's item off the preview and out of the store.</summary>
    void PerformUnEquip()
    {
        var system = FindPreview()?.currentEquipSystem;
        // Without a dressed preview nothing happens, and the stored item is kept too.
        if (system == null) return;
        // One category can cover several slots on the model, while the store holds a single value
        // for it.
        foreach (var slot in GetEquipSlotsFromEquipType(_currentSlot))
        {
            system.Unequip(slot);
            EventUnEquipSlot.Trigger(slot);
        }
        ASPref.SetAccessoryEquip(_currentSlot, ASPref.NoItem);
        HideUseAndClaims();
        UpdateItemsUsingState();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] Unequipped items at slot: {0}", _currentSlot));
    }

    /// <summary>Takes everything off the preview and out of the store, the pack too.</summary>
    public void UnequipAll()
    {
        var system = FindPreview()?.currentEquipSystem;
        if (system == null) return;
        foreach (var slot in AllSlots) system.Unequip(slot);
        foreach (var type in AllTypes) ASPref.SetAccessoryEquip(type, ASPref.NoItem);
        // None has to be written out as -1, since a missing key would read as the default pack, 0.
        ASPref.AccessoryPack = ASPref.NoItem;
        EventEquipItem.Trigger(true);
        _previewedPackSlots.Clear();
        // The character is not taken off, so the skin tab keeps its selection.
        if (_currentSlot != EquipType.CharacterSkin) MarkInUseAsSelected();
        InitIndexSelected();
        _objBtnUnequip?.SetActive(false);
    }

    void MarkInUseAsSelected()
    {
        _itemSelected = null;
        foreach (var widget in _itemUIs)
        {
            if (widget.GetItemAsset is not { } entry) continue;
            bool inUse = CheckIfItemIsUsing(entry);
            widget.SetUsing(inUse);
            widget.SetSelected(inUse);
            // Every widget in use is marked, but the first one found becomes the selection; with
            // none in use, nothing stays selected.
            if (inUse) _itemSelected ??= widget;
        }
    }
}
