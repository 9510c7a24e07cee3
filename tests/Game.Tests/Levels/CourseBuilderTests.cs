/*
 * Runs the course builder in memory and compares each path and text it yields with the file under
 * the content root. Levels and themes are passed to the theories by name and looked up again in
 * the catalogue, and AssertCommitted makes the comparison for both. One further test uses a
 * made-up theme to show that a clash of material names is refused.
 */
using CourseBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>The committed level documents, fly-over timelines and materials are exactly what the course builder writes; each level is built once.</summary>
public class CourseBuilderTests
{
    public static TheoryData<string> Levels => new(LevelCatalogue.Levels.Select(l => l.Scene.ToString()));

    public static TheoryData<string> Themes => new(LevelCatalogue.Themes(LevelCatalogue.Levels).Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheCommittedLevelIsWhatTheBuilderWrites(string scene)
    {
        // Single throws when two levels share a scene, so a duplicate row fails here instead of
        // hiding one of them. The loop ends at the first file that differs.
        foreach (var file in LevelCatalogue.Levels.Single(l => l.Scene.ToString() == scene).Files()) AssertCommitted(file);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void TheCommittedMaterialsOfTheThemeAreWhatTheBuilderWrites(string theme)
    {
        foreach (var file in CourseBuilder.Course.LevelFiles.Materials(LevelCatalogue.Themes(LevelCatalogue.Levels).Single(t => t.Name == theme))) AssertCommitted(file);
    }

    [Fact]
    public void A_theme_whose_prop_look_has_a_surfaces_name_is_refused_rather_than_written_over_that_surface()
    {
        // ToList walks the whole result, so a refusal raised only during enumeration is caught as
        // well.
        var error = Assert.Throws<InvalidOperationException>(() => CourseBuilder.Course.LevelFiles.Materials(new PropNamedAsASurface()).ToList());
        Assert.Contains("'Glass'", error.Message);
    }

    /// <summary>The school's theme with one more prop look, named as the glass bridges' surface.</summary>
    sealed class PropNamedAsASurface : CourseBuilder.Course.Theme
    {
        /// <summary>
        /// Everything but the name, the prop looks and the decoration is forwarded to this one
        /// theme, so the extra look is the only clash.
        /// </summary>
        static readonly SchoolTheme School = new();
        public override string Name => "Clash";
        public override IReadOnlyDictionary<Game.Pieces.Surface, Game.Pieces.SurfaceLook> Surfaces => School.Surfaces;
        /// <summary>
        /// Copies the school's looks into a new dictionary before adding 'Glass', which leaves the
        /// school theme itself unchanged.
        /// </summary>
        public override IReadOnlyDictionary<string, Game.Pieces.SurfaceLook> PropLooks { get; } =
            new Dictionary<string, Game.Pieces.SurfaceLook>(School.PropLooks) { ["Glass"] = new(Engine.Color.White) };
        public override Engine.Color SkyTop => School.SkyTop;
        public override Engine.Color SkyHorizon => School.SkyHorizon;
        public override Engine.Color SkyGround => School.SkyGround;
        public override Engine.Color Fog => School.Fog;
        public override float FogStart => School.FogStart;
        public override float FogEnd => School.FogEnd;
        public override Engine.Color SunColour => School.SunColour;
        public override Engine.Color Ambient => School.Ambient;
        public override float FloorHeight => School.FloorHeight;
        public override void Decorate(CourseBuilder.Course.CourseBuild course, Game.Pieces.Cursor at, float length, float halfWidth) { }
    }

    static void AssertCommitted((string Path, string Text) built)
    {
        string file = Path.Combine(ContentPaths.Root, built.Path);
        Assert.True(File.Exists(file), $"{built.Path} is missing: run 'dotnet run --project tools/CourseBuilder'.");
        // The comparison is exact to the character, line endings included, so a checkout that
        // converts them fails too. The message gives the command that writes the files again.
        Assert.True(File.ReadAllText(file) == built.Text, $"{built.Path} differs from what the course builder writes: run 'dotnet run --project tools/CourseBuilder'.");
    }
}
