/*
 * Runs the real accessory start-up beside a level player and checks which character and items the
 * player ends up wearing. Each test writes its stored choices before the manager is created, steps
 * frames until the catalogue or the character has loaded, and triggers a respawn or a skin change
 * through FrameContext.Call. Loading takes place over later frames, so results are polled with
 * Wait instead of being read straight after the call. The stored preferences are the only input
 * that differs between the tests.
 */
using AccessorySystem;
using Engine;
using Game.Player;
using Game.Tests.Player;
using VellEngine;

namespace Game.Tests.Accessories;

/// <summary>With the accessory system switched on, the level's player wears the stored catalogue character and its stored items.</summary>
public class PlayerAccessoryTests
{
    /// <summary>
    /// The switch and the stored choices are written before AccessoryManager.Create, so the
    /// start-up already finds them. Values set after the constructor returns could come too late
    /// for it.
    /// </summary>
    static PlayerHost WithAccessories(Action? store = null) => new(() =>
    {
        PrefsExtension.SetBool(nameof(AccessorySwitches.IsShowAccessorySystem), true);
        store?.Invoke();
        AccessoryTemplateTypes.Register();
        AccessoryManager.Create();
    });

    /// <summary>
    /// Steps one frame per check and sleeps a millisecond so background loading gets real time to
    /// progress. The limit is 15 seconds of wall-clock time, and a timeout returns false so that
    /// the caller's assertion can report what was missing.
    /// </summary>
    static bool Wait(PlayerHost host, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) return false;
            host.Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// The character component sits on the parent of the model's object. A missing link gives null,
    /// so polling can start before a character exists.
    /// </summary>
    static string? WornCharacter(PlayerController player) =>
        player.Model?.Object.Transform.Parent?.Object.GetComponent<CharacterModel>()?.characterName;

    [Fact]
    public void ARespawnPutsOnTheStoredCharacterWithItsStoredItems()
    {
        using var host = WithAccessories(() =>
        {
            ASPref.Character = 2;
            ASPref.SetAccessoryEquip(EquipType.Head, 1);
        });
        Assert.True(Wait(host, () => AccessoryManager.Current!.IsStartUpDone));
        // A finished start-up does not dress the player by itself; the respawn below does.
        Assert.Null(host.Player.Model);

        FrameContext.Call(host.Host, () => host.Player.Respawn(host.Player.Transform));

        Assert.True(Wait(host, () => WornCharacter(host.Player) == "Sunny"), "the player did not put on Sunny");
        var equip = host.Player._characterAccessory!.CharacterEquipSystem!;
        Assert.True(Wait(host, () => equip.equippedItems.ContainsKey(EquipSlot.Head)));
        Assert.Equal("CowboyHat(Clone)", equip.equippedItems[EquipSlot.Head].Name);
        Assert.NotNull(host.Player.Anim);
        Assert.DoesNotContain(host.Host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void ASkinChangeSwapsTheCharacterAndKeepsTheStoredItems()
    {
        using var host = WithAccessories(() => ASPref.SetAccessoryEquip(EquipType.Back, 35));
        Assert.True(Wait(host, () => AccessoryManager.Current!.IsStartUpDone));
        FrameContext.Call(host.Host, () => host.Player.Respawn(host.Player.Transform));
        Assert.True(Wait(host, () => WornCharacter(host.Player) == "Dash"));
        // Kept so the test can check that this very model is destroyed, not merely that a new one
        // appeared.
        var first = host.Player.Model!;

        FrameContext.Call(host.Host, () => Game.Shared.EventChangeSkin.Trigger(5, true, false));

        Assert.True(Wait(host, () => WornCharacter(host.Player) == "Shadow"));
        var equip = host.Player._characterAccessory!.CharacterEquipSystem!;
        Assert.True(Wait(host, () => equip.equippedItems.ContainsKey(EquipSlot.Back)));
        // One more frame runs before the old model is checked, which leaves room for a destroy
        // that completes with the frame.
        host.Frames(1);
        Assert.False(first.Object.IsAlive);
        Assert.Single(host.Player.ModelParent!.Children, c => c.Object.IsAlive);
    }

    [Fact]
    public void ARespawnBeforeTheCatalogueHasLoadedWaitsForIt()
    {
        using var host = WithAccessories(() => ASPref.Character = 3);
        // Guards the premise: no frame has run yet, so the respawn below really does come before
        // the catalogue.
        Assert.False(AccessoryManager.Current!.IsStartUpDone);

        FrameContext.Call(host.Host, () => host.Player.Respawn(host.Player.Transform));

        Assert.True(Wait(host, () => WornCharacter(host.Player) == "Bolt"), "the player did not put on Bolt");
    }

    [Fact]
    public void AStoredCharacterTheCatalogueNoLongerListsGivesWayToTheFirstOne()
    {
        using var host = WithAccessories(() => ASPref.Character = 99);
        Assert.True(Wait(host, () => AccessoryManager.Current!.IsStartUpDone));

        FrameContext.Call(host.Host, () => host.Player.Respawn(host.Player.Transform));

        Assert.True(Wait(host, () => WornCharacter(host.Player) == "Dash"), "the player did not fall back to Dash");
        Assert.True(host.Host.Runtime.Logs.Contains(LogLevel.Warning, "the catalogue has no character 99"));
        // The fallback changes only what is worn; the stored choice stays 99.
        Assert.Equal(99, ASPref.Character);
    }
}
