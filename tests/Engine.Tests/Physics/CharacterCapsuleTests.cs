/*
 * Tests CharacterCapsule.Move by walking a capsule over a floor among obstacles, one case per row
 * of Cases. The theory builds the floor, the case's obstacle and the capsule, and puts a
 * CapsuleDriver on the capsule's object. On each physics step the driver runs the case's hook,
 * moves the capsule and records contacts and position, and the case's Check reads these lists once
 * all steps have run. Displacements are metres per step and not speeds, and the positions are
 * those of the capsule's feet.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Physics.PhysicsFixtures;

namespace Engine.Tests.Physics;

public class CharacterCapsuleTests
{
    /// <summary>Moves its capsule once per physics step and records where it got to.</summary>
    public sealed class CapsuleDriver : Behaviour
    {
        /// <summary>
        /// Called with the step number, starting at 0, to get the whole move for that step,
        /// downward part included.
        /// </summary>
        public Func<int, Vector3> Displacement = _ => Vector3.Zero;
        public Action<int, CapsuleDriver>? BeforeMove;
        /// <summary>
        /// What the case's Build returned, or null if it made nothing; the hook and the checks
        /// reach a moving platform through it.
        /// </summary>
        public Component? Obstacle;
        public readonly List<Vector3> Positions = new();
        public readonly List<MoveContacts> Contacts = new();
        int _step;

        public CharacterCapsule Capsule => GetComponent<CharacterCapsule>()!;

        protected override void OnPhysicsStep()
        {
            // Runs ahead of Move so that a platform has already shifted, or the capsule been
            // disabled or placed elsewhere, when the step's move is made.
            BeforeMove?.Invoke(_step, this);
            // Contacts and Positions get one entry per step, so the same index in both describes
            // the same move.
            Contacts.Add(Capsule.Move(Displacement(_step)));
            Positions.Add(Transform.Position);
            _step++;
        }
    }

    /// <summary>
    /// A capsule standing at <see cref="Start"/> (its feet) on a floor whose top is y = 0, among the obstacles
    /// <see cref="Build"/> makes, moved by <see cref="Displacement"/> once per step for <see cref="Steps"/> steps.
    /// </summary>
    public sealed record Case(string Name, Func<Component?> Build, Vector3 Start, Func<int, Vector3> Displacement, int Steps,
        Action<CapsuleDriver> Check, Action<int, CapsuleDriver>? BeforeMove = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Gap the capsule is expected to keep from what it touches. Resting heights are therefore
    /// checked as a range from the surface up to Skin plus a centimetre.
    /// </summary>
    const float Skin = 0.08f;
    /// <summary>
    /// A fixed drop of 4 cm per step, not an acceleration; it presses the capsule down so that
    /// standing on ground is reported as Below.
    /// </summary>
    static readonly Vector3 Gravity = new(0, -0.04f, 0);
    static Vector3 Walk(float x, float z) => new Vector3(x, 0, z) + Gravity;

    /// <summary>
    /// A property, so the static fields further down are set by the time it reads them; as a field
    /// initialised here it would store a null RidesOnTop. Two cases change the capsule from the
    /// hook: one places it at z = 5 on step 5, behind the wall at 3, and expects it to stay there;
    /// the other disables it, and 50 moves of 0.1 then carry it to 5 unhindered.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("stops flat against a wall, a skin width away",
            () => Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(6, 3, 0.1f)),
            Vector3.Zero, _ => Walk(0, 0.1f), 60,
            run =>
            {
                var end = run.Positions[^1];
                // The wall's near face is at 3 - 0.05 = 2.95; less the radius of 0.5 and the skin,
                // the capsule stops at 2.37, though 60 steps would take it 6 m.
                Assert.Equal(2.95f - 0.5f - Skin, end.Z, 0.01f);
                Assert.Equal(0f, end.X, 0.001f);
                Assert.True(run.Contacts[^1].HasFlag(MoveContacts.Sides));
                Assert.True(run.Contacts[^1].HasFlag(MoveContacts.Below));
            }),

        new Case("slides along an angled wall keeping the part of the move along it",
            () => Box("Wall", new Vector3(0, 1.5f, 4), new Vector3(20, 3, 0.1f), Yaw(45)),
            Vector3.Zero, _ => Walk(0, 0.1f), 80,
            run =>
            {
                var normal = Vector3.Normalize(new Vector3(1, 0, 1));
                var along = Vector3.Normalize(new Vector3(-1, 0, 1));
                var wallCentre = new Vector3(0, 0, 4);
                // Distance to the wall's middle plane, which must stay at least half its thickness
                // plus radius plus skin, 0.63, less a centimetre.
                foreach (var p in run.Positions) Assert.True(Vector3.Dot(wallCentre - p, normal) >= 0.05f + 0.5f + Skin - 0.01f);
                // The wall is reached after about 31 of the 80 steps, so the last 20 are pure
                // sliding. Of each 0.1 m move, 0.1 times sin 45, about 0.071, runs along the wall.
                float perStep = Vector3.Dot(run.Positions[^1] - run.Positions[^21], along) / 20f;
                Assert.Equal(0.1f * MathF.Sin(MathF.PI / 4), perStep, 0.004f);
            }),

        new Case("climbs a step as high as the step offset",
            () => Box("Step", new Vector3(0, 0.15f, 3), new Vector3(4, 0.3f, 4)),
            Vector3.Zero, _ => Walk(0, 0.05f), 80,
            run =>
            {
                var end = run.Positions[^1];
                // The box is 0.3 high with its centre at 0.15, so its top is at 0.3. It starts at
                // z = 1, and the check z > 2 makes sure the capsule went on over it.
                Assert.InRange(end.Y, 0.3f, 0.3f + Skin + 0.01f);
                Assert.True(end.Z > 2f);
            }),

        new Case("stops at a step higher than the step offset",
            () => Box("Step", new Vector3(0, 0.175f, 3), new Vector3(4, 0.35f, 4)),
            Vector3.Zero, _ => Walk(0, 0.05f), 80,
            run =>
            {
                var end = run.Positions[^1];
                Assert.InRange(end.Y, 0f, Skin + 0.01f);
                // The face is at z = 1, which less radius and skin gives 0.42; the range leaves
                // room for the capsule's round foot meeting the edge.
                Assert.InRange(end.Z, 0.3f, 0.6f);
            }),

        new Case("walks up a slope within the limit",
            () => Ramp("Ramp", 1f, 4f, 30f),
            Vector3.Zero, _ => Walk(0, 0.05f), 80,
            run => Assert.True(run.Positions[^1].Y > 1f)),

        new Case("refuses a slope steeper than the limit",
            () => Ramp("Ramp", 1f, 2f, 60f),
            Vector3.Zero, _ => Walk(0, 0.05f), 80,
            run =>
            {
                var end = run.Positions[^1];
                Assert.True(end.Y < 0.35f, $"climbed to {end.Y}");
                // On open floor 80 steps of 0.05 would reach z = 4, so a value below 1.2 shows
                // that the slope held it back.
                Assert.True(end.Z < 1.2f, $"went on to {end.Z}");
            }),

        new Case("stays grounded walking down a gentle slope",
            () => Ramp("Ramp", 0f, 8f, 20f),
            new Vector3(0, 2.6f, 7f), _ => Walk(0, -0.04f), 120,
            run =>
            {
                // The first 15 steps are left out to let the capsule settle onto the slope.
                for (int i = 15; i < run.Contacts.Count; i++)
                    Assert.True(run.Contacts[i].HasFlag(MoveContacts.Below), $"not grounded at step {i}, at {run.Positions[i]}");
                // Guards against passing by standing still: 120 steps of 0.04 lead from z = 7 to
                // about 2.2.
                Assert.True(run.Positions[^1].Z < 2.5f);
            }),

        new Case("never tunnels: a 0.1 m wall stops it at 50 m/s",
            () => Box("Wall", new Vector3(0, 1.5f, 6), new Vector3(6, 3, 0.1f)),
            new Vector3(0, 0.02f, 0), _ => new Vector3(0, -0.04f, 50f * StepFrame), 20,
            run =>
            {
                // Every position is checked, not just the last. Twenty steps have to cover 5.37 m,
                // so one is longer than a quarter of a metre and could clear the 0.1 m wall if
                // only its end were tested.
                Assert.All(run.Positions, p => Assert.True(p.Z <= 5.95f - 0.5f, $"passed into the wall at {p.Z}"));
                Assert.Equal(5.95f - 0.5f - Skin, run.Positions[^1].Z, 0.01f);
            }),

        new Case("stays put and touches nothing on a zero displacement",
            () => null, new Vector3(0, 0.02f, 0), step => step < 10 ? Gravity : Vector3.Zero, 20,
            run =>
            {
                // Gravity acts in steps 0 to 9; entry 10 is the first without a move and serves as
                // the reference.
                for (int i = 11; i < run.Positions.Count; i++) Assert.Equal(run.Positions[10], run.Positions[i]);
                // The capsule still stands on the floor, but contacts tell what a move ran into,
                // and there was none.
                Assert.Equal(MoveContacts.None, run.Contacts[^1]);
            }),

        new Case("is placed through a wall by setting its transform, without a sweep",
            () => Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(6, 3, 0.1f)),
            Vector3.Zero, _ => Gravity, 20,
            run => Assert.Equal(5f, run.Positions[^1].Z, 0.0001f),
            (step, run) => { if (step == 5) run.Transform.Position = new Vector3(0, 0.05f, 5f); }),

        new Case("moves freely through walls while disabled",
            () => Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(6, 3, 0.1f)),
            Vector3.Zero, _ => new Vector3(0, 0, 0.1f), 50,
            run => Assert.Equal(5f, run.Positions[^1].Z, 0.001f),
            (step, run) => run.Capsule.Enabled = false),

        new Case("rides a collider that moves under it",
            () => Box("Platform", new Vector3(0, 1f, 0), new Vector3(3, 0.2f, 3)),
            new Vector3(0, 1.2f, 0), step => PlatformStep + Gravity, 100, RidesOnTop,
            (step, run) => run.Obstacle!.Transform.Position += PlatformStep),

        new Case("rides a kinematic body that moves under it",
            KinematicPlatform, new Vector3(0, 1.2f, 0), step => PlatformStep + Gravity, 100, RidesOnTop,
            (step, run) => ((PhysicsBody)run.Obstacle!).MoveTo(run.Obstacle.Transform.Position + PlatformStep)),
    };

    /// <summary>
    /// Shared by both platform cases. The platform's top is 0.1 above its centre, and the capsule
    /// starts 0.1 m above that, so the first 10 steps are left for landing. Its sideways travel
    /// comes from the case's displacement, which includes PlatformStep; the check is that both stay
    /// level.
    /// </summary>
    static readonly Action<CapsuleDriver> RidesOnTop = run =>
    {
        var platform = run.Obstacle!.Transform.Position;
        Assert.Equal(platform.X, run.Positions[^1].X, 0.01f);
        Assert.InRange(run.Positions[^1].Y - (platform.Y + 0.1f), 0f, Skin + 0.01f);
        for (int i = 10; i < run.Contacts.Count; i++) Assert.True(run.Contacts[i].HasFlag(MoveContacts.Below), $"lost the platform at step {i}");
    };

    /// <summary>
    /// Returns the body and not the box, because the hook casts Obstacle to PhysicsBody to call
    /// MoveTo. Its size matches the platform of the case without a body.
    /// </summary>
    static PhysicsBody KinematicPlatform() => Add<PhysicsBody>("Platform", new Vector3(0, 1f, 0), body =>
    {
        body.Kind = BodyKind.Kinematic;
        body.Object.AddComponent<CollisionBox>().Size = new Vector3(3, 0.2f, 3);
    });

    /// <summary>The platform rises half a metre and slides one metre per second.</summary>
    static readonly Vector3 PlatformStep = new Vector3(1f, 0.5f, 0) * StepFrame;

    [Theory]
    [MemberData(nameof(Cases))]
    public void Capsule_moves_as_described(Case scenario)
    {
        CapsuleDriver? driver = null;
        using var host = Start(_ =>
        {
            Floor();
            var obstacle = scenario.Build();
            var capsule = Capsule("Capsule", scenario.Start);
            // Must be on the capsule's own object, where the driver looks up the CharacterCapsule.
            driver = capsule.Object.AddComponent<CapsuleDriver>();
            driver.Displacement = scenario.Displacement;
            driver.BeforeMove = scenario.BeforeMove;
            driver.Obstacle = obstacle;
        });
        host.Frames(scenario.Steps);
        // Confirms one physics step per frame; otherwise the step numbers and indices used by the
        // cases would mean other moments.
        Assert.Equal(scenario.Steps, driver!.Positions.Count);
        scenario.Check(driver);
        Assert.Equal(0, host.Runtime.Logs.Errors);
    }
}
