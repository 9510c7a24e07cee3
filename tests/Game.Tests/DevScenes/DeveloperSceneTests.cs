/*
 * Holds the stored CoreStress scene equal to its generator's text; when regeneration is switched
 * on, the file is rewritten before it is compared.
 */
using Engine;

namespace Game.Tests.DevScenes;

public class DeveloperSceneTests
{
    [Fact]
    public void CoreStressDocumentIsWhatItsGeneratorWrites()
    {
        var path = ContentPaths.Scene("CoreStress");
        var generated = CoreStressDocument.Generate();
        if (Environment.GetEnvironmentVariable("CHECKPOINTDASH_REGENERATE") == "1") File.WriteAllText(path, generated);
        Assert.Equal(generated, File.ReadAllText(path));
    }
}
