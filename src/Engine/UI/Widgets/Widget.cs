namespace Engine.UI;

/// <summary>
/// Something drawn in an anchored rectangle: an image or a label. Several may share one object; they draw in
/// component order, under the object's children.
/// </summary>
public abstract class Widget : Component
{
    public Color Color = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; controls set it for their pressed, hovered and disabled looks.</summary>
    public Color Tint = Color.White;

    /// <summary>Pointers that land on this widget hit its object (and so its receivers and theirs above).</summary>
    public bool ReceivesPointer = true;

    [NonSerialized] AnchoredRect? _rect;

    public AnchoredRect Rect => _rect ??= AnchoredRect.On(Object);

    protected override void OnCreated() => _ = Rect;
    protected override void OnActivated() => Rect.Widgets.Add(this);
    protected override void OnDeactivated() => Rect.Widgets.Remove(this);

    /// <summary>The colour to draw with: colour times tint, faded by the subtree's alpha.</summary>
    protected Color DrawColor(float alpha)
    {
        var color = Color * Tint;
        return color.WithAlpha(color.A * alpha);
    }

    /// <summary>Adds this widget's draw commands for its resolved rectangle, faded by <paramref name="alpha"/>.</summary>
    internal abstract void Emit(DrawListBuilder draw, float alpha);
}
