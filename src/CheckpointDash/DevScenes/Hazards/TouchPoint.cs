using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Mechanics;

namespace CheckpointDash.DevScenes.Hazards;

/// <summary>Touch points for the yard's pieces: a volume around the piece, its on-screen button, and the calls a tap makes.</summary>
internal static class TouchPoint
{
    /// <summary>Adds the touch point to <paramref name="piece"/> (still inactive, so it wakes wired).</summary>
    public static ObjClick Around(SceneObject piece, string action, Vector3 size, params EventCall[] calls)
    {
        var zone = piece.AddComponent<CollisionBox>();
        zone.IsTrigger = true;
        zone.Size = size;
        zone.Center = new Vector3(0f, size.Y / 2f, 0f);
        var prompt = piece.AddComponent<ObjClick>();
        prompt._isMultiClick = true;
        prompt.CanvasTouch = PlaygroundPickups.TouchButton(action, prompt);
        prompt.OnClick.Calls.AddRange(calls);
        return prompt;
    }
}
