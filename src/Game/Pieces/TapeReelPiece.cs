using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// An open tape reel lying flat over the void, in the cursor's frame: its leader, a plank across the reel's whole
/// width, lies along the way, and every so often the reel turns half round about its hub, sweeping the leader out
/// from under whoever stands on it; the rim and hub turn with it. It rests, blinks its warning, then turns (see
/// <see cref="FlipPlank"/>).
/// </summary>
public static class TapeReelPiece
{
    public const float LeaderWidth = 1.8f;
    const float LeaderDepth = 0.2f;
    const int RimSegments = 18;

    /// <summary>A reel of <paramref name="radius"/> centred at <paramref name="centre"/> (its leader's top), resting <paramref name="rest"/> seconds and warning as long before each half turn of <paramref name="turn"/> seconds.</summary>
    public static FlipPlank Build(PieceSite site, Vector3 centre, float radius, float rest, float turn = 1f, float delay = 0f)
    {
        var reel = Parts.Item(site, "Tape reel", centre);
        var leader = Parts.Child(reel.Transform, "Reel leader", new Vector3(0f, -LeaderDepth / 2f, 0f), scale: new Vector3(LeaderWidth, LeaderDepth, 2f * radius - 0.05f));
        leader.Layer = PhysicsLayers.Ground;
        Parts.Renderer(leader, site.Material(Surface.Plank));
        leader.AddComponent<CollisionBox>();
        Parts.Shape(site, reel.Transform, "Reel hub", new Vector3(0f, 0.01f, 0f), new Vector3(1.1f, 0.04f, 1.1f), Surface.FanHousing, PrimitiveShape.Cylinder);
        float segment = 2f * MathF.PI * radius / RimSegments;
        for (int i = 0; i < RimSegments; i++)
        {
            float angle = 360f * (i + 0.5f) / RimSegments;
            var at = Vector3.Transform(new Vector3(0f, -0.12f, radius), MathX.Euler(0f, angle, 0f));
            Parts.Shape(site, reel.Transform, "Reel rim", at, new Vector3(segment + 0.05f, 0.16f, 0.22f), Surface.Platform, rotation: new Vector3(0f, angle, 0f));
        }
        var turning = reel.AddComponent<FlipPlank>();
        turning._addRot = new Vector3(0f, 180f, 0f);
        turning._speed = turn;
        turning._waitTime = rest;
        turning._delayTime = delay;
        reel.AddComponent<MotionWarning>();
        return turning;
    }
}
