/*
 * Loads a scene from JSON text and checks that the colliders, bodies, trigger volume and character
 * capsule it describes take their field values and then behave in the simulation. The values are
 * read back first, before any time passes; two seconds are then run and the resting places,
 * grounding, layer and trigger events are checked.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Scenes;

namespace Engine.Tests.Physics;

public class PhysicsDocumentTests
{
    /// <summary>
    /// Stored fields are named as declared, such as _mass, while the test reads them through
    /// properties. Layer 6 must equal PhysicsLayers.Ground, since the masked sphere test below
    /// finds the floor by it.
    /// </summary>
    const string Yard = """
        { "objects": [
          { "name": "Floor", "position": [0, -0.5, 0], "layer": 6,
            "components": [ { "type": "CollisionBox", "fields": { "Size": [20, 1, 20] } } ] },
          { "name": "Crate", "position": [0, 3, 0],
            "components": [ { "type": "PhysicsBody", "fields": { "_mass": 4, "_frozenRotation": "All" } },
                            { "type": "CollisionBox", "fields": { "Size": [0.5, 0.5, 0.5] } } ] },
          { "name": "Lift", "position": [3, 1, 0],
            "components": [ { "type": "PhysicsBody", "fields": { "_kind": "Kinematic", "_useGravity": false } },
                            { "type": "CollisionSphere", "fields": { "Radius": 0.5 } } ] },
          { "name": "Zone", "position": [0, 1, 0],
            "components": [ { "type": "CollisionBox", "fields": { "Size": [2, 2, 2], "IsTrigger": true } }, { "type": "VolumeJournal" } ] },
          { "name": "Hero", "position": [-3, 0.05, 0],
            "components": [ { "type": "CharacterCapsule", "fields": { "Radius": 0.4, "Height": 1.8, "Center": [0, 0.9, 0], "StepOffset": 0.25 } } ] }
        ] }
        """;

    [Fact]
    public void A_scene_document_sets_up_colliders_bodies_and_capsules_that_work()
    {
        using var host = new FixtureContent().Scene("Yard", Yard).Start("Yard");
        // The scene is not started through PhysicsFixtures.Start, so the step-long frame is set
        // here.
        host.FrameTime = 0.02f;
        var crate = Find.Named("Crate")!.GetComponent<PhysicsBody>()!;
        var lift = Find.Named("Lift")!.GetComponent<PhysicsBody>()!;
        var hero = Find.Named("Hero")!.GetComponent<CharacterCapsule>()!;
        Assert.Equal((4f, RotationAxes.All, BodyKind.Dynamic), (crate.Mass, crate.FrozenRotation, crate.Kind));
        Assert.Equal((BodyKind.Kinematic, false), (lift.Kind, lift.UseGravity));
        Assert.Equal((0.4f, 1.8f, 0.25f), (hero.Radius, hero.Height, hero.StepOffset));

        host.Seconds(2);
        Assert.Equal(0.25f, crate.Transform.Position.Y, 0.03f);
        Assert.Equal(1f, lift.Transform.Position.Y, 0.0001f);
        // The hero starts 0.05 above the floor, so a move of 0.1 down reaches it; IsGrounded is
        // read after that move.
        hero.Move(new Vector3(0, -0.1f, 0));
        Assert.True(hero.IsGrounded);
        Assert.True(PhysicsQuery.CheckSphere(new Vector3(0, -0.2f, 0), 0.1f, 1 << PhysicsLayers.Ground));
        // The crate drops from y = 3 into the zone, which spans 0 to 2, and comes to rest inside
        // it: one enter.
        Assert.Equal(1, Find.Named("Zone")!.GetComponent<VolumeJournal>()!.Count("enter", "Crate"));
        Assert.Equal(0, host.Runtime.Logs.Errors + host.Runtime.Logs.Warnings);
    }
}
