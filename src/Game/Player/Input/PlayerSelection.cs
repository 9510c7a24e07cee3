using Engine;
using Engine.UI;
using Game.Mechanics;

namespace Game.Player;

/// <summary>
/// Tap to use: a tap on the world (a released mouse button or touch, the use key, or a click at the screen centre
/// while the pointer is captured) casts a ray from the main camera through the tap; a touch point hit within 50 m
/// is clicked. A mouse or touch tap on an interface button belongs to the button, not to the world behind it.
/// </summary>
public sealed class PlayerSelection : Behaviour
{
    const float Reach = 50f;

    public int layerMask = PhysicsLayers.DefaultRayCastMask;

    protected override void OnFrame()
    {
        var runtime = Runtime.Current;
        var actions = runtime.System<InputActions>();
        if (actions.WorldTap is not { } tap || (actions.WorldTapAtPointer && PointerIsOnButton(runtime))) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(tap);
        if (!PhysicsQuery.RayCast(ray.Origin, ray.Direction, out var hit, Reach, layerMask, ignoreTriggers: true)) return;
        hit.Object.GetComponent<ObjClick>()?.Click();
    }

    static bool PointerIsOnButton(Runtime runtime)
    {
        var hovered = runtime.FindSystem<UiSystem>()?.Pointer(IPointerOverUI.MousePointer)?.HoveredObject;
        return hovered?.GetComponentInParent<Button>() != null;
    }
}
