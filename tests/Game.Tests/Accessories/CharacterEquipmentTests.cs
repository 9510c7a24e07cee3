/*
 * Exercises characters wearing items: loading a prefab, placing a copy under a slot's equip point,
 * and giving the content handle back when the copy goes. Most tests get a started manager and a
 * shown character from Dressed, act through the holder or its CharacterEquipSystem, and let
 * ManagerHost step frames until the work ends. They then compare the equipped copies and the
 * number of live handles with a count taken beforehand. The caller of Dressed owns the returned
 * ManagerHost and must dispose it.
 */
using AccessorySystem;
using Engine;
using Game.Shared;

namespace Game.Tests.Accessories;

public class CharacterEquipmentTests
{
    /// <summary>
    /// Ids from the base catalogue, picked for their slots: Cap and CowboyHat compete for the head,
    /// Gloves fill both hands, and Shield takes the left hand only.
    /// </summary>
    const int Cap = 0, CowboyHat = 1, Gloves = 20, Shield = 25;

    /// <summary>
    /// First throws when the id is missing, so removing one of these items from the catalogue fails
    /// here at once.
    /// </summary>
    static EquipItemAsset Item(AccessoryManager manager, int id) => manager.EquipItemListAsset.Items!.First(i => i.itemId == id);

    /// <summary>A started manager (base data) and a holder showing character 1.</summary>
    static (ManagerHost Run, AccessoryManager Manager, CharacterAccessory Holder) Dressed()
    {
        var run = new ManagerHost(useRemote: false);
        var manager = run.Start();
        var holder = new SceneObject("Holder").AddComponent<CharacterAccessory>();
        // Null means the callback has not run yet. A failed spawn therefore ends the wait with
        // false and fails the assertion, where a plain bool would run into the time-out.
        bool? loaded = null;
        run.Call(() => holder.SpawnCharacter(1, ok => loaded = ok));
        run.Until(() => loaded != null);
        Assert.True(loaded);
        return (run, manager, holder);
    }

    /// <summary>
    /// Counts the handles of the current loader. Tests compare differences, since the character
    /// model already holds a handle once Dressed returns.
    /// </summary>
    static int Live => ContentLoader.Current.LiveHandles;

    [Fact]
    public void AnItemForBothHandsSpawnsOneCopyUnderEachHandFromTwoLoads()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            int before = Live;
            var equip = holder.CharacterEquipSystem!;
            run.Run(() => equip.EquipAsync(Item(manager, Gloves)));

            Assert.Equal(equip.GetEquipPoint(EquipSlot.LeftHand), equip.equippedItems[EquipSlot.LeftHand].Transform.Parent);
            Assert.Equal(equip.GetEquipPoint(EquipSlot.RightHand), equip.equippedItems[EquipSlot.RightHand].Transform.Parent);
            // Each hand needs its own handle so that one slot can be released without pulling the
            // asset from under the other.
            Assert.NotSame(equip.equippedHandles[EquipSlot.LeftHand], equip.equippedHandles[EquipSlot.RightHand]);
            Assert.Equal(before + 2, Live);
        }
    }

    [Fact]
    public void ANewHeadItemReplacesTheOldOneAndGivesItsHandleBack()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            var equip = holder.CharacterEquipSystem!;
            run.Run(() => equip.EquipAsync(Item(manager, Cap)));
            var cap = equip.equippedItems[EquipSlot.Head];
            var capHandle = equip.equippedHandles[EquipSlot.Head];

            run.Run(() => equip.EquipAsync(Item(manager, CowboyHat)));
            // A further frame runs before the old cap is checked, so a removal that only completes
            // during a step is counted.
            run.Host.Step();

            Assert.False(cap.IsAlive);
            Assert.False(capHandle.IsValid);
            Assert.Equal("CowboyHat(Clone)", equip.equippedItems[EquipSlot.Head].Name);
        }
    }

    [Fact]
    public void TheNewestRequestForASlotWinsAndTheLateLoadIsGivenBack()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            int before = Live;
            var equip = holder.CharacterEquipSystem!;
            // Both requests start before a frame can finish either load, which makes the hat the
            // newest request for the head. WhenAll also waits for the losing cap, so its handle
            // must be back by the time of the count: one more than before, not two.
            run.Run(() => Task.WhenAll(equip.EquipAsync(Item(manager, Cap)), equip.EquipAsync(Item(manager, CowboyHat))));
            run.Host.Step();

            var heads = equip.GetEquipPoint(EquipSlot.Head)!.Children.Where(c => c.Object.IsAlive).ToList();
            Assert.Equal(["CowboyHat(Clone)"], heads.Select(h => h.Object.Name));
            Assert.Equal(before + 1, Live);
        }
    }

    [Fact]
    public void AnItemTakesOffWholeTheItemItSharesASlotWith()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            var equip = holder.CharacterEquipSystem!;
            run.Run(() => equip.EquipAsync(Item(manager, Gloves)));
            // The shield needs only the left hand, where one glove sits. The gloves are one item,
            // so the right glove must come off too and leave that hand empty.
            run.Run(() => equip.EquipAsync(Item(manager, Shield)));
            run.Host.Step();

            Assert.Equal("RoundShield(Clone)", equip.equippedItems[EquipSlot.LeftHand].Name);
            Assert.False(equip.equippedItems.ContainsKey(EquipSlot.RightHand));
            // The in-use mark is read separately from the equippedItems dictionary, and the two
            // must agree here.
            Assert.False(equip.GetEquippedItem(EquipSlot.RightHand));
        }
    }

    [Fact]
    public void ALoadThatEndsAfterTheModelIsGoneIsGivenBack()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            int before = Live;
            var equip = holder.CharacterEquipSystem!;
            // The model is destroyed in the same call that starts the load, before the host steps
            // again, so the load's continuation finds no model to attach to.
            run.Run(() =>
            {
                var pending = equip.EquipAsync(Item(manager, CowboyHat));
                SceneObject.Destroy(holder.CurrentCharacter);
                return pending;
            });
            run.Host.Step();

            // The count returns to its earlier value and not below it: the hat's handle is
            // released, while the model's handle is still counted although its object was
            // destroyed.
            Assert.Equal(before, Live);
        }
    }

    [Fact]
    public void UnequipAllFromTheShopClearsEverySlotThoughTheEventStillNamesAnItem()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            var equip = holder.CharacterEquipSystem!;
            run.Call(() =>
            {
                EventEquipItem.Trigger(Item(manager, Gloves), true);
                EventEquipItem.Trigger(Item(manager, Cap), true);
            });
            // Trigger gives no task to wait on, so the test polls for three filled slots: two
            // hands from the gloves and one head from the cap.
            run.Until(() => equip.equippedItems.Count == 3);

            EventEquipItem.Trigger(isUnEquipAlls: true);

            // No frame is stepped after the trigger, so the slots must be empty by the time
            // Trigger returns.
            Assert.Empty(equip.equippedItems);
            Assert.All(Enum.GetValues<EquipSlot>(), slot => Assert.False(equip.GetEquippedItem(slot)));
        }
    }

    [Fact]
    public void TheStoredEquipmentIsPutOnAndAStoredIdTheCatalogueLacksIsSkipped()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            ASPref.SetAccessoryEquip(EquipType.Head, CowboyHat);
            ASPref.SetAccessoryEquip(EquipType.Back, 999);
            var equip = holder.CharacterEquipSystem!;

            run.Call(equip.InitEquipItem);
            run.Until(() => equip.equippedItems.ContainsKey(EquipSlot.Head));

            Assert.True(run.Logged(LogLevel.Warning, "[CharacterEquipSystem] The stored Back item 999 is not in the catalogue"));
            // Skipping an unknown id must not erase the stored choice; 999 remains in the
            // preferences.
            Assert.Equal(999, ASPref.GetAccessoryEquip(EquipType.Back));
        }
    }

    [Fact]
    public void ASlotWithoutAPointIsStillMarkedInUse()
    {
        using var run = new ManagerHost(useRemote: false);
        var manager = run.Start();
        // The component sits on an object without children, so there is no equip point for the
        // head to be found.
        var bare = new SceneObject("Bare").AddComponent<CharacterEquipSystem>();

        run.Run(() => bare.EquipAsync(Item(manager, Cap)));

        Assert.True(run.Logged(LogLevel.Warning, "Equip point not found for slot: Head"));
        Assert.True(bare.GetEquippedItem(EquipSlot.Head));
    }

    [Fact]
    public void AnUnknownCharacterChangesNothingAndCallsNothing()
    {
        var (run, _, holder) = Dressed();
        using (run)
        {
            var model = holder.CurrentCharacter;
            bool called = false;

            // Run waits for the whole spawn to end, so a callback still unset afterwards was
            // skipped and is not merely late.
            run.Run(() => holder.SpawnCharacterAsync(404, _ => called = true));

            Assert.False(called);
            Assert.Same(model, holder.CurrentCharacter);
        }
    }

    [Fact]
    public void ADisabledHolderShowsNothingAndHoldsNoHandle()
    {
        var (run, manager, holder) = Dressed();
        using (run)
        {
            run.Run(() => holder.CharacterEquipSystem!.EquipAsync(Item(manager, Cap)));
            int withModel = Live;

            holder.Object.SetActive(false);
            run.Host.Step();

            Assert.Null(holder.CurrentCharacter);
            // Two handles must come back, the cap's and the model's, because withModel was counted
            // with both in place.
            Assert.Equal(withModel - 2, Live);
        }
    }

    [Fact]
    public void AHolderHiddenAndShownAgainSpawnsTheCharacterItWasLastAskedFor()
    {
        var (run, _, holder) = Dressed();
        using (run)
        {
            int calls = 0;
            // Asking again for character 1 installs a callback that counts successful spawns. The
            // holder must remember it along with the id, since showing the holder again is
            // expected to raise the count to 2.
            run.Call(() => holder.SpawnCharacter(1, ok => calls += ok ? 1 : 0));
            run.Until(() => calls == 1);
            holder.Object.SetActive(false);
            run.Host.Step();
            Assert.Null(holder.CurrentCharacter);

            // Activation starts a load, so it goes through Call to have the awaited work resume on
            // the host's frames.
            run.Call(() =>
            {
                holder.Object.SetActive(true);
                return true;
            });
            run.Until(() => holder.CurrentCharacter != null);

            Assert.Equal(1, holder.CurrentCharacterId);
            Assert.Equal(2, calls);
        }
    }

    [Fact]
    public void AutoCreatedPointsFollowTheBoneWordsAndTheFootHangsFromTheHips()
    {
        using var host = TestHosts.Empty();
        var model = new SceneObject("Model");
        var hips = new SceneObject("Hips", model.Transform);
        new SceneObject("Spine", hips.Transform);
        new SceneObject("LeftFoot", hips.Transform);
        var equip = model.AddComponent<CharacterEquipSystem>();

        equip.AutoCreateEquipPoints();

        // The foot point hangs from the hips even though a LeftFoot bone exists, as one foot item
        // covers both feet.
        Assert.Equal(hips.Transform, equip.GetEquipPoint(EquipSlot.Foot)!.Parent);
        Assert.Equal("EquipPoint_Foot", equip.GetEquipPoint(EquipSlot.Foot)!.Object.Name);
        Assert.Equal("Spine", equip.GetEquipPoint(EquipSlot.Back)!.Parent!.Object.Name);
        // This skeleton has no head bone, so no head point is made and the lookup answers null.
        Assert.Null(equip.GetEquipPoint(EquipSlot.Head));
    }
}
