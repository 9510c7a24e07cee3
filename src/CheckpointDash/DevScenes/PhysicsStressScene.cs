/*
 * Fills a walled arena with set numbers of colliders to load the physics. Build places the static
 * ones first and checks the sum of the counts that Arena, Pillars and Ramps return, then adds the
 * volumes and the moving things. Pillars stand on the grid of CellCentre, and Gap gives places
 * between them: volumes use indices 0 to 49, shuttles 50 to 69 and walkers 70 to 79, so no two
 * start in the same gap. Solid and AddConfigured set each collider up while its object is
 * inactive.
 */
using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// The physics layer's load test: 500 static colliders (floor, walls, pillars of every shape, ramps), 30 crates
/// that keep falling, 10 character capsules walking about, 50 trigger volumes and 20 colliders moved by code.
/// </summary>
internal static class PhysicsStressScene
{
    public const int StaticColliders = 500;
    public const int Crates = 30;
    public const int Walkers = 10;
    public const int Volumes = 50;
    public const int Shuttles = 20;

    const float HalfWidth = 28f;
    const float Spacing = 2.5f;
    /// <summary>
    /// With the spacing of 2.5, 22 cells put the centres from -26.5 to 26 on both axes, inside the
    /// walls at 29.5.
    /// </summary>
    const int GridSide = 22;

    static readonly Color Stone = new(0.62f, 0.6f, 0.58f);
    static readonly Color Grass = new(0.45f, 0.68f, 0.4f);

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0, 38, -46), new Vector3(0, 0, -2));
        SceneKit.Sun(new Vector3(55, 30, 0));
        int statics = Arena() + Pillars() + Ramps();
        // A wrong total is only logged and the scene is still built. The sum is 5 + 484 + 11 =
        // 500, so a change to the grid or the ramps needs the constants brought back in line.
        if (statics != StaticColliders) Log.Error($"PhysicsStress built {statics} static colliders instead of {StaticColliders}.");
        TriggerVolumes();
        MovedByCode();
        FallingCrates();
        WalkingCapsules();
    }

    /// <summary>A drawn primitive with a collider of its shape, which its object's scale sizes.</summary>
    static T Solid<T>(string name, Vector3 position, Vector3 size, Color color, PrimitiveShape shape, Action<T>? configure = null)
        where T : Collider, new() =>
        AddConfigured(SceneKit.Box(name, position, size, color, shape), configure);

    /// <summary>Adds a component set up before its object is active again, so it starts complete.</summary>
    static T AddConfigured<T>(SceneObject obj, Action<T>? configure) where T : Component, new()
    {
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        configure?.Invoke(component);
        obj.SetActive(true);
        return component;
    }

    /// <summary>The floor and four walls.</summary>
    static int Arena()
    {
        // The walls stand at 28 + 1.5 = 29.5 from the middle, and the floor is 59 square with its
        // top at y 0.
        float edge = HalfWidth + 1.5f;
        Solid<CollisionBox>("Floor", new Vector3(0, -0.5f, 0), new Vector3(edge * 2, 1, edge * 2), Grass, PrimitiveShape.Box);
        for (int side = 0; side < 4; side++)
        {
            // Sides 0 and 1 run along X at z 29.5 and -29.5; sides 2 and 3 run along Z at x 29.5
            // and -29.5.
            bool alongX = side < 2;
            float offset = side % 2 == 0 ? edge : -edge;
            var position = alongX ? new Vector3(0, 1, offset) : new Vector3(offset, 1, 0);
            var size = alongX ? new Vector3(edge * 2, 2, 0.5f) : new Vector3(0.5f, 2, edge * 2);
            Solid<CollisionBox>($"Wall {side}", position, size, Stone, PrimitiveShape.Box);
        }
        // The floor and four walls. Pillars subtracts the same 5, so change both together.
        return 5;
    }

    /// <summary>A grid of boxes, spheres, capsules and convex rocks, one in each cell but for a few left open.</summary>
    static int Pillars()
    {
        int count = 0;
        for (int row = 0; row < GridSide; row++)
        for (int column = 0; column < GridSide; column++)
        {
            // The grid's share is 500 - 5 - 11 = 484, exactly its 22 × 22 cells. The test caps the
            // count should the grid be made larger than its share.
            if (count == StaticColliders - 5 - RampCount) return count;
            var at = CellCentre(row, column);
            // Heights run from 0.5 to 2.5 in steps of 0.5: row 0, column 1 gives 3 % 5 = 3, so 2.
            // Half of it lifts the box to rest on the floor.
            float height = 0.5f + (row * 7 + column * 3) % 5 * 0.5f;
            var color = Color.FromBytes((byte)(120 + row * 5), (byte)(110 + column * 5), 150);
            switch ((row + column) % 4)
            {
                case 0:
                    Solid<CollisionBox>($"Pillar {count}", at + new Vector3(0, height / 2, 0), new Vector3(0.7f, height, 0.7f), color, PrimitiveShape.Box);
                    break;
                case 1:
                    Solid<CollisionSphere>($"Ball {count}", at + new Vector3(0, 0.4f, 0), new Vector3(0.8f), color, PrimitiveShape.Sphere);
                    break;
                case 2:
                    // A capsule is 2 tall at unit scale, so 0.9 makes it 1.8 tall and a centre at
                    // 0.9 sets its foot on the floor.
                    Solid<CollisionCapsule>($"Post {count}", at + new Vector3(0, 0.9f, 0), new Vector3(0.6f, 0.9f, 0.6f), color, PrimitiveShape.Capsule);
                    break;
                default:
                    Solid<CollisionConvexMesh>($"Rock {count}", at + new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.7f, 0.9f), color,
                        PrimitiveShape.Sphere, rock => rock.Mesh = PrimitiveMeshes.Get(PrimitiveShape.Sphere));
                    break;
            }
            count++;
        }
        return count;
    }

    /// <summary>
    /// Also sets how many colliders are left for Pillars, so the two methods stay in step.
    /// </summary>
    const int RampCount = 11;

    static int Ramps()
    {
        for (int i = 0; i < RampCount; i++)
        {
            // Centres run from x -25.5 to 24.5 in a row at z 28.6, between the last pillars (z 26)
            // and the wall's inner face (29.25).
            var at = new Vector3(-HalfWidth + 2.5f + i * 5f, 0.35f, HalfWidth + 0.6f);
            Solid<CollisionConvexMesh>($"Ramp {i}", at, new Vector3(2, 0.7f, 1.2f), Stone, PrimitiveShape.Ramp,
                ramp => ramp.Mesh = PrimitiveMeshes.Get(PrimitiveShape.Ramp));
        }
        return RampCount;
    }

    /// <summary>
    /// Columns run along X and rows along Z, at floor level; callers add the height.
    /// </summary>
    static Vector3 CellCentre(int row, int column) =>
        new(-HalfWidth + 1.5f + column * Spacing, 0, -HalfWidth + 1.5f + row * Spacing);

    /// <summary>
    /// A different gap between four pillars for each index below 441, scattered over the arena (37 shares no
    /// factor with the 21 × 21 gaps, so stepping by it visits each once).
    /// </summary>
    static Vector3 Gap(int index)
    {
        const int gapsPerSide = GridSide - 1;
        // Index 1 gives gap 37, which is row 1, column 16; index 12 gives 444 % 441 = 3, which is
        // row 0, column 3.
        int gap = index * 37 % (gapsPerSide * gapsPerSide);
        return CellCentre(gap / gapsPerSide, gap % gapsPerSide) + new Vector3(Spacing / 2, 0, Spacing / 2);
    }

    /// <summary>
    /// IsTrigger is set in the setup callback, so a volume is never active as a solid box. These
    /// boxes are not part of the static count.
    /// </summary>
    static void TriggerVolumes()
    {
        for (int i = 0; i < Volumes; i++)
        {
            var volume = Solid<CollisionBox>($"Volume {i}", Gap(i) + new Vector3(0, 1.1f, 0), new Vector3(1.2f, 2f, 1.2f),
                new Color(0.3f, 0.6f, 1f, 0.25f), PrimitiveShape.Box, box => box.IsTrigger = true);
            var renderer = volume.GetComponent<MeshRenderer>()!;
            renderer.Material!.Transparent = true;
            renderer.CastsShadows = false;
            volume.Object.AddComponent<VolumeLight>();
        }
    }

    /// <summary>
    /// The shuttles get a collider and a mover but no PhysicsBody here. Axis repeats every two and
    /// speed every five, giving ten combinations, and the amplitude is 2.5 × 0.4 = 1.
    /// </summary>
    static void MovedByCode()
    {
        for (int i = 0; i < Shuttles; i++)
        {
            var shuttle = Solid<CollisionBox>($"Shuttle {i}", Gap(i + Volumes) + new Vector3(0, 0.3f, 0), new Vector3(0.6f), new Color(0.9f, 0.4f, 0.3f),
                PrimitiveShape.Box);
            var mover = shuttle.Object.AddComponent<ShuttleMover>();
            mover.Axis = i % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ;
            mover.Amplitude = Spacing * 0.4f;
            mover.CyclesPerSecond = 0.2f + i % 5 * 0.05f;
        }
    }

    static void FallingCrates()
    {
        var dropper = new SceneObject("Crate dropper").AddComponent<CrateDropper>();
        dropper.HalfWidth = HalfWidth - 2f;
        for (int i = 0; i < Crates; i++)
        {
            // Each crate starts 0.5 above the one before, which is its own height, so two that
            // draw the same spot touch but do not overlap.
            var crate = Solid<CollisionBox>($"Crate {i}", new Vector3(Rng.Range(-24f, 24f), 3f + i * 0.5f, Rng.Range(-24f, 24f)), new Vector3(0.5f),
                new Color(0.85f, 0.65f, 0.35f), PrimitiveShape.Box);
            dropper.Crates.Add(crate.Object.AddComponent<PhysicsBody>());
        }
    }

    /// <summary>
    /// The walker's origin is at its feet, 0.05 above the floor. The drawn body and the collider
    /// are set separately and must agree: scale 0.8 gives the height of 1.6, and width 0.7 the
    /// radius of 0.35.
    /// </summary>
    static void WalkingCapsules()
    {
        for (int i = 0; i < Walkers; i++)
        {
            var walker = new SceneObject($"Walker {i}");
            walker.Transform.Position = Gap(i + Volumes + Shuttles) + new Vector3(0, 0.05f, 0);
            var body = SceneKit.Box("Body", walker.Transform.Position + new Vector3(0, 0.8f, 0), new Vector3(0.7f, 0.8f, 0.7f),
                new Color(0.3f, 0.8f, 0.5f), PrimitiveShape.Capsule);
            body.Transform.SetParent(walker.Transform);
            AddConfigured<CharacterCapsule>(walker, capsule =>
            {
                capsule.Radius = 0.35f;
                capsule.Height = 1.6f;
                capsule.Center = new Vector3(0, 0.8f, 0);
            });
            // Steps of 36 degrees spread the ten walkers evenly around the full circle, from 0 to
            // 324.
            walker.AddComponent<CapsuleWalker>().HeadingDegrees = i * 36f;
        }
    }
}
