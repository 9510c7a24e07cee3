using Engine;
using Game.Shared;

namespace AccessorySystem;

/// <summary>
/// Shows a catalogue character under <see cref="characterRoot"/>: spawns its model (loaded through the accessory
/// manager), takes the model's equipment system, and, while <see cref="listenEventEquipItem"/> is set, follows the
/// shop's equip events. The model shown is replaced only when the new one has loaded, so a wearer is never left
/// without a body, and a failed load leaves the previous model in place. The newest spawn request wins: a model whose
/// load ends after another was asked for, or after the holder was disabled, is given back unshown. A disabled holder
/// shows nothing and holds no handle; enabled again, it spawns the character it was last asked for once more.
/// </summary>
public sealed class CharacterAccessory : Behaviour, PulseEventListener<EventEquipItem>, PulseEventListener<EventUnEquipSlot>
{
    public Transform? characterRoot;
    public bool listenEventEquipItem = true;

    [NonSerialized] SceneObject? currentCharacterGO;
    [NonSerialized] CharacterEquipSystem? currentEquipSystem;
    [NonSerialized] ContentHandle<SceneObject>? currentModelHandle;
    [NonSerialized] bool _subscribed;
    [NonSerialized] int _spawnRequest;
    [NonSerialized] int _askedCharacterId = -1;
    [NonSerialized] Action<bool>? _askedCallBack;

    public CharacterEquipSystem? CharacterEquipSystem => currentEquipSystem;

    /// <summary>The spawned model; none while empty.</summary>
    public SceneObject? CurrentCharacter => currentCharacterGO;

    /// <summary>The catalogue id of the model shown; -1 while empty.</summary>
    public int CurrentCharacterId { get; private set; } = -1;

    /// <summary>Loads and places the character with that id; <paramref name="callBack"/> hears whether it loaded. An id the live list lacks changes nothing and calls nothing.</summary>
    public void SpawnCharacter(int characterId, Action<bool>? callBack)
    {
        _askedCharacterId = characterId;
        _askedCallBack = callBack;
        AccessoryTasks.Forget(SpawnCharacterAsync(characterId, callBack), "Spawning a character failed");
    }

    public async Task SpawnCharacterAsync(int characterId, Action<bool>? callBack)
    {
        var character = AccessoryManager.Current?.CharacterListAsset?.characters?.Find(c => c != null && c.itemId == characterId);
        if (character == null || string.IsNullOrEmpty(character.characterModelPath)) return;
        int request = ++_spawnRequest;
        var handle = await AccessoryManager.Current!.LoadAssetAsync<SceneObject>(character.characterModelPath, character.itemId, AccessoryManager.AssetType.CharacterModel);
        if (request != _spawnRequest || !Object.IsAlive || !Enabled)
        {
            ContentLoader.Release(handle);
            return;
        }
        if (handle.Status == ContentStatus.Succeeded && handle.Result != null)
        {
            ClearCharacter();
            currentModelHandle = handle;
            var root = characterRoot ?? Transform;
            currentCharacterGO = SceneObject.Spawn(handle.Result, root.Position, root.Rotation, root);
            currentEquipSystem = currentCharacterGO.GetComponent<CharacterEquipSystem>();
            CurrentCharacterId = characterId;
            callBack?.Invoke(true);
            return;
        }
        ContentLoader.Release(handle);
        callBack?.Invoke(false);
        Log.Error("Failed to load character model: " + character.characterModelPath);
    }

    /// <summary>Puts on each item of the list in order; nothing without a model.</summary>
    public void EquipListItem(List<EquipItemAsset>? equipItems)
    {
        if (equipItems == null || equipItems.Count == 0 || currentEquipSystem == null) return;
        foreach (var item in equipItems)
            if (item != null) currentEquipSystem.Equip(item);
    }

    public void OnMMEvent(EventEquipItem e)
    {
        if (currentEquipSystem == null || !listenEventEquipItem) return;
        if (e.IsUnEquipAlls)
        {
            foreach (var slot in Enum.GetValues<EquipSlot>()) currentEquipSystem.Unequip(slot);
        }
        else if (e.ItemAsset != null)
        {
            if (e.IsEquipped) currentEquipSystem.Equip(e.ItemAsset);
            else foreach (var slot in e.ItemAsset.slots) currentEquipSystem.Unequip(slot);
        }
    }

    public void OnMMEvent(EventUnEquipSlot e) => currentEquipSystem?.Unequip(e.EquipSlot);

    protected override void OnActivated()
    {
        if (_askedCharacterId >= 0 && currentCharacterGO == null) SpawnCharacter(_askedCharacterId, _askedCallBack);
        if (!listenEventEquipItem) return;
        PulseEventManager.AddListener<EventEquipItem>(this);
        PulseEventManager.AddListener<EventUnEquipSlot>(this);
        _subscribed = true;
    }

    protected override void OnDeactivated()
    {
        if (_subscribed)
        {
            PulseEventManager.RemoveListener<EventEquipItem>(this);
            PulseEventManager.RemoveListener<EventUnEquipSlot>(this);
            _subscribed = false;
        }
        _spawnRequest++;
        ClearCharacter();
    }

    protected override void OnDestroyed()
    {
        ContentLoader.Release(currentModelHandle);
        currentModelHandle = null;
    }

    void ClearCharacter()
    {
        if (currentCharacterGO != null)
        {
            SceneObject.Destroy(currentCharacterGO);
            currentCharacterGO = null;
            currentEquipSystem = null;
            CurrentCharacterId = -1;
        }
        if (currentModelHandle is { IsValid: true }) ContentLoader.Release(currentModelHandle);
        currentModelHandle = null;
    }
}
