/*
 * Runs each kind of mover for a while, hides it, shows it again and checks whether it is back at
 * its placed pose or still where it was. The Movers table pairs a kind with the expected outcome,
 * and Build turns the kind's name into a configured mover while the host builds its scene. A kind
 * added to the table therefore needs a case in Build too, or the test throws.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Tests.Mechanics;

/// <summary>
/// A section hidden and shown again: looping movers start over from the pose they were placed with, the
/// kinematic shuttle and the rotator carry on from where they were.
/// </summary>
public class ShowAgainTests
{
    /// <summary>
    /// Away from the origin, so that a mover wrongly reset to zero is noticed.
    /// </summary>
    static readonly Vector3 Placed = new(1f, 2f, 3f);

    /// <summary>
    /// True means that the mover starts over when shown, false that it keeps its pose.
    /// </summary>
    public static TheoryData<string, bool> Movers => new()
    {
        { nameof(MovingAB), true },
        { nameof(LoopPlatform), true },
        { nameof(MoveGroup), true },
        { nameof(MovePosTween), true },
        { nameof(MoveOffsetTween), true },
        { nameof(BookMove), true },
        { nameof(TrainMove), true },
        { nameof(AddRotLoop), true },
        { nameof(FlipPlank), true },
        { nameof(YoYoAnim), true },
        { nameof(TrapMovement), false },
        { nameof(TrapRotation), false },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_mover_shown_again_restarts_from_its_placed_pose_or_keeps_its_pose(string kind, bool restarts)
    {
        Component mover = null!;
        using var host = new MoverHost(() => mover = Build(kind));
        // The mover must be off its placed pose at this moment. One whose loop is back at its
        // start after 2.3 s would fail the next check, so tunings in Build have to avoid that.
        host.Seconds(2.3f);
        Assert.False(Same(mover.Transform, Placed, Quaternion.Identity), $"{kind} did not move");
        var (before, beforeTurn) = (mover.Transform.Position, mover.Transform.Rotation);

        mover.Object.SetActive(false);
        // A second in hiding, in which a mover that is to keep its pose must not move on.
        host.Seconds(1f);
        mover.Object.SetActive(true);
        // Checked before another frame runs, so the pose must be restored by the showing itself.
        if (restarts) Assert.True(Same(mover.Transform, Placed, Quaternion.Identity), $"{kind} did not start over: {mover.Transform.Position}");
        else Assert.True(Same(mover.Transform, before, beforeTurn), $"{kind} did not keep its pose");
        // A few more frames, so that an error logged on restarting is caught as well.
        host.Seconds(0.1f);
        Assert.Empty(host.Errors);
    }

    static bool Same(Transform transform, Vector3 position, Quaternion rotation) =>
        Vector3.Distance(transform.Position, position) < 1e-3f && MathX.Angle(transform.Rotation, rotation) < 0.1f;

    /// <summary>
    /// Makes a new point object on every read, 5 m along Z from the placed position, so it is read
    /// while the scene is being built.
    /// </summary>
    static Transform Far => MoverHost.Point("Far", Placed + new Vector3(0f, 0f, 5f));

    /// <summary>
    /// Movers that travel between points get their start from a point at Placed and no position of
    /// their own; the others are placed there directly.
    /// </summary>
    static Component Build(string kind) => kind switch
    {
        nameof(MovingAB) => MoverHost.Mover<MovingAB>(kind, m => (m._posA, m._posB) = (Far, MoverHost.Point("Here", Placed))),
        nameof(LoopPlatform) => Started(MoverHost.Mover<LoopPlatform>(kind, m => (m._target, m._speed) = (Far, 4f), Placed)),
        nameof(MoveGroup) => MoverHost.Mover<MoveGroup>(kind, m => m._points.AddRange([MoverHost.Point("Here", Placed), Far])),
        nameof(MovePosTween) => MoverHost.Mover<MovePosTween>(kind, m => m._listPos.AddRange([MoverHost.Point("Here", Placed), Far])),
        nameof(MoveOffsetTween) => MoverHost.Mover<MoveOffsetTween>(kind, m => m._addPos = MathX.Up, Placed),
        nameof(BookMove) => MoverHost.Mover<BookMove>(kind, m => m._addPos = Vector3.UnitZ, Placed),
        nameof(TrainMove) => MoverHost.Mover<TrainMove>(kind, m => (m._target, m._timeWait, m._timeMove) = (Far, 0.5f, 3f), Placed),
        nameof(AddRotLoop) => MoverHost.Mover<AddRotLoop>(kind, m => m.addRotation = new Vector3(0f, 0f, 40f), Placed),
        nameof(FlipPlank) => MoverHost.Mover<FlipPlank>(kind, m => m._addRot = new Vector3(90f, 0f, 0f), Placed),
        nameof(YoYoAnim) => MoverHost.Mover<YoYoAnim>(kind, _ => { }, Placed),
        nameof(TrapMovement) => MoverHost.Mover<TrapMovement>(kind, m => m._speed = 1f, Placed),
        nameof(TrapRotation) => MoverHost.Mover<TrapRotation>(kind, m => (m._speed, m._rotX) = (30f, true), Placed),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// A loop platform stands still until StarMove is called, and would fail the check that it
    /// moved.
    /// </summary>
    static LoopPlatform Started(LoopPlatform loop)
    {
        loop.StarMove();
        return loop;
    }
}
