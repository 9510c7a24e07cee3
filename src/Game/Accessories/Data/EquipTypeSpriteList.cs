/*
 * Maps a shop tab to its caption and icon; both getters share one linear search that skips null
 * entries, takes the first match and yields null for a tab without an entry.
 */
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>The caption and icon of each shop tab.</summary>
public sealed class EquipTypeSpriteList : DataAsset
{
    public List<EquipTypeSprite> equipTypeSprites = new();

    public Sprite? GetEquipTypeSprite(EquipType slot) => Entry(slot)?.sprite;

    public string? GetEquipTypeString(EquipType slot) => Entry(slot)?.name;

    EquipTypeSprite? Entry(EquipType slot) => equipTypeSprites.Find(s => s != null && s.equipType == slot);
}

[Serializable]
public class EquipTypeSprite
{
    public EquipType equipType;
    public string name = "";
    public Sprite? sprite;
}
