/*
 * Turns one ItemAsset into what a tile shows. Init runs each time the shop takes a tile from its
 * pool and sets the icon, rank frame, markers and label from the entry; UpdateTextQuantity later
 * redoes only the label and lock. The asset kept by Init is also what the shop reads back when the
 * tile is clicked.
 */
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>
/// One tile of the shop's entry grid: the entry's icon in its rarity frame, the price or advert progress, and the
/// markers for highlighted, not owned and in use. The shop binds the tile's button itself.
/// </summary>
public class UIItem : Behaviour
{
    public UiImage? avatarImage;
    public UiImage? backgroundImage;
    public UiImage? _imgRank;
    public SceneObject? _objSelected;
    public SceneObject? _objLocked;
    public SceneObject? _objUsing;
    public UiImage? _imgIcon;
    public Label? _txtQuantity;
    public Sprite? _sprNormal;
    public Sprite? _sprActive;
    public Button? _button;

    [NonSerialized] ItemAsset? _itemAsset;

    public ItemAsset? GetItemAsset => _itemAsset;

    public virtual void Init(ItemAsset? itemAsset, EquipType currentSlot)
    {
        // Stored before anything else because SetLocked reads it to decide on the advert badge.
        _itemAsset = itemAsset;
        if (itemAsset == null)
        {
            if (avatarImage != null)
            {
                avatarImage.Sprite = null;
                avatarImage.Enabled = false;
            }
            SetLocked(false);
            SetUsing(false);
            return;
        }
        LoadIcon(itemAsset);
        ShowRank(itemAsset.ItemRank);
        // A pooled tile may still show its last highlight; the shop highlights the right tile
        // after Init.
        SetSelected(false);
        SetLocked(IsLocked(itemAsset));
        SetUsing(UIEquipItemManager.IsInUse(itemAsset, currentSlot));
        if (_txtQuantity != null) _txtQuantity.Text = itemAsset.TxtProcess;
    }

    /// <summary>Not owned and not free.</summary>
    public static bool IsLocked(ItemAsset item) => !item.IsUnlock && item.UnlockType != EquipItemUnlockType.Free;

    /// <summary>
    /// With the background switch on, a locked tile takes _sprNormal and an unlocked one
    /// _sprActive; a missing sprite leaves the background as it was. The badge shows only for a
    /// locked Reward entry, so it is hidden when there is no asset.
    /// </summary>
    public void SetLocked(bool locked)
    {
        if (_objLocked != null) _objLocked.SetActive(locked);
        if (backgroundImage != null && AccessorySwitches.IsChangeBGAccessoryItem)
        {
            var sprite = locked ? _sprNormal : _sprActive;
            if (sprite != null) backgroundImage.Sprite = sprite;
        }
        if (_imgIcon != null) _imgIcon.Enabled = locked && _itemAsset?.UnlockType == EquipItemUnlockType.Reward;
    }

    public void SetUsing(bool isUsing) => _objUsing?.SetActive(isUsing);

    public void SetSelected(bool selected) => _objSelected?.SetActive(selected);

    /// <summary>Refreshes the price label, the background and the advert badge after a purchase or a watched advert.</summary>
    public void UpdateTextQuantity()
    {
        if (_itemAsset == null) return;
        if (_txtQuantity != null) _txtQuantity.Text = _itemAsset.TxtProcess;
        SetLocked(IsLocked(_itemAsset));
    }

    public void OnClick() { }

    /// <summary>
    /// An empty path, an unknown name or a caught error disables the image, so a reused tile does
    /// not show its previous entry's icon. Exceptions of other kinds reach the caller.
    /// </summary>
    void LoadIcon(ItemAsset item)
    {
        if (avatarImage == null) return;
        if (string.IsNullOrEmpty(item.avatarPath))
        {
            avatarImage.Sprite = null;
            avatarImage.Enabled = false;
            return;
        }
        string name = item.IconName;
        try
        {
            var sprite = DataDB.Get(name);
            avatarImage.Sprite = sprite;
            avatarImage.Enabled = sprite != null;
            if (sprite == null) Log.Warning("[UIItem] Sprite '" + name + "' not found in DataDB");
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or ArgumentException)
        {
            Log.Error("[UIItem] Error loading sprite from DataDB: " + e.Message);
            avatarImage.Enabled = false;
        }
    }

    /// <summary>
    /// Without a manager, state asset or sprite for the rank, the frame is hidden, not left from
    /// the last entry.
    /// </summary>
    void ShowRank(EquipItemRank rank)
    {
        if (_imgRank == null) return;
        var sprite = AccessoryManager.Current?.EquipItemStateAsset?.GetRankSprite(rank);
        _imgRank.Sprite = sprite;
        _imgRank.Enabled = sprite != null;
    }
}
