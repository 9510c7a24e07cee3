/*
 * Checks that text files in the data folder are replaced whole, and that names leading outside it
 * are refused with a logged error, each test using a folder of its own.
 */
using Engine;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    static HeadlessHost Host()
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", "data-" + Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        return host;
    }

    [Fact]
    public void TextIsWrittenWholeAndReadBack()
    {
        using var host = Host();

        Assert.True(DataFolder.WriteText("saves/slot.json", "first"));
        Assert.True(DataFolder.WriteText("saves/slot.json", "second"));

        Assert.Equal("second", DataFolder.ReadText("saves/slot.json"));
        // The second write must replace the first and leave no helper file beside it.
        Assert.Equal(["slot.json"], Directory.GetFiles(Path.Combine(DataFolder.Root, "saves")).Select(Path.GetFileName));
        Assert.Null(DataFolder.ReadText("saves/none.json"));
    }

    /// <summary>
    /// The second name goes down one folder and up two, so it ends beside the root although it
    /// starts inside.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("saves/../../outside.json")]
    [InlineData("/etc/outside.json")]
    [InlineData("")]
    public void ANameThatLeavesTheFolderIsRefused(string name)
    {
        using var host = Host();

        Assert.False(DataFolder.WriteText(name, "x"));
        Assert.Null(DataFolder.ReadText(name));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "is not a name inside the data folder"));
        Assert.False(File.Exists(Path.Combine(DataFolder.Root, "..", "outside.json")));
    }
}
