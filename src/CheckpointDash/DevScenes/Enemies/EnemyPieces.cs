using System.Numerics;
using Engine;
using Game.Audio;
using Game.Bots;
using Game.Characters;
using Game.Player;
using static CheckpointDash.DevScenes.Hazards.HazardLooks;

namespace CheckpointDash.DevScenes.Enemies;

/// <summary>
/// The guards, watchers, robots and the boss, each built as a level holds it: a navigation agent, a solid body the
/// shots meet, a catch volume a little wider, the character model, a vision cone on the floor that is also its chase
/// area, a red "!" over its head while it chases, and a close-up camera for the catch.
/// </summary>
internal static class EnemyPieces
{
    const float BodyRadius = 0.35f, CatchRadius = 0.6f, BodyHeight = 1.8f;

    /// <summary>The child of the boss at its chest that rockets home on.</summary>
    public const string AimPointName = "Aim point";

    /// <summary>The scene's shot pool, which every gun needs; one per scene.</summary>
    public static BulletPooling Pool() => new SceneObject("Bullet pool").AddComponent<BulletPooling>();

    /// <summary>A patrol area: its box is where a guard picks its points (a disabled collider, so it touches nothing).</summary>
    public static Collider WalkArea(Vector3 centre, Vector3 size)
    {
        var area = new SceneObject("Walk area");
        area.Transform.Position = centre;
        var box = area.AddComponent<CollisionBox>();
        box.Size = size;
        box.IsTrigger = true;
        box.Enabled = false;
        return box;
    }

    /// <summary>A guard patrolling <paramref name="area"/>, seeing <paramref name="sight"/> metres ahead.</summary>
    public static BotController Guard(Vector3 foot, Collider? area, float yaw = 0f, float sight = 6f, int hits = 0)
    {
        var root = Body<BotController>("Guard", foot, yaw, "Guard");
        root.guard.WalkArea = area;
        if (hits > 0)
        {
            var bar = HitBarOver(root.obj.Transform, 2.3f);
            var count = root.obj.AddComponent<BotDamageCount>();
            count._attackCount = hits;
            count.FillHp = bar._fill!.Object;
        }
        return Finish(root.obj, root.guard, sight, 70f);
    }

    /// <summary>A guard walking between two posts.</summary>
    public static BotControllerAToB PostGuard(Vector3 postA, Vector3 postB, float sight = 6f)
    {
        var (obj, guard) = Body<BotControllerAToB>("Post guard", postA, YawOf(postB - postA), "Guard");
        guard._posA = Post("Post A", postA);
        guard._posB = Post("Post B", postB);
        return Finish(obj, guard, sight, 70f);
    }

    /// <summary>A robot patrolling <paramref name="area"/> that fires on the player within <paramref name="range"/>.</summary>
    public static RobotBotController Robot(Vector3 foot, Collider? area, float yaw = 0f, float range = 7f, float sight = 9f, float health = 30f, float interval = 0.6f)
    {
        var (obj, robot) = Body<RobotBotController>("Robot", foot, yaw, "Robot");
        robot.WalkArea = area;
        robot._rangeAttack = range;
        Arm(obj, health, interval, 1.35f, 2.3f);
        return Finish(obj, robot, sight, 90f);
    }

    /// <summary>The boss: a giant robot with a long reach, much health, and its health over its head.</summary>
    public static RobotBotController Boss(Vector3 foot, Collider? area, float yaw = 180f, float health = 100f)
    {
        var (obj, boss) = Body<RobotBotController>("Boss", foot, yaw, "Monster", scale: 2f);
        boss.WalkArea = area;
        boss._rangeAttack = 16f;
        boss._walkSpeed = 1f;
        boss._timeAttack = 3f;
        Arm(obj, health, 0.8f, 2.6f, 4.6f);
        Post(AimPointName, foot + new Vector3(0f, 2.4f, 0f)).SetParent(obj.Transform, keepWorldPose: true);
        return Finish(obj, boss, 18f, 140f);
    }

    /// <summary>A watcher that turns to face the player and catches on contact.</summary>
    public static BotLook Watcher(Vector3 foot, float yaw = 180f, float sight = 7f)
    {
        var obj = Inactive("Watcher", foot);
        obj.Layer = PhysicsLayers.Bot;
        obj.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        Solid(obj, CatchRadius);
        var watcher = obj.AddComponent<BotLook>();
        watcher._animState = Model(obj.Transform, "Monster", 1.2f);
        watcher._camera = ScareCamera(obj.Transform, 1.2f);
        watcher.Chasing = Cone(obj.Transform, null, sight, 360f - 1f);
        obj.SetActive(true);
        return watcher;
    }

    /// <summary>A gaze area on the floor that warns, burns and rests on a cycle; harmful while it burns.</summary>
    public static EyeMonster Eye(Vector3 centre, Vector3 size)
    {
        var root = Inactive("Eye", centre);
        var glow = Shape("Gaze", root.Transform, PrimitiveShape.Box, new Vector3(0f, 0.03f, 0f), new Vector3(size.X, 0.04f, size.Z), new Color(1f, 0.15f, 0.5f, 0f), glow: new Color(0.8f, 0.1f, 0.4f));
        glow.CastsShadows = false;
        var harm = Playground.PlaygroundBlocks.Volume("Gaze harm", new Vector3(0f, 0.6f, 0f), new Vector3(size.X, 1.2f, size.Z), Game.LevelFlow.TagConst.TRAP, parent: root.Transform);
        var eye = root.AddComponent<EyeMonster>();
        eye.audioSource = Sound(root);
        eye._audioClips.AddRange([Clip("eye_warning"), Clip("eye_burn")]);
        eye._meshMap = glow;
        eye._meshMapColider = harm;
        root.SetActive(true);
        return eye;
    }

    /// <summary>A floating bazooka shell: one of three looks, bobbing and turning.</summary>
    public static BulletIdle Ammunition(Vector3 foot)
    {
        var root = Inactive("Bazooka ammunition", foot + new Vector3(0f, 0.8f, 0f));
        root.Layer = PhysicsLayers.Trigger;
        var volume = root.AddComponent<CollisionSphere>();
        volume.Radius = 0.6f;
        volume.IsTrigger = true;
        var model = new SceneObject("Model", root.Transform);
        Shape("Shell", model.Transform, PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.3f, 0.45f, 0.3f), new Color(0.3f, 0.4f, 0.25f), glow: new Color(0.25f, 0.2f, 0f));
        Shape("Crate", model.Transform, PrimitiveShape.Box, Vector3.Zero, new Vector3(0.5f, 0.4f, 0.5f), Wood, glow: new Color(0.2f, 0.12f, 0f));
        Shape("Star", model.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.45f), new Color(1f, 0.8f, 0.2f), glow: new Color(0.5f, 0.35f, 0f));
        var pickup = root.AddComponent<BulletIdle>();
        pickup._model = model.Transform;
        root.SetActive(true);
        return pickup;
    }

    /// <summary>A floating thing that loops over points (a drifting monster).</summary>
    public static BotMoveToward Drifter(IReadOnlyList<Vector3> points)
    {
        var root = Inactive("Drifter", points[0]);
        Model(root.Transform, "Monster", 0.8f);
        var mover = root.AddComponent<BotMoveToward>();
        for (int i = 0; i < points.Count; i++) mover._points.Add(Post($"Drift point {i}", points[i]));
        mover._speed = 1.5f;
        mover._rotationSpeed = 180f;
        root.SetActive(true);
        return mover;
    }

    static (SceneObject obj, T guard) Body<T>(string name, Vector3 foot, float yaw, string character, float scale = 1f) where T : BotController, new()
    {
        var obj = Inactive(name, foot);
        obj.Layer = PhysicsLayers.Bot;
        obj.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var agent = obj.AddComponent<NavAgent>();
        agent.Radius = BodyRadius * scale;
        agent.Height = BodyHeight * scale;
        agent.TurnSpeed = 360f;
        agent.Acceleration = 20f;
        var alert = obj.AddComponent<AudioSource>();
        alert.Group = AudioSystem.Instance.GetMixerGroup(AudioSystem.AudioMixerGroupType.SFX);
        alert.Clip = Clip("guard_alert");
        Solid(obj, CatchRadius * scale, scale);
        var guard = obj.AddComponent<T>();
        guard._animState = Model(obj.Transform, character, scale);
        guard._camera = ScareCamera(obj.Transform, scale);
        var scare = obj.AddComponent<BotSound>();
        scare._jumpScare = Clip("jump_scare");
        return (obj, guard);
    }

    /// <summary>The solid body shots meet, and the catch volume around it.</summary>
    static void Solid(SceneObject obj, float catchRadius, float scale = 1f)
    {
        var body = obj.AddComponent<CollisionCapsule>();
        body.Radius = BodyRadius * scale;
        body.Height = BodyHeight * scale;
        body.Center = new Vector3(0f, BodyHeight * scale / 2f, 0f);
        var reach = obj.AddComponent<CollisionCapsule>();
        reach.IsTrigger = true;
        reach.Radius = catchRadius;
        reach.Height = BodyHeight * scale;
        reach.Center = body.Center;
    }

    static T Finish<T>(SceneObject obj, T guard, float sight, float angle) where T : BotController
    {
        guard.Chasing = Cone(obj.Transform, guard, sight, angle);
        var label = new SceneObject("Alert mark", obj.Transform);
        label.Transform.LocalPosition = new Vector3(0f, (obj.GetComponent<NavAgent>()?.Height ?? BodyHeight) + 0.5f, 0f);
        var text = label.AddComponent<TextLabel>();
        text.Text = "!";
        text.Color = new Color(1f, 0.15f, 0.1f);
        text.LineHeight = 0.9f;
        var alert = obj.AddComponent<AlertMark>();
        alert.Guard = guard;
        alert._mark = label;
        obj.SetActive(true);
        return guard;
    }

    /// <summary>The vision cone: drawn on the floor, and the chase area's volume of the same shape.</summary>
    static Chasing Cone(Transform owner, BotController? guard, float range, float angle)
    {
        var obj = new SceneObject("Vision", owner) { Layer = PhysicsLayers.Trigger };
        var cone = obj.AddComponent<VisionCone>();
        cone.Guard = guard;
        cone._range = range;
        cone._angle = angle;
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<CollisionConvexMesh>().IsTrigger = true;
        return obj.AddComponent<Chasing>();
    }

    static AnimState Model(Transform parent, string character, float scale)
    {
        var catalogue = CharacterCatalogue.Default;
        var definition = catalogue.Find(character) ?? throw new InvalidOperationException($"There is no character '{character}'.");
        var model = CharacterBuilder.Spawn(definition, catalogue, parent);
        model.Transform.LocalScale *= scale;
        return model.AddComponent<AnimState>();
    }

    /// <summary>The catch's close-up: a camera a little in front of the face, looking back at it.</summary>
    static SceneObject ScareCamera(Transform parent, float scale)
    {
        var pivot = new SceneObject("Scare camera", parent);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.55f * scale, 1.2f * scale);
        pivot.Transform.LocalRotation = MathX.Euler(8f, 180f, 0f);
        var camera = pivot.AddComponent<FollowCamera>();
        camera.Target = pivot.Transform;
        camera.Distance = 0f;
        camera.SideOffset = 0f;
        camera.Damping = 0f;
        camera.Priority = 50;
        camera.FieldOfView = 55f;
        return pivot;
    }

    /// <summary>The gun of a robot: two muzzles at chest height, pellets from the pool, and a health bar over its head.</summary>
    static void Arm(SceneObject obj, float health, float interval, float muzzleHeight, float barHeight)
    {
        var gun = obj.AddComponent<RobotAttack>();
        gun._hitPointInit = Muzzle(obj.Transform, new Vector3(-0.35f, muzzleHeight, 0.5f));
        gun._hitPointBazookaInit = Muzzle(obj.Transform, new Vector3(0.35f, muzzleHeight, 0.5f));
        gun._bulletPrefab = ShotTemplates.Pellet();
        gun._speedAttack = interval;
        gun._maxHealth = health;
        gun._hitBar = HitBarOver(obj.Transform, barHeight);
        gun._shotSound = Sound(obj, "robot_shot");
    }

    static Transform Muzzle(Transform parent, Vector3 at)
    {
        var muzzle = new SceneObject("Muzzle", parent);
        muzzle.Transform.LocalPosition = at;
        return muzzle.Transform;
    }

    /// <summary>A red bar on a dark back over the head; its fill shrinks toward its left end.</summary>
    static HitBar HitBarOver(Transform parent, float height)
    {
        var bar = new SceneObject("Hit bar", parent);
        bar.Transform.LocalPosition = new Vector3(0f, height, 0f);
        Shape("Back", bar.Transform, PrimitiveShape.Box, Vector3.Zero, new Vector3(1.04f, 0.16f, 0.03f), Dark).CastsShadows = false;
        var pivot = new SceneObject("Fill", bar.Transform);
        pivot.Transform.LocalPosition = new Vector3(-0.5f, 0f, -0.02f);
        Shape("Fill bar", pivot.Transform, PrimitiveShape.Box, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.1f, 0.03f), Danger, glow: Danger * 0.5f).CastsShadows = false;
        var hitBar = bar.AddComponent<HitBar>();
        hitBar._fill = pivot.Transform;
        return hitBar;
    }

    static Transform Post(string name, Vector3 at)
    {
        var post = new SceneObject(name);
        post.Transform.Position = at;
        return post.Transform;
    }

    static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    static SceneObject Inactive(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = at;
        return obj;
    }
}
