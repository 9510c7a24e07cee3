using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Levels;
using CourseBuilder.Sections;
using Engine;
using Engine.Tests.Scenes;
using Game.Pieces;

namespace Game.Tests.Levels;

/// <summary>Every level carries its navigation surface baked by the course builder, and it is the one a build at load would make.</summary>
public class BakedNavigationTests
{
    public static TheoryData<string> Levels => new(LevelCatalogue.Levels.Select(l => l.Row.Document));

    public static TheoryData<string> Sections => new(SectionCourses.Keys);

    /// <summary>Sections whose walkable parts are not plain boxes of the document's own sizes.</summary>
    static readonly Dictionary<string, ISection> SectionCourses = new()
    {
        ["colour room"] = new ColorRoomSection(),
        ["keyboard floor"] = new KeyboardSection(3, 4, [Game.Mechanics.GenKeyboardColor.Red, Game.Mechanics.GenKeyboardColor.Blue]),
        ["red-green room"] = new RedGreenRoomSection(),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_loads_its_baked_surface_and_building_it_again_gives_the_same_mesh(string scene)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        CheckpointDash.GameSetup.Register(host.Runtime);
        host.LoadFirstScene(scene);

        AssertBakedEqualsBuilt(host, minimumEdges: 100);
    }

    [Theory]
    [MemberData(nameof(Sections))]
    public void A_section_written_to_a_document_loads_the_mesh_a_build_at_load_makes(string kind)
    {
        var course = new CourseBuild(new TapesTheme(), new Cursor(Vector3.Zero, 0f));
        course.Add(new CheckpointPad(0)).Add(SectionCourses[kind]).Add(new CheckpointPad(1));
        using var host = SectionCrossingTests.Host(course);

        AssertBakedEqualsBuilt(host, minimumEdges: 8);
    }

    static void AssertBakedEqualsBuilt(HeadlessHost host, int minimumEdges)
    {
        var navigation = Navigation.Current;
        var baked = MeshLines(navigation);

        Assert.Contains(host.Runtime.Logs.Entries, e => e.Message.Contains("took the baked surface", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Message.Contains("built the surface", StringComparison.Ordinal));
        // Built before a frame runs, with every mover where the document puts it, as the bake saw them.
        foreach (var surface in Find.Components<NavSurface>()) surface.Build();
        var built = MeshLines(navigation);

        Assert.True(baked.Count > minimumEdges, $"only {baked.Count} mesh edges");
        Assert.Equal(built.Count, baked.Count);
        foreach (var edge in built)
            Assert.True(baked.Exists(b => Vector3.Distance(b.From, edge.From) < 1e-3f && Vector3.Distance(b.To, edge.To) < 1e-3f),
                $"the built edge {edge} is not in the baked mesh");
        // The document keeps four decimals, so an edge that only just touches a neighbour may join on one side of the rounding and not the other.
        Assert.InRange(baked.Count(e => e.Color != Boundary), built.Count(e => e.Color != Boundary) * 0.99, built.Count(e => e.Color != Boundary) * 1.01);
    }

    static readonly Color AgentPath = new(0.2f, 0.8f, 1f);
    static readonly Color Boundary = new(0.05f, 0.35f, 0.1f);

    /// <summary>The edges of the mesh's polygons and its links, without the agents' paths, which change as they run.</summary>
    static List<NavDebugLine> MeshLines(Navigation navigation)
    {
        var lines = new List<NavDebugLine>();
        navigation.CollectDebugLines(lines);
        return lines.Where(l => l.Color != AgentPath).ToList();
    }
}
