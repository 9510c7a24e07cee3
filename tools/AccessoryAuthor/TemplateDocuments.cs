using AccessorySystem;
using CourseBuilder.Documents;
using Engine;

namespace AccessoryAuthor;

/// <summary>The template documents of the catalogue: an item as its primitives, a character as the character file it builds.</summary>
public static class TemplateDocuments
{
    public static string Item(ItemDesign item)
    {
        var root = new SceneNode(item.Name);
        foreach (var part in item.Parts)
        {
            var node = root.Child(part.Name);
            node.Position = part.Position;
            node.Rotation = part.Rotation;
            node.Scale = part.Size;
            if (!Color.TryParseHex(part.Colour, out var colour)) throw new FormatException($"'{part.Colour}' of {item.Name}/{part.Name} is not a colour.");
            node.Add(nameof(MeshRenderer))
                .Set(nameof(MeshRenderer.Shape), part.Shape.ToString())
                .Set(nameof(MeshRenderer.Material), new System.Text.Json.Nodes.JsonObject { ["Name"] = $"{item.Name} {part.Name}", ["Color"] = Values.Colour(colour) });
            if (part.Bone != null)
                node.Add(typeof(FollowBone).FullName!)
                    .Set(nameof(FollowBone.boneName), part.Bone)
                    .Set(nameof(FollowBone.offset), Values.Vector(part.BoneOffset))
                    .Set(nameof(FollowBone.offsetRotation), Values.Vector(part.Rotation));
        }
        return DocumentWriter.Write([root], $"Accessory item {item.Id} ({item.Type}): written by tools/AccessoryAuthor.");
    }

    public static string Character(CharacterDesign character)
    {
        var root = new SceneNode(character.Name);
        root.Add(typeof(CharacterModel).FullName!).Set(nameof(CharacterModel.characterName), character.CharacterFile);
        return DocumentWriter.Write([root], $"Accessory character {character.Id}: written by tools/AccessoryAuthor.");
    }
}
