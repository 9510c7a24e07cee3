using System.Globalization;
using Engine;

namespace AccessorySystem;

/// <summary>
/// Puts catalogue items on the character model it sits on: each slot has an equip point, an item's template is
/// loaded through the accessory manager (remote first, base data second) for every slot it lists and spawned at the
/// point, and each slot remembers its object and the handle it came from. The newest request for a slot wins: a load
/// that finishes after the slot was asked for something else, or after the model is gone, is given back unshown. An
/// item put on takes off whole every item it shares a slot with, so no half pair stays behind.
/// </summary>
public sealed class CharacterEquipSystem : Behaviour
{
    public List<EquipPoint> equipPoints = new();
    public SceneObject? equipItemEffectPrefab;
    public float effectDuration = 0.5f;

    [NonSerialized] public readonly Dictionary<EquipSlot, string[]> boneKeywords = new()
    {
        [EquipSlot.Head] = ["headtop"],
        [EquipSlot.Back] = ["spine", "chest", "back"],
        [EquipSlot.Body] = ["hips", "body", "pelvis"],
        [EquipSlot.LeftHand] = ["lefthand"],
        [EquipSlot.Foot] = ["hips", "body", "pelvis"],
        [EquipSlot.RightHand] = ["righthand"],
    };

    [NonSerialized] public readonly Dictionary<EquipSlot, SceneObject> equippedItems = new();
    [NonSerialized] public readonly Dictionary<EquipSlot, ContentHandle<SceneObject>> equippedHandles = new();
    [NonSerialized] public readonly Dictionary<EquipSlot, bool> equippedUse = new();
    [NonSerialized] public IEquipAssetProvider assetProvider = new LocalEquipAssetProvider();
    [NonSerialized] readonly Dictionary<EquipSlot, EquipItemAsset> _wornItems = new();
    [NonSerialized] readonly Dictionary<EquipSlot, int> _requests = new();

    /// <summary>The item each slot was last asked to hold (none once it was emptied).</summary>
    public EquipItemAsset? WornItem(EquipSlot slot) => _wornItems.GetValueOrDefault(slot);

    /// <summary>Attaches the item to every slot it lists; returns at once, each slot's object appearing when its load ends.</summary>
    public void Equip(EquipItemAsset? item) => AccessoryTasks.Forget(EquipAsync(item), "Equipping an item failed");

    /// <summary>As <see cref="Equip"/>, finishing when every slot's load has ended.</summary>
    public async Task EquipAsync(EquipItemAsset? item)
    {
        if (item == null || string.IsNullOrEmpty(item.localPrefab))
        {
            Log.Warning("Cannot equip item: item is null or localPrefab is empty");
            return;
        }
        TakeOffSharingItems(item);
        foreach (var slot in item.slots)
        {
            Unequip(slot);
            equippedUse[slot] = true;
            _wornItems[slot] = item;
            int request = _requests[slot] = _requests.GetValueOrDefault(slot) + 1;
            var point = GetEquipPoint(slot);
            if (point == null)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "Equip point not found for slot: {0}", slot));
                continue;
            }
            await LoadInto(item, slot, point, request);
        }
    }

    async Task LoadInto(EquipItemAsset item, EquipSlot slot, Transform point, int request)
    {
        ContentHandle<SceneObject>? handle = null;
        try
        {
            if (AccessoryManager.Current is not { } manager) throw new InvalidOperationException("there is no accessory manager");
            handle = await manager.LoadAssetAsync<SceneObject>(item.localPrefab, item.itemId, AccessoryManager.AssetType.EquipItemPrefab);
            if (!Object.IsAlive || !point.Object.IsAlive || _requests.GetValueOrDefault(slot) != request)
            {
                ContentLoader.Release(handle);
                return;
            }
            if (handle.Status == ContentStatus.Succeeded && handle.Result != null)
            {
                var loaded = handle;
                assetProvider.Load(loaded.Result, template => Attach(template, loaded, slot, point));
                return;
            }
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to load equip item prefab from remote and base data: {0}, itemId: {1}", item.localPrefab, item.itemId));
            ContentLoader.Release(handle);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Error loading equip item for slot {0}: {1}", slot, e.Message));
            ContentLoader.Release(handle);
        }
    }

    void Attach(SceneObject? template, ContentHandle<SceneObject> handle, EquipSlot slot, Transform point)
    {
        if (template == null)
        {
            Log.Error("AssetProvider returned null prefab");
            ContentLoader.Release(handle);
            return;
        }
        if (equippedItems.Remove(slot, out var previous)) SceneObject.Destroy(previous);
        if (equippedHandles.Remove(slot, out var previousHandle)) ContentLoader.Release(previousHandle);
        var copy = SceneObject.Spawn(template, point);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        equippedItems[slot] = copy;
        equippedHandles[slot] = handle;
        PlayEffect(point);
    }

    /// <summary>Takes off whatever the slot holds and drops a load still on its way to it.</summary>
    public void Unequip(EquipSlot slot)
    {
        if (equippedItems.Remove(slot, out var item)) SceneObject.Destroy(item);
        if (equippedUse.ContainsKey(slot)) equippedUse[slot] = false;
        if (equippedHandles.Remove(slot, out var handle)) ContentLoader.Release(handle);
        _wornItems.Remove(slot);
        _requests[slot] = _requests.GetValueOrDefault(slot) + 1;
    }

    public void UnEquipAllItems()
    {
        foreach (var slot in equippedItems.Keys.ToList()) Unequip(slot);
    }

    /// <summary>Puts on what the store records as equipped in each category; a stored id the live catalogue lacks is skipped with a warning.</summary>
    public void InitEquipItem()
    {
        var items = AccessoryManager.Current?.EquipItemListAsset?.Items;
        foreach (var type in Enum.GetValues<EquipType>())
        {
            int id = ASPref.GetAccessoryEquip(type);
            if (id == ASPref.NoItem) continue;
            var item = items?.Find(i => i.itemId == id && i.equipType == type);
            if (item != null) Equip(item);
            else Log.Warning(string.Format(CultureInfo.InvariantCulture, "[CharacterEquipSystem] The stored {0} item {1} is not in the catalogue; nothing is worn there.", type, id));
        }
    }

    public Transform? GetEquipPoint(EquipSlot type) => equipPoints.Find(p => p != null && p.type == type)?.point;

    public bool GetEquippedItem(EquipSlot slot) => equippedUse.GetValueOrDefault(slot);

    /// <summary>Creates the missing equip points from the model's bones (a set-up aid).</summary>
    public void AutoCreateEquipPoints()
    {
        var transforms = new List<Transform>();
        Collect(Transform, transforms);
        foreach (var (slot, keywords) in boneKeywords)
        {
            var existing = equipPoints.Find(p => p != null && p.type == slot);
            if (existing?.point != null) continue;
            var bone = transforms.Find(t => keywords.Any(k => t.Object.Name.ToLowerInvariant().Contains(k, StringComparison.Ordinal)));
            if (bone == null) continue;
            var point = new SceneObject($"EquipPoint_{slot}", bone).Transform;
            if (existing != null) existing.point = point;
            else equipPoints.Add(new EquipPoint { type = slot, point = point });
        }
    }

    /// <summary>Uses the equip points a rig already has, found by their names ("EquipPoint_" and the slot), for slots that have none.</summary>
    public void UseEquipPointsOf(Transform rig)
    {
        foreach (var slot in Enum.GetValues<EquipSlot>())
            if (GetEquipPoint(slot) == null && rig.FindDeep($"EquipPoint_{slot}") is { } point)
                equipPoints.Add(new EquipPoint { type = slot, point = point });
    }

    void TakeOffSharingItems(EquipItemAsset item)
    {
        foreach (var slot in item.slots)
            if (_wornItems.GetValueOrDefault(slot) is { } worn && !ReferenceEquals(worn, item))
                foreach (var other in worn.slots)
                    if (ReferenceEquals(_wornItems.GetValueOrDefault(other), worn)) Unequip(other);
    }

    void PlayEffect(Transform point)
    {
        if (equipItemEffectPrefab == null) return;
        var effect = SceneObject.Spawn(equipItemEffectPrefab, point.Position, point.Rotation);
        var particles = effect.GetComponentInChildren<ParticleEffect>();
        float life = particles != null ? particles.Duration + particles.StartLifetimeMax : effectDuration;
        SceneObject.Destroy(effect, life);
    }

    static void Collect(Transform node, List<Transform> into)
    {
        into.Add(node);
        foreach (var child in node.Children) Collect(child, into);
    }

    protected override void OnDestroyed()
    {
        foreach (var handle in equippedHandles.Values) ContentLoader.Release(handle);
        equippedHandles.Clear();
    }
}
