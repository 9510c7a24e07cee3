using AccessorySystem;
using Engine;

namespace Game.Bots;

/// <summary>
/// Dresses a racing bot's model in a few random catalogue items, one draw per category, so the bots look like other
/// players. Only while the accessory system is on and its catalogue is there; the draws use the seeded random source.
/// </summary>
public static class BotOutfit
{
    /// <summary>The chance that a bot wears something in a category.</summary>
    public const float WearChance = 0.5f;

    static readonly EquipType[] Categories = [EquipType.Head, EquipType.Body, EquipType.Hand, EquipType.Foot, EquipType.Back];

    public static void Dress(SceneObject model)
    {
        if (!AccessorySwitches.IsShowAccessorySystem || AccessoryManager.Current?.EquipItemListAsset?.Items is not { Count: > 0 } items) return;
        var equip = model.AddComponent<CharacterEquipSystem>();
        equip.UseEquipPointsOf(model.Transform);
        foreach (var category in Categories)
        {
            if (Rng.Value >= WearChance) continue;
            var choices = items.FindAll(i => i != null && i.equipType == category);
            if (choices.Count > 0) equip.Equip(choices[Rng.Range(0, choices.Count)]);
        }
    }
}
