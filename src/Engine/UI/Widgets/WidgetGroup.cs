namespace Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies everything drawn below it, <see cref="Interactable"/> false
/// makes every control in it ignore pointers, and <see cref="BlocksPointer"/> false lets pointers pass through it
/// to whatever lies underneath.
/// </summary>
public sealed class WidgetGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksPointer = true;

    [NonSerialized] AnchoredRect? _rect;

    public AnchoredRect Rect => _rect ??= AnchoredRect.On(Object);

    protected override void OnCreated() => _ = Rect;
    protected override void OnActivated() => Rect.Group = this;

    protected override void OnDeactivated()
    {
        if (Rect.Group == this) Rect.Group = null;
    }

    /// <summary>False when any active group at or above <paramref name="rect"/> is not interactable.</summary>
    public static bool AllowsInteraction(AnchoredRect rect)
    {
        for (var t = rect.Transform; t != null; t = t.Parent)
        {
            var group = AnchoredRect.Of(t)?.Group;
            if (group != null && !group.Interactable) return false;
        }
        return true;
    }
}
