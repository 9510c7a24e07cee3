/*
 * Picks characters in an opened shop, or closes the shop, and compares the content loader's live
 * handle count with a baseline. A load dropped without being released would leave the count
 * higher. The first test takes its baseline after opening the shop, the second before.
 */
using AccessorySystem;
using Engine;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>The preview character: only the newest pick is shown and every load it drops is given back.</summary>
public class ShopPreviewTests
{
    [Fact]
    public void Three_characters_picked_faster_than_they_load_show_only_the_third_and_give_back_the_other_loads()
    {
        using var shop = new ShopHost().Open();
        shop.Tab(EquipType.CharacterSkin);
        int before = ContentLoader.Current.LiveHandles;
        // No frames run between the picks, so 5 and then 7 are chosen without giving the earlier
        // picks time to load.
        foreach (int id in new[] { 3, 5, 7 }) shop.Select(id, frames: 0);
        shop.Settle();
        Assert.Equal(7, shop.Preview.GetCurrentCharacterId());
        Assert.Single(shop.Preview.characterRoot!.Children);
        Assert.Equal(before, ContentLoader.Current.LiveHandles);
    }

    [Fact]
    public void Closing_the_shop_removes_the_preview_and_gives_back_its_loads()
    {
        using var shop = new ShopHost();
        int before = ContentLoader.Current.LiveHandles;
        shop.Open();
        Assert.True(ContentLoader.Current.LiveHandles > before);
        shop.Close();
        shop.Host.Frames(2);
        Assert.Null(shop.Preview.currentCharacterGO);
        Assert.Empty(shop.Preview.characterRoot!.Children);
        Assert.False(shop.Preview.Object.ActiveSelf);
        Assert.Equal(before, ContentLoader.Current.LiveHandles);
    }
}
