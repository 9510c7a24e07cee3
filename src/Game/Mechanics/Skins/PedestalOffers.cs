using AccessorySystem;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>
/// What pedestals may show: the skins of the catalogue but the starting one (identifier 0), or, in accessory mode,
/// the packs sold for adverts but the starter pack (identifier 0), in catalogue order.
/// </summary>
public static class PedestalOffers
{
    public static List<int> SkinIds(ModelSO? catalogue)
    {
        var ids = new List<int>();
        if (catalogue == null) return ids;
        foreach (var skin in catalogue.ModelAssets)
            if (skin != null && skin.Id != 0 && !ids.Contains(skin.Id)) ids.Add(skin.Id);
        return ids;
    }

    public static List<int> PackIds()
    {
        var ids = new List<int>();
        foreach (var pack in AccessoryManager.Current?.AccessoryPackListAsset?.packs ?? [])
            if (PackOffer.IsSoldForAdverts(pack) && pack.itemId != 0 && !ids.Contains(pack.itemId)) ids.Add(pack.itemId);
        return ids;
    }
}
