/*
 * Generates the course builder's files in memory and compares each with its counterpart in the
 * content folder, one test case per path.
 */
using CourseBuilder.Levels;

namespace Game.Tests.Levels;

/// <summary>The committed level documents and materials are exactly what the course builder writes.</summary>
public class CourseBuilderTests
{
    public static TheoryData<string> BuiltFiles => new(LevelCatalogue.Files().Select(f => f.Path));

    [Theory]
    [MemberData(nameof(BuiltFiles))]
    public void TheCommittedFileIsWhatTheBuilderWrites(string path)
    {
        // Single also fails the test if the builder lists a path twice.
        string expected = LevelCatalogue.Files().Single(f => f.Path == path).Text;
        string file = Path.Combine(ContentPaths.Root, path);

        Assert.True(File.Exists(file), $"{path} is missing: run 'dotnet run --project tools/CourseBuilder'.");
        // The whole text must match exactly, line endings included.
        Assert.True(File.ReadAllText(file) == expected, $"{path} differs from what the course builder writes: run 'dotnet run --project tools/CourseBuilder'.");
    }
}
