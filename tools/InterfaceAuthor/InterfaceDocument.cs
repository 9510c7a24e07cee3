using Authoring;
using Engine;

namespace InterfaceAuthor;

/// <summary>The interface template's text: built on a headless host of its own, then written as a document.</summary>
public static class InterfaceDocument
{
    public const string Comment = "Written by tools/InterfaceAuthor from its layout code: edit the code and run the tool, not this file.";

    public static string Write()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "interface-author", Guid.NewGuid().ToString("N")) });
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Authoring", _ => { }));
        host.LoadFirstScene("Authoring");
        var parts = LevelInterface.Build();
        return DocumentWriter.Write(parts.Root, Comment);
    }
}
