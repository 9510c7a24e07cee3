using System.Collections;
using System.Globalization;
using Engine;

namespace AccessorySystem;

public partial class UIEquipItemManager
{
    const float PackWaitSeconds = 5f;

    [NonSerialized] RoutineHandle? _packWait;

    UICharacterModel? FindPreview() => _uiCharacterModel ??= Find.Component<UICharacterModel>();

    /// <summary>Shows the entry on the preview: a character is switched to, an item put on in place of its category's, a pack worn whole.</summary>
    void PreviewItemOnModel(ItemAsset entry)
    {
        var preview = FindPreview();
        if (preview == null) return;
        StopPackWait();
        _previewEquipSystem = preview.currentEquipSystem;
        // A character is asked for even while the previous one is still loading, so the newest pick is the one shown.
        if (_currentSlot == EquipType.CharacterSkin)
        {
            preview.ChangeSkill(entry as CharacterDataAsset, true);
            return;
        }
        if (_previewEquipSystem == null) return;
        if (_currentSlot == EquipType.AccessoryPack)
        {
            if (entry is AccessoryPackAsset pack) PreviewAccessoryPack(pack);
            return;
        }
        TakeTabOffPreview(_currentSlot);
        _previewEquipSystem.Equip(entry as EquipItemAsset);
        _dictCurrentIndexSelected[_currentSlot] = entry.itemId;
    }

    void TakeTabOffPreview(EquipType tab)
    {
        var system = FindPreview()?.currentEquipSystem;
        if (system == null) return;
        foreach (var slot in GetEquipSlotsFromEquipType(tab)) system.Unequip(slot);
    }

    /// <summary>
    /// Puts the pack on the preview: at once when its character is already shown and stored (or it names none),
    /// else after the preview has switched to its character, without the stored equipment.
    /// </summary>
    public void PreviewAccessoryPack(AccessoryPackAsset pack)
    {
        var preview = FindPreview();
        if (preview == null) return;
        int shown = preview.GetCurrentCharacterId();
        bool noCharacter = pack.characterId == -1;
        if (noCharacter || shown == pack.characterId && shown == ASPref.Character)
        {
            _previewEquipSystem = preview.currentEquipSystem;
            UnequipAllSlots();
            InitIndexSelected();
            _previewedPackSlots.Clear();
            EquipPackItems(pack);
            return;
        }
        if (FindCharacter(pack.characterId) is not { } character) return;
        preview.ChangeSkill(character, false);
        StopPackWait();
        _packWait = StartRoutine(EquipPackItemsAfterCharacterSpawn(pack));
    }

    void EquipPackItems(AccessoryPackAsset pack)
    {
        if (_previewEquipSystem == null) return;
        foreach (var item in pack.items)
        {
            if (item == null || item.itemId == UNEQUIP_ITEM_ID) continue;
            _previewEquipSystem.Equip(item);
            _previewedPackSlots.Add(item.equipType);
        }
    }

    IEnumerator EquipPackItemsAfterCharacterSpawn(AccessoryPackAsset pack)
    {
        float elapsed = 0f;
        var preview = FindPreview();
        while (elapsed < PackWaitSeconds)
        {
            _previewEquipSystem = preview?.currentEquipSystem;
            if (_previewEquipSystem != null && preview!.GetCurrentCharacterId() == pack.characterId)
            {
                yield return null;
                InitIndexSelected();
                _previewedPackSlots.Clear();
                EquipPackItems(pack);
                _packWait = null;
                yield break;
            }
            yield return null;
            elapsed += GameTime.Delta;
        }
        _packWait = null;
        if (_previewEquipSystem != null)
        {
            Log.Warning("[UIEquipItemManager] Timeout waiting for character spawn, attempting to equip items anyway");
            UnequipAllSlots();
            InitIndexSelected();
            _previewedPackSlots.Clear();
            EquipPackItems(pack);
        }
        else
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[UIEquipItemManager] Failed to spawn character or get equip system after {0} seconds", PackWaitSeconds));
        }
    }

    /// <summary>A newer selection ends the wait for an earlier pack's character, so that pack is never put on the newer one.</summary>
    void StopPackWait()
    {
        if (_packWait == null) return;
        StopRoutine(_packWait);
        _packWait = null;
    }

    /// <summary>Takes every item off the preview.</summary>
    public void UnequipAllSlots()
    {
        var system = FindPreview()?.currentEquipSystem;
        if (system != null)
            foreach (var slot in AllSlots) system.Unequip(slot);
        _previewedPackSlots.Clear();
        UpdateItemsUsingState();
        Log.Info("[UIEquipItemManager] Unequipped all slots.");
    }
}
