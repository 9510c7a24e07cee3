/*
 * Keeps the open tab's tiles, the look of the preview character and the ids stored in ASPref in
 * step. OnBegin builds the tabs and opens the first; OnTabSelected undoes an unused pack preview,
 * changes _currentSlot and refills the grid. A click on a tile reaches OnItemSelected, which
 * previews the entry and picks the buttons to show. _currentSlot and the tiles in _itemUIs must
 * belong to the same tab, because clicks and in-use markers are judged by both.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services;
using Game.Shared;
using Services.Analytics;

namespace AccessorySystem;

/// <summary>
/// The accessory shop screen: seven category tabs, the grid of the open tab's entries (the unequip entry first on the
/// item tabs), the live preview character, and the Use, Claim (currency, advert, purchase) and Unequip-all buttons.
/// Selecting an entry previews it at once; claiming makes it owned; Use stores it as the player's choice and announces
/// it so the level's character follows. A pack stays the stored pack only while it is worn whole: once the player
/// changes a category it filled, or picks another character, closing the screen clears it.
/// </summary>
public partial class UIEquipItemManager : Behaviour
{
    public const int UNEQUIP_ITEM_ID = -1;
    /// <summary>
    /// Differs from UNEQUIP_ITEM_ID so that nothing tried yet (-2, the stored id is highlighted)
    /// stays apart from taken off by hand (-1, the unequip entry is highlighted).
    /// </summary>
    const int NoneSelected = -2;
    const float CameraResetDelay = 0.2f;
    public const string UnequipIconPath = "Assets/_Accessory System/Sprites/UI/icon_not_equipped.png";

    public PoolerObject<UITabEquipSlot> _tabPool = new();
    public PoolerObject<UIItem> _itemPool = new();
    public UICharacterModel? _uiCharacterModel;
    public SceneObject? _objRender;
    public Label? _txtTitle;
    public SceneObject? _objBtnUse;
    public SceneObject? _objBtnClaim;
    public SceneObject? _objBtnClaimReward;
    public SceneObject? _objBtnClaimIAP;
    public SceneObject? _objBtnUnequip;
    public Label? _txtRequireCurrency;
    public Label? _txtProcessReward;
    public Label? _txtPriceIAP;

    [NonSerialized] readonly List<UITabEquipSlot> _tabButtons = new();
    [NonSerialized] readonly List<UIItem> _itemUIs = new();
    /// <summary>
    /// Id last tried in each category, or NoneSelected; it lets a tab show an unsaved try again
    /// after a visit to another tab.
    /// </summary>
    [NonSerialized] readonly Dictionary<EquipType, int> _dictCurrentIndexSelected = new();
    [NonSerialized] readonly HashSet<EquipType> _previewedPackSlots = new();
    [NonSerialized] EquipType _currentSlot = EquipType.AccessoryPack;
    [NonSerialized] UIItem? _itemSelected;
    /// <summary>
    /// Holds the item id of the pack last clicked or put back, not its position in the list; -1
    /// until a pack has been clicked.
    /// </summary>
    [NonSerialized] int _currentIndexPack = -1;
    [NonSerialized] CharacterEquipSystem? _previewEquipSystem;
    /// <summary>
    /// While false, closing the shop or listing the pack tab clears the stored pack.
    /// </summary>
    [NonSerialized] bool _packSelected;

    public EquipType CurrentSlot => _currentSlot;
    public UIItem? ItemSelected => _itemSelected;
    public IReadOnlyList<UIItem> ItemUIs => _itemUIs;
    public IReadOnlyList<UITabEquipSlot> TabButtons => _tabButtons;
    public bool PackSelected => _packSelected;
    public IReadOnlyCollection<EquipType> PreviewedPackSlots => _previewedPackSlots;

    static readonly EquipSlot[] AllSlots = Enum.GetValues<EquipSlot>();
    /// <summary>
    /// A tab's index is its position here, so the enum's values decide both the number and the
    /// order of the tabs.
    /// </summary>
    static readonly EquipType[] AllTypes = Enum.GetValues<EquipType>();

    static AccessoryManager? Manager => AccessoryManager.Current;

    /// <summary>
    /// The flag is set before any listing, since Entries clears the stored pack while it is false.
    /// Resetting the highlights makes each opening start from the stored choices.
    /// </summary>
    protected override void OnActivated()
    {
        AdsUtil.Current?.HideBannerAd();
        if (ASPref.AccessoryPack != ASPref.NoItem) _packSelected = true;
        InitIndexSelected();
        _objRender?.SetActive(true);
        // A shop first opened before the catalogue had arrived lists it now.
        if (_tabButtons.Count > 0 && _itemUIs.Count == 0) UpdateItemList();
    }

    protected override void OnBegin()
    {
        BuildTabs();
        if (_tabButtons.Count > 0) OnTabSelected(0);
        StartRoutine(ResetCamera());
    }

    protected override void OnDeactivated()
    {
        AdsUtil.Current?.ShowBannerAd();
        if (!_packSelected) ASPref.AccessoryPack = ASPref.NoItem;
        StopPackWait();
        _objRender?.SetActive(false);
    }

    /// <summary>
    /// OnTabSelected has already sent this event once; it goes out again after 0.2 seconds for
    /// whichever tab is open by then.
    /// </summary>
    IEnumerator ResetCamera()
    {
        yield return new WaitSeconds(CameraResetDelay);
        EventCamUIMoveFollowTab.Trigger(_currentSlot);
    }

    void InitIndexSelected()
    {
        foreach (var type in AllTypes) _dictCurrentIndexSelected[type] = NoneSelected;
    }

    void BuildTabs()
    {
        _tabButtons.Clear();
        for (int i = 0; i < AllTypes.Length; i++)
        {
            var tab = _tabPool.Spawn(i);
            if (tab == null) continue;
            tab.Transform.SiblingIndex = i;
            // Each handler needs its own copy: the loop variable is shared by the lambdas and ends
            // at AllTypes.Length, so every click would otherwise send an index past the last tab.
            int index = i;
            tab.Init(() => OnTabSelected(index), AllTypes[i]);
            if (tab._button != null)
            {
                // A pooled tab may still carry the handler of an earlier binding, which would make
                // one click act twice.
                tab._button.Clicked.RemoveAll();
                tab._button.Clicked.Add(tab.OnClick);
            }
            _tabButtons.Add(tab);
            tab.Object.SetActive(true);
        }
        _tabPool.Hide(AllTypes.Length);
    }

    /// <summary>The slots an item of a category occupies; packs and characters occupy none.</summary>
    public static List<EquipSlot> GetEquipSlotsFromEquipType(EquipType type) => type switch
    {
        EquipType.Head => [EquipSlot.Head],
        EquipType.Body => [EquipSlot.Body],
        EquipType.Hand => [EquipSlot.LeftHand, EquipSlot.RightHand],
        EquipType.Foot => [EquipSlot.Foot],
        EquipType.Back => [EquipSlot.Back],
        _ => [],
    };

    /// <summary>The stored choice of a tab: the character, the pack or the category's item.</summary>
    public static int InUseId(EquipType tab) => tab switch
    {
        EquipType.CharacterSkin => ASPref.Character,
        EquipType.AccessoryPack => ASPref.AccessoryPack,
        _ => ASPref.GetAccessoryEquip(tab),
    };

    public static bool IsInUse(ItemAsset item, EquipType tab) => item.itemId == InUseId(tab);

    public bool CheckIfItemIsUsing(ItemAsset item) => IsInUse(item, _currentSlot);

    static bool IsItemTab(EquipType tab) => tab is not (EquipType.AccessoryPack or EquipType.CharacterSkin);

    /// <summary>
    /// Exact opposite of UIItem.IsLocked; change both together, or a tile's lock and the offered
    /// buttons disagree.
    /// </summary>
    static bool IsOwned(ItemAsset item) => item.UnlockType == EquipItemUnlockType.Free || item.IsUnlock;

    /// <summary>
    /// The preview is put back while _currentSlot still names the old tab, because UnequipAllSlots
    /// re-marks the old tiles against it. Only then does the slot change, and the list is built
    /// from it and from highlights the undo may have reset. Use and claim buttons stay hidden until
    /// a tile is clicked.
    /// </summary>
    public void OnTabSelected(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= AllTypes.Length)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] There is no tab {0}; the pack tab opens instead.", tabIndex));
            tabIndex = 0;
        }
        AnalyticsUtil.Current?.LogEvent(nameof(ASAnalyticsEventEnum.click_action), new AnalyticsParameter(nameof(ASAnalyticsParamEnum.click_tab), _currentSlot.ToString()));
        if (!UndoUnusedPackPreview()) WearStoredCharacterOnPreview();
        for (int i = 0; i < _tabButtons.Count; i++) _tabButtons[i].ActiveSelect(i == tabIndex);
        _currentSlot = AllTypes[tabIndex];
        EventCamUIMoveFollowTab.Trigger(_currentSlot);
        if (_txtTitle != null) _txtTitle.Text = Manager?.EquipTypeAssetList?.GetEquipTypeString(_currentSlot) ?? _currentSlot.ToString();
        UpdateItemList();
        HideUseAndClaims();
    }

    /// <summary>
    /// A pack highlighted but not used gives way to the stored look again; true when the preview was already put back
    /// on the stored character, so nothing more is needed.
    /// </summary>
    bool UndoUnusedPackPreview()
    {
        // Nothing to undo when no pack was clicked or the clicked one is stored. With pack 3
        // stored and 5 clicked, the field goes back to 3, pack 3 is previewed again and false
        // makes the caller check the character.
        if (_currentIndexPack == -1 || _currentIndexPack == ASPref.AccessoryPack) return false;
        _currentIndexPack = ASPref.AccessoryPack;
        StopPackWait();
        if (_currentIndexPack == ASPref.NoItem)
        {
            var preview = FindPreview();
            if (preview != null && preview.currentCharacter != null && preview.GetCurrentCharacterId() == ASPref.Character)
            {
                UnequipAllSlots();
                preview.currentEquipSystem?.InitEquipItem();
                _previewedPackSlots.Clear();
                return true;
            }
            if (StoredCharacter() is { } stored && preview != null)
            {
                preview.ChangeSkill(stored, true);
                return true;
            }
            return false;
        }
        if (Manager?.GetAccessoryPackById(_currentIndexPack) is { } pack) PreviewAccessoryPack(pack);
        return false;
    }

    void WearStoredCharacterOnPreview()
    {
        var preview = FindPreview();
        // The && binds tighter than the ||, so a preview that has no character yet does not return
        // here and the stored character is asked for again.
        if (preview == null || preview.currentCharacter != null && preview.GetCurrentCharacterId() == ASPref.Character) return;
        if (StoredCharacter() is { } stored) preview.ChangeSkill(stored, true);
    }

    static CharacterDataAsset? StoredCharacter() => FindCharacter(ASPref.Character);

    static CharacterDataAsset? FindCharacter(int id) => Manager?.CharacterListAsset?.characters?.Find(c => c != null && c.itemId == id);

    void UpdateItemList()
    {
        _itemSelected?.SetSelected(false);
        _itemSelected = null;
        _itemUIs.Clear();
        var entries = Entries(_currentSlot, out int storedId);
        // A try from this visit wins over the store: with item 7 stored and 12 tried, 12 is
        // highlighted; with nothing tried the value is -2 and 7 is taken.
        int highlighted = _dictCurrentIndexSelected.GetValueOrDefault(_currentSlot, NoneSelected);
        if (highlighted == NoneSelected) highlighted = storedId;
        for (int i = 0; i < entries.Count; i++)
        {
            var widget = _itemPool.Spawn(i);
            if (widget == null) continue;
            widget.Transform.SiblingIndex = i;
            widget.Init(entries[i], _currentSlot);
            if (widget._button != null)
            {
                // Position in _itemUIs, not i: the two part when the pool gives no tile. If entry
                // 1 of three is skipped, entry 2 sits at position 1, and OnItemSelected looks it
                // up there.
                int index = _itemUIs.Count;
                widget._button.Clicked.RemoveAll();
                widget._button.Clicked.Add(() => OnItemSelected(index));
            }
            _itemUIs.Add(widget);
            if (entries[i].itemId == highlighted && _itemSelected == null)
            {
                widget.SetSelected(true);
                _itemSelected = widget;
            }
            widget.Object.SetActive(true);
        }
        _itemPool.Hide(entries.Count);
        if (_itemSelected == null && IsItemTab(_currentSlot) && _itemUIs.Count > 0) FallBackToUnequipped(storedId);
    }

    /// <summary>A stored item the catalogue no longer lists shows as nothing worn; the store keeps the id and its ownership.</summary>
    void FallBackToUnequipped(int storedId)
    {
        if (storedId != ASPref.NoItem)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] The stored {0} item {1} is not in the catalogue; the tab shows nothing worn.", _currentSlot, storedId));
        // Tile 0 is the unequip entry because Entries adds it before the catalogue's items.
        _itemSelected = _itemUIs[0];
        _itemSelected.SetSelected(true);
    }

    /// <summary>The entries a tab lists, and the id stored for it.</summary>
    List<ItemAsset> Entries(EquipType tab, out int storedId)
    {
        var entries = new List<ItemAsset>();
        switch (tab)
        {
            case EquipType.CharacterSkin:
                entries.AddRange(Manager?.CharacterListAsset?.characters?.Where(c => c != null) ?? []);
                storedId = ASPref.Character;
                break;
            case EquipType.AccessoryPack:
                entries.AddRange(Manager?.AccessoryPackListAsset?.packs?.Where(p => p != null) ?? []);
                // Listing this tab also writes the store: a pack no longer held as selected is
                // cleared before its id is read for the highlight.
                if (!_packSelected && ASPref.AccessoryPack != ASPref.NoItem) ASPref.AccessoryPack = ASPref.NoItem;
                storedId = ASPref.AccessoryPack;
                break;
            default:
                entries.Add(UnequipEntry(tab));
                entries.AddRange(Manager?.EquipItemListAsset?.Items?.Where(i => i != null && i.equipType == tab) ?? []);
                storedId = ASPref.GetAccessoryEquip(tab);
                break;
        }
        return entries;
    }

    /// <summary>
    /// Made anew for each listing and absent from the catalogue. Being Free it passes IsOwned and
    /// is not shown locked, so taking an item off needs no claim.
    /// </summary>
    static EquipItemAsset UnequipEntry(EquipType tab) => new()
    {
        itemId = UNEQUIP_ITEM_ID,
        UnlockType = EquipItemUnlockType.Free,
        ItemRank = EquipItemRank.Common,
        Cost = 0,
        equipType = tab,
        slots = GetEquipSlotsFromEquipType(tab),
        avatarPath = UnequipIconPath,
    };

    /// <summary>
    /// A position outside _itemUIs, or a tile without an entry, is ignored. The unequip entry
    /// returns early, since it has nothing to put on. Other entries are previewed before ownership
    /// is looked at, so the player sees an item before claiming it.
    /// </summary>
    public void OnItemSelected(int idx)
    {
        if (idx < 0 || idx >= _itemUIs.Count || _itemUIs[idx].GetItemAsset is not { } entry) return;
        _itemSelected?.SetSelected(false);
        _itemSelected = _itemUIs[idx];
        if (_currentSlot == EquipType.AccessoryPack) _currentIndexPack = entry.itemId;
        _itemSelected.SetSelected(true);
        if (IsItemTab(_currentSlot) && entry.itemId == UNEQUIP_ITEM_ID)
        {
            TakeTabOffPreview(_currentSlot);
            _dictCurrentIndexSelected[_currentSlot] = UNEQUIP_ITEM_ID;
            _objBtnUse?.SetActive(ASPref.GetAccessoryEquip(_currentSlot) != ASPref.NoItem);
            HideClaims();
            return;
        }
        PreviewItemOnModel(entry);
        if (!IsOwned(entry))
        {
            ShowClaimFor(entry);
            return;
        }
        // Read after PreviewItemOnModel, which has just renewed _previewEquipSystem and, on an
        // item tab, put the entry on.
        bool anyWorn = _previewEquipSystem != null && AllSlots.Any(_previewEquipSystem.GetEquippedItem);
        _objBtnUnequip?.SetActive(_currentSlot != EquipType.AccessoryPack && anyWorn);
        _objBtnUse?.SetActive(!CheckIfItemIsUsing(entry));
        HideClaims();
    }

    void ShowClaimFor(ItemAsset entry)
    {
        // Hiding all first leaves at most one claim button showing; an unlock type without a case
        // shows none.
        HideUseAndClaims();
        switch (entry.UnlockType)
        {
            case EquipItemUnlockType.Gem:
                if (_txtRequireCurrency != null) _txtRequireCurrency.Text = "Claim " + Plain(entry.Cost);
                _objBtnClaim?.SetActive(true);
                break;
            case EquipItemUnlockType.Reward:
                if (_txtProcessReward != null) _txtProcessReward.Text = RewardLabel(entry.CurrentAds, entry.Cost);
                _objBtnClaimReward?.SetActive(true);
                break;
            case EquipItemUnlockType.IAP:
                if (_txtPriceIAP != null) _txtPriceIAP.Text = "Claim " + Plain(entry.Cost);
                _objBtnClaimIAP?.SetActive(true);
                break;
        }
    }

    static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One advert watched of a cost of 3 gives "Claim (1/3)"; the invariant culture writes a cost
    /// of 2.5 with a point in every locale.
    /// </summary>
    static string RewardLabel(int watched, float cost) => "Claim (" + watched.ToString(CultureInfo.InvariantCulture) + "/" + Plain(cost) + ")";

    void HideClaims()
    {
        _objBtnClaim?.SetActive(false);
        _objBtnClaimReward?.SetActive(false);
        _objBtnClaimIAP?.SetActive(false);
    }

    void HideUseAndClaims()
    {
        _objBtnUse?.SetActive(false);
        HideClaims();
    }

    /// <summary>
    /// Judges tiles by _currentSlot, so call it only while that is the tab the tiles were listed
    /// for.
    /// </summary>
    void UpdateItemsUsingState()
    {
        foreach (var widget in _itemUIs)
            if (widget.GetItemAsset is { } entry) widget.SetUsing(CheckIfItemIsUsing(entry));
    }
}
