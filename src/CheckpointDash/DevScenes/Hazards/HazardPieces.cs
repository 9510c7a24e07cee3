/*
 * Builds timed and touch-triggered dangers out of scene objects, trap volumes, effects and sounds.
 * Each trap builder starts from Inactive, hangs looks and volumes on that root, adds the behaviour
 * component, fills in its fields and only then activates the root, so the component wakes fully
 * wired. The rolling and flying dispensers also take a template from Ball, which is left inactive
 * for copying. No state is kept here between calls; the behaviour component is returned so the
 * caller can adjust it.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using VellEngine;
using static CheckpointDash.DevScenes.Hazards.HazardLooks;

namespace CheckpointDash.DevScenes.Hazards;

/// <summary>
/// The timed traps and projectiles, each built as a level would hold it: the moving or showing parts carry the
/// "Trap" volumes, warnings are orange and blink, and the whole piece comes to life once wired.
/// </summary>
internal static class HazardPieces
{
    /// <summary>An energy beam across a path along +X: the emitter glows while charging, then a cyan beam fires.</summary>
    public static SpawnKame Beam(Vector3 foot, float length = 6f)
    {
        // The root sits 0.9 above the foot, so the 1.8 tall emitter centred on it just reaches the
        // ground. Its front face lies at local x 0, where the beam starts.
        var root = Inactive("Energy beam", foot + new Vector3(0f, 0.9f, 0f));
        Shape("Emitter", root.Transform, PrimitiveShape.Box, new Vector3(-0.4f, 0f, 0f), new Vector3(0.8f, 1.8f, 0.8f), Dark);
        var charge = Burst("Charge", root.Transform, new Vector3(0.1f, 0f, 0f), new Color(0.4f, 0.95f, 1f), playWhenShown: false);
        // Burst supplies a single puff with no steady emission. Looping, a rate and an empty burst
        // list turn it into a continuous stream.
        charge.Looping = true;
        charge.EmissionRate = 40f;
        charge.Bursts.Clear();
        // Centred half a length out, the volume covers local x from 0 to length. It is created at
        // unit size and only its collider is stretched, so the light parented to it keeps its own
        // proportions.
        var hitBox = PlaygroundBlocks.Volume("Beam", new Vector3(length / 2f, 0f, 0f), Vector3.One, TagConst.TRAP, parent: root.Transform);
        hitBox.GetComponent<CollisionBox>()!.Size = new Vector3(length, 0.6f, 0.6f);
        // Shape builds a cylinder along Y, so the 90 degree turn about Z lays its length along the
        // X path.
        Shape("Beam light", hitBox.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.45f, length, 0.45f),
            new Color(0.5f, 1f, 1f, 0.8f), new Vector3(0f, 0f, 90f), new Color(0.3f, 0.9f, 1f)).CastsShadows = false;
        Sound(root);
        var beam = root.AddComponent<SpawnKame>();
        beam._kame = charge;
        beam._hitBox = hitBox;
        beam._kameCharge = Clip("beam_charge");
        beam._kameFire = Clip("beam_fire");
        root.SetActive(true);
        return beam;
    }

    /// <summary>A dispenser at the top of a lane that sends a ball rolling from <paramref name="from"/> to <paramref name="to"/> every few seconds.</summary>
    public static SpawnFireBall RollingBalls(Vector3 from, Vector3 to, float every = 3f)
    {
        // Both markers are raised by 0.6, the radius of the 1.2 ball, so its underside runs level
        // with the given points. Change the two together.
        var start = new SceneObject("Roll start");
        start.Transform.Position = from + new Vector3(0f, 0.6f, 0f);
        var end = new SceneObject("Roll end");
        end.Transform.Position = to + new Vector3(0f, 0.6f, 0f);
        var template = Ball("Rolling ball", 1.2f, dynamic: false);
        var roll = template.AddComponent<BallMovement>();
        roll.startPoint = start.Transform;
        roll.endPoint = end.Transform;
        roll.moveSpeed = 3f;
        var root = Inactive("Ball dispenser", from);
        Shape("Chute", root.Transform, PrimitiveShape.Box, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 0.2f, 1.6f), Dark);
        var dispenser = root.AddComponent<SpawnFireBall>();
        dispenser._fireBallPrefab = template;
        dispenser._timeSpawn = every;
        root.SetActive(true);
        return dispenser;
    }

    /// <summary>A launcher that sends a flying ball along its facing; each ball hangs a moment before it flies.</summary>
    public static SpawnFireBall FlyingBalls(Vector3 foot, float yaw)
    {
        var root = Inactive("Ball launcher", foot + new Vector3(0f, 1f, 0f));
        root.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        Shape("Launcher", root.Transform, PrimitiveShape.Box, new Vector3(0f, 0f, -0.6f), new Vector3(1f, 1f, 0.6f), Dark);
        var template = Ball("Flying ball", 0.6f, dynamic: false);
        template.AddComponent<School.FireBall>()._speed = 6f;
        // Dropping the world pose makes the template's zero position local to the launcher, so it
        // sits at the root and faces the way yaw turned it. Its 0.3 radius just meets the launcher
        // box's front at local z -0.3.
        template.Transform.SetParent(root.Transform, keepWorldPose: false);
        var dispenser = root.AddComponent<SpawnFireBall>();
        dispenser._fireBallPrefab = template;
        root.SetActive(true);
        return dispenser;
    }

    /// <summary>Three balls side by side that sweep along <paramref name="points"/>, jump back and wait.</summary>
    public static BallGroup SweepingGroup(params Vector3[] points)
    {
        // The first point is also the group's starting place, so an empty list throws here.
        var root = Inactive("Ball group", points[0]);
        for (int i = -1; i <= 1; i++)
        {
            var ball = PlaygroundBlocks.Volume("Group ball", new Vector3(i * 1.2f, 0.5f, 0f), Vector3.One, TagConst.TRAP, parent: root.Transform);
            // The trap collider is a box, so its corners reach outside the drawn sphere. Balls 0.9
            // wide at a spacing of 1.2 leave gaps of 0.3.
            ball.GetComponent<CollisionBox>()!.Size = new Vector3(0.9f);
            Shape("Group ball look", ball.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.9f), Danger);
        }
        var group = root.AddComponent<BallGroup>();
        foreach (var point in points)
        {
            // The markers stay outside the group's hierarchy; as children they would travel with
            // the root they are meant to guide.
            var marker = new SceneObject("Group point");
            marker.Transform.Position = point;
            group._points.Add(marker.Transform);
        }
        group._speed = 3f;
        root.SetActive(true);
        return group;
    }

    /// <summary>A chest whose lid opens on a touch; a chest with a bomb blows up a second later.</summary>
    public static ChestBomb Chest(Vector3 foot, bool bomb)
    {
        var root = Inactive(bomb ? "Bomb chest" : "Chest", foot);
        PlaygroundBlocks.Block("Chest body", new Vector3(0f, 0.35f, 0f), new Vector3(1.2f, 0.7f, 0.8f), Wood, parent: root.Transform);
        // The hinge lies on the body's top rear edge and the lid is offset forward by the same
        // 0.4, so turning the hinge swings the lid about that edge and not about its own middle.
        var hinge = new SceneObject("Chest hinge", root.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.7f, 0.4f);
        Shape("Lid", hinge.Transform, PrimitiveShape.Box, new Vector3(0f, 0.08f, -0.4f), new Vector3(1.25f, 0.16f, 0.85f), Wood);
        var bombModel = Shape("Bomb", root.Transform, PrimitiveShape.Sphere, new Vector3(0f, 0.75f, 0f), new Vector3(0.45f), Dark).Object;
        // The blast reaches 2 units to each side, past the 1.5 of the touch zone, so whoever
        // stands close enough to open the chest is within it. A plain chest gets the same parts;
        // _isBomb is what tells ChestBomb the difference.
        var hitBox = PlaygroundBlocks.Volume("Blast", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), TagConst.TRAP, parent: root.Transform);
        var chest = root.AddComponent<ChestBomb>();
        chest._isBomb = bomb;
        chest._upChest = hinge.Transform;
        chest._bomb = bombModel;
        chest._hitBox = hitBox;
        chest._bombFx = Burst("Chest blast", root.Transform, new Vector3(0f, 0.8f, 0f), Warning, 90, playWhenShown: false);
        chest.audioClips.AddRange([Clip("chest_creak"), Clip("explosion")]);
        Sound(root, "chest_creak");
        TouchPoint.Around(root, "Open", new Vector3(3f, 2f, 3f), new EventCall(chest, nameof(ChestBomb.Open)));
        root.SetActive(true);
        return chest;
    }

    /// <summary>A door that explodes when opened by a touch.</summary>
    public static DoorBomb Door(Vector3 foot)
    {
        var root = Inactive("Bomb door", foot);
        PlaygroundBlocks.Block("Door", new Vector3(0f, 1.25f, 0f), new Vector3(2f, 2.5f, 0.25f), new Color(0.45f, 0.28f, 0.2f), parent: root.Transform, moves: true);
        BlinkingLight("Door fuse", root.Transform, PrimitiveShape.Sphere, new Vector3(0.7f, 1.2f, -0.15f), new Vector3(0.15f), 0.4f);
        var door = root.AddComponent<DoorBomb>();
        // Pushed towards -Z, the blast covers local z -2.25 to 0.25, almost wholly the side from
        // which a player walking along +Z arrives.
        door._hitBox = PlaygroundBlocks.Volume("Door blast", new Vector3(0f, 1f, -1f), new Vector3(3f, 2f, 2.5f), TagConst.TRAP, parent: root.Transform);
        // Unlike the chest's burst, which must be told to play, this one is handed over as an
        // object and plays when shown.
        door._bombFx = Burst("Door blast effect", root.Transform, new Vector3(0f, 1.2f, -0.3f), Warning, 90).Object;
        door.audioClips.AddRange([Clip("fuse"), Clip("explosion")]);
        Sound(root);
        TouchPoint.Around(root, "Open", new Vector3(3f, 2.5f, 3f), new EventCall(door, nameof(DoorBomb.Open)));
        root.SetActive(true);
        return door;
    }

    /// <summary>A red ball that kills on touch, kept inactive as a template for copies.</summary>
    static SceneObject Ball(string name, float size, bool dynamic)
    {
        var ball = Inactive(name, Vector3.Zero);
        ball.Tag = TagConst.TRAP;
        // With dynamic off, as both dispensers ask, the ball is a kinematic trigger that overlaps
        // things without pushing them. With it on, it is a solid dynamic body, still without
        // gravity.
        ball.Layer = dynamic ? PhysicsLayers.Default : PhysicsLayers.Trigger;
        var shape = ball.AddComponent<CollisionSphere>();
        shape.Radius = size / 2f;
        shape.IsTrigger = !dynamic;
        var body = ball.AddComponent<PhysicsBody>();
        body.Kind = dynamic ? BodyKind.Dynamic : BodyKind.Kinematic;
        body.UseGravity = false;
        Shape($"{name} look", ball.Transform, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(size), Danger);
        // The band is 2 percent wider than the sphere so that it shows around the middle: 1.224
        // across and 0.24 tall on a 1.2 ball.
        Shape($"{name} band", ball.Transform, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(size * 1.02f, size * 0.2f, size * 1.02f), Warning);
        return ball;
    }

    /// <summary>
    /// Creates an unparented object at a world position and switches it off before components are
    /// added, so they do not wake half wired. The caller sets their fields first and activates the
    /// object last, or leaves it off as a template.
    /// </summary>
    public static SceneObject Inactive(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = position;
        return obj;
    }
}
