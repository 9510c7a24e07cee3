/*
 * Controllers sit in a list and each stores its own index there, so removal needs no search.
 * Remove only empties the slot, which keeps indexes and order intact if a controller leaves while
 * OnAnimate is looping. OnAnimate advances the occupied slots, then closes the gaps once the loop
 * is over.
 */
namespace Engine;

/// <summary>Advances every active animation controller once per frame, after the tweens, in the order they became active.</summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly List<AnimationController?> _controllers = new();
    bool _hasGaps;

    public override int Order => FrameOrder.Animation;

    internal void Add(AnimationController controller)
    {
        controller.SystemSlot = _controllers.Count;
        _controllers.Add(controller);
    }

    internal void Remove(AnimationController controller)
    {
        int slot = controller.SystemSlot;
        // A second Remove, or a slot that holds another controller, ends here without touching the
        // list.
        if (slot < 0 || slot >= _controllers.Count || _controllers[slot] != controller) return;
        _controllers[slot] = null;
        controller.SystemSlot = -1;
        _hasGaps = true;
    }

    protected override void OnAnimate()
    {
        var time = Runtime.Time;
        var camera = Runtime.FindSystem<RenderRegistry>()?.MainCamera;
        // Without a camera the default view is never tested, since seen is then true for each
        // controller. A height of 0 counts as 1 to avoid dividing by zero.
        var view = camera == null ? default : new ViewFrustum(camera, (float)Runtime.Input.ScreenWidth / Math.Max(1, Runtime.Input.ScreenHeight));
        // Controllers that become active during this pass start advancing next frame.
        int count = _controllers.Count;
        for (int i = 0; i < count; i++)
        {
            var controller = _controllers[i];
            if (controller == null) continue;
            float delta = controller.UnscaledTime ? time.UnscaledDelta : time.FrameDelta;
            bool seen = camera == null || controller.Culling == AnimationCulling.None || InView(view, controller);
            // Caught per controller, so one failure does not stop those after it.
            try
            {
                controller.Advance(delta, seen);
            }
            catch (Exception e)
            {
                Log.Exception($"{controller} failed to advance", e);
            }
        }
        if (_hasGaps) Compact();
    }

    static bool InView(in ViewFrustum view, AnimationController controller)
    {
        var (centre, radius) = controller.CullSphere();
        return view.Overlaps(centre, radius);
    }

    void Compact()
    {
        // Slides survivors down in order and renumbers them: [A, null, C] becomes [A, C], C's slot
        // goes from 2 to 1, and one trailing entry is cut.
        int kept = 0;
        for (int i = 0; i < _controllers.Count; i++)
        {
            var controller = _controllers[i];
            if (controller == null) continue;
            controller.SystemSlot = kept;
            _controllers[kept++] = controller;
        }
        _controllers.RemoveRange(kept, _controllers.Count - kept);
        _hasGaps = false;
    }
}
