/*
 * Checks the widgets by their visible result: text, sprite, scale and size. The coin counter and
 * the tile are read from an opened shop, while the tab group is built by hand from bare scene
 * objects, so its pages and button sizes are known exactly. Animated values are read twice,
 * shortly after the change and again once the animation has had time to end.
 */
using System.Numerics;
using AccessorySystem;
using Engine;
using Engine.UI;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>The shop's small widgets: the coin counter, the tile's icon and badge, the tab group.</summary>
public class ShopWidgetTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4. A small negative value
    /// keeps its sign and shows as "-0".
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(2.49f, "2")]
    [InlineData(1234.6f, "1235")]
    [InlineData(-0.5f, "-0")]
    public void The_coin_counter_rounds_to_the_nearest_whole_number_and_halves_to_the_even_one(float value, string shown) =>
        Assert.Equal(shown, UICurrency.Format(value));

    [Fact]
    public void The_coin_counter_counts_to_a_new_balance_and_pops_even_at_zero_but_not_for_an_unchanged_balance()
    {
        using var shop = new ShopHost(before: () => ASPref.CurrentCurrency = 50f).Open();
        var counter = shop.Screen.GetComponentInChildren<UICurrency>()!;
        Assert.Equal("50", counter._txtCurrency!.Text);
        // Repeating a balance of 50 must leave the scale at 1; the same repeat at zero further
        // down does pop.
        shop.Do(() => counter.UpdateCurrency(50f));
        shop.Host.Frames(3);
        Assert.Equal(1f, counter._txtCurrency.Rect.Scale);
        // Only the stored balance is set here, without calling the counter, so the pop also shows
        // that the counter follows the store.
        shop.Do(() => ASPref.CurrentCurrency = 0f);
        shop.Host.Frames(3);
        Assert.True(counter._txtCurrency.Rect.Scale > 1f);
        shop.Host.Seconds(1f);
        Assert.Equal("0", counter._txtCurrency.Text);
        Assert.Equal(1f, counter._txtCurrency.Rect.Scale, 3);
        shop.Do(() => counter.UpdateCurrency(0f));
        shop.Host.Frames(3);
        Assert.True(counter._txtCurrency.Rect.Scale > 1f);
    }

    [Fact]
    public void The_unequip_tile_looks_up_its_icon_by_the_file_name_of_its_avatar_path()
    {
        using var shop = new ShopHost().Open();
        shop.Tab(EquipType.Head);
        var tile = shop.Manager.ItemUIs[0];
        Assert.Equal("icon_not_equipped", tile.GetItemAsset!.IconName);
        Assert.Equal("icon_not_equipped", tile.avatarImage!.Sprite?.Name);
        Assert.True(tile.avatarImage.Enabled);
        Assert.Equal("", tile._txtQuantity!.Text);
        // The unequip tile carries its picture in avatarImage, so the separate icon image is off
        // and the quantity is blank.
        Assert.False(tile._imgIcon!.Enabled);
    }

    [Fact]
    public void A_tab_group_shows_one_page_and_grows_the_selected_button_without_restarting_it_when_selected_again()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var group = new SceneObject("Tabs").AddComponent<UITabs>();
        var pages = new List<SceneObject>();
        var buttons = new List<UIButtonTab>();
        for (int i = 0; i < 3; i++)
        {
            var button = UiKit.Node(group.Transform, "Button " + i);
            button.Size = new Vector2(100f, 50f);
            var tab = button.Object.AddComponent<UIButtonTab>();
            tab._objSelect = new SceneObject("Marker", button.Transform);
            var page = new SceneObject("Page " + i);
            buttons.Add(tab);
            pages.Add(page);
            group._listTab.Add(new TabData { ButtonTab = tab, Tab = page });
        }
        host.Frames(1);
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));
        host.Seconds(0.2f);
        // The selected button grows by a quarter: 100 x 50 becomes 125 x 62.5.
        Assert.Equal(new Vector2(125f, 62.5f), AnchoredRect.On(buttons[0].Object).Size);
        buttons[2].ButtonSelect();
        host.Frames(1);
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        // The button that lost the selection is back at its base size after one frame, with no
        // shrinking animation to wait for.
        Assert.Equal(new Vector2(100f, 50f), AnchoredRect.On(buttons[0].Object).Size);
        Assert.Equal([false, false, true], buttons.Select(b => b._objSelect!.ActiveSelf));
        host.Seconds(0.2f);
        buttons[2].ButtonSelect();
        host.Frames(1);
        // Read one frame after the repeated selection, when a restarted growth would still be well
        // below full size.
        Assert.Equal(new Vector2(125f, 62.5f), AnchoredRect.On(buttons[2].Object).Size);
    }
}
