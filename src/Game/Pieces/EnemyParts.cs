using System.Numerics;
using Engine;
using Game.Bots;
using Game.Player;

namespace Game.Pieces;

/// <summary>
/// What every bot of the enemy pieces is made of: its character, a catch volume that only the player sets off, a
/// solid body for those that can be hurt, a vision cone on the floor that is also its chase area, a red "!" over its
/// head while it chases, a close-up camera for the catch and a health bar.
/// </summary>
public static class EnemyParts
{
    public const float BodyRadius = 0.35f, CatchRadius = 0.6f, BodyHeight = 1.8f;

    /// <summary>A bot's root: an acting object at <paramref name="foot"/> (cursor frame) turned <paramref name="turn"/> from the cursor's heading.</summary>
    public static SceneObject Root(PieceSite site, string name, Vector3 foot, float turn)
    {
        var obj = Parts.Item(site, name, foot);
        obj.Layer = PhysicsLayers.Sensor;
        obj.Transform.Rotation = MathX.Euler(0f, site.Cursor.Yaw + turn, 0f);
        return obj;
    }

    /// <summary>The character the bot is dressed in when it wakes.</summary>
    public static void Model(SceneObject obj, string character, float scale)
    {
        var model = obj.AddComponent<BotModel>();
        model._character = character;
        model._scale = scale;
    }

    public static NavAgent Agent(SceneObject obj, float scale)
    {
        var agent = obj.AddComponent<NavAgent>();
        agent.Radius = BodyRadius * scale;
        agent.Height = BodyHeight * scale;
        agent.TurnSpeed = 360f;
        agent.Acceleration = 20f;
        return agent;
    }

    /// <summary>The catch volume on the bot's own object, where its catch hears the player.</summary>
    public static void Reach(SceneObject obj, float scale)
    {
        var reach = obj.AddComponent<CollisionCapsule>();
        reach.IsTrigger = true;
        reach.Radius = CatchRadius * scale;
        reach.Height = BodyHeight * scale;
        reach.Center = new Vector3(0f, BodyHeight * scale / 2f, 0f);
    }

    /// <summary>The solid body that shots meet, for a bot that can be hurt: a child on the bots' layer.</summary>
    public static void Body(SceneObject obj, float scale)
    {
        var body = Parts.Child(obj.Transform, "Body");
        body.Layer = PhysicsLayers.Bot;
        var capsule = body.AddComponent<CollisionCapsule>();
        capsule.Radius = BodyRadius * scale;
        capsule.Height = BodyHeight * scale;
        capsule.Center = new Vector3(0f, BodyHeight * scale / 2f, 0f);
    }

    /// <summary>The vision cone: drawn on the floor, and the chase area's volume of the same shape.</summary>
    public static Chasing Cone(Transform owner, BotController? guard, float range, float angle)
    {
        var obj = Parts.Child(owner, "Vision");
        obj.Layer = PhysicsLayers.Sensor;
        var cone = obj.AddComponent<VisionCone>();
        cone.Guard = guard;
        cone._range = range;
        cone._angle = angle;
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<CollisionConvexMesh>().IsTrigger = true;
        return obj.AddComponent<Chasing>();
    }

    /// <summary>The red "!" over the head, up while the guard chases.</summary>
    public static void Alert(SceneObject obj, BotController guard, float scale)
    {
        var label = Parts.Label(obj.Transform, "Alert mark", "!", new Vector3(0f, BodyHeight * scale + 0.5f, 0f), 0.9f);
        label.Color = new Color(1f, 0.15f, 0.1f);
        var alert = obj.AddComponent<AlertMark>();
        alert.Guard = guard;
        alert._mark = label.Object;
    }

    /// <summary>The catch's close-up: a camera a little in front of the face, looking back at it.</summary>
    public static SceneObject ScareCamera(Transform parent, float scale)
    {
        var pivot = Parts.Child(parent, "Scare camera", new Vector3(0f, 1.55f * scale, 1.2f * scale), new Vector3(8f, 180f, 0f));
        var camera = pivot.AddComponent<FollowCamera>();
        camera.Target = pivot.Transform;
        camera.Distance = 0f;
        camera.SideOffset = 0f;
        camera.Damping = 0f;
        camera.Priority = 50;
        camera.FieldOfView = 55f;
        return pivot;
    }

    /// <summary>A red bar on a dark back over the head; its fill shrinks toward its left end.</summary>
    public static HitBar HitBar(PieceSite site, Transform parent, float height)
    {
        var bar = Parts.Child(parent, "Hit bar", new Vector3(0f, height, 0f));
        Parts.Shape(site, bar.Transform, "Back", Vector3.Zero, new Vector3(1.04f, 0.16f, 0.03f), Surface.HitBarBack).CastsShadows = false;
        var pivot = Parts.Child(bar.Transform, "Fill", new Vector3(-0.5f, 0f, -0.02f));
        Parts.Shape(site, pivot.Transform, "Fill bar", new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.1f, 0.03f), Surface.HitBarFill).CastsShadows = false;
        var hitBar = bar.AddComponent<HitBar>();
        hitBar._fill = pivot.Transform;
        return hitBar;
    }

    /// <summary>A walk area: its box is where a guard picks its points (a disabled collider, so it touches nothing).</summary>
    public static Collider WalkArea(PieceSite site, Vector3 centre, Vector3 size)
    {
        var area = Parts.Item(site, "Walk area", centre);
        var box = area.AddComponent<CollisionBox>();
        box.Size = size;
        box.IsTrigger = true;
        box.Enabled = false;
        return box;
    }

    /// <summary>The scene's shot pool, which every gun fires from: one per level, built with its first gun.</summary>
    public static BulletPooling Pool(PieceSite site) => Parts.Item(site, "Bullet pool", Vector3.Zero).AddComponent<BulletPooling>();

    /// <summary>A marker in the cursor frame: a post, a way point, an aim point.</summary>
    public static Transform Marker(PieceSite site, string name, Vector3 at) => Parts.Item(site, name, at).Transform;

    /// <summary>The alarm the bot sounds when it spots the player, first on its object (the guard takes the first audio source).</summary>
    public static void AlarmSound(PieceSite site, SceneObject obj, string clip = "guard_alert") => Parts.Sound(obj, site.Clip(clip));

    /// <summary>The guard's jump-scare sound, played by its attack's event.</summary>
    public static void ScareSound(PieceSite site, SceneObject obj) => obj.AddComponent<BotSound>()._jumpScare = site.Clip("jump_scare");
}
