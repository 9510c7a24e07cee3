namespace Engine;

/// <summary>Draws a runtime's scene and interface. The headless host's renderer draws nothing.</summary>
public interface IRenderer
{
    void Draw(Runtime runtime);

    /// <summary>Writes the last drawn frame as a PNG; false where there is nothing to capture.</summary>
    bool SaveScreenshot(string path);
}

public sealed class NullRenderer : IRenderer
{
    public void Draw(Runtime runtime) { }
    public bool SaveScreenshot(string path) => false;
}
