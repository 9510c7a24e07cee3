using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object's rectangle (those not marked <see cref="AnchoredRect.IgnoreLayout"/>),
/// top-left first, inside the padding. With <see cref="FitWidth"/> or <see cref="FitHeight"/> its own rectangle takes
/// the size of its content on that axis (a scroll view's content, a list that grows).
/// </summary>
public abstract class LayoutGroup : Component
{
    public Insets Padding;
    public HorizontalAlign AlignX = HorizontalAlign.Left;
    public VerticalAlign AlignY = VerticalAlign.Top;
    public bool FitWidth;
    public bool FitHeight;

    [NonSerialized] readonly List<AnchoredRect> _children = new();
    [NonSerialized] AnchoredRect? _rect;

    public AnchoredRect Rect => _rect ??= AnchoredRect.On(Object);

    protected override void OnCreated() => _ = Rect;
    protected override void OnActivated() => Rect.Layout = this;

    protected override void OnDeactivated()
    {
        if (Rect.Layout == this) Rect.Layout = null;
    }

    /// <summary>The size to give the group's rectangle, from <paramref name="current"/> and the content on fitted axes.</summary>
    internal Vector2 FittedSize(Vector2 current)
    {
        if (!FitWidth && !FitHeight) return current;
        var content = ContentSize(CollectChildren(), current);
        return new Vector2(FitWidth ? content.X + Padding.Horizontal : current.X, FitHeight ? content.Y + Padding.Vertical : current.Y);
    }

    /// <summary>Places the children inside the resolved rectangle of the group.</summary>
    internal void Arrange(AnchoredRect rect)
    {
        var children = CollectChildren();
        if (children.Count == 0) return;
        var inner = new Vector2(rect.LocalRect.Width - Padding.Horizontal, rect.LocalRect.Height - Padding.Vertical);
        Place(children, inner);
    }

    /// <summary>The size the children take together, for a group of size <paramref name="groupSize"/>.</summary>
    protected abstract Vector2 ContentSize(IReadOnlyList<AnchoredRect> children, Vector2 groupSize);

    /// <summary>Places the children inside an area of size <paramref name="inner"/> below the top-left padding.</summary>
    protected abstract void Place(IReadOnlyList<AnchoredRect> children, Vector2 inner);

    /// <summary>Places one child with its top-left corner <paramref name="fromTopLeft"/> right of and below the padding corner.</summary>
    protected void PlaceChild(AnchoredRect child, Vector2 fromTopLeft, Vector2 size) =>
        child.PlaceTopLeft(new Vector2(Padding.Left + fromTopLeft.X, -(Padding.Top + fromTopLeft.Y)), size);

    List<AnchoredRect> CollectChildren()
    {
        _children.Clear();
        var transforms = Transform.Children;
        for (int i = 0; i < transforms.Count; i++)
        {
            if (!transforms[i].Object.ActiveInHierarchy) continue;
            var child = AnchoredRect.Of(transforms[i]);
            if (child != null && !child.IgnoreLayout) _children.Add(child);
        }
        return _children;
    }
}
