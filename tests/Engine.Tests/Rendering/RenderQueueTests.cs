/*
 * Checks how RenderQueue sorts and culls what the registry holds, and how RenderRegistry picks
 * cameras and tracks its static set. A host must be started before Setup or Box is called, since
 * both work on the current runtime. The queue tests place objects before a camera, call Build, and
 * read the Opaque and Blended lists; Build can be called repeatedly on one queue, each call
 * replacing the earlier result.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class RenderQueueTests
{
    /// <summary>
    /// Each box gets a material of its own, and a transparent one has both the flag and an alpha of
    /// 0.5.
    /// </summary>
    static MeshRenderer Box(string name, Vector3 position, bool transparent)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Material = new Material(name, new Color(1, 1, 1, transparent ? 0.5f : 1f)) { Transparent = transparent };
        return renderer;
    }

    /// <summary>
    /// The camera stands at the origin and looks along +z, so in most tests an object's z is its
    /// depth.
    /// </summary>
    static (RenderRegistry Registry, Camera Camera) Setup()
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = Vector3.Zero;
        var camera = obj.AddComponent<Camera>();
        return (Runtime.Current.System<RenderRegistry>(), camera);
    }

    /// <summary>
    /// The objects are created out of depth order, so the expected 30, 20, 12, 4 can come only from
    /// sorting. The label is sorted among the glass by the same rule.
    /// </summary>
    [Fact]
    public void Blended_items_come_after_opaque_ones_from_the_farthest_to_the_nearest()
    {
        using var host = TestScenes.Start(_ => { });
        var (registry, camera) = Setup();
        Box("Near glass", new Vector3(0, 0, 4), true);
        Box("Wall", new Vector3(0, 0, 10), false);
        Box("Far glass", new Vector3(1, 0, 30), true);
        Box("Middle glass", new Vector3(-1, 0, 12), true);
        var label = new SceneObject("Label");
        label.Transform.Position = new Vector3(0, 0, 20);
        label.AddComponent<TextLabel>().Text = "hello";

        var queue = new RenderQueue();
        queue.Build(registry, camera, 16f / 9f, skipStaticOpaque: false);

        Assert.Equal(["Wall"], queue.Opaque.Select(r => r.Name));
        Assert.Equal(["Far glass", "Label", "Middle glass", "Near glass"], queue.Blended.Select(b => b.Item.Name));
    }

    /// <summary>
    /// Each box but the first has one reason to be missing: depth -20, about 80 degrees off the
    /// axis, 80 metres against a fog end of 50, or static while static meshes are skipped.
    /// </summary>
    [Fact]
    public void What_is_behind_the_camera_beside_the_view_or_past_the_fog_is_culled()
    {
        using var host = TestScenes.Start(_ => { });
        var (registry, camera) = Setup();
        var fog = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        fog.FogStart = 10f;
        fog.FogEnd = 50f;
        Box("Ahead", new Vector3(0, 0, 20), false);
        Box("Behind", new Vector3(0, 0, -20), false);
        Box("Far left", new Vector3(-60, 0, 10), false);
        Box("In the fog", new Vector3(0, 0, 80), false);
        Box("Static", new Vector3(0, 0, 15), false).IsStatic = true;

        var queue = new RenderQueue();
        queue.Build(registry, camera, 16f / 9f, skipStaticOpaque: true);

        Assert.Equal(["Ahead"], queue.Opaque.Select(r => r.Name));
        fog.FogEnabled = false;
        queue.Build(registry, camera, 16f / 9f, skipStaticOpaque: false);
        // With fog off and static meshes included, two boxes return. The list follows creation
        // rather than depth: Static is nearest at 15 and comes last.
        Assert.Equal(["Ahead", "In the fog", "Static"], queue.Opaque.Select(r => r.Name));
    }

    [Theory]
    [InlineData(10f, false, 1f)]     // farther than its reach: drawn opaque
    [InlineData(2.5f, false, 1f)]    // exactly at its reach
    [InlineData(1.25f, true, 0.34f)] // half way in: thinned
    [InlineData(0.5f, true, 0.155f)] // all but touching: nearly gone
    public void An_opaque_mesh_that_fades_near_the_camera_is_thinned_once_the_eye_is_within_its_reach(float gap, bool blended, float opacity)
    {
        using var host = TestScenes.Start(_ => { });
        var (registry, camera) = Setup();
        // The extra 0.5 puts the near face of a mesh one metre deep at exactly the gap, so the
        // reach is measured to the surface, not to the centre.
        var beam = Box("Beam", new Vector3(0, 0, gap + 0.5f), false);
        beam.FadeNearCamera = 2.5f;

        var queue = new RenderQueue();
        queue.Build(registry, camera, 16f / 9f, skipStaticOpaque: true);

        Assert.Equal(blended, queue.Blended.Any(b => b.Item == beam));
        Assert.Equal(!blended, queue.Opaque.Contains(beam));
        // Single also fails if anything besides the beam was blended. For an opaque beam 1 is
        // assumed, as that list carries renderers without an opacity.
        float drawn = blended ? queue.Blended.Single().Opacity : 1f;
        Assert.Equal(opacity, drawn, 0.01f);
    }

    [Fact]
    public void Building_the_queue_again_each_frame_allocates_nothing()
    {
        using var host = TestScenes.Start(_ => { });
        var (registry, camera) = Setup();
        camera.Transform.Position = new Vector3(0, 2, -10);
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        Box("Floor", new Vector3(0, -1, 5), false).IsStatic = true;
        Box("Mover", new Vector3(2, 0, 5), false);
        Box("Glass", new Vector3(-2, 0, 5), true);
        var fountain = new SceneObject("Fountain").AddComponent<ParticleEffect>();
        fountain.Transform.Position = new Vector3(0, 0, 8);
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.AddPosition(new Vector3(-1, 0, 6));
        line.AddPosition(new Vector3(1, 1, 6));
        new SceneObject("Label").AddComponent<TextLabel>().Text = "Start";
        new SceneObject("Ring").AddComponent<WorldImage>().Fill = WorldImageFill.Radial;
        var queue = new RenderQueue();
        // A second of play and one unmeasured Build come first, so that particles exist and
        // buffers have grown before counting starts.
        host.Seconds(1f);
        queue.Build(registry, camera, 16f / 9f, skipStaticOpaque: true);

        long allocated = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            host.Frames(1);
            // The counter is read right around Build, which keeps allocations made by the host's
            // own frame out of the sum.
            long before = GC.GetAllocatedBytesForCurrentThread();
            queue.Build(registry, camera, 16f / 9f, skipStaticOpaque: true);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Glass, fountain, line, label and ring make five, proving that the measured builds had
        // every kind of item to handle.
        Assert.Equal(5, queue.Blended.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_private_material_changes_one_object_and_marks_the_merged_meshes_stale()
    {
        using var host = TestScenes.Start(_ => { });
        var shared = new Material("Shared", Color.White);
        var a = Box("A", Vector3.Zero, false);
        var b = Box("B", Vector3.One, false);
        a.Material = b.Material = shared;
        a.IsStatic = true;
        a.Enabled = false;
        a.Enabled = true;
        var registry = Runtime.Current.System<RenderRegistry>();
        // Read after the material, the static flag and the toggling are done, so a rise can come
        // only from OwnMaterial or the colour change.
        int before = registry.StaticSetVersion;

        a.OwnMaterial().Color = Color.Red;

        Assert.Equal(Color.Red, a.Material!.Color);
        Assert.Equal(Color.White, b.Material!.Color);
        Assert.Same(a.Material, a.OwnMaterial());
        Assert.True(registry.StaticSetVersion > before);
    }

    /// <summary>
    /// The preview camera is created last but draws to a texture, so it never becomes the view. The
    /// cut scene camera takes the view while active, yet MainCamera stays with the tagged one.
    /// </summary>
    [Fact]
    public void A_plain_camera_that_is_shown_takes_over_the_view_until_it_is_hidden()
    {
        using var host = TestScenes.Start(_ => { });
        var main = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var cutScene = new SceneObject("Cut scene camera").AddComponent<Camera>();
        cutScene.Object.SetActive(false);
        var preview = new SceneObject("Preview").AddComponent<Camera>();
        preview.TargetTexture = new RenderTexture("Preview", 64, 64);
        var registry = Runtime.Current.System<RenderRegistry>();
        Assert.Same(main, registry.ViewCamera);

        cutScene.Object.SetActive(true);
        Assert.Same(cutScene, registry.ViewCamera);
        Assert.Same(main, registry.MainCamera);

        cutScene.Object.SetActive(false);
        Assert.Same(main, registry.ViewCamera);
    }
}
