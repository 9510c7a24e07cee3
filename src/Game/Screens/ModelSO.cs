using Engine;

namespace Game.Screens;

/// <summary>The skin catalogue: every player skin in shop order, found by identifier (the first skin with an identifier wins).</summary>
public sealed class ModelSO : DataAsset
{
    /// <summary>The built-in resource that holds the catalogue.</summary>
    public const string ResourceName = "ModelSO";

    public List<ModelAsset?> ModelAssets = new();

    [NonSerialized] readonly Dictionary<int, ModelAsset> _modelDictionary = new();

    public List<ModelAsset?> ListModelData => ModelAssets;

    /// <summary>Fills the map from identifier to skin again; missing entries are skipped.</summary>
    public void Init()
    {
        _modelDictionary.Clear();
        foreach (var asset in ModelAssets)
            if (asset != null) _modelDictionary.TryAdd(asset.Id, asset);
    }

    /// <summary>The skin with the identifier, or none.</summary>
    public ModelAsset? GetModelAssetById(int id)
    {
        if (_modelDictionary.Count == 0 && ModelAssets.Count > 0) Init();
        return _modelDictionary.GetValueOrDefault(id);
    }

    public ModelAsset? GetModelData(int id) => GetModelAssetById(id);
}
