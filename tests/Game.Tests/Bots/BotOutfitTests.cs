/*
 * Spawns six racing bot models, dresses each through BotOutfit and counts the equipped items, once
 * with the accessory switch on and once with it off. Items appear some time after Dress returns,
 * so the counting waits for them.
 */
using AccessorySystem;
using Engine;
using Game.Bots;
using Game.Characters;
using Game.Tests.Accessories;
using VellEngine;

namespace Game.Tests.Bots;

/// <summary>Racing bots dressed in random catalogue items while the accessory system is on.</summary>
public class BotOutfitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bot_wears_some_catalogue_items_only_while_the_accessory_system_is_on(bool on)
    {
        using var host = new ManagerHost();
        // The switch is stored before the host starts, so the accessory system already finds it at
        // startup.
        PrefsExtension.SetBool(nameof(AccessorySwitches.IsShowAccessorySystem), on);
        host.Start();
        var catalogue = CharacterCatalogue.Default;
        var models = new List<SceneObject>();
        FrameContext.Call(host.Host, () =>
        {
            for (int i = 0; i < 6; i++)
            {
                var model = CharacterBuilder.Spawn(catalogue.OfKind(CharacterKind.RacingBot).First(), catalogue);
                BotOutfit.Dress(model);
                models.Add(model);
            }
        });
        // With the switch off the condition holds at once, which also avoids reading a
        // CharacterEquipSystem the models do not have.
        host.Until(() => !on || models.Sum(m => m.GetComponent<CharacterEquipSystem>()!.equippedItems.Count) > 0);
        host.Host.Frames(3);
        // A model without the component counts as wearing nothing.
        int worn = models.Sum(m => m.GetComponent<CharacterEquipSystem>()?.equippedItems.Count ?? 0);
        if (on) Assert.InRange(worn, 1, 6 * 6);
        else Assert.Equal(0, worn);
        Assert.Equal(on, models.All(m => m.GetComponent<CharacterEquipSystem>() != null));
        Assert.Equal(0, host.Host.Runtime.Logs.Errors);
    }
}
