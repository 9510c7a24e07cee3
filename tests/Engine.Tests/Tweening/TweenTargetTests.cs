/*
 * Tests how tweens deal with the objects they act on: what happens when a target or owner is
 * destroyed, how several tweens share one transform, and which way rotations turn. The lifetime
 * tests destroy something partway and run on to see that its tweens end without callbacks or log
 * entries. The others let moves, scales and turns overlap, and compare the transform with a sum or
 * an angle worked out by hand.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

public class TweenTargetTests
{
    [Fact]
    public void A_tween_whose_target_is_destroyed_dies_quietly()
    {
        using var host = TweenHosts.Start();
        var doomed = TweenHosts.Thing("Doomed");
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var survivor = TweenHosts.Thing("Survivor");
        bool done = false;
        var move = doomed.MoveTo(Vector3.One, 1f).WhenDone(() => done = true);
        var zoom = camera.FieldOfViewTo(30f, 1f).WhenDone(() => done = true);
        var sequence = Tweens.Sequence()
            .Then(doomed.ScaleTo(2f, 0.5f))
            .Then(survivor.MoveTo(new Vector3(2, 0, 0), 0.5f));
        host.Run(0.25f);

        // Destroys a whole object here and a single component below; both must end their tweens.
        SceneObject.Destroy(doomed.Object);
        SceneObject.Destroy(camera);
        host.Run(1f);

        Assert.False(move.IsRunning);
        Assert.False(zoom.IsRunning);
        Assert.False(done);
        Assert.False(sequence.IsRunning);
        // A dead member does not take its sequence along: the survivor's move still plays in its
        // slot from 0.5 to 1 s.
        Assert.Equal(new Vector3(2, 0, 0), survivor.Position);
        LogChecks.NoWarningsOrErrors(host);
    }

    [Fact]
    public void A_tween_bound_to_an_object_dies_with_it()
    {
        using var host = TweenHosts.Start();
        var owner = TweenHosts.Thing("Owner");
        int steps = 0;
        // The value tween has no target of its own, so LivesWith is what ties it to the owner.
        var count = Tweens.Value(0f, 1f, 1f, _ => steps++).LivesWith(owner.Object);
        host.Frames(3);

        SceneObject.Destroy(owner.Object);
        host.Frames(3);

        // The object goes at the end of the next frame, which the tween still steps in.
        Assert.False(count.IsRunning);
        // Three steps before the call to Destroy and one in the frame that removes the object.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void Additive_moves_on_one_object_add_up()
    {
        using var host = TweenHosts.Start();
        var thing = TweenHosts.Thing(position: new Vector3(10, 0, 0));
        // Each additive tween adds its own change to the position instead of setting it, so
        // overlapping tweens don't overwrite each other.
        thing.MoveByAdditive(new Vector3(2, 0, 0), 1f).Eased(Easing.SineInOut);
        thing.MoveByAdditive(new Vector3(1, 3, 0), 0.5f).Eased(Easing.BackOut);
        thing.MoveLocalByAdditive(new Vector3(0, -1, 0), 0.75f).Looped(2, LoopMode.BackAndForth);

        host.Run(0.5f);
        // At 0.5 s the second move has ended and given y its full 3. The local one is 0.5 / 0.75
        // through its first pass with the default easing, and takes that share of 1 away.
        Assert.Equal(3f - Easings.Evaluate(Easings.Default, 0.5f / 0.75f), thing.Position.Y, 3);
        host.Run(1f);

        // The local move has gone down and back by 1.5 s and leaves nothing behind, so x is 10 + 2
        // + 1 and y is 3.
        TweenHosts.Near(new Vector3(13, 3, 0), thing.Position);
    }

    [Fact]
    public void Relative_and_axis_moves_keep_what_they_do_not_move()
    {
        using var host = TweenHosts.Start();
        var parent = TweenHosts.Thing("Parent", new Vector3(100, 0, 0));
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1, 1, 1);
        child.MoveLocalBy(new Vector3(0, 0, 2), 1f);
        // Runs together with the z move on the same transform. If either wrote the whole vector,
        // it would undo the other's axis.
        child.MoveAxisTo(VectorAxis.Y, 7f, 1f);
        parent.ScaleAxisTo(VectorAxis.X, 2f, 1f);

        host.Run(1f);

        TweenHosts.Near(new Vector3(1, 7, 3), child.LocalPosition);
        // The parent's doubled x scale also stretches the child's offset: 100 + 2 * 1 = 102.
        TweenHosts.Near(new Vector3(102, 7, 3), child.Position);
        Assert.Equal(new Vector3(2, 1, 1), parent.LocalScale);
    }

    /// <summary>Degrees about z that a rotation tween has turned after a fraction of its second.</summary>
    public static TheoryData<string, float, float> Turns => new()
    {
        { "through angles to a full turn", 0.5f, 180f },
        { "through angles to a full turn", 0.75f, 270f },
        { "by two full turns", 0.25f, 180f },
        { "by two full turns", 0.8f, 216f },
        { "shortest way to 270", 0.5f, -45f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Rotations_turn_through_angles_by_amounts_or_the_shortest_way(string kind, float seconds, float expectedDegrees)
    {
        using var host = TweenHosts.Start();
        var wheel = TweenHosts.Thing();
        // The target of 360 degrees is the same rotation as the start, so only a path through the
        // angles turns at all. A turn by 720 has done 576 degrees after 0.8 s, which looks like
        // 216. The last case reaches 270 by going 90 backwards, so it stands at -45 halfway.
        var turn = kind switch
        {
            "through angles to a full turn" => wheel.TurnLocalTo(new Vector3(0, 0, 360), 1f, TurnPath.ThroughAngles),
            "by two full turns" => wheel.TurnBy(new Vector3(0, 0, 720), 1f),
            _ => wheel.TurnTo(new Vector3(0, 0, 270), 1f),
        };
        turn.Eased(Easing.Linear);

        host.Run(seconds);

        float expected = MathX.WrapAngle(expectedDegrees);
        // Compares rotations and not Euler angles, since one rotation can be written with several
        // angles.
        Assert.Equal(0f, MathX.Angle(MathX.Euler(0, 0, expected), wheel.LocalRotation), 1);
    }
}
