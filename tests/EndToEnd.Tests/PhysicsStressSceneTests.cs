/*
 * Loads the physics stress scene on a headless host inside the test's own process, so its
 * components can be queried directly. It first compares the counts of each kind of object with the
 * scene's constants, then steps 600 frames while adding up how far the walkers go. The start
 * positions must be recorded before the first frame, since the movement checks at the end compare
 * against them.
 */
using System.Numerics;
using CheckpointDash.DevScenes;
using Engine;

namespace EndToEnd.Tests;

public class PhysicsStressSceneTests
{
    [Fact]
    public void The_physics_stress_scene_holds_what_it_promises_and_everything_in_it_moves()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        Assert.True(host.LoadFirstScene("PhysicsStress"));

        var colliders = Find.Components<Collider>();
        var bodies = Find.Components<PhysicsBody>();
        var walkers = Find.Components<CharacterCapsule>();
        var shuttles = Find.Components<ShuttleMover>();
        int volumes = colliders.Count(c => c.IsTrigger);
        // Static colliders are what remains once triggers, colliders attached to a body, walkers
        // and shuttles are taken out; without the last two exclusions those movers could be
        // counted here as well.
        int statics = colliders.Count(c => !c.IsTrigger && c.AttachedBody == null && c is not CharacterCapsule && c.GetComponent<ShuttleMover>() == null);
        Assert.Equal(PhysicsStressScene.StaticColliders, statics);
        Assert.Equal(PhysicsStressScene.Crates, bodies.Count(b => b.Kind == BodyKind.Dynamic));
        Assert.Equal(PhysicsStressScene.Walkers, walkers.Count);
        Assert.Equal(PhysicsStressScene.Volumes, volumes);
        Assert.Equal(PhysicsStressScene.Shuttles, shuttles.Count);

        var walked = new float[walkers.Count];
        var last = walkers.Select(w => w.Transform.Position).ToArray();
        var shuttleStarts = shuttles.Select(s => s.Transform.Position).ToArray();
        for (int frame = 0; frame < 600; frame++)
        {
            host.Frames(1);
            for (int i = 0; i < walkers.Count; i++)
            {
                var now = walkers[i].Transform.Position;
                // Path length is summed frame by frame because a walker that turns round may end
                // near its start.
                walked[i] += Vector3.Distance(now, last[i]);
                last[i] = now;
            }
        }
        // Ten seconds at 3 m/s: each walker covers most of 30 m, turning where it is blocked.
        for (int i = 0; i < walkers.Count; i++) Assert.True(walked[i] > 15f, $"{walkers[i].Name} walked only {walked[i]} m");
        // Catches a walker that has sunk through the floor or climbed too high.
        Assert.All(walkers, w => Assert.InRange(w.Transform.Position.Y, -0.01f, 1.5f));
        Assert.All(shuttles.Zip(shuttleStarts), s => Assert.NotEqual(s.Second, s.First.Transform.Position));
        Assert.Contains(bodies, b => !b.IsSleeping);
        Assert.Equal(0, host.Runtime.Logs.Errors);
        Assert.Equal(0, host.Runtime.Logs.Warnings);
    }
}
