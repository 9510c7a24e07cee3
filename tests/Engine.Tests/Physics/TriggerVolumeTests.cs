/*
 * Checks which overlap and contact events physics raises when colliders meet, by driving a
 * headless host frame by frame. Each test builds its scene in the callback given to Start,
 * advances it with host.Frames and then reads VolumeJournal entries, which are texts of the form
 * receiver:event:other. Objects that must move on a schedule do so through a StepScript, whose
 * delegate runs ahead of the world's step, so a new position already counts in that step. The
 * expected counts rest on one physics step per frame.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class TriggerVolumeTests
{
    /// <summary>Runs a script at each physics step, before the world steps.</summary>
    public sealed class StepScript : Behaviour
    {
        /// <summary>
        /// Starts as a delegate that does nothing, because EveryStep can assign the real one only
        /// after AddComponent has returned; a step in between would otherwise call null.
        /// </summary>
        public Action<int> Run = _ => { };
        int _step;

        /// <summary>
        /// The counter is passed before it is raised, so the first physics step gets 0, and after n
        /// steps the last number passed was n - 1.
        /// </summary>
        protected override void OnPhysicsStep() => Run(_step++);
    }

    /// <summary>
    /// Puts the journal on the collider's own object, so it records the events from that object's
    /// side. To compare both sides of a meeting, a test attaches one to each object.
    /// </summary>
    static VolumeJournal Journal(Component collider) => collider.Object.AddComponent<VolumeJournal>();

    static void EveryStep(Action<int> run) => new SceneObject("Script").AddComponent<StepScript>().Run = run;

    /// <summary>
    /// The mover starts clear of the volume and ends clear of it: step 59 puts it at x = 3. The
    /// step that enters also raises a stay, which is why 25 overlapping steps give 25 stays besides
    /// the enter; the leave comes at step 42, where x = 1.3.
    /// </summary>
    [Fact]
    public void A_collider_passing_through_a_volume_enters_once_stays_every_step_and_leaves_once()
    {
        VolumeJournal? volume = null, mover = null;
        using var host = Start(_ =>
        {
            volume = Journal(Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
            var sphere = Sphere("Mover", new Vector3(-3, 0, 0), 0.25f);
            mover = Journal(sphere);
            EveryStep(step => sphere.Transform.Position = new Vector3(-3 + 0.1f * (step + 1), 0, 0));
        });
        host.Frames(60);
        // Overlapping while |x| < 1.25: from x = -1.2 (step 17) to x = 1.2 (step 41), 25 steps.
        var expected = new[] { "Volume:enter:Mover" }.Concat(Enumerable.Repeat("Volume:stay:Mover", 25)).Append("Volume:leave:Mover");
        Assert.Equal(expected, volume!.Entries);
        // The order of the two replacements matters: "Volume:enter:Mover" first becomes
        // "Mover:enter:Mover", then "Mover:enter:Volume". The leading name survives the second
        // replacement because no colon stands before it.
        Assert.Equal(expected.Select(e => e.Replace("Volume:", "Mover:").Replace(":Mover", ":Volume")), mover!.Entries);
    }

    /// <summary>
    /// Two spheres of radius 1 overlap while their centres are less than 2 apart. The script holds
    /// the distance at 1.5 for steps 0 to 9, giving 10 stays, and at 3 from step 10 on, giving the
    /// leave.
    /// </summary>
    [Fact]
    public void Two_triggers_meet_and_part()
    {
        VolumeJournal? still = null, moving = null;
        using var host = Start(_ =>
        {
            still = Journal(Sphere("Still", Vector3.Zero, 1f, trigger: true));
            var other = Sphere("Moving", new Vector3(3, 0, 0), 1f, trigger: true);
            moving = Journal(other);
            EveryStep(step => other.Transform.Position = new Vector3(step < 10 ? 1.5f : 3f, 0, 0));
        });
        host.Frames(20);
        Assert.Equal(1, still!.Count("enter", "Moving"));
        Assert.Equal(10, still.Count("stay", "Moving"));
        Assert.Equal(1, still.Count("leave", "Moving"));
        Assert.Equal(1, moving!.Count("enter", "Still"));
        Assert.Equal(1, moving.Count("leave", "Still"));
    }

    /// <summary>
    /// The volume spans y from -0.1 to 1.9, so it reaches below zero to touch the floor and holds
    /// the crate from the start. The crate therefore enters in the first step and stays for all 60.
    /// The ball has radius 0.2 and must fall from 4 to below 2.1 before it enters, so its stays are
    /// not counted here.
    /// </summary>
    [Fact]
    public void A_volume_notices_still_colliders_and_falling_bodies_alike()
    {
        VolumeJournal? volume = null;
        using var host = Start(_ =>
        {
            Floor();
            volume = Journal(Box("Volume", new Vector3(0, 0.9f, 0), new Vector3(2, 2, 2), trigger: true));
            Box("Crate", new Vector3(0.5f, 1f, 0), new Vector3(0.5f, 0.5f, 0.5f));
            Add<PhysicsBody>("Ball", new Vector3(-0.5f, 4, 0)).Object.AddComponent<CollisionSphere>().Radius = 0.2f;
        });
        host.Frames(60);
        Assert.Equal(1, volume!.Count("enter", "Crate"));
        Assert.Equal(60, volume.Count("stay", "Crate"));
        Assert.Equal(1, volume.Count("enter", "Ball"));
        Assert.Equal(0, volume.Count("leave", "Ball"));
        Assert.Equal(1, volume.Count("enter", "Floor"));
    }

    [Fact]
    public void An_object_teleported_out_leaves_at_the_next_step()
    {
        VolumeJournal? volume = null;
        CollisionSphere? sphere = null;
        using var host = Start(_ =>
        {
            volume = Journal(Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
            sphere = Sphere("Mover", Vector3.Zero, 0.25f);
        });
        host.Frames(5);
        sphere!.Transform.Position = new Vector3(100, 0, 0);
        // Moving the transform raises nothing by itself; the leave is found by the next step. That
        // step adds no stay, so the count remains at the 5 from before the move.
        Assert.Equal(0, volume!.Count("leave", "Mover"));
        host.Frames(1);
        Assert.Equal(1, volume.Count("leave", "Mover"));
        Assert.Equal(5, volume.Count("stay", "Mover"));
    }

    /// <summary>
    /// Pairs of actions that take the collider out of the world and bring it back. The parent case
    /// leaves the mover's own active flag alone, and it needs the parent that the test gives the
    /// mover.
    /// </summary>
    public static TheoryData<string, Action<Component>, Action<Component>> Interruptions => new()
    {
        { "object deactivated", c => c.Object.SetActive(false), c => c.Object.SetActive(true) },
        { "collider disabled", c => c.Enabled = false, c => c.Enabled = true },
        { "parent deactivated", c => c.Transform.Parent!.Object.SetActive(false), c => c.Transform.Parent!.Object.SetActive(true) },
    };

    /// <summary>
    /// The mover never changes position, so the events come from its presence alone. Three frames
    /// inside give 3 stays, three frames while interrupted give none, and two after resuming give 2
    /// more, with a second enter and still no leave.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Leaving_the_world_inside_a_volume_ends_the_overlap_without_a_leave_and_coming_back_enters_again(
        string name, Action<Component> interrupt, Action<Component> resume)
    {
        VolumeJournal? volume = null;
        CollisionSphere? sphere = null;
        using var host = Start(_ =>
        {
            volume = Journal(Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
            var parent = new SceneObject("Parent");
            sphere = Sphere("Mover", Vector3.Zero, 0.25f);
            sphere.Transform.SetParent(parent.Transform);
        });
        host.Frames(3);
        interrupt(sphere!);
        host.Frames(3);
        Assert.Equal(0, volume!.Count("leave", "Mover"));
        Assert.Equal(3, volume.Count("stay", "Mover"));
        resume(sphere!);
        host.Frames(2);
        Assert.Equal(2, volume.Count("enter", "Mover"));
        Assert.Equal(5, volume.Count("stay", "Mover"));
        Assert.Equal(0, volume.Count("leave", "Mover"));
        Assert.Equal(0, host.Runtime.Logs.Errors);
        // The name labels the case in the test report; the discard counts as a use of the
        // parameter.
        _ = name;
    }

    /// <summary>
    /// Neither journal may record a leave, whether it sits on the surviving volume or on the
    /// destroyed object. The journal of the destroyed object can still be read afterwards, because
    /// the local variable keeps the managed instance reachable.
    /// </summary>
    [Fact]
    public void Destroying_either_side_ends_the_overlap_without_a_leave()
    {
        VolumeJournal? volume = null, doomedJournal = null;
        CollisionSphere? doomed = null;
        using var host = Start(_ =>
        {
            volume = Journal(Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true));
            doomed = Sphere("Doomed", Vector3.Zero, 0.25f);
            doomedJournal = Journal(doomed);
        });
        host.Frames(2);
        SceneObject.Destroy(doomed!.Object);
        host.Frames(3);
        Assert.Equal(0, volume!.Count("leave", "Doomed"));
        Assert.Equal(0, doomedJournal!.Count("leave", "Volume"));
        Assert.False(doomed.IsAlive);
    }

    /// <summary>
    /// Both objects are due callbacks in the step in which they meet. The volume's callback
    /// switches the mover off, and the mover's journal must then stay empty: not even the enter of
    /// that same step may reach it.
    /// </summary>
    [Fact]
    public void A_callback_that_deactivates_the_other_side_stops_its_further_callbacks_that_step()
    {
        VolumeJournal? mover = null;
        using var host = Start(_ =>
        {
            var volume = Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            volume.Object.AddComponent<DeactivateOnEnter>();
            mover = Journal(Sphere("Mover", Vector3.Zero, 0.25f));
        });
        host.Frames(3);
        Assert.Empty(mover!.Entries);
        Assert.False(mover.Object.ActiveSelf);
    }

    public sealed class DeactivateOnEnter : Behaviour
    {
        protected override void OnVolumeEnter(Component other) => other.Object.SetActive(false);
    }

    /// <summary>
    /// All three colliders sit at the origin, so position cannot explain a missing event. The
    /// player's enter shows that the volume works, which leaves the layer pair Bullet and Bullet as
    /// the reason that the shot is ignored.
    /// </summary>
    [Fact]
    public void Layers_the_matrix_keeps_apart_raise_no_trigger_events()
    {
        VolumeJournal? volume = null;
        using var host = Start(_ =>
        {
            volume = Journal(Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true, layer: PhysicsLayers.Bullet));
            Sphere("Shot", Vector3.Zero, 0.25f, layer: PhysicsLayers.Bullet);
            Sphere("Player", Vector3.Zero, 0.25f, layer: PhysicsLayers.Player);
        });
        host.Frames(3);
        Assert.Equal(0, volume!.Count("enter", "Shot"));
        Assert.Equal(1, volume.Count("enter", "Player"));
    }

    /// <summary>
    /// The checkpoint spans z from 1.75 to 2.25. Forty moves of 0.1 carry the walker to about z =
    /// 4, well past it, while the small downward part of each move presses it towards the floor.
    /// </summary>
    [Fact]
    public void A_character_capsule_raises_trigger_events_on_both_objects()
    {
        VolumeJournal? volume = null, walker = null;
        using var host = Start(_ =>
        {
            Floor();
            volume = Journal(Box("Checkpoint", new Vector3(0, 1, 2), new Vector3(4, 2, 0.5f), trigger: true));
            var capsule = Capsule("Walker", Vector3.Zero);
            walker = Journal(capsule);
            EveryStep(_ => capsule.Move(new Vector3(0, -0.04f, 0.1f)));
        });
        host.Frames(40);
        Assert.Equal(1, volume!.Count("enter", "Walker"));
        Assert.Equal(1, volume.Count("leave", "Walker"));
        Assert.Equal(1, walker!.Count("enter", "Checkpoint"));
        Assert.Equal(1, walker.Count("leave", "Checkpoint"));
    }

    /// <summary>
    /// The whole journal is compared, not a count, so a repeated contact while the ball rests, or
    /// any volume event between these two solid colliders, would fail the test.
    /// </summary>
    [Fact]
    public void A_dynamic_body_reports_contact_enter_once_to_both_objects()
    {
        VolumeJournal? ground = null, ball = null;
        using var host = Start(_ =>
        {
            ground = Journal(Floor());
            var body = Add<PhysicsBody>("Ball", new Vector3(0, 2, 0));
            body.Object.AddComponent<CollisionSphere>().Radius = 0.25f;
            ball = Journal(body);
        });
        host.Frames(100);
        Assert.Equal(["Floor:contact:Ball"], ground!.Entries);
        Assert.Equal(["Ball:contact:Floor"], ball!.Entries);
    }

    [Fact]
    public void A_collider_sent_to_a_place_that_is_not_finite_keeps_its_last_pose_and_meets_nothing_there()
    {
        VolumeJournal? volume = null;
        Collider? sphere = null;
        using var host = Start(_ =>
        {
            volume = Journal(Box("Volume", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true));
            sphere = Sphere("Mover", Vector3.Zero, 0.25f);
        });
        // Capturing has to be on before the bad positions are set, since the test later searches
        // the log entries.
        host.Runtime.Logs.Capture = true;
        host.Frames(2);

        sphere!.Transform.Position = new Vector3(float.NaN, 0, 0);
        host.Frames(5);
        sphere.Transform.Position = new Vector3(float.PositiveInfinity, 0, 0);
        host.Frames(5);

        Assert.Empty(volume!.Entries);
        // Ten frames and two different bad positions, NaN and then infinity, must give one error
        // between them rather than one per step or per position.
        Assert.Single(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("physics keeps its last pose"));
        // A finite position brings the collider back into play: it now lands in the volume's
        // centre and enters.
        sphere.Transform.Position = new Vector3(10, 0, 0);
        host.Frames(2);
        Assert.Contains("Volume:enter:Mover", volume.Entries);
    }
}
