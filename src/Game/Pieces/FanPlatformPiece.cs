using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A platform borne up by a fan beneath it, in the cursor's frame: it sinks while the player stands on it, its fan
/// stopping, and rises back to its rest height once the player has left, the fan turning again and air streaming
/// up past its edge.
/// </summary>
public static class FanPlatformPiece
{
    static readonly Vector3 Size = new(2.6f, 0.3f, 2.6f);
    const float StepHeight = 3f;

    /// <summary>A platform resting <paramref name="height"/> metres above <paramref name="foot"/>, sinking to <paramref name="sunk"/>.</summary>
    public static FloatingFan Build(PieceSite site, Vector3 foot, float height, float sunk = 0.3f)
    {
        var up = foot + new Vector3(0f, height, 0f);
        var root = MoverParts.PlatformRoot(site, "Fan platform", up, Size);
        Parts.Trigger(root, new Vector3(Size.X - 0.4f, StepHeight, Size.Z - 0.4f), new Vector3(0f, StepHeight / 2f, 0f));
        AirParts.Fan(site, root.Transform, new Vector3(0f, -0.45f, 0f), MathX.Up, 0.9f);
        AirParts.Stream(root.Transform, "Air past the edge", new Vector3(0f, -0.4f, 0f), MathX.Up, Size.X / 2f + 0.2f, 1.6f, 3f);
        var floating = root.AddComponent<FloatingFan>();
        floating._platform = root.Transform;
        floating._posUp = MoverParts.Stop(site, "Fan platform rest", up);
        floating._posDown = MoverParts.Stop(site, "Fan platform sunk", foot + new Vector3(0f, sunk, 0f));
        return floating;
    }
}
