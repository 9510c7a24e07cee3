namespace Engine.Desktop;

/// <summary>
/// Draws over the finished 3D picture (interface canvases, advert cards, debug text). The renderer calls every
/// registered painter in ascending <see cref="Order"/> after the scene, in screen pixels with the origin at the
/// top-left as the drawing library has it.
/// </summary>
public interface IOverlayPainter
{
    int Order { get; }

    void Paint(Runtime runtime, int screenWidth, int screenHeight);
}
