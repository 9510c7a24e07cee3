using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;

namespace Game.Pieces;

/// <summary>
/// A deadly body that races across the way from <c>start</c> to <c>end</c> (cursor frame) every few seconds and
/// reappears at its start: a second before it leaves it sounds and blinks <c>warning</c>, and touching it kills (see
/// <see cref="TrainMove"/>). A train on rails and the arena's sliding walls are both one.
/// </summary>
public static class CrossingPiece
{
    public static TrainMove Build(PieceSite site, string name, Vector3 start, Vector3 end, Vector3 size, Surface surface, Color warning,
        float timeWait, float timeMove)
    {
        var body = Parts.Item(site, name, start);
        body.Tag = TagConst.TRAP;
        body.Layer = PhysicsLayers.Trigger;
        body.Transform.LocalScale = size;
        Parts.Renderer(body, site.Material(surface));
        body.AddComponent<CollisionBox>().IsTrigger = true;
        Parts.Sound(body, site.Clip("whoosh"));
        body.AddComponent<MotionWarning>()._warningColor = warning;
        var move = body.AddComponent<TrainMove>();
        move._target = MoverParts.Stop(site, $"{name} end", end);
        move._timeWait = timeWait;
        move._timeMove = timeMove;
        return move;
    }
}
