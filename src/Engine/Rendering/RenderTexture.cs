namespace Engine;

/// <summary>
/// A texture a camera draws into (shop preview, map pictures, icons). A camera with a target texture is drawn
/// before the screen; materials and world images may then show the result.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height) { }

    /// <summary>Asks the renderer to write this texture as a PNG after it is next drawn.</summary>
    public void SaveNextFrame(string path) => PendingSavePath = path;

    /// <summary>The path of a requested save, cleared by the renderer once written.</summary>
    public string? PendingSavePath { get; internal set; }

    /// <summary>Called by the renderer when the requested save has been written (or failed).</summary>
    public void CompleteSave() => PendingSavePath = null;
}
