using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle. Anchors are fractions of the parent
/// (0,0 bottom-left, 1,1 top-right); when the two anchors differ on an axis the rectangle stretches with the parent.
/// <see cref="Position"/> is the offset of the pivot from its anchored point, <see cref="Size"/> the size beyond the
/// anchors' span, both in canvas units. <see cref="Scale"/> scales the rectangle and its children about the pivot.
/// </summary>
public sealed class AnchoredRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100f, 100f);
    public float Scale = 1f;

    /// <summary>Children are drawn and hit only inside this rectangle (scroll view viewports).</summary>
    public bool ClipChildren;

    /// <summary>Layout groups leave this rectangle where it is.</summary>
    public bool IgnoreLayout;

    /// <summary>This rectangle is meant to lie over or under its siblings (backgrounds, badges, overlays).</summary>
    public bool MayOverlap;

    [NonSerialized] internal readonly List<Widget> Widgets = new();
    [NonSerialized] internal WidgetGroup? Group;
    [NonSerialized] internal LayoutGroup? Layout;

    /// <summary>The rectangle in its parent's local canvas units, as last resolved.</summary>
    public UiRect LocalRect { get; private set; }

    /// <summary>Where local canvas units land on the screen: screen = <see cref="ScreenOffset"/> + <see cref="ScreenScale"/>·local.</summary>
    public Vector2 ScreenOffset { get; private set; }

    /// <summary>Screen pixels per local canvas unit, including every scale above and this one.</summary>
    public float ScreenScale { get; private set; } = 1f;

    /// <summary>The rectangle on the screen in pixels, bottom-left origin, as last resolved.</summary>
    public UiRect ScreenRect => LocalRect.Mapped(ScreenOffset, ScreenScale);

    /// <summary>The canvas this rectangle was last resolved under; null before the first layout.</summary>
    public Canvas? Canvas { get; internal set; }

    public Vector2 ScreenToLocal(Vector2 screen) => (screen - ScreenOffset) / ScreenScale;
    public Vector2 LocalToScreen(Vector2 local) => ScreenOffset + local * ScreenScale;

    /// <summary>Fixed size at one anchor point; the pivot defaults to the anchor, so (1,1) hangs from the top-right.</summary>
    public AnchoredRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Position = position;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, less the given insets in canvas units.</summary>
    public AnchoredRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-(left + right), -(bottom + top));
        Position = new Vector2(left - (left + right) * Pivot.X, bottom - (bottom + top) * Pivot.Y);
        return this;
    }

    /// <summary>Sets the rectangle from a layout group: a fixed size placed with its top-left at a point of the parent.</summary>
    internal void PlaceTopLeft(Vector2 parentTopLeftOffset, Vector2 size)
    {
        AnchorMin = AnchorMax = new Vector2(0f, 1f);
        Size = size;
        Position = new Vector2(parentTopLeftOffset.X + Pivot.X * size.X, parentTopLeftOffset.Y - (1f - Pivot.Y) * size.Y);
    }

    /// <summary>The size this rectangle wants from a layout group: its own, or its content's on the axes a group fits.</summary>
    internal Vector2 PreferredSize() => Layout != null ? Layout.FittedSize(Size) : Size;

    /// <summary>Where this rectangle lies inside a parent rectangle, in the parent's local units, before its own scale.</summary>
    public UiRect PlacedIn(UiRect parent)
    {
        var span = (AnchorMax - AnchorMin) * parent.Size;
        var size = span + Size;
        var pivotPoint = parent.Min + AnchorMin * parent.Size + span * Pivot + Position;
        return new UiRect(pivotPoint.X - size.X * Pivot.X, pivotPoint.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>Lays out this rectangle inside <paramref name="parent"/> and then its children.</summary>
    internal void Resolve(UiRect parent, Vector2 parentOffset, float parentScale, Canvas canvas)
    {
        Canvas = canvas;
        if (Layout != null)
        {
            var span = (AnchorMax - AnchorMin) * parent.Size;
            Size = Layout.FittedSize(span + Size) - span;
        }
        var local = PlacedIn(parent);
        var pivotPoint = local.Min + local.Size * Pivot;
        SetResolved(local, parentOffset + parentScale * pivotPoint * (1f - Scale), parentScale * Scale);
        ResolveChildren();
    }

    /// <summary>Sets the resolved rectangle directly (canvas roots) and lays out the children.</summary>
    internal void ResolveAsRoot(UiRect local, Vector2 offset, float scale, Canvas canvas)
    {
        Canvas = canvas;
        SetResolved(local, offset, scale);
        ResolveChildren();
    }

    void SetResolved(UiRect local, Vector2 offset, float scale)
    {
        LocalRect = local;
        ScreenOffset = offset;
        ScreenScale = scale;
    }

    void ResolveChildren()
    {
        Layout?.Arrange(this);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!child.ActiveInHierarchy) continue;
            var rect = child.GetComponent<AnchoredRect>();
            rect?.Resolve(LocalRect, ScreenOffset, ScreenScale, Canvas!);
        }
    }

    /// <summary>The rectangle of a child object, or null when it has none.</summary>
    internal static AnchoredRect? Of(Transform transform) => transform.Object.GetComponent<AnchoredRect>();

    /// <summary>The rectangle of an object, added when it has none yet: every interface component lives on one.</summary>
    public static AnchoredRect On(SceneObject obj) => obj.GetComponent<AnchoredRect>() ?? obj.AddComponent<AnchoredRect>();
}
