/*
 * Looks a rank's badge up by scanning the list, so the first matching entry wins and a rank
 * without one yields null.
 */
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>The badge of each rarity.</summary>
public sealed class EquipItemRankSpriteList : DataAsset
{
    public List<EquipItemRankSprite> stateSprites = new();

    public Sprite? GetRankSprite(EquipItemRank state) => stateSprites.Find(s => s != null && s.state == state)?.sprite;
}

[Serializable]
public class EquipItemRankSprite
{
    public EquipItemRank state;
    public Sprite? sprite;
}
