/*
 * Checks the texts an item derives from its data: the price label from unlock type, cost and
 * progress, and the icon name from the avatar path.
 */
using AccessorySystem;
using static AccessorySystem.EquipItemUnlockType;

namespace Game.Tests.Accessories;

public class ItemAssetTests
{
    /// <summary>
    /// For Reward, the cost is the number of ads needed: 2 watched of 3 gives "2/3", and an owned
    /// item shows "3/3" even with 1 watched. Gem costs are rounded, so 99.6 gives "100".
    /// </summary>
    [Theory]
    [InlineData(IAP, 5f, 0, false, "5$")]
    [InlineData(Gem, 120f, 0, false, "120")]
    [InlineData(Free, 0f, 0, false, "Free")]
    [InlineData(Reward, 3f, 0, false, "0/3")]
    [InlineData(Reward, 3f, 2, false, "2/3")]
    [InlineData(Reward, 3f, 1, true, "3/3")]
    [InlineData(Gem, 99.6f, 0, false, "100")]
    public void ThePriceLabelFollowsTheUnlockType(EquipItemUnlockType unlock, float cost, int adsWatched, bool owned, string label)
    {
        using var host = TestHosts.Empty();
        var item = new EquipItemAsset { itemId = 7, UnlockType = unlock, Cost = cost };

        item.CurrentAds = adsWatched;
        item.IsUnlock = owned;

        Assert.Equal(label, item.TxtProcess);
    }

    /// <summary>
    /// The cost is 4 in each case, so the empty label comes from the remove id and not from a zero
    /// price.
    /// </summary>
    [Theory]
    [InlineData(Free)]
    [InlineData(Reward)]
    [InlineData(IAP)]
    public void TheRemoveEntryHasNoPriceLabel(EquipItemUnlockType unlock)
    {
        using var host = TestHosts.Empty();

        Assert.Equal("", new ItemAsset { itemId = ItemAsset.RemoveItemId, UnlockType = unlock, Cost = 4 }.TxtProcess);
    }

    /// <summary>
    /// A bare name passes through unchanged, and an empty path gives an empty name and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("Accessories/Icons/item_redcap.png", "item_redcap")]
    [InlineData("item_redcap", "item_redcap")]
    [InlineData("", "")]
    public void TheIconNameIsTheAvatarPathsFileNameWithoutExtension(string avatarPath, string icon) =>
        Assert.Equal(icon, new ItemAsset { avatarPath = avatarPath }.IconName);
}
