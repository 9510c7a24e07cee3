/*
 * Fills the show room in three passes: AddWorld places the lit geometry, AddEffects the particles,
 * line and label, and AddCameras the views, the sound and the controller. After that the
 * components run it: ShowcaseController turns the camera target, varies the ring and plays the
 * chime, while Spinner turns a box. The sound setup looks up SoundPlayback on Runtime.Current, so
 * that system must exist before Build is called.
 */
using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// The drawing backend's show room: lit boxes and ramps with shadows, a glass pane, a particle fountain, a line,
/// a 3D label, a world image, a picture-in-picture camera, fog over a long row of pillars, a follow camera turned
/// with the mouse, music and a sound on a key. Its named probe points let the end-to-end test find pixels.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>The direction the sunlight travels, from the sun's Euler angles.</summary>
    public static readonly Vector3 SunEuler = new(50f, 35f, 0f);

    public static readonly Vector3 RunnerPosition = new(0f, 1f, 0f);
    /// <summary>
    /// The centre's height is half the block's height of 4, so the block stands on the floor, whose
    /// top is at y = 0.
    /// </summary>
    public static readonly Vector3 ShadowBlockCenter = new(-4f, 2f, 6f);
    public static readonly Vector3 ShadowBlockSize = new(2f, 4f, 2f);
    /// <summary>
    /// The red box has to stay behind the pane as the main camera sees it. A ray from (0, 4.5, -8)
    /// through this centre reaches the box's front face at z = 6 with x about 4.08 and y = 1,
    /// inside the box.
    /// </summary>
    public static readonly Vector3 PaneCenter = new(3.5f, 1.5f, 4f);
    public static readonly Vector3 BehindPaneCenter = new(4.5f, 1.5f, 6.5f);
    /// <summary>
    /// Both probe pillars have the same size, height and material, so what sets them apart on
    /// screen comes from their place, such as the fog over the distance.
    /// </summary>
    public static readonly Vector3 NearPillar = new(10f, 1.5f, 16f);
    public static readonly Vector3 FarPillar = new(30f, 1.5f, 120f);
    public static readonly Vector3 CameraTargetPosition = new(0f, 2.2f, 0.5f);

    public static readonly Color FloorColor = new(0.62f, 0.66f, 0.60f);
    public static readonly Color PillarColor = new(0.85f, 0.35f, 0.25f);

    public static void Build(Scene scene)
    {
        AddWorld();
        AddEffects();
        AddCameras();
    }

    static void AddCameras()
    {
        SceneKit.MainCamera(new Vector3(0, 4.5f, -8f), new Vector3(0, 1.5f, 6f));
        // The follow camera and the controller hold this same transform: the controller writes its
        // rotation and the camera follows it, so replacing one reference without the other would
        // cut the look control off.
        var target = new SceneObject("Camera Target");
        target.Transform.Position = CameraTargetPosition;
        var follow = new SceneObject("Follow Camera").AddComponent<FollowCamera>();
        follow.Target = target.Transform;
        follow.Distance = 8f;
        follow.SideOffset = 0f;
        follow.FieldOfView = 60f;

        // One texture links the two ends: the overhead camera draws into it and the monitor shows
        // it. 320 by 180 and 4.8 by 2.7 are both 16:9, so change them together or the picture is
        // stretched.
        var monitorView = new RenderTexture("Monitor", 320, 180);
        var overhead = new SceneObject("Overhead Camera");
        overhead.Transform.Position = new Vector3(0f, 22f, 4f);
        overhead.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var overheadCamera = overhead.AddComponent<Camera>();
        overheadCamera.TargetTexture = monitorView;
        overheadCamera.FieldOfView = 50f;
        var monitor = new SceneObject("Monitor");
        monitor.Transform.Position = new Vector3(-9f, 3f, 10f);
        monitor.Transform.EulerAngles = new Vector3(0f, -25f, 0f);
        var screen = monitor.AddComponent<WorldImage>();
        screen.Texture = monitorView;
        screen.Size = new Vector2(4.8f, 2.7f);

        var controller = new SceneObject("Showcase").AddComponent<ShowcaseController>();
        controller.CameraTarget = target.Transform;
        // The chime and the music get separate sources, since each source holds one clip. The
        // chime is only loaded here; the controller plays it.
        controller.Chime = controller.Object.AddComponent<AudioSource>();
        controller.Chime.Clip = SoundLibrary.Get("checkpoint");
        var music = controller.Object.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Get("music_1");
        music.Loop = true;
        music.Volume = 0.3f;
        music.Group = Runtime.Current.System<SoundPlayback>().Mixer.FindGroup(AudioMixer.MusicGroup);
        music.Play();
        controller.Ring = AddRing();
    }

    /// <summary>
    /// The ring is returned so that the controller can drive its FillAmount, which swings between 0
    /// and 1 about every 4.8 seconds.
    /// </summary>
    static WorldImage AddRing()
    {
        var ring = new SceneObject("Progress Ring");
        ring.Transform.Position = new Vector3(-1.6f, 3.4f, 1f);
        var image = ring.AddComponent<WorldImage>();
        image.Fill = WorldImageFill.Radial;
        image.FacesCamera = true;
        image.Size = new Vector2(1.2f, 1.2f);
        image.Color = new Color(1f, 0.85f, 0.2f, 0.9f);
        return image;
    }

    static void AddEffects()
    {
        var fountain = new SceneObject("Fountain");
        fountain.Transform.Position = new Vector3(6.5f, 0.2f, 8f);
        var effect = fountain.AddComponent<ParticleEffect>();
        // At 90 particles a second living 1.2 to 1.8 seconds, roughly 108 to 162 are alive at
        // once, besides the burst of 40. Raising the rate or the lifetime raises that load in
        // proportion.
        effect.EmissionRate = 90f;
        effect.StartLifetimeMin = 1.2f;
        effect.StartLifetimeMax = 1.8f;
        effect.StartSpeedMin = 5f;
        effect.StartSpeedMax = 6.5f;
        effect.StartSizeMin = 0.3f;
        effect.StartSizeMax = 0.45f;
        effect.SpreadAngle = 12f;
        effect.Gravity = 1f;
        effect.StartColor = new Color(0.55f, 0.85f, 1f);
        effect.ColorOverLife = new LifetimeGradient(Color.White, new Color(1f, 1f, 1f, 0f));
        effect.SizeOverLife = new LifetimeCurve(0.6f, 1.4f);
        effect.Bursts.Add(new ParticleBurst(0f, 40));
        effect.Duration = 3f;

        var arc = new SceneObject("Arc").AddComponent<LineRenderer>();
        // The inclusive bound gives 25 points for 24 segments, so the half circle reaches both
        // ends: i = 0 is (3, 0.4), i = 12 the top at (0, 3.4) and i = 24 is (-3, 0.4). It arches
        // over the step.
        for (int i = 0; i <= 24; i++)
        {
            float a = MathF.PI * i / 24f;
            arc.AddPosition(new Vector3(MathF.Cos(a) * 3f, 0.4f + MathF.Sin(a) * 3f, 12.5f));
        }
        arc.StartWidth = 0.08f;
        arc.EndWidth = 0.25f;
        arc.StartColor = new Color(1f, 0.3f, 0.6f);
        arc.EndColor = new Color(1f, 0.9f, 0.2f);

        var label = new SceneObject("Label");
        label.Transform.Position = new Vector3(0f, 4.6f, 9f);
        var text = label.AddComponent<TextLabel>();
        text.Text = "Checkpoint Dash";
        text.LineHeight = 0.7f;
        text.Color = new Color(1f, 0.95f, 0.6f);
    }

    static void AddWorld()
    {
        var sun = SceneKit.Sun(SunEuler);
        sun.ShadowDistance = 28f;
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        // The floor runs from z = -40 to 160 and 40 units to either side, enough to carry the far
        // pillar at x = 30, z = 120.
        Static(SceneKit.Box("Floor", new Vector3(0, -0.5f, 60f), new Vector3(80f, 1f, 200f), FloorColor));
        Static(SceneKit.Box("Shadow Block", ShadowBlockCenter, ShadowBlockSize, new Color(0.95f, 0.78f, 0.3f)));
        Static(SceneKit.Box("Ramp", new Vector3(0f, 0.75f, 9f), new Vector3(3f, 1.5f, 4f), new Color(0.35f, 0.6f, 0.9f), PrimitiveShape.Ramp));
        Static(SceneKit.Box("Step", new Vector3(0f, 0.75f, 12f), new Vector3(3f, 1.5f, 2f), new Color(0.35f, 0.6f, 0.9f)));
        Static(SceneKit.Box("Red Box", BehindPaneCenter, new Vector3(2f, 3f, 1f), new Color(0.9f, 0.15f, 0.15f)));
        var pane = SceneKit.Box("Glass Pane", PaneCenter, new Vector3(2.4f, 2.2f, 0.05f), new Color(0.2f, 0.55f, 1f, 0.45f));
        // Box made this material for the pane alone, so the flag that goes with its alpha of 0.45
        // touches no other object.
        pane.GetComponent<MeshRenderer>()!.Material!.Transparent = true;
        pane.GetComponent<MeshRenderer>()!.CastsShadows = false;
        // Centres run from z = 14 to 119.6 in steps of 9.6.
        for (int i = 0; i < 12; i++) Pillar($"Pillar {i + 1}", new Vector3(-1.5f, 1.5f, 14f + i * 9.6f));
        Pillar("Near Pillar", NearPillar);
        Pillar("Far Pillar", FarPillar);
        // Not passed through Static, because Spinner changes its rotation each frame.
        var spinner = SceneKit.Box("Spinning Box", new Vector3(-5f, 1.2f, 1.5f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.55f, 0.35f, 0.85f));
        spinner.AddComponent<Spinner>().DegreesPerSecond = 40f;
        SceneKit.Box("Runner", RunnerPosition, new Vector3(0.8f, 1f, 0.8f), new Color(0.2f, 0.8f, 0.5f), PrimitiveShape.Capsule);
        SceneKit.Box("Ball", new Vector3(2.5f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.95f, 0.95f, 0.95f), PrimitiveShape.Sphere);
        SceneKit.Box("Pipe", new Vector3(6f, 1f, 1f), new Vector3(0.8f, 1f, 0.8f), new Color(0.5f, 0.5f, 0.55f), PrimitiveShape.Cylinder);
    }

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below PillarColor or it
    /// would be built from a default colour.
    /// </summary>
    static readonly Material PillarMaterial = new("Pillar", PillarColor);

    /// <summary>
    /// Replaces the material Box created with the shared one, so a change to PillarMaterial shows
    /// on the whole row and both probe pillars.
    /// </summary>
    static void Pillar(string name, Vector3 position) =>
        Static(SceneKit.Box(name, position, new Vector3(1.2f, 3f, 1.2f), PillarColor)).GetComponent<MeshRenderer>()!.Material = PillarMaterial;

    static SceneObject Static(SceneObject obj)
    {
        obj.GetComponent<MeshRenderer>()!.IsStatic = true;
        return obj;
    }
}
