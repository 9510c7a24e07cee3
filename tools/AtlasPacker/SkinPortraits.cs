using Game.Characters;

namespace AtlasPacker;

/// <summary>
/// A head-and-shoulders picture of each player skin, rendered from the rig its character file builds (content/characters,
/// skin-*.character.json) and named as the file is ("skin-ID-name"): the pictures the skin cards show.
/// </summary>
public static class SkinPortraits
{
    public const int Size = 160;

    public static IEnumerable<PackItem> All()
    {
        var catalogue = RigPrimitives.Characters.Value;
        foreach (var skin in catalogue.OfKind(CharacterKind.PlayerSkin).OrderBy(c => c.ModelId))
        {
            var rig = CharacterBuilder.Template(skin, catalogue);
            yield return new PackItem($"skin-{skin.ModelId}-{skin.Name.ToLowerInvariant()}", PrimitiveRender.Render(RigPrimitives.Portrait(rig), Size, -20f, 6f, 0.06f));
        }
    }
}
