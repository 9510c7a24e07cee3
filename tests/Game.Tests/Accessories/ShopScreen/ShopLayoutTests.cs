/*
 * Opens the shop at each window shape and audits the laid-out canvas for overlaps, clipped text
 * and parts outside the window. The stored and selected items are chosen so that the claim and
 * unequip buttons are visible together, which puts more on the screen for the audit to check.
 */
using AccessorySystem;
using Engine;
using Engine.UI;
using Game.Tests.Screens;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>The shop at every window shape, with its tiles and buttons shown: nothing overlaps, every text fits, nothing leaves the window.</summary>
public class ShopLayoutTests
{
    [Theory]
    [MemberData(nameof(LevelInterfaceTests.WindowShapes), MemberType = typeof(LevelInterfaceTests))]
    public void The_shop_keeps_its_parts_apart_and_inside_the_window(int width, int height)
    {
        // Item 0 is worn from the start, which is what makes the unequip button appear.
        using var shop = new ShopHost(width, height, before: () => ASPref.SetAccessoryEquip(EquipType.Head, 0)).Open();
        shop.Tab(EquipType.Head);
        shop.Select(0);
        // The last selection decides the buttons: item 1 is not owned, so the claim button shows.
        shop.Select(1);
        var canvas = shop.Screen.GetComponent<Canvas>()!;
        var ui = shop.Host.Runtime.System<UiSystem>();
        // Layout is run explicitly so that the audit measures current rectangles.
        ui.Layout();
        var problems = UiAudit.Check(canvas, ui.Theme).Concat(UiAudit.OverlappingButtons([canvas])).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        // These two checks prove that the audit covered both buttons and did not pass because they
        // were hidden.
        Assert.True(shop.Shown(shop.Manager._objBtnClaim));
        Assert.True(shop.Shown(shop.Manager._objBtnUnequip));
        Assert.Equal(0, shop.Host.Runtime.Logs.Errors);
    }
}
