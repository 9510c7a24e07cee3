/*
 * Checks by geometry that worn items sit where they should. Copies are spawned directly under the
 * model's named equip points, without the equip system, and frames are stepped so that
 * bone-following parts settle. BoundsOf then measures each copy and the body part that Target
 * names for its slot, and the two boxes must meet within a small margin. A second test follows a
 * shoe through a walk, frame by frame.
 */
using System.Numerics;
using AccessorySystem;
using Engine;
using Game.Characters;

namespace Game.Tests.Accessories;

/// <summary>Every item of the catalogue, worn by every character at its equip points, sits on the body part it dresses.</summary>
public class EquipFitTests
{
    /// <summary>
    /// The ids are written out, so a character added to the catalogue is only tested once its id is
    /// added here.
    /// </summary>
    public static TheoryData<int> CharacterIds => new(1, 2, 3, 4, 5, 6, 7, 8, 9, 10);

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void EveryItemSitsOnItsBodyPart(int characterId)
    {
        using var host = AccessoryHosts.WithShippedContent();
        var baseData = AccessoryHosts.BaseData;
        var model = SceneObject.Spawn(baseData.GetCharacterModelPrefab(characterId)!);
        var worn = new List<(EquipItemAsset Item, EquipSlot Slot, SceneObject Copy)>();
        // An item gets one copy for each slot it occupies, so a pair for both hands is measured at
        // either hand.
        foreach (var item in baseData.baseEquipItemList!.Items!)
            foreach (var slot in item.slots)
                worn.Add((item, slot, SceneObject.Spawn(baseData.GetEquipItemPrefab(item.itemId)!, model.Transform.FindDeep("EquipPoint_" + slot)!)));
        // Frames must run before measuring, because shoes are moved to the feet by FollowBone and
        // not by their parent point.
        host.Step();
        host.Step();

        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Warning);
        foreach (var (item, slot, copy) in worn)
        {
            var bounds = BoundsOf(copy.Transform);
            var (part, reach) = Target(slot);
            var target = BoundsOf(model.Transform.FindDeep(part)!).Grown(reach);
            Assert.True(bounds.Intersects(target), $"{copy.Name} in {slot} of character {characterId} stands off its {part}: {bounds} against {target}.");
            // A smaller Z is further back, so the item's centre must lie behind the chest's.
            if (slot == EquipSlot.Back) Assert.True(bounds.Center.Z < target.Center.Z, $"{copy.Name} of character {characterId} is not on the back.");
            // Height zero is the model's base: the sole may reach 0.12 below it or float at most
            // 0.03 above.
            if (slot == EquipSlot.Foot) Assert.InRange(bounds.Min.Y, -0.12f, 0.03f);
        }
    }

    [Fact]
    public void AShoeFollowsItsFootWhileTheCharacterWalks()
    {
        using var host = AccessoryHosts.WithShippedContent();
        var baseData = AccessoryHosts.BaseData;
        var model = SceneObject.Spawn(baseData.GetCharacterModelPrefab(1)!);
        var sneakers = baseData.baseEquipItemList!.Items!.First(i => i.equipType == EquipType.Foot);
        var shoes = SceneObject.Spawn(baseData.GetEquipItemPrefab(sneakers.itemId)!, model.Transform.FindDeep("EquipPoint_Foot")!);
        model.GetComponentInChildren<AnimationController>()!.FadeTo("walk");
        var leftFoot = model.Transform.FindDeep(BoneNames.LeftFoot)!;
        var leftShoe = shoes.Transform.GetChild(0);

        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            // The distance is tested after every step, so a shoe trailing its foot by one frame
            // fails even if it catches up later.
            Assert.True(Vector3.Distance(leftShoe.Position, leftFoot.TransformPoint(leftShoe.Object.GetComponent<FollowBone>()!.offset)) < 1e-4f);
        }
    }

    /// <summary>
    /// Gives the shape an item in the slot must touch and how far off it may stand. Foot falls to
    /// the last arm; the left foot stands for both, as one copy holds the pair.
    /// </summary>
    static (string Part, float Reach) Target(EquipSlot slot) => slot switch
    {
        EquipSlot.Head => ("HeadShape", 0.05f),
        EquipSlot.Body => ("ChestShape", 0.06f),
        EquipSlot.Back => ("ChestShape", 0.08f),
        EquipSlot.LeftHand => ("LeftHandShape", 0.05f),
        EquipSlot.RightHand => ("RightHandShape", 0.05f),
        _ => ("LeftFootShape", 0.05f),
    };

    static Bounds BoundsOf(Transform root)
    {
        // Starting from null keeps the world origin out of the box. A root without renderers
        // yields a zero-size box at its own position.
        Bounds? all = null;
        foreach (var renderer in root.Object.GetComponentsInChildren<MeshRenderer>())
            all = all is { } b ? b.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        return all ?? new Bounds(root.Position, Vector3.Zero);
    }
}

internal static class BoundsGrowth
{
    /// <summary>
    /// Size spans both sides, so it grows by twice the margin: a side of 1 grown by 0.05 becomes
    /// 1.1, and each face moves out by 0.05.
    /// </summary>
    public static Bounds Grown(this Bounds bounds, float by) => new(bounds.Center, bounds.Size + new Vector3(2f * by));
}
