using System.Numerics;

namespace Engine.UI;

public enum CanvasSpace
{
    /// <summary>Drawn over the whole screen, above the 3D scene.</summary>
    Screen,

    /// <summary>Hangs at its object's position in the world, facing the camera, and shrinks with distance.</summary>
    World,
}

/// <summary>
/// The root of an interface tree. A screen canvas covers the window and scales its canvas units from a reference
/// resolution, weighted between matching the width (0) and the height (1); screen canvases are drawn in ascending
/// <see cref="SortOrder"/>. A world canvas sits at its object's position, its size in canvas units of
/// <see cref="MetresPerUnit"/> metres each, and is drawn under every screen canvas, far ones first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    public CanvasSpace Space = CanvasSpace.Screen;
    public int SortOrder;
    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    public float WidthHeightWeight = 0.5f;
    public float MetresPerUnit = 0.01f;

    /// <summary>Text on a world canvas is laid out at this many pixels per canvas unit and drawn scaled.</summary>
    public float WorldTextPixelsPerUnit = 2f;

    [NonSerialized] AnchoredRect? _rect;

    public AnchoredRect Rect => _rect ??= AnchoredRect.On(Object);

    /// <summary>Screen pixels per canvas unit, as last resolved (before any rectangle's own scale).</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>False while a world canvas is behind the camera or no camera is there to show it.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>A world canvas's distance from the camera along its view, as last resolved; 0 for screen canvases.</summary>
    public float Depth { get; private set; }

    /// <summary>Pixels per canvas unit at which labels lay out their text: crisp at rest, scaled while animating.</summary>
    internal float TextPixelScale => Space == CanvasSpace.Screen ? PixelScale : WorldTextPixelsPerUnit;

    /// <summary>The scale of a screen canvas for a window size: the width and height ratios mixed in log space.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float widthHeightWeight)
    {
        float widthLog = MathF.Log2(screen.X / reference.X);
        float heightLog = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, widthLog + (heightLog - widthLog) * MathX.Clamp01(widthHeightWeight));
    }

    protected override void OnCreated() => _ = Rect;
    protected override void OnActivated() => Runtime.Current.System<UiSystem>().AddCanvas(this);
    protected override void OnDeactivated() => Runtime.CurrentOrNull?.FindSystem<UiSystem>()?.RemoveCanvas(this);

    /// <summary>Lays out the whole tree for a screen of the given size.</summary>
    internal void Resolve(Vector2 screen, Camera? camera)
    {
        if (Space == CanvasSpace.Screen) ResolveOnScreen(screen);
        else ResolveInWorld(screen, camera);
    }

    void ResolveOnScreen(Vector2 screen)
    {
        IsVisible = true;
        Depth = 0f;
        PixelScale = ScaleFor(screen, ReferenceResolution, WidthHeightWeight);
        Rect.ResolveAsRoot(new UiRect(0f, 0f, screen.X / PixelScale, screen.Y / PixelScale), Vector2.Zero, PixelScale, this);
    }

    void ResolveInWorld(Vector2 screen, Camera? camera)
    {
        Vector2 point = default;
        float pixelsPerMetre = 0f, depth = 0f;
        IsVisible = camera != null && WorldProjection.TryProject(camera, Transform.Position, screen, out point, out pixelsPerMetre, out depth);
        if (!IsVisible) return;
        Depth = depth;
        PixelScale = pixelsPerMetre * MetresPerUnit;
        var size = Rect.Size;
        var local = new UiRect(-size.X * Rect.Pivot.X, -size.Y * Rect.Pivot.Y, size.X, size.Y);
        Rect.ResolveAsRoot(local, point, PixelScale, this);
    }
}
