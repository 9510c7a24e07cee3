/*
 * Turns catalogue designs into template document text by building a temporary scene object tree
 * and handing its root to DocumentWriter. An item gets one child node per part, while a character
 * gets just a root with two components that names its character file.
 */
using AccessorySystem;
using Authoring;
using Engine;

namespace AccessoryAuthor;

/// <summary>The template documents of the catalogue: an item as its primitives, a character as the character file it builds.</summary>
public static class TemplateDocuments
{
    public static string Item(ItemDesign item)
    {
        var root = SceneObject.CreateTemplate(item.Name);
        foreach (var part in item.Parts)
        {
            var node = new SceneObject(part.Name, root.Transform);
            node.Transform.LocalPosition = part.Position;
            node.Transform.LocalRotation = MathX.Euler(part.Rotation);
            node.Transform.LocalScale = part.Size;
            // The thrown message names both item and part, and no document is returned for an item
            // with an unreadable colour.
            if (!Color.TryParseHex(part.Colour, out var colour)) throw new FormatException($"'{part.Colour}' of {item.Name}/{part.Name} is not a colour.");
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.Shape = part.Shape;
            renderer.Material = new Material($"{item.Name} {part.Name}", colour);
            // A part without a bone keeps its fixed place under the root. One with a bone also
            // carries a FollowBone, which takes the rotation as designed, not the value converted
            // for LocalRotation.
            if (part.Bone == null) continue;
            var follow = node.AddComponent<FollowBone>();
            follow.boneName = part.Bone;
            follow.offset = part.BoneOffset;
            follow.offsetRotation = part.Rotation;
        }
        return DocumentWriter.Write([root], $"Accessory item {item.Id} ({item.Type}): written by tools/AccessoryAuthor.", inlineMaterials: true);
    }

    public static string Character(CharacterDesign character)
    {
        var root = SceneObject.CreateTemplate(character.Name);
        root.AddComponent<CharacterModel>().characterName = character.CharacterFile;
        root.AddComponent<CharacterEquipSystem>();
        return DocumentWriter.Write([root], $"Accessory character {character.Id}: written by tools/AccessoryAuthor.");
    }
}
