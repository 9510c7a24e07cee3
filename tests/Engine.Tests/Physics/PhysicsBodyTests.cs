/*
 * Runs dynamic and kinematic bodies in a headless host and checks where they end up: falling,
 * being pushed, drifting, turning, sleeping, passing through one another. A test builds its scene
 * inside the Start callback, captures the bodies in locals, advances the host by frames or
 * seconds, then reads transforms and body state. Start sets one physics step per frame of 0.02 s,
 * so a second is 50 steps, and the expected numbers follow from that and from box sizes.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class PhysicsBodyTests
{
    /// <summary>
    /// Add keeps the object inactive while this callback runs, so the kind and the box are in place
    /// before the body first becomes active. Size is the full edge length: the default 0.5 crate
    /// rests with its centre 0.25 above whatever holds it.
    /// </summary>
    static PhysicsBody Crate(string name, Vector3 position, float size = 0.5f, BodyKind kind = BodyKind.Dynamic) =>
        Add<PhysicsBody>(name, position, body =>
        {
            body.Kind = kind;
            body.Object.AddComponent<CollisionBox>().Size = new Vector3(size);
        });

    [Fact]
    public void Dynamic_bodies_fall_and_come_to_rest_on_static_boxes()
    {
        var crates = new List<PhysicsBody>();
        using var host = Start(_ =>
        {
            Floor();
            // The table's top is at y = 0.5 + 0.5 = 1, so a crate lying on it has its centre at
            // 1.25. Its 3 m width holds the outer crates, which reach x = ±1.25.
            Box("Table", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3));
            for (int i = 0; i < 3; i++) crates.Add(Crate($"Crate {i}", new Vector3(i - 1, 3 + i, 0)));
        });
        host.Seconds(6);
        foreach (var crate in crates)
        {
            Assert.Equal(1.25f, crate.Transform.Position.Y, 0.03f);
            Assert.True(crate.Velocity.Length() < 0.05f);
            Assert.True(crate.IsSleeping, $"{crate.Name} is still awake");
            // Up.Y is the cosine of the tilt, so 0.999 allows a lean of about 2.5 degrees.
            Assert.True(MathF.Abs(crate.Transform.Up.Y) > 0.999f, $"{crate.Name} tipped over");
        }
    }

    [Fact]
    public void A_kinematic_platform_pushes_a_body_in_its_way()
    {
        PhysicsBody? pusher = null, crate = null;
        using var host = Start(_ =>
        {
            Floor();
            pusher = Crate("Pusher", new Vector3(-2, 0.5f, 0), 1f, BodyKind.Kinematic);
            crate = Crate("Crate", new Vector3(0, 0.25f, 0));
            // The script's step starts at 0, so step + 1 makes the first step a real move. At 0.04
            // m a step, 100 steps bring the pusher from -2 to -2 + 4 = 2.
            new SceneObject("Driver").AddComponent<TriggerVolumeTests.StepScript>().Run =
                step => pusher.MoveTo(new Vector3(-2 + 0.04f * (step + 1), 0.5f, 0));
        });
        host.Frames(100);
        Assert.Equal(2f, pusher!.Transform.Position.X, 0.001f);
        // Half the pusher (0.5) plus half the crate (0.25) is 0.75 between centres when the faces
        // touch; a smaller gap means overlap, of which 0.05 is tolerated.
        float gap = crate!.Transform.Position.X - pusher.Transform.Position.X;
        Assert.True(gap >= 0.75f - 0.05f, $"the crate is inside the pusher ({gap})");
        Assert.True(crate.Transform.Position.X > 2.5f, $"the crate was not pushed ({crate.Transform.Position.X})");
    }

    [Fact]
    public void A_kinematic_body_held_in_the_air_falls_once_switched_to_dynamic()
    {
        PhysicsBody? crate = null;
        using var host = Start(_ =>
        {
            Floor();
            crate = Crate("Crate", new Vector3(0, 3, 0), kind: BodyKind.Kinematic);
        });
        host.Seconds(1);
        // Gravity was left on, so it is the kinematic kind alone that holds the crate up for these
        // 50 steps.
        Assert.Equal(3f, crate!.Transform.Position.Y, 0.0001f);
        crate.Kind = BodyKind.Dynamic;
        crate.AddImpulse(new Vector3(0, -8, 0));
        // Read before another frame runs: the impulse must show in the velocity at once, and at
        // the default mass of 1 it gives -8 / 1 = -8 m/s.
        Assert.Equal(-8f, crate.Velocity.Y, 0.001f);
        host.Seconds(2);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Without_gravity_a_body_keeps_its_velocity_and_forces_change_it()
    {
        PhysicsBody? drifting = null, pushed = null;
        using var host = Start(_ =>
        {
            drifting = Crate("Drifting", new Vector3(0, 10, 0));
            pushed = Crate("Pushed", new Vector3(10, 10, 0));
            drifting.UseGravity = false;
            pushed.UseGravity = false;
            pushed.Mass = 2f;
        });
        drifting!.Velocity = new Vector3(1, 0, 0);
        for (int i = 0; i < 50; i++)
        {
            // Added anew before each frame because a force is expected to last one step: 50 steps
            // of 4 / 2 * 0.02 add up to 2 m/s. A force that carried over would overshoot.
            pushed!.AddForce(new Vector3(0, 4, 0));
            host.Frames(1);
        }
        Assert.Equal(1f, drifting.Transform.Position.X, 0.02f);
        Assert.Equal(10f, drifting.Transform.Position.Y, 0.001f);
        // 4 N on 2 kg for one second: 2 m/s.
        Assert.Equal(2f, pushed!.Velocity.Y, 0.05f);
    }

    [Fact]
    public void Frozen_rotation_axes_do_not_turn()
    {
        PhysicsBody? frozen = null;
        using var host = Start(_ =>
        {
            frozen = Crate("Frozen", new Vector3(0, 10, 0));
            frozen.UseGravity = false;
            frozen.FrozenRotation = RotationAxes.X | RotationAxes.Z;
        });
        // Y is the free axis: 90 degrees a second for half a second turns it about 45, the middle
        // of the range accepted below.
        frozen!.AngularVelocity = new Vector3(90, 90, 90);
        host.Seconds(0.5f);
        var euler = frozen.Transform.EulerAngles;
        Assert.Equal(0f, MathX.WrapAngle(euler.X), 0.5f);
        Assert.Equal(0f, MathX.WrapAngle(euler.Z), 0.5f);
        Assert.InRange(MathX.WrapAngle(euler.Y), 30f, 60f);
    }

    [Fact]
    public void Child_colliders_move_with_their_body_and_keep_their_place_on_it()
    {
        PhysicsBody? body = null;
        CollisionBox? arm = null;
        using var host = Start(_ =>
        {
            Floor();
            body = Crate("Body", new Vector3(0, 3, 0), 1f);
            // The arm has a collider but no body of its own, so it must attach to the body on its
            // parent.
            var armObject = new SceneObject("Arm", body.Transform);
            armObject.Transform.LocalPosition = new Vector3(1, 0, 0);
            arm = armObject.AddComponent<CollisionBox>();
        });
        Assert.Same(body, arm!.AttachedBody);
        host.Seconds(3);
        Assert.Equal(0.5f, body!.Transform.Position.Y, 0.05f);
        Assert.Equal(0.5f, arm.Transform.Position.Y, 0.05f);
        // At x = 1 the ray passes beside the body's own box, which ends at x = 0.5, so it can meet
        // only the arm or the floor beneath it.
        Assert.True(PhysicsQuery.RayCast(new Vector3(1, 5, 0), -MathX.Up, out var hit));
        Assert.Same(arm, hit.Collider);
        // Without its body the arm stays where it was and stands on its own.
        body.Enabled = false;
        // No frame runs after the body is disabled: the detachment must be visible immediately,
        // and the ray must still find the arm.
        Assert.Null(arm.AttachedBody);
        Assert.True(PhysicsQuery.RayCast(new Vector3(1, 5, 0), -MathX.Up, out hit));
        Assert.Same(arm, hit.Collider);

        var carrier = Crate("Carrier", new Vector3(5, 3, 0));
        arm.Transform.SetParent(carrier.Transform, keepWorldPose: false);
        host.Frames(1);
        Assert.Same(carrier, arm.AttachedBody);
    }

    [Fact]
    public void Moving_a_dynamic_body_by_its_transform_places_it_there()
    {
        PhysicsBody? crate = null;
        using var host = Start(_ =>
        {
            Floor();
            crate = Crate("Crate", new Vector3(0, 0.25f, 0));
        });
        host.Seconds(2);
        // The crate has to be asleep here, or the move below would not show that a sleeping body
        // is woken. Ending at y = 0.25 rather than 3 proves that it fell again.
        Assert.True(crate!.IsSleeping);
        crate.Transform.Position = new Vector3(5, 3, 0);
        host.Seconds(2);
        Assert.Equal(5f, crate.Transform.Position.X, 0.01f);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Bodies_on_layers_kept_apart_pass_through_each_other()
    {
        PhysicsBody? ghost = null, crate = null;
        using var host = Start(_ =>
        {
            Floor();
            PhysicsWorld.Current.SetLayersCollide(PhysicsLayers.Default, PhysicsLayers.Effects, false);
            ghost = Crate("Ghost", new Vector3(0, 2, 0));
            // The layer changes after Crate has already activated the object, so a live body must
            // take up its new layer. The second crate stays on the default layer and lands on the
            // same floor as a control.
            ghost.Object.Layer = PhysicsLayers.Effects;
            crate = Crate("Crate", new Vector3(3, 2, 0));
        });
        host.Seconds(1.5f);
        // The floor's underside is at y = -1, so below -2 the ghost has gone right through.
        Assert.True(ghost!.Transform.Position.Y < -2f, $"the ghost rests at {ghost.Transform.Position.Y}");
        Assert.Equal(0.25f, crate!.Transform.Position.Y, 0.03f);
        // The layers are passed in the opposite order to the call that set them, which checks that
        // the pair is symmetric.
        Assert.False(PhysicsWorld.Current.LayersCollide(PhysicsLayers.Effects, PhysicsLayers.Default));
    }

    [Fact]
    public void A_mass_that_is_not_positive_is_refused_and_logged()
    {
        PhysicsBody? crate = null;
        using var host = Start(_ => crate = Crate("Crate", Vector3.Zero));
        crate!.Mass = -1f;
        // The refused value leaves the previous mass, the default of 1, in place; the setter logs
        // an error instead of throwing.
        Assert.Equal(1f, crate.Mass);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "not positive"));
    }
}
