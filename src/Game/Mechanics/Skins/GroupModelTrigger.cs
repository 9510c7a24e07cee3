using AccessorySystem;
using Engine;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>
/// A row of pedestals: when it is created, before they start, it hands the pedestals below it consecutive offers from
/// a random place in the list of what may be shown, so the row shows different looks on every visit. A pedestal whose
/// skin was set on it keeps it (skin mode).
/// </summary>
public sealed class GroupModelTrigger : Behaviour
{
    public ModelSO? _modelSO;

    [NonSerialized] int _initCount;
    [NonSerialized] readonly List<ModelTrigger> _modelTriggers = new();

    public IReadOnlyList<ModelTrigger> ModelTriggers => _modelTriggers;

    protected override void OnCreated()
    {
        _modelTriggers.Clear();
        Object.GetComponentsInChildren(_modelTriggers, includeInactive: true);
        bool accessoryMode = AccessorySwitches.IsShowAccessorySystem;
        var ids = accessoryMode ? PedestalOffers.PackIds() : PedestalOffers.SkinIds(_modelSO ?? ModelTrigger.ShippedCatalogue());
        if (ids.Count == 0) return;
        _initCount = Rng.Range(1, ids.Count);
        for (int i = 0; i < _modelTriggers.Count; i++) _modelTriggers[i].ID = ids[(i + _initCount) % ids.Count];
    }
}
