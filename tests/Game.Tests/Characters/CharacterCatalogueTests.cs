/*
 * Checks the character catalogue both as shipped and with a damaged file in it. The first tests
 * read the default catalogue and look at its problems, its player skins and how many characters
 * each kind has. The last one loads a temporary folder holding the humanoid setup, one good
 * character and one broken one, and expects the loader to report the broken file without losing
 * the good one.
 */
using Game.Characters;

namespace Game.Tests.Characters;

public class CharacterCatalogueTests
{
    static CharacterCatalogue Catalogue => CharacterCatalogue.Default;

    [Fact]
    public void The_shipped_characters_clips_and_setup_read_without_a_problem()
    {
        Assert.Empty(Catalogue.Problems);
        Assert.NotNull(Catalogue.HumanoidSetup);
    }

    [Fact]
    public void There_are_twelve_player_skins_with_model_ids_0_to_11_each_its_own_shape_and_colours()
    {
        // A lookup may return null, so all twelve are checked before the comparisons below read
        // their members.
        var skins = Enumerable.Range(0, 12).Select(id => Catalogue.PlayerSkin(id)).ToArray();
        Assert.All(skins, Assert.NotNull);

        // A silhouette is the build, head, limbs and extra shapes; a colour scheme is the palette.
        var silhouettes = skins.Select(s => string.Join("|", s!.Build, s.Head, s.Limbs, s.ShortSleeves, s.Shorts,
            string.Join(",", s.Parts.Select(p => $"{p.Bone}:{p.Shape}:{string.Join(" ", p.Size)}"))));
        // Only the top, bottom and hair colours are compared; skins that differ in some other
        // colour alone would count as the same palette.
        var palettes = skins.Select(s => $"{s!.Colours["top"]} {s.Colours["bottom"]} {s.Colours["hair"]}");
        Assert.Equal(12, silhouettes.Distinct().Count());
        Assert.Equal(12, palettes.Distinct().Count());
    }

    /// <summary>
    /// The numbers are minimums, so adding characters of these kinds does not break the test.
    /// </summary>
    [Theory]
    [InlineData(CharacterKind.RacingBot, 2)]
    [InlineData(CharacterKind.Guard, 1)]
    [InlineData(CharacterKind.Monster, 1)]
    [InlineData(CharacterKind.Robot, 1)]
    public void The_other_characters_are_there(CharacterKind kind, int atLeast) =>
        Assert.True(Catalogue.OfKind(kind).Count() >= atLeast, $"{kind}: {Catalogue.OfKind(kind).Count()}");

    /// <summary>
    /// Each row pairs a file's JSON with a piece of the problem text expected for it. The Twin row
    /// depends on the good character copied beside it, which is the only other one its model id can
    /// clash with.
    /// </summary>
    public static TheoryData<string, string> BrokenCharacters => new()
    {
        { """{ "kind": "Guard" }""", "has no \"name\"" },
        { """{ "name": "Floaty", "kind": "Guard", "scale": 0 }""", "scale 0 is not above zero" },
        { """{ "name": "Tail", "kind": "Monster", "parts": [ { "name": "Tail", "bone": "Tailbone" } ] }""", "hangs from 'Tailbone', which is not a bone" },
        { """{ "name": "Twin", "kind": "PlayerSkin", "modelId": 0 }""", "needs a model id of its own" },
        { """{ "name": "Odd", "kind": "Dragon" }""", "is not a valid character" },
        { """{ "name": "Flat", "kind": "Monster", "parts": [ { "name": "Hair", "bone": "Head", "size": null } ] }""", "needs three numbers for its position, size and rotation" },
        { """{ "name": "Hollow", "kind": "Monster", "parts": [ null ] }""", "one of its parts is empty" },
        { """{ "name": "Loose", "kind": "Monster", "parts": null }""", "its parts are not a list" },
    };

    [Theory]
    [MemberData(nameof(BrokenCharacters))]
    public void A_broken_character_file_is_left_out_with_the_reason_and_the_others_stay(string json, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("cd-characters").FullName;
        // The shipped setup is copied in because the temporary folder takes the place of the whole
        // characters folder.
        File.Copy(Path.Combine(CharacterContent.CharactersFolder, CharacterContent.HumanoidSetupFile), Path.Combine(folder, CharacterContent.HumanoidSetupFile));
        File.Copy(Path.Combine(CharacterContent.CharactersFolder, "skin-0-dash.character.json"), Path.Combine(folder, "a-dash.character.json"));
        File.WriteAllText(Path.Combine(folder, "b-broken.character.json"), json);

        var catalogue = CharacterCatalogue.Load(CharacterContent.ClipsFolder, folder);

        Assert.Equal(["Dash"], catalogue.Characters.Select(c => c.Name));
        // One problem must hold both the file's name and the reason, so a right reason reported
        // against another file does not pass.
        Assert.Contains(catalogue.Problems, p => p.Contains("b-broken") && p.Contains(reason));
    }
}
