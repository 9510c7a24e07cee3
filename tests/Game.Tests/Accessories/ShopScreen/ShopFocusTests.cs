/*
 * Walks through the shop with key presses alone, from picking a tab to using an item and closing
 * the screen. MoveFocusTo steers focus with arrow keys until the wanted control has it, and Enter
 * then acts on whatever is focused, so each Enter depends on the move before it.
 */
using AccessorySystem;
using Engine;
using Engine.UI;
using Game.Tests.Screens.Settings;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>The shop with the keyboard alone: tabs, tiles and buttons take focus, Enter presses, Escape closes.</summary>
public class ShopFocusTests
{
    [Fact]
    public void The_keyboard_picks_a_tab_and_an_item_uses_it_and_closes_the_shop()
    {
        using var shop = new ShopHost().Open();
        var focus = shop.Host.Runtime.System<FocusNavigator>();
        var head = shop.Manager.TabButtons[(int)EquipType.Head]._button!;
        MoveFocusTo(shop, focus, head, Key.Right);
        shop.Host.Press(shop.Screens.Input, Key.Enter);
        Assert.Equal(EquipType.Head, shop.Manager.CurrentSlot);
        // Tiles are looked up only after the tab has changed, because an item's position belongs
        // to the list now shown.
        var redCap = shop.Manager.ItemUIs[shop.IndexOf(0)]._button!;
        MoveFocusTo(shop, focus, redCap, Key.Down, Key.Right);
        shop.Host.Press(shop.Screens.Input, Key.Enter);
        // These frames let the selection settle before the use button is sought.
        shop.Host.Frames(3);
        Assert.Equal(0, shop.Manager.ItemSelected?.GetItemAsset?.itemId);
        var use = shop.Manager._objBtnUse!.GetComponent<Button>()!;
        MoveFocusTo(shop, focus, use, Key.Down, Key.Right);
        shop.Host.Press(shop.Screens.Input, Key.Enter);
        Assert.Equal(0, ASPref.GetAccessoryEquip(EquipType.Head));
        shop.Host.Press(shop.Screens.Input, Key.Escape);
        Assert.False(shop.Screen.ActiveSelf);
    }

    /// <summary>Presses the keys in turn, each until focus stops moving or lands on the target.</summary>
    static void MoveFocusTo(ShopHost shop, FocusNavigator focus, Control target, params Key[] keys)
    {
        // At most 12 presses are spent on each key, so focus that cycles without reaching the
        // target cannot loop forever.
        foreach (var key in keys)
            for (int i = 0; i < 12 && focus.Focused != target; i++)
            {
                var before = focus.Focused;
                shop.Host.Press(shop.Screens.Input, key);
                // Unmoved focus means an edge was reached, so the next key takes over. With no
                // focus at all, the same key is tried again.
                if (focus.Focused == before && before != null) break;
            }
        Assert.Same(target, focus.Focused);
    }
}
