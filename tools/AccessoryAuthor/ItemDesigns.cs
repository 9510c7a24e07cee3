/*
 * Holds the table of equip items from which the catalogue's item files are generated, with the
 * helpers that keep its rows short. P makes one primitive, Pair turns the description of one shoe
 * into a left and a right one, and Item gathers the primitives into an ItemDesign. The table is
 * built once, when the class is initialised, and reads the static slot arrays while it is being
 * built. CatalogueFiles and CatalogueJson walk All for templates, records and prefab mappings,
 * while ById resolves the item ids that characters and packs carry.
 */
using System.Numerics;
using AccessorySystem;
using Engine;
using static AccessorySystem.EquipItemRank;
using static AccessorySystem.EquipItemUnlockType;

namespace AccessoryAuthor;

/// <summary>
/// The equip items of the base catalogue, modelled from primitives around the characters' equip points: the head
/// point sits on top of the head (the head's centre 0.17 below, the eyes at -0.15 and the face at +0.17 forward),
/// the body point in the middle of the chest (the collar 0.14 above), the back point on the back, the hand points
/// in the palms and the foot point on the ground under the hips, from where each shoe follows its foot.
/// </summary>
public static class ItemDesigns
{
    /// <summary>
    /// Short names for the shapes, which keep a table row on one line. A size is given along the
    /// shape's own axes, before rotation. A Tube's axis runs along its height, so CowboyHat's brim
    /// of 0.58 by 0.012 by 0.58 is a flat disc. To face a disc forward, as with the lenses of
    /// RoundGlasses, the row adds rx: 90; to face it sideways, as with the cups of Headphones, it
    /// adds rz: 90. A Pill is long along its height too, which is why RoyalCape's fur needs rz: 90
    /// to lie across the shoulders.
    /// </summary>
    const PrimitiveShape Box = PrimitiveShape.Box, Ball = PrimitiveShape.Sphere, Tube = PrimitiveShape.Cylinder, Pill = PrimitiveShape.Capsule;
    /// <summary>
    /// These arrays must stay above All. Static field initialisers run in the order in which they
    /// are written, so an array moved below the table would still be null when the rows are built,
    /// and the items would keep that null as their Slots. Rows share the instances: all thirteen
    /// head items, 0 to 12, hold the same Head array, so writing to an element through one item
    /// would change the others as well. Treat them as read-only, and give an item with another
    /// combination of slots its own array.
    /// </summary>
    static readonly EquipSlot[] Head = [EquipSlot.Head], Body = [EquipSlot.Body], Back = [EquipSlot.Back], Foot = [EquipSlot.Foot];
    /// <summary>
    /// All hand items have the type EquipType.Hand, so the slots alone say which hand an item
    /// takes. Lollipop lists the right hand and Flashlight the left, so their slots do not overlap,
    /// while a pair of gloves lists both and overlaps with either. Gloves describe their primitives
    /// once, around the hand point at x = 0, with no left and right copies as the shoes have.
    /// CatalogueJson writes the slots in array order, so for gloves the left hand comes first in
    /// the record.
    /// </summary>
    static readonly EquipSlot[] Right = [EquipSlot.RightHand], Left = [EquipSlot.LeftHand], Both = [EquipSlot.LeftHand, EquipSlot.RightHand];

    /// <summary>
    /// Takes plain numbers in the order position, size, colour, rotation, so that a row reads as a
    /// table. Position is measured from the equip point, with x to the wearer's right, y up and z
    /// forward; the rotations are in degrees and are named at the call, since most parts leave them
    /// at 0. RedCap's peak, for example, sits 0.06 below the head point and 0.2 in front of it, is
    /// 0.27 wide, 0.025 thick and 0.17 deep, and is tilted by rx: -8. Bone and BoneOffset keep
    /// their defaults here, so a part follows no bone unless Pair sets one.
    /// </summary>
    static Part P(string name, PrimitiveShape shape, float x, float y, float z, float w, float h, float d, string colour, float rx = 0, float ry = 0, float rz = 0) =>
        new(name, shape, new(x, y, z), new(w, h, d), colour, new(rx, ry, rz));

    /// <summary>A shoe on each foot: placed under the hips for a still picture, and following its foot bone on a wearer.</summary>
    static IEnumerable<Part> Pair(Func<float, string, IEnumerable<Part>> shoe)
    {
        // Calls the design once per foot, with the side as a sign and as a name prefix, which
        // keeps part names distinct: Sneakers gets LeftShoe and RightShoe. The design gives
        // positions relative to the foot. BoneOffset keeps that position unchanged, while Position
        // is moved 0.1 sideways and 0.06 up to be relative to the foot point under the hips. The
        // shoe part at (0, -0.025, 0.05) thus gets Position (-0.1, 0.035, 0.05) on the left and
        // (0.1, 0.035, 0.05) on the right, both with the offset (0, -0.025, 0.05). Nothing is
        // mirrored, so an asymmetric design has to use the sign itself.
        foreach (var (side, bone) in new[] { (-1f, "LeftFoot"), (1f, "RightFoot") })
            foreach (var part in shoe(side, bone == "LeftFoot" ? "Left" : "Right"))
                yield return part with { Position = part.Position + new Vector3(0.1f * side, 0.06f, 0f), Bone = bone, BoneOffset = part.Position };
    }

    /// <summary>
    /// The params collection lets a row either list its parts one after another or pass a single
    /// sequence, which is how the shoes hand over the result of Pair. Pair is a lazy iterator, so
    /// ToArray is what runs it: the shoe's design is called here, once per foot, and the finished
    /// parts are stored. Without that step the record could not hold them as an array, and each
    /// reader would run the design again. The parts keep the order of the row. A call without parts
    /// would compile and give an item with an empty array.
    /// </summary>
    static ItemDesign Item(int id, string name, EquipType type, EquipSlot[] slots, EquipItemUnlockType unlock, EquipItemRank rank, float cost, params IEnumerable<Part> parts) =>
        new(id, name, type, slots, unlock, rank, cost, parts.ToArray());

    /// <summary>
    /// Ids run from 0 to 43 and are grouped by type: head 0 to 12, body 13 to 19, hands 20 to 28,
    /// feet 29 to 34, back 35 to 43. Characters and packs refer to these ids, so add a new item
    /// under an unused id instead of renumbering. The name makes the address, the template name and
    /// the lowercased icon name, so it must be unique even when case is ignored. The scale of the
    /// cost depends on the unlock type: Free items cost 0, Gem items 80 to 500, Reward items 1 to 6
    /// and IAP items 2 to 5.
    /// </summary>
    public static readonly IReadOnlyList<ItemDesign> All =
    [
        // Head: hats, helmets, glasses and masks.
        Item(0, "RedCap", EquipType.Head, Head, Free, Common, 0,
            P("Crown", Ball, 0, -0.03f, 0, 0.39f, 0.22f, 0.39f, "#D63A30"),
            P("Peak", Box, 0, -0.06f, 0.2f, 0.27f, 0.025f, 0.17f, "#B02A22", rx: -8),
            P("Button", Ball, 0, 0.08f, 0, 0.05f, 0.04f, 0.05f, "#F4F4F4")),
        Item(1, "CowboyHat", EquipType.Head, Head, Gem, Rare, 150,
            P("Brim", Tube, 0, -0.03f, 0, 0.58f, 0.012f, 0.58f, "#9A6434"),
            P("Top", Tube, 0, 0.05f, 0, 0.3f, 0.07f, 0.28f, "#A86E3A"),
            P("Band", Tube, 0, 0.0f, 0, 0.31f, 0.018f, 0.29f, "#3B2414"),
            P("Dent", Box, 0, 0.12f, 0, 0.05f, 0.02f, 0.22f, "#8A5A2E")),
        Item(2, "TopHat", EquipType.Head, Head, Gem, Epic, 400,
            P("Brim", Tube, 0, -0.03f, 0, 0.44f, 0.01f, 0.44f, "#1E1E24"),
            P("Tower", Tube, 0, 0.11f, 0, 0.3f, 0.13f, 0.3f, "#26262E"),
            P("Band", Tube, 0, 0.0f, 0, 0.31f, 0.025f, 0.31f, "#C0302E")),
        Item(3, "GoldCrown", EquipType.Head, Head, IAP, Legendary, 3,
            P("Ring", Tube, 0, -0.01f, 0, 0.32f, 0.045f, 0.32f, "#F2C12E"),
            P("SpikeFront", Box, 0, 0.07f, 0.13f, 0.06f, 0.1f, 0.02f, "#F2C12E", rz: 45),
            P("SpikeBack", Box, 0, 0.07f, -0.13f, 0.06f, 0.1f, 0.02f, "#F2C12E", rz: 45),
            P("SpikeLeft", Box, -0.13f, 0.07f, 0, 0.02f, 0.1f, 0.06f, "#F2C12E", rx: 45),
            P("SpikeRight", Box, 0.13f, 0.07f, 0, 0.02f, 0.1f, 0.06f, "#F2C12E", rx: 45),
            P("Ruby", Ball, 0, 0.0f, 0.16f, 0.05f, 0.05f, 0.03f, "#D8203A"),
            P("Sapphire", Ball, 0, 0.0f, -0.16f, 0.05f, 0.05f, 0.03f, "#2A5ED8")),
        Item(4, "Beanie", EquipType.Head, Head, Reward, Common, 2,
            P("Knit", Ball, 0, -0.03f, 0, 0.4f, 0.28f, 0.4f, "#2E9E6A"),
            P("Cuff", Tube, 0, -0.1f, 0, 0.41f, 0.035f, 0.41f, "#F4F4F4"),
            P("Pompom", Ball, 0, 0.12f, 0, 0.11f, 0.11f, 0.11f, "#F4F4F4")),
        Item(5, "VikingHelmet", EquipType.Head, Head, Gem, Rare, 250,
            P("Dome", Ball, 0, -0.04f, 0, 0.41f, 0.3f, 0.41f, "#9AA3AE"),
            P("Rim", Tube, 0, -0.1f, 0, 0.42f, 0.022f, 0.42f, "#C99A2E"),
            P("Ridge", Box, 0, 0.02f, 0, 0.03f, 0.2f, 0.4f, "#C99A2E", rx: 90),
            P("LeftHorn", Pill, -0.21f, 0.0f, 0, 0.07f, 0.09f, 0.07f, "#F1E6C8", rz: 50),
            P("RightHorn", Pill, 0.21f, 0.0f, 0, 0.07f, 0.09f, 0.07f, "#F1E6C8", rz: -50)),
        Item(6, "Headphones", EquipType.Head, Head, Reward, Rare, 3,
            P("Band", Box, 0, 0.01f, 0, 0.42f, 0.035f, 0.07f, "#2B2B33"),
            P("LeftStem", Box, -0.2f, -0.06f, 0, 0.03f, 0.14f, 0.05f, "#2B2B33"),
            P("RightStem", Box, 0.2f, -0.06f, 0, 0.03f, 0.14f, 0.05f, "#2B2B33"),
            P("LeftCup", Tube, -0.2f, -0.16f, 0, 0.13f, 0.035f, 0.13f, "#E0457B", rz: 90),
            P("RightCup", Tube, 0.2f, -0.16f, 0, 0.13f, 0.035f, 0.13f, "#E0457B", rz: 90)),
        Item(7, "Sunglasses", EquipType.Head, Head, Gem, Common, 80,
            P("LeftLens", Box, -0.065f, -0.15f, 0.18f, 0.1f, 0.06f, 0.02f, "#1A1A22"),
            P("RightLens", Box, 0.065f, -0.15f, 0.18f, 0.1f, 0.06f, 0.02f, "#1A1A22"),
            P("Bridge", Box, 0, -0.135f, 0.185f, 0.04f, 0.014f, 0.014f, "#C9A23A"),
            P("LeftArm", Box, -0.165f, -0.14f, 0.09f, 0.012f, 0.014f, 0.19f, "#C9A23A"),
            P("RightArm", Box, 0.165f, -0.14f, 0.09f, 0.012f, 0.014f, 0.19f, "#C9A23A")),
        Item(8, "RoundGlasses", EquipType.Head, Head, Free, Common, 0,
            P("LeftFrame", Tube, -0.065f, -0.15f, 0.178f, 0.095f, 0.008f, 0.095f, "#2A1C14", rx: 90),
            P("RightFrame", Tube, 0.065f, -0.15f, 0.178f, 0.095f, 0.008f, 0.095f, "#2A1C14", rx: 90),
            P("LeftGlass", Tube, -0.065f, -0.15f, 0.184f, 0.075f, 0.004f, 0.075f, "#BFE3F2", rx: 90),
            P("RightGlass", Tube, 0.065f, -0.15f, 0.184f, 0.075f, 0.004f, 0.075f, "#BFE3F2", rx: 90),
            P("Bridge", Box, 0, -0.145f, 0.18f, 0.04f, 0.012f, 0.012f, "#2A1C14"),
            P("LeftArm", Box, -0.16f, -0.145f, 0.09f, 0.012f, 0.012f, 0.18f, "#2A1C14"),
            P("RightArm", Box, 0.16f, -0.145f, 0.09f, 0.012f, 0.012f, 0.18f, "#2A1C14")),
        Item(9, "NinjaHeadband", EquipType.Head, Head, Gem, Rare, 200,
            P("Band", Tube, 0, -0.07f, 0, 0.37f, 0.035f, 0.37f, "#C8202A"),
            P("Plate", Box, 0, -0.07f, 0.182f, 0.12f, 0.05f, 0.015f, "#B8C0CA"),
            P("LeftTail", Box, -0.04f, -0.1f, -0.24f, 0.04f, 0.025f, 0.16f, "#C8202A", rx: 30, ry: -15),
            P("RightTail", Box, 0.04f, -0.12f, -0.23f, 0.04f, 0.025f, 0.14f, "#C8202A", rx: 40, ry: 15)),
        Item(10, "HeroMask", EquipType.Head, Head, Reward, Epic, 4,
            P("Mask", Box, 0, -0.15f, 0.172f, 0.3f, 0.075f, 0.03f, "#6A2FB8"),
            P("LeftEye", Ball, -0.062f, -0.15f, 0.19f, 0.05f, 0.035f, 0.02f, "#F4F4F4"),
            P("RightEye", Ball, 0.062f, -0.15f, 0.19f, 0.05f, 0.035f, 0.02f, "#F4F4F4"),
            P("Strap", Tube, 0, -0.15f, 0, 0.35f, 0.02f, 0.35f, "#4E1F8C")),
        Item(11, "ChefHat", EquipType.Head, Head, Gem, Rare, 180,
            P("Band", Tube, 0, 0.01f, 0, 0.32f, 0.06f, 0.32f, "#F7F7F2"),
            P("Puff", Ball, 0, 0.14f, 0, 0.4f, 0.22f, 0.4f, "#FFFFFF")),
        Item(12, "PropellerCap", EquipType.Head, Head, IAP, Epic, 2,
            P("RedPanel", Ball, 0, -0.03f, 0, 0.39f, 0.22f, 0.39f, "#E8463A"),
            P("Stripe", Box, 0, 0.03f, 0, 0.06f, 0.16f, 0.4f, "#F2C12E", rx: 90),
            P("Stick", Tube, 0, 0.1f, 0, 0.015f, 0.03f, 0.015f, "#5A5A60"),
            P("BladeA", Box, 0, 0.135f, 0, 0.34f, 0.01f, 0.05f, "#2A8FD8", ry: 20),
            P("BladeB", Box, 0, 0.135f, 0, 0.05f, 0.01f, 0.34f, "#3CC07A", ry: 20)),

        // Body: at the collar and on the chest.
        Item(13, "BowTie", EquipType.Body, Body, Free, Common, 0,
            P("LeftWing", Box, -0.045f, 0.13f, 0.1f, 0.07f, 0.05f, 0.025f, "#C8202A", rz: 18),
            P("RightWing", Box, 0.045f, 0.13f, 0.1f, 0.07f, 0.05f, 0.025f, "#C8202A", rz: -18),
            P("Knot", Ball, 0, 0.13f, 0.11f, 0.035f, 0.035f, 0.03f, "#9A1820")),
        Item(14, "WoolScarf", EquipType.Body, Body, Gem, Common, 120,
            P("Wrap", Tube, 0, 0.15f, 0, 0.22f, 0.04f, 0.22f, "#2A6FD0"),
            P("End", Box, 0.06f, 0.04f, 0.13f, 0.065f, 0.2f, 0.025f, "#2A6FD0", rx: -8),
            P("Fringe", Box, 0.06f, -0.065f, 0.14f, 0.065f, 0.03f, 0.026f, "#F4F4F4", rx: -8)),
        Item(15, "GoldMedal", EquipType.Body, Body, Reward, Rare, 3,
            P("LeftRibbon", Box, -0.035f, 0.08f, 0.125f, 0.03f, 0.12f, 0.01f, "#2A5ED8", rz: -20),
            P("RightRibbon", Box, 0.035f, 0.08f, 0.125f, 0.03f, 0.12f, 0.01f, "#D8203A", rz: 20),
            P("Disc", Tube, 0, 0.0f, 0.135f, 0.09f, 0.008f, 0.09f, "#F2C12E", rx: 90),
            P("Star", Box, 0, 0.0f, 0.145f, 0.035f, 0.035f, 0.006f, "#FFF1A0", rz: 45)),
        Item(16, "Necktie", EquipType.Body, Body, Gem, Common, 90,
            P("Knot", Box, 0, 0.12f, 0.12f, 0.045f, 0.04f, 0.02f, "#1E3A8A"),
            P("Blade", Box, 0, 0.0f, 0.125f, 0.065f, 0.2f, 0.012f, "#2A4FB8"),
            P("Tip", Box, 0, -0.1f, 0.125f, 0.046f, 0.046f, 0.012f, "#2A4FB8", rz: 45)),
        Item(17, "BeadNecklace", EquipType.Body, Body, Free, Rare, 0,
            P("BeadA", Ball, -0.09f, 0.12f, 0.1f, 0.045f, 0.045f, 0.045f, "#F27AB0"),
            P("BeadB", Ball, -0.05f, 0.1f, 0.12f, 0.045f, 0.045f, 0.045f, "#F2C12E"),
            P("BeadC", Ball, 0, 0.09f, 0.13f, 0.05f, 0.05f, 0.05f, "#3CC0D8"),
            P("BeadD", Ball, 0.05f, 0.1f, 0.12f, 0.045f, 0.045f, 0.045f, "#F2C12E"),
            P("BeadE", Ball, 0.09f, 0.12f, 0.1f, 0.045f, 0.045f, 0.045f, "#F27AB0")),
        Item(18, "SheriffBadge", EquipType.Body, Body, Gem, Epic, 350,
            P("StarA", Box, -0.08f, 0.05f, 0.13f, 0.07f, 0.07f, 0.012f, "#E8B830"),
            P("StarB", Box, -0.08f, 0.05f, 0.131f, 0.07f, 0.07f, 0.012f, "#E8B830", rz: 45),
            P("Stud", Ball, -0.08f, 0.05f, 0.14f, 0.03f, 0.03f, 0.015f, "#FFF1A0")),
        Item(19, "Sash", EquipType.Body, Body, IAP, Legendary, 4,
            P("Band", Box, 0, -0.02f, 0.118f, 0.07f, 0.42f, 0.012f, "#8A1E9E", rz: 35),
            P("BandBack", Box, 0, -0.02f, -0.118f, 0.07f, 0.42f, 0.012f, "#8A1E9E", rz: -35),
            P("Jewel", Ball, -0.05f, 0.05f, 0.13f, 0.05f, 0.05f, 0.02f, "#F2C12E")),

        // Hands: a pair of gloves on both hands, things held in one.
        Item(20, "WoolGloves", EquipType.Hand, Both, Free, Common, 0,
            P("Mitt", Ball, 0, 0.0f, 0, 0.125f, 0.125f, 0.125f, "#E8463A"),
            P("Cuff", Tube, 0, 0.06f, 0, 0.105f, 0.025f, 0.105f, "#F4F4F4")),
        Item(21, "BoxingGloves", EquipType.Hand, Both, Gem, Rare, 220,
            P("Glove", Ball, 0, -0.01f, 0.01f, 0.17f, 0.17f, 0.18f, "#D8203A"),
            P("Thumb", Ball, 0, 0.0f, 0.08f, 0.07f, 0.06f, 0.07f, "#D8203A"),
            P("Cuff", Tube, 0, 0.08f, 0, 0.12f, 0.04f, 0.12f, "#F4F4F4")),
        Item(22, "Lollipop", EquipType.Hand, Right, Free, Common, 0,
            P("Stick", Tube, 0, -0.02f, 0.1f, 0.02f, 0.11f, 0.02f, "#F4F4F4", rx: 90),
            P("Candy", Tube, 0, -0.02f, 0.25f, 0.16f, 0.02f, 0.16f, "#F27AB0"),
            P("Swirl", Tube, 0, -0.02f, 0.25f, 0.09f, 0.022f, 0.09f, "#FFF1F6")),
        Item(23, "MagicWand", EquipType.Hand, Right, Reward, Epic, 5,
            P("Rod", Tube, 0, -0.02f, 0.14f, 0.025f, 0.16f, 0.025f, "#2B2B33", rx: 90),
            P("Tip", Tube, 0, -0.02f, 0.29f, 0.027f, 0.02f, 0.027f, "#F4F4F4", rx: 90),
            P("StarA", Box, 0, -0.02f, 0.33f, 0.08f, 0.08f, 0.02f, "#F2C12E", rx: 90),
            P("StarB", Box, 0, -0.02f, 0.33f, 0.08f, 0.08f, 0.02f, "#F2C12E", rx: 90, ry: 45)),
        Item(24, "FoamSword", EquipType.Hand, Right, Gem, Rare, 160,
            P("Grip", Tube, 0, -0.02f, 0.04f, 0.045f, 0.07f, 0.045f, "#3B2414", rx: 90),
            P("Guard", Box, 0, -0.02f, 0.12f, 0.2f, 0.04f, 0.04f, "#F2C12E"),
            P("Blade", Box, 0, -0.02f, 0.4f, 0.07f, 0.02f, 0.52f, "#3CC0D8")),
        Item(25, "RoundShield", EquipType.Hand, Left, Gem, Epic, 300,
            P("Board", Tube, -0.06f, 0.0f, 0.02f, 0.38f, 0.02f, 0.38f, "#8A5A2E", rz: 90),
            P("Rim", Tube, -0.065f, 0.0f, 0.02f, 0.4f, 0.012f, 0.4f, "#9AA3AE", rz: 90),
            P("Boss", Ball, -0.09f, 0.0f, 0.02f, 0.04f, 0.1f, 0.1f, "#C99A2E")),
        Item(26, "IceCream", EquipType.Hand, Right, Reward, Common, 1,
            P("Cone", Tube, 0, 0.02f, 0.06f, 0.07f, 0.07f, 0.07f, "#D9A35E"),
            P("Scoop", Ball, 0, 0.12f, 0.06f, 0.11f, 0.1f, 0.11f, "#F7C8DC"),
            P("Cherry", Ball, 0, 0.19f, 0.06f, 0.035f, 0.035f, 0.035f, "#D8203A")),
        Item(27, "RacingFlag", EquipType.Hand, Right, Gem, Common, 100,
            P("Pole", Tube, 0, 0.18f, 0.03f, 0.02f, 0.26f, 0.02f, "#5A5A60"),
            P("Cloth", Box, 0, 0.34f, 0.17f, 0.01f, 0.16f, 0.24f, "#F4F4F4"),
            P("SquareA", Box, 0.001f, 0.38f, 0.11f, 0.012f, 0.08f, 0.08f, "#1A1A22"),
            P("SquareB", Box, 0.001f, 0.3f, 0.19f, 0.012f, 0.08f, 0.08f, "#1A1A22"),
            P("SquareC", Box, 0.001f, 0.38f, 0.27f, 0.012f, 0.08f, 0.04f, "#1A1A22")),
        Item(28, "Flashlight", EquipType.Hand, Left, Free, Common, 0,
            P("Body", Tube, 0, -0.02f, 0.07f, 0.05f, 0.09f, 0.05f, "#F2C12E", rx: 90),
            P("Head", Tube, 0, -0.02f, 0.17f, 0.075f, 0.025f, 0.075f, "#2B2B33", rx: 90),
            P("Lens", Tube, 0, -0.02f, 0.197f, 0.06f, 0.004f, 0.06f, "#FFF6C8", rx: 90)),

        // Feet: a shoe on each foot.
        Item(29, "Sneakers", EquipType.Foot, Foot, Free, Common, 0, Pair((s, n) => [
            P(n + "Shoe", Box, 0, -0.025f, 0.05f, 0.135f, 0.08f, 0.265f, "#F4F4F4"),
            P(n + "Sole", Box, 0, -0.06f, 0.05f, 0.14f, 0.02f, 0.27f, "#D8203A"),
            P(n + "Lace", Box, 0, 0.016f, 0.09f, 0.08f, 0.012f, 0.1f, "#D8203A")])),
        Item(30, "RainBoots", EquipType.Foot, Foot, Gem, Common, 90, Pair((s, n) => [
            P(n + "Boot", Box, 0, -0.025f, 0.05f, 0.14f, 0.08f, 0.27f, "#F2C12E"),
            P(n + "Shaft", Tube, 0, 0.08f, 0.0f, 0.15f, 0.08f, 0.15f, "#F2C12E")])),
        Item(31, "RollerSkates", EquipType.Foot, Foot, Reward, Rare, 3, Pair((s, n) => [
            P(n + "Boot", Box, 0, -0.01f, 0.05f, 0.14f, 0.09f, 0.26f, "#3CC0D8"),
            P(n + "Plate", Box, 0, -0.06f, 0.05f, 0.1f, 0.02f, 0.26f, "#9AA3AE"),
            P(n + "FrontWheel", Tube, 0, -0.085f, 0.14f, 0.07f, 0.035f, 0.07f, "#F27AB0", rz: 90),
            P(n + "BackWheel", Tube, 0, -0.085f, -0.04f, 0.07f, 0.035f, 0.07f, "#F27AB0", rz: 90)])),
        Item(32, "Flippers", EquipType.Foot, Foot, Gem, Rare, 140, Pair((s, n) => [
            P(n + "Shoe", Box, 0, -0.025f, 0.03f, 0.14f, 0.08f, 0.2f, "#2A8FD8"),
            P(n + "Fin", Box, 0, -0.055f, 0.25f, 0.2f, 0.015f, 0.26f, "#2A6FD0")])),
        Item(33, "GoldenShoes", EquipType.Foot, Foot, IAP, Legendary, 3, Pair((s, n) => [
            P(n + "Shoe", Box, 0, -0.025f, 0.05f, 0.135f, 0.08f, 0.265f, "#F2C12E"),
            P(n + "Sole", Box, 0, -0.06f, 0.05f, 0.14f, 0.02f, 0.27f, "#8A5A2E"),
            P(n + "Gem", Ball, 0, 0.02f, 0.13f, 0.04f, 0.03f, 0.04f, "#D8203A")])),
        Item(34, "BunnySlippers", EquipType.Foot, Foot, Reward, Epic, 4, Pair((s, n) => [
            P(n + "Slipper", Ball, 0, -0.025f, 0.05f, 0.15f, 0.1f, 0.28f, "#F7C8DC"),
            P(n + "LeftEar", Pill, -0.03f, 0.05f, 0.1f, 0.03f, 0.05f, 0.02f, "#F7C8DC", rz: 15),
            P(n + "RightEar", Pill, 0.03f, 0.05f, 0.1f, 0.03f, 0.05f, 0.02f, "#F7C8DC", rz: -15),
            P(n + "Nose", Ball, 0, 0.0f, 0.19f, 0.03f, 0.03f, 0.03f, "#E0457B")])),

        // Back: packs, wings and capes, out behind the shoulders.
        Item(35, "SchoolBackpack", EquipType.Back, Back, Free, Common, 0,
            P("Bag", Box, 0, -0.04f, -0.09f, 0.28f, 0.32f, 0.15f, "#2A8FD8"),
            P("Pocket", Box, 0, -0.1f, -0.175f, 0.2f, 0.13f, 0.04f, "#1E6AB0"),
            P("Flap", Box, 0, 0.11f, -0.1f, 0.28f, 0.04f, 0.16f, "#1E6AB0")),
        Item(36, "AngelWings", EquipType.Back, Back, Gem, Epic, 500,
            P("LeftWing", Ball, -0.2f, 0.06f, -0.06f, 0.36f, 0.2f, 0.04f, "#FFFFFF", rz: -25),
            P("LeftTip", Ball, -0.34f, 0.14f, -0.07f, 0.16f, 0.1f, 0.035f, "#F4F4FA", rz: -40),
            P("RightWing", Ball, 0.2f, 0.06f, -0.06f, 0.36f, 0.2f, 0.04f, "#FFFFFF", rz: 25),
            P("RightTip", Ball, 0.34f, 0.14f, -0.07f, 0.16f, 0.1f, 0.035f, "#F4F4FA", rz: 40)),
        Item(37, "BatWings", EquipType.Back, Back, Reward, Rare, 3,
            P("LeftWing", Box, -0.21f, 0.04f, -0.05f, 0.34f, 0.16f, 0.02f, "#3A2A4A", rz: -20),
            P("LeftClaw", Box, -0.36f, 0.12f, -0.05f, 0.04f, 0.12f, 0.025f, "#24182E", rz: -20),
            P("RightWing", Box, 0.21f, 0.04f, -0.05f, 0.34f, 0.16f, 0.02f, "#3A2A4A", rz: 20),
            P("RightClaw", Box, 0.36f, 0.12f, -0.05f, 0.04f, 0.12f, 0.025f, "#24182E", rz: 20)),
        Item(38, "HeroCape", EquipType.Back, Back, Gem, Rare, 260,
            P("Cape", Box, 0, -0.28f, -0.05f, 0.4f, 0.7f, 0.02f, "#D8203A", rx: 8),
            P("Collar", Box, 0, 0.13f, -0.02f, 0.36f, 0.05f, 0.05f, "#9A1820")),
        Item(39, "RocketPack", EquipType.Back, Back, IAP, Epic, 4,
            P("LeftTank", Pill, -0.08f, -0.04f, -0.09f, 0.13f, 0.18f, 0.13f, "#9AA3AE"),
            P("RightTank", Pill, 0.08f, -0.04f, -0.09f, 0.13f, 0.18f, 0.13f, "#9AA3AE"),
            P("LeftNozzle", Tube, -0.08f, -0.25f, -0.09f, 0.08f, 0.04f, 0.08f, "#2B2B33"),
            P("RightNozzle", Tube, 0.08f, -0.25f, -0.09f, 0.08f, 0.04f, 0.08f, "#2B2B33"),
            P("Stripe", Box, 0, 0.02f, -0.16f, 0.3f, 0.04f, 0.02f, "#E8463A")),
        Item(40, "TurtleShell", EquipType.Back, Back, Reward, Common, 2,
            P("Shell", Ball, 0, -0.04f, -0.07f, 0.38f, 0.42f, 0.2f, "#3A8A3E"),
            P("Plate", Ball, 0, -0.04f, -0.14f, 0.2f, 0.24f, 0.08f, "#5AB85E"),
            P("Rim", Tube, 0, -0.04f, -0.05f, 0.4f, 0.02f, 0.44f, "#D9C27A", rx: 90)),
        Item(41, "Guitar", EquipType.Back, Back, Gem, Epic, 450,
            P("Body", Tube, 0.02f, -0.15f, -0.1f, 0.26f, 0.035f, 0.3f, "#C8602A", rx: 90, ry: 0, rz: 0),
            P("Hole", Tube, 0.02f, -0.13f, -0.14f, 0.08f, 0.005f, 0.08f, "#2A1C14", rx: 90),
            P("Neck", Box, -0.06f, 0.15f, -0.12f, 0.05f, 0.4f, 0.025f, "#6A4424", rz: 15),
            P("Headstock", Box, -0.11f, 0.36f, -0.12f, 0.07f, 0.09f, 0.03f, "#2A1C14", rz: 15),
            P("Strap", Box, 0, 0.0f, -0.005f, 0.04f, 0.48f, 0.012f, "#1A1A22", rz: -35)),
        Item(42, "ButterflyWings", EquipType.Back, Back, Reward, Legendary, 6,
            P("LeftUpper", Ball, -0.17f, 0.1f, -0.05f, 0.28f, 0.26f, 0.02f, "#F27AB0", rz: -20),
            P("LeftLower", Ball, -0.12f, -0.12f, -0.05f, 0.18f, 0.2f, 0.02f, "#9A5AE8", rz: 20),
            P("RightUpper", Ball, 0.17f, 0.1f, -0.05f, 0.28f, 0.26f, 0.02f, "#F27AB0", rz: 20),
            P("RightLower", Ball, 0.12f, -0.12f, -0.05f, 0.18f, 0.2f, 0.02f, "#9A5AE8", rz: -20),
            P("Spot", Ball, 0, 0.0f, -0.04f, 0.06f, 0.2f, 0.04f, "#2B2B33")),
        Item(43, "RoyalCape", EquipType.Back, Back, IAP, Legendary, 5,
            P("Cape", Box, 0, -0.3f, -0.06f, 0.44f, 0.76f, 0.025f, "#6A1E9E", rx: 8),
            P("Lining", Box, 0, -0.3f, -0.045f, 0.42f, 0.74f, 0.01f, "#F2C12E", rx: 8),
            P("Fur", Pill, 0, 0.13f, -0.02f, 0.09f, 0.2f, 0.09f, "#F7F7F2", rz: 90)),
    ];

    /// <summary>
    /// Searches by the Id field and not by position, so the result does not depend on the order of
    /// the rows: ById(29) gives Sneakers wherever that row stands. Id 0 is a real item, RedCap, and
    /// so cannot serve as a mark for no item. An unknown id makes First throw an
    /// InvalidOperationException, which callers such as CatalogueJson let through; with a duplicate
    /// id the earlier row would win and the later one would never be found. Each call scans from
    /// the start, which matters little for a table of 44 rows.
    /// </summary>
    public static ItemDesign ById(int id) => All.First(i => i.Id == id);
}
