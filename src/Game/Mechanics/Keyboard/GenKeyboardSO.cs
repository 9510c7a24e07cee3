using Engine;

namespace Game.Mechanics;

/// <summary>
/// The key catalogue a keyboard floor is laid out from: the key templates and the material of each key colour.
/// The colour map is rebuilt from the rows on load and whenever it is found empty; a later row for a colour
/// replaces an earlier one, and rows without a material are skipped.
/// </summary>
public sealed class GenKeyboardSO : DataAsset
{
    public const string ResourceName = "Keyboard/GenKeyboardSO";

    public List<SceneObject> Models = new();
    public List<GenKeyboardData> GenKeyboardDatas = new();

    [NonSerialized] Dictionary<GenKeyboardColor, Material>? _materialByColor;

    public int ModelCount => Models?.Count ?? 0;

    protected override void OnLoaded() => RebuildCache();

    public void RebuildCache()
    {
        _materialByColor ??= new Dictionary<GenKeyboardColor, Material>();
        _materialByColor.Clear();
        if (GenKeyboardDatas == null) return;
        foreach (var row in GenKeyboardDatas)
            if (row?.Material != null) _materialByColor[row.Color] = row.Material;
    }

    public Material? GetMaterial(GenKeyboardColor color)
    {
        if (_materialByColor == null || _materialByColor.Count == 0) RebuildCache();
        return _materialByColor!.GetValueOrDefault(color);
    }

    /// <summary>The model at <paramref name="index"/>, counted round the list; none without models.</summary>
    public SceneObject? GetModel(int index)
    {
        int count = ModelCount;
        if (count == 0) return null;
        return Models[((index % count) + count) % count];
    }

    public SceneObject? GetRandomModel()
    {
        int count = ModelCount;
        return count == 0 ? null : Models[Rng.Range(0, count)];
    }
}
