using CourseBuilder.Levels;
using Engine;
using Engine.Tests.Scenes;
using Game.LevelFlow;
using LevelChecker;

namespace Game.Tests.Levels;

/// <summary>
/// The levels the level tests run over, found as the checker finds them: every level of the course builder's
/// catalogue, from its committed document, and the fixture levels, which are built here (once a test run) and never
/// shipped.
/// </summary>
internal static class TestLevels
{
    static readonly Dictionary<string, Lazy<ContentFolder>> Built = FixtureLevels.All.ToDictionary(l => l.Row.Document, l => new Lazy<ContentFolder>(() => Write(l)));

    public static IEnumerable<LevelEntry> All => LevelCatalogue.Levels.Concat(FixtureLevels.All);

    public static TheoryData<string> Names => new(SceneNames);

    /// <summary>The levels' scene documents, by name.</summary>
    public static IEnumerable<string> SceneNames => All.Select(l => l.Row.Document);

    /// <summary>The level whose scene document is <paramref name="scene"/>.</summary>
    public static LevelEntry Named(string scene) => All.Single(l => l.Row.Document == scene);

    /// <summary>The folder of a fixture level's scene document; null for any other scene, which the content holds.</summary>
    public static ContentFolder? ScenesOf(string scene) => Built.TryGetValue(scene, out var fixture) ? fixture.Value : null;

    /// <summary>The level loaded and started for the checker.</summary>
    public static LoadedLevel Load(string scene) =>
        new(scene, new ContentFolder(ContentPaths.Root), global::Services.Tests.TestSettings.Create(), ScenesOf(scene));

    static ContentFolder Write(LevelEntry level)
    {
        var (path, text) = level.Document();
        return new FixtureContent().Scene(Path.GetFileNameWithoutExtension(path), text).Folder;
    }
}
