using System.Globalization;
using AccessorySystem;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>
/// A look a pedestal or an offer popup sells for watched adverts: a skin of the skin catalogue, or an accessory pack
/// (a character and its items) while the accessory system is on. Both keep their progress and ownership in the
/// store, so every screen showing the same offer agrees.
/// </summary>
public abstract class SkinOffer
{
    /// <summary>The skin or pack identifier.</summary>
    public abstract int Id { get; }

    public abstract int CurrentAds { get; }

    /// <summary>The advert price, in the text the progress label shows.</summary>
    public abstract string PriceText { get; }

    public abstract bool IsOwned { get; }

    /// <summary>The picture its cards show.</summary>
    public abstract Sprite? Picture { get; }

    /// <summary>The name its cards show.</summary>
    public abstract string DisplayName { get; }

    /// <summary>Adverts needed, used to pick a card's background.</summary>
    public abstract int Price { get; }

    /// <summary>"watched/price".</summary>
    public string Progress => CurrentAds.ToString(CultureInfo.InvariantCulture) + "/" + PriceText;

    /// <summary>Counts one watched advert; the offer is owned once the count reaches the price. True when this advert made it owned.</summary>
    public abstract bool CountAdvert();

    /// <summary>The player wears it now, and from now on.</summary>
    public abstract void Wear();

    /// <summary>Whether <paramref name="id"/> names this offer in a skin state change (<see cref="ModelAsset.OnPurchaseStateChanged"/>).</summary>
    public abstract bool IsSkin(int id);

    /// <summary>
    /// The skin of <paramref name="id"/> in the skin catalogue, or in accessory mode the pack of that id when it is sold
    /// for adverts; none when there is no such thing to sell.
    /// </summary>
    public static SkinOffer? For(bool accessoryMode, ModelSO? catalogue, int id)
    {
        if (!accessoryMode) return catalogue?.GetModelAssetById(id) is { } skin ? new SkinModelOffer(skin) : null;
        var pack = AccessoryManager.Current?.GetAccessoryPackById(id);
        return PackOffer.IsSoldForAdverts(pack) ? new PackOffer(pack!) : null;
    }
}

/// <summary>A skin of the skin catalogue.</summary>
public sealed class SkinModelOffer(ModelAsset skin) : SkinOffer
{
    public ModelAsset Skin { get; } = skin;
    public override int Id => Skin.Id;
    public override int CurrentAds => Skin.CurrentAds;
    public override int Price => Skin.PriceAds;
    public override string PriceText => Skin.PriceAds.ToString(CultureInfo.InvariantCulture);
    public override bool IsOwned => Skin.IsBuy;
    public override Sprite? Picture => Skin.AvatarImage is { Length: > 0 } name ? UiSprites.DefaultAtlas?.Find(name) : null;
    public override string DisplayName => CharacterCatalogue.Default.PlayerSkin(Skin.Id)?.Name ?? "Skin " + Skin.Id.ToString(CultureInfo.InvariantCulture);

    public override bool CountAdvert()
    {
        bool owned = Skin.IsBuy;
        Skin.CurrentAds += 1;
        return !owned && Skin.IsBuy;
    }

    public override void Wear() => SkinWearing.Wear(Skin.Id);

    public override bool IsSkin(int id) => id == Skin.Id;
}

/// <summary>
/// An accessory pack priced in adverts (its <c>Cost</c> is the advert count only for <see cref="EquipItemUnlockType.Reward"/>
/// packs: currency and money prices are the accessory shop's). Owning it owns its character and items; wearing it
/// stores the pack, its character and its items as worn and clears the categories it has nothing for.
/// </summary>
public sealed class PackOffer(AccessoryPackAsset pack) : SkinOffer
{
    public AccessoryPackAsset Pack { get; } = pack;
    public override int Id => Pack.itemId;
    public override int CurrentAds => Pack.CurrentAds;
    public override int Price => (int)MathF.Ceiling(Pack.Cost);
    public override string PriceText => Pack.Cost.ToString(CultureInfo.InvariantCulture);
    public override bool IsOwned => Pack.IsUnlock;
    public override Sprite? Picture => DataDB.Get(Pack.IconName);
    public override string DisplayName => Pack.packName;

    /// <summary>Only packs priced in adverts can be sold for adverts.</summary>
    public static bool IsSoldForAdverts(AccessoryPackAsset? pack) => pack is { UnlockType: EquipItemUnlockType.Reward };

    public override bool CountAdvert()
    {
        int watched = Pack.CurrentAds + 1;
        Pack.CurrentAds = watched;
        bool bought = Pack.Cost <= watched && !Pack.IsUnlock;
        if (bought)
        {
            Pack.IsUnlock = true;
            UnlockPackItems(Pack);
        }
        SkinStateEvents.Current.RaisePack(Pack.itemId);
        return bought;
    }

    public override void Wear()
    {
        UnlockPackItems(Pack);
        UseItem(Pack);
    }

    public override bool IsSkin(int id) => false;

    /// <summary>Owns the pack's character and items, as the catalogue lists them.</summary>
    public static void UnlockPackItems(AccessoryPackAsset? pack)
    {
        if (pack?.items == null) return;
        var manager = AccessoryManager.Current;
        if (pack.characterId != ItemAsset.RemoveItemId)
        {
            var character = manager?.CharacterListAsset?.characters?.Find(c => c != null && c.itemId == pack.characterId);
            if (character != null) character.IsUnlock = true;
            else Log.Warning($"[PackOffer] Pack {pack.itemId} names character {pack.characterId}, which the catalogue lacks; it stays locked.");
        }
        foreach (var item in pack.items)
        {
            if (item == null || item.itemId == ItemAsset.RemoveItemId) continue;
            var listed = manager?.EquipItemListAsset?.Items?.Find(i => i != null && i.itemId == item.itemId);
            (listed ?? item).IsUnlock = true;
        }
    }

    /// <summary>Stores the pack, its character and its items as worn, and the player puts them on.</summary>
    public static void UseItem(AccessoryPackAsset pack)
    {
        ASPref.AccessoryPack = pack.itemId;
        ASPref.Character = pack.characterId;
        var worn = new HashSet<EquipType>();
        foreach (var item in pack.items)
        {
            if (item == null || item.itemId == ItemAsset.RemoveItemId) continue;
            ASPref.SetAccessoryEquip(item.equipType, item.itemId);
            worn.Add(item.equipType);
        }
        for (var type = EquipType.Head; type <= EquipType.Back; type++)
            if (!worn.Contains(type)) ASPref.SetAccessoryEquip(type, ASPref.NoItem);
        GameManager.LevelPlayer?.ChangeModel(pack.characterId);
    }
}
