/*
 * Builds the whole settings interface in code when the object is created. Row and TouchSwitch lay
 * out the lines of the panel, and OnCreated attaches a slider component to each of the two slider
 * rows and hands it its target. The open and close buttons only switch the panel's active state;
 * loading and saving happen in the slider components as they are activated and deactivated.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>
/// The view settings, built on a screen canvas on this object: a settings button at the top right opens a panel
/// with the look-speed and field-of-view sliders and a switch that keeps the touch controls shown. Closing the
/// panel stores the sliders' values.
/// </summary>
public sealed class ViewSettings : Behaviour
{
    public UIVirtualLook? Look;
    public VirtualCamera? Camera;
    public int SortOrder = 20;

    [NonSerialized] public SceneObject? Panel;
    [NonSerialized] public LookSpeedSlider? LookSpeed;
    [NonSerialized] public LookViewSlider? FieldOfView;

    protected override void OnCreated()
    {
        var canvas = GetComponent<Canvas>() ?? Object.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var open = UiKit.IconButton(Transform, UiSprites.Settings, ButtonStyle.Secondary, 120f);
        open.Rect.Place(Vector2.One, new Vector2(-40f, -40f), new Vector2(120f, 120f), Vector2.One);
        var panel = UiKit.Popup(Transform, "Settings", new Vector2(1000f, 700f), out var body, out var close);
        // The parent of the returned popup is what gets switched, so everything under that parent
        // shows and hides with it.
        Panel = panel.Transform.Parent!.Object;
        body.Object.AddComponent<VerticalLayout>().Spacing = 24f;
        // Row returns the slider, and the component goes on that same object because SettingSlider
        // finds its Slider with GetComponent.
        LookSpeed = Row(body.Transform, "Look speed").Object.AddComponent<LookSpeedSlider>();
        LookSpeed._uiVirtualLook = Look;
        FieldOfView = Row(body.Transform, "Field of view").Object.AddComponent<LookViewSlider>();
        FieldOfView._camera = Camera;
        TouchSwitch(body.Transform);
        open.Clicked.Add(() => Panel.SetActive(!Panel.ActiveSelf));
        close.Clicked.Add(() => Panel.SetActive(false));
        Panel.SetActive(false);
    }

    static Slider Row(Transform parent, string name)
    {
        var row = UiKit.Node(parent, name);
        row.Size = new Vector2(900f, 140f);
        var label = UiKit.Text(row.Transform, name, bold: true);
        label.AlignX = HorizontalAlign.Left;
        label.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(320f, 100f), new Vector2(0f, 0.5f));
        // With a range of 0 to 1 and a start at 0.5, the setting can move by _valueChange either
        // way.
        var slider = UiKit.Slider(row.Transform, 0f, 1f, 0.5f, name: $"{name} slider");
        slider.Rect.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(560f, 72f), new Vector2(1f, 0.5f));
        return slider;
    }

    static void TouchSwitch(Transform parent)
    {
        var row = UiKit.Node(parent, "Touch controls");
        row.Size = new Vector2(900f, 140f);
        var label = UiKit.Text(row.Transform, "Touch controls always on", bold: true);
        label.AlignX = HorizontalAlign.Left;
        label.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(600f, 100f), new Vector2(0f, 0.5f));
        var toggle = UiKit.Switch(row.Transform, Pref.AlwaysShowTouchControls);
        toggle.Rect.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(136f, 72f), new Vector2(1f, 0.5f));
        // Stored at once, unlike the sliders' values; ControlScheme reads the setting every frame,
        // so the switch takes effect while the panel is still open.
        toggle.Changed.Add(on => Pref.AlwaysShowTouchControls = on);
    }
}
