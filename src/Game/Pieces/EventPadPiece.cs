using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>A pad on the ground at the cursor-frame foot whose volume raises its events when the player steps in and out.</summary>
public static class EventPadPiece
{
    public static BoxEventTrigger Build(PieceSite site, string name, Vector3 foot, float size = 1.6f, bool loop = false)
    {
        var volume = Parts.Volume(site, name, foot + new Vector3(0f, 1f, 0f), new Vector3(size, 2f, size), SceneObject.Untagged);
        var pad = volume.AddComponent<BoxEventTrigger>();
        pad._isLoop = loop;
        var look = Parts.Item(site, $"{name} look", foot);
        Parts.Shape(site, look.Transform, "Pad", new Vector3(0f, 0.03f, 0f), new Vector3(size, 0.06f, size), Surface.Switch, PrimitiveShape.Cylinder);
        return pad;
    }

    /// <summary>The pad's event calls <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static BoxEventTrigger Calls(this BoxEventTrigger pad, Component target, string method)
    {
        pad.Event.Calls.Add(new EventCall(target, method));
        return pad;
    }
}
