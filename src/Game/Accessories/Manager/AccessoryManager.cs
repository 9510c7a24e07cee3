using Engine;
using Game.Services;
using VellEngine;

namespace AccessorySystem;

/// <summary>
/// The single, scene-surviving owner of the live accessory catalogue. When it starts it fills the three live lists
/// and the icon registry from the remote catalogue files and atlas, falling back list by list to the base data;
/// afterwards it loads the character models and item templates the catalogue names, remote first and base data
/// second. Every load goes through the content loader and resumes on the main thread. <see cref="IsCatalogueReady"/>
/// tells the loading screens the catalogue can be shown; <see cref="IsStartUpDone"/> that the start-up has finished,
/// whatever its outcome.
/// </summary>
public sealed partial class AccessoryManager : Singleton<AccessoryManager>
{
    public enum AssetType { CharacterModel = 0, EquipItemPrefab = 1, Unknown = 2 }

    public const string EquipItemsAddress = "Assets/_Accessory System/Samples/Prefabs/EquipItems.json";
    public const string CharacterAddress = "Assets/_Accessory System/Samples/Configs/Character.json";
    public const string AccessoryPacksAddress = "Assets/_Accessory System/Samples/Configs/AccessoryPacks.json";
    public const string IconAtlasAddress = "Assets/_Accessory System/Scripts/ConfigRemote/icon_atlas_01.spriteatlasv2";

    /// <summary>How long the start-up waits for the first remote configuration, which holds its switches.</summary>
    public const float ConfigWaitSeconds = 1.5f;

    public bool _isCheckConfig;
    public EquipItemListAsset _equipItemListAsset = new();
    public CharacterListAsset _characterListAsset = new();
    public AccessoryPackListAsset _accessoryPackListAsset = new();
    public EquipTypeSpriteList? _equipTypeAssetList;
    public EquipItemRankSpriteList? _equipItemStateAsset;
    public BaseDataAsset? _baseDataAsset;

    [NonSerialized] bool _startUpDone;
    [NonSerialized] bool _allRemoteLoaded;

    public EquipItemListAsset EquipItemListAsset => _equipItemListAsset;
    public CharacterListAsset CharacterListAsset => _characterListAsset;
    public AccessoryPackListAsset AccessoryPackListAsset => _accessoryPackListAsset;
    public EquipTypeSpriteList? EquipTypeAssetList => _equipTypeAssetList;
    public EquipItemRankSpriteList? EquipItemStateAsset => _equipItemStateAsset;

    /// <summary>All three live lists hold at least one entry: what the loading screens wait for.</summary>
    public bool IsCatalogueReady =>
        _equipItemListAsset?.Items is { Count: > 0 } && _characterListAsset?.characters is { Count: > 0 } && _accessoryPackListAsset?.packs is { Count: > 0 };

    /// <summary>The start-up routine has ended (or was skipped by the remote switch); with <see cref="IsCatalogueReady"/> false it failed.</summary>
    public bool IsStartUpDone => _startUpDone;

    /// <summary>The last start-up loaded all three lists from the remote files.</summary>
    public bool IsAllRemoteLoaded => _allRemoteLoaded;

    /// <summary>Makes the scene-surviving manager with the built-in base data and lookups, unless one exists.</summary>
    public static AccessoryManager Create()
    {
        if (Current is { } existing) return existing;
        var holder = new SceneObject(nameof(AccessoryManager));
        var manager = holder.AddComponent<AccessoryManager>();
        manager._baseDataAsset = BuiltInResources.Load<BaseDataAsset>("Accessories/BaseData");
        manager._equipTypeAssetList = BuiltInResources.Load<EquipTypeSpriteList>("Accessories/EquipTypeSprites");
        manager._equipItemStateAsset = BuiltInResources.Load<EquipItemRankSpriteList>("Accessories/ItemRankSprites");
        return manager;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!Object.IsAlive || Current != this) return;
        Object.KeepAcrossScenes();
        AccessoryTemplateTypes.Register();
    }

    protected override void OnBegin() => AccessoryTasks.Forget(RunStartUp(), "[AccessoryManager] The start-up failed");

    protected override void OnFrame()
    {
        if (!Runtime.Current.DeveloperTools) return;
        var input = Runtime.Current.Input;
        if (input.WasPressed(Key.F3)) CheckDataLoadStatus();
        if (input.WasPressed(Key.F4)) AccessoryTasks.Forget(ReloadAllDataFromServer(), "[AccessoryManager] The reload failed");
        if (input.WasPressed(Key.F5)) DebugStowageRemotePath();
    }

    public AccessoryPackAsset? GetAccessoryPackById(int idPack) => _accessoryPackListAsset?.packs?.Find(p => p != null && p.itemId == idPack);
}
