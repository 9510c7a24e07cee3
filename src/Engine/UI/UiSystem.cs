using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The interface of a running host: its canvases, theme and pointers. In the input phase it lays the canvases out
/// for the window and routes pointer events; after the frame's updates it lays them out again and builds the draw
/// list the backend paints over the 3D scene: world canvases far to near, then screen canvases by sort order.
/// </summary>
public sealed class UiSystem : EngineSystem, IPointerOverUI
{
    /// <summary>The drag threshold at a 1080-pixel-high window; it scales with the window.</summary>
    public const float ReferenceDragThreshold = 14f;

    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _screenCanvases = new();
    readonly List<Canvas> _worldCanvases = new();
    readonly PointerRouter _router;
    readonly DrawListBuilder _builder;

    public UiSystem()
    {
        _router = new PointerRouter(HitTest);
        _builder = new DrawListBuilder(DrawList, UiTheme.CreateDefault());
    }

    /// <summary>After cameras are placed, so world canvases follow this frame's view.</summary>
    public override int Order => FrameOrder.Interface;

    public UiDrawList DrawList { get; } = new();

    public UiTheme Theme
    {
        get => _builder.Theme;
        set => _builder.Theme = value;
    }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The window size the canvases were last laid out for.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280f, 720f);

    /// <summary>True when the pointer is over an interface object that takes pointers.</summary>
    public bool IsPointerOverUI(int pointerId = IPointerOverUI.MousePointer) => _router.Find(pointerId)?.HoveredObject != null;

    /// <summary>True when the pointer is over <paramref name="obj"/> or one of its children.</summary>
    public bool IsHovered(int pointerId, SceneObject obj) =>
        _router.Find(pointerId)?.HoveredObject is { } hovered && hovered.Transform.IsChildOf(obj.Transform);

    /// <summary>A pointer the interface tracks, or null.</summary>
    public PointerEvent? Pointer(int id) => _router.Find(id);

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);
    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    protected override void OnInput()
    {
        Layout();
        _router.DragThreshold = MathF.Max(4f, ReferenceDragThreshold * ScreenSize.Y / 1080f);
        _router.Route(Runtime.Input);
    }

    protected override void OnAfterFrame()
    {
        Layout();
        _builder.Begin(ScreenSize);
        for (int i = 0; i < _worldCanvases.Count; i++) _builder.EmitCanvas(_worldCanvases[i]);
        for (int i = 0; i < _screenCanvases.Count; i++) _builder.EmitCanvas(_screenCanvases[i]);
        Runtime.FindSystem<FocusNavigator>()?.DrawRing(_builder);
    }

    /// <summary>Lays every canvas out for the current window and sorts them into drawing order.</summary>
    public void Layout()
    {
        var input = Runtime.Input;
        ScreenSize = new Vector2(input.ScreenWidth, input.ScreenHeight);
        var camera = Camera.Main;
        _screenCanvases.Clear();
        _worldCanvases.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            canvas.Resolve(ScreenSize, camera);
            if (!canvas.IsVisible) continue;
            (canvas.Space == CanvasSpace.Screen ? _screenCanvases : _worldCanvases).Add(canvas);
        }
        SortStable(_screenCanvases, static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        SortStable(_worldCanvases, static (a, b) => b.Depth.CompareTo(a.Depth));
    }

    /// <summary>The top-most interface object under a screen point that takes pointers, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        for (int i = _screenCanvases.Count - 1; i >= 0; i--)
            if (HitTree(_screenCanvases[i].Rect, point) is { } hit) return hit;
        for (int i = _worldCanvases.Count - 1; i >= 0; i--)
            if (HitTree(_worldCanvases[i].Rect, point) is { } hit) return hit;
        return null;
    }

    static SceneObject? HitTree(AnchoredRect rect, Vector2 point)
    {
        if (rect.Group is { BlocksPointer: false }) return null;
        bool inside = rect.ScreenRect.Contains(point);
        if (rect.ClipChildren && !inside) return null;
        var children = rect.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (!children[i].Object.ActiveInHierarchy) continue;
            var child = AnchoredRect.Of(children[i]);
            if (child != null && HitTree(child, point) is { } hit) return hit;
        }
        if (!inside) return null;
        for (int i = 0; i < rect.Widgets.Count; i++)
            if (rect.Widgets[i].ReceivesPointer) return rect.Object;
        return null;
    }

    /// <summary>Insertion sort: stable (equal keys keep their order) and free of allocation for short lists.</summary>
    static void SortStable(List<Canvas> list, Comparison<Canvas> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
