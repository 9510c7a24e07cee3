/*
 * Guards generated content against hand edits and stale output by producing it again in memory and
 * comparing it with the files on disk. A mismatch fails with the command that rewrites the files.
 */
using AccessoryAuthor;

namespace Game.Tests.Accessories;

/// <summary>The committed catalogue files and icon atlases are exactly what their tools write.</summary>
public class CatalogueFilesTests
{
    /// <summary>
    /// Only the paths are passed as theory data, so each file is its own test case; the text is
    /// looked up again by path inside the test.
    /// </summary>
    public static TheoryData<string> WrittenFiles => new(CatalogueFiles.All().Select(f => f.Path));

    [Theory]
    [MemberData(nameof(WrittenFiles))]
    public void TheCommittedFileIsWhatTheAccessoryAuthorWrites(string path)
    {
        string file = Path.Combine(ContentPaths.Root, path);

        // Exists is tested first, so a missing file gives the helpful message and not an
        // exception. The text must match exactly, line endings included.
        Assert.True(File.Exists(file) && File.ReadAllText(file) == CatalogueFiles.All().Single(f => f.Path == path).Text,
            $"{path} differs from what the accessory author writes: run 'dotnet run --project tools/AccessoryAuthor'.");
    }

    [Fact]
    public void TheIconAtlasesAreWhatTheAtlasPackerDraws()
    {
        foreach (var (folder, name, image, index) in AtlasPacker.Program.AccessoryAtlases())
        {
            // The index file's name depends on the atlas: the remote one takes its own extension,
            // the others take ".json".
            var indexFile = name == AtlasPacker.Program.RemoteIconAtlas ? name + AtlasPacker.Program.RemoteIndexExtension : name + ".json";
            Assert.True(AtlasPacker.Program.Difference(folder, name, indexFile, image, index) == null,
                $"The atlas {name} differs from what the atlas packer draws: run 'dotnet run --project tools/AtlasPacker -- accessories'.");
        }
    }
}
