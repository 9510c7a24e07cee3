using System.Numerics;
using AccessorySystem;
using Engine;
using Game.Characters;

namespace AtlasPacker;

/// <summary>
/// The accessory catalogue's icons, rendered from the primitives of what they show: each item from its built-in
/// template, each character from its rig, each pack as its character wearing the pack's items at the equip points;
/// the shop tabs reuse one of those, the rarity badges are drawn frames, "icon_default" is a plain crate and the
/// shop's "take it off" tile shows a crossed ring.
/// Names are the icon names the catalogue's avatar paths give.
/// </summary>
public static class AccessoryIcons
{
    public const int Size = 128;

    /// <summary>The icon of the shop's "take it off" tile, the file name of its avatar path.</summary>
    public static readonly string UnequipIconName = Path.GetFileNameWithoutExtension(UIEquipItemManager.UnequipIconPath);

    static readonly (EquipItemRank Rank, Vector3 Colour)[] RankColours =
    [
        (EquipItemRank.Common, new(0.62f, 0.66f, 0.7f)), (EquipItemRank.Rare, new(0.25f, 0.55f, 0.95f)),
        (EquipItemRank.Epic, new(0.66f, 0.33f, 0.92f)), (EquipItemRank.Legendary, new(0.98f, 0.72f, 0.15f)),
    ];

    static readonly Dictionary<EquipType, string> TabPictures = new()
    {
        [EquipType.Head] = "item_redcap", [EquipType.Body] = "item_bowtie", [EquipType.Hand] = "item_woolgloves",
        [EquipType.Foot] = "item_sneakers", [EquipType.Back] = "item_schoolbackpack",
    };

    /// <summary>Every icon; the running host on this thread gives the templates and the base catalogue.</summary>
    public static List<PackItem> All()
    {
        var library = Runtime.Current.System<ContentLibrary>();
        var baseData = library.DataAsset<BaseDataAsset>("Accessories/BaseData") ?? throw new InvalidOperationException("The base catalogue content/data/Accessories/BaseData.json is missing.");
        var icons = new List<PackItem>();
        var items = baseData.baseEquipItemList?.Items ?? [];
        foreach (var item in items) icons.Add(new PackItem(item.IconName, RenderItem(item, baseData)));
        foreach (var character in baseData.baseCharacterList?.characters ?? [])
            icons.Add(new PackItem(character.IconName, PrimitiveRender.Render(RigPrimitives.Portrait(Rig(character, baseData)), Size, -20f, 6f, 0.06f)));
        foreach (var pack in baseData.baseAccessoryPackList?.packs ?? [])
            icons.Add(new PackItem(pack.IconName, RenderPack(pack, baseData)));
        icons.AddRange(Tabs(icons, baseData));
        foreach (var (rank, colour) in RankColours) icons.Add(new PackItem($"rank_{rank.ToString().ToLowerInvariant()}", Badge(colour), [24, 24, 24, 24]));
        icons.Add(new PackItem(DataDB.FallbackIconName, PrimitiveRender.Render(Crate(), Size, -30f, 20f)));
        icons.Add(new PackItem(UnequipIconName, NotEquipped()));
        return icons;
    }

    static Bitmap RenderItem(EquipItemAsset item, BaseDataAsset baseData)
    {
        var template = baseData.GetEquipItemPrefab(item.itemId) ?? throw new InvalidOperationException($"Item {item.itemId} has no built-in template.");
        float yaw = item.equipType == EquipType.Back ? 150f : -30f;
        return PrimitiveRender.Render(RigPrimitives.Of(template.Transform, Matrix4x4.Identity), Size, yaw, 18f);
    }

    static Bitmap RenderPack(AccessoryPackAsset pack, BaseDataAsset baseData)
    {
        var character = baseData.baseCharacterList?.characters?.Find(c => c.itemId == pack.characterId)
            ?? throw new InvalidOperationException($"Pack {pack.itemId} dresses character {pack.characterId}, which the catalogue lacks.");
        var rig = Rig(character, baseData);
        var primitives = RigPrimitives.Of(rig.Transform, Matrix4x4.Identity);
        foreach (var item in pack.items)
        {
            var template = baseData.GetEquipItemPrefab(item.itemId) ?? throw new InvalidOperationException($"Item {item.itemId} has no built-in template.");
            foreach (var slot in item.slots)
                if (rig.Transform.FindDeep("EquipPoint_" + slot) is { } point) primitives.AddRange(RigPrimitives.Of(template.Transform, point.WorldMatrix));
        }
        return PrimitiveRender.Render(primitives, Size, -25f, 8f, 0.04f);
    }

    /// <summary>The rig the character's model template builds.</summary>
    static SceneObject Rig(CharacterDataAsset character, BaseDataAsset baseData)
    {
        var model = baseData.GetCharacterModelPrefab(character.itemId)?.GetComponent<CharacterModel>()
            ?? throw new InvalidOperationException($"Character {character.itemId} has no built-in model template.");
        var catalogue = RigPrimitives.Characters.Value;
        var definition = catalogue.Find(model.characterName) ?? throw new InvalidOperationException($"There is no character file named '{model.characterName}'.");
        return CharacterBuilder.Template(definition, catalogue);
    }

    static IEnumerable<PackItem> Tabs(List<PackItem> icons, BaseDataAsset baseData)
    {
        Bitmap Picture(string name) => icons.First(i => i.Name == name).Bitmap;
        var firstPack = baseData.baseAccessoryPackList!.packs![0].IconName;
        var firstCharacter = baseData.baseCharacterList!.characters![0].IconName;
        yield return new PackItem("tab_accessorypack", Picture(firstPack));
        yield return new PackItem("tab_characterskin", Picture(firstCharacter));
        foreach (var (type, picture) in TabPictures) yield return new PackItem($"tab_{type.ToString().ToLowerInvariant()}", Picture(picture));
    }

    /// <summary>A rounded frame in a rarity's colour, sliced so the shop can stretch it behind an icon.</summary>
    static Bitmap Badge(Vector3 colour)
    {
        const float c = Size / 2f;
        var light = Vector3.Lerp(colour, Vector3.One, 0.55f);
        return new ShapeCanvas(Size, Size, colour)
            .Fill(p => Sdf.Box(p, new(c, c), new(c - 4, c - 4), 20), new Vector4(colour, 1f))
            .Fill(p => Sdf.Box(p, new(c, c + 3), new(c - 14, c - 17), 12), new Vector4(light, 1f))
            .ToBitmap();
    }

    /// <summary>A grey ring crossed by a red bar: nothing worn there.</summary>
    static Bitmap NotEquipped()
    {
        const float c = Size / 2f;
        var grey = new Vector3(0.55f, 0.55f, 0.6f);
        var red = new Vector3(0.9f, 0.25f, 0.3f);
        return new ShapeCanvas(Size, Size, grey)
            .Fill(p => Sdf.Ring(p, new(c, c), 44f, 12f), new Vector4(grey, 1f))
            .Fill(p => Sdf.Segment(p, new(c - 30f, c - 30f), new(c + 30f, c + 30f), 12f), new Vector4(red, 1f))
            .ToBitmap();
    }

    static List<Primitive> Crate()
    {
        var wood = new Vector3(0.72f, 0.55f, 0.34f);
        var band = new Vector3(0.45f, 0.32f, 0.2f);
        return
        [
            new(PrimitiveShape.Box, Matrix4x4.Identity, wood),
            new(PrimitiveShape.Box, Matrix4x4.CreateScale(1.02f, 0.16f, 1.02f), band),
            new(PrimitiveShape.Box, Matrix4x4.CreateScale(0.16f, 1.02f, 1.02f), band),
        ];
    }
}
