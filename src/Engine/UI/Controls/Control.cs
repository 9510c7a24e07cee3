namespace Engine.UI;

/// <summary>A behaviour that turns pointer events into something a game reads: a button, a slider, a stick.</summary>
public abstract class Control : Behaviour
{
    public bool Interactable = true;

    [NonSerialized] AnchoredRect? _rect;

    public AnchoredRect Rect => _rect ??= AnchoredRect.On(Object);

    /// <summary>True when this control and every widget group above it allow interaction.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && WidgetGroup.AllowsInteraction(Rect);

    protected override void OnCreated() => _ = Rect;

    /// <summary>The interface system of the running host.</summary>
    protected static UiSystem Ui => Runtime.Current.System<UiSystem>();
}
