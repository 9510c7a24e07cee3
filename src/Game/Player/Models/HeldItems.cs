/*
 * Builds the carried items and effects of a player model from primitive shapes and stores them on
 * its ModelManager. Attach runs while PlayerModels makes a skin's template, so the work is done on
 * the template and the spawned models are copies of it. It finds each equip point by name, and
 * Item builds an object there from a list of Part values and returns it inactive. The bazooka then
 * also gets a muzzle, a sound and its firing component. The shield differs: it is a particle
 * effect on an object left active, kept quiet by not playing on activation.
 */
using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.Player;

/// <summary>The items a player model holds, made of primitives and hung from the model's equip points.</summary>
internal static class HeldItems
{
    /// <summary>
    /// Shared between items, so changing one recolours several: Soot colours the bazooka's ring,
    /// the Boom sphere and the lower jetpack cylinders.
    /// </summary>
    static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    static readonly Color Grip = new(0.35f, 0.22f, 0.14f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.2f);
    static readonly Color PackRed = new(0.85f, 0.2f, 0.18f);
    static readonly Color Cardboard = new(0.76f, 0.56f, 0.33f);
    static readonly Color Olive = new(0.3f, 0.4f, 0.25f);
    static readonly Color Soot = new(0.12f, 0.12f, 0.14f);

    /// <summary>
    /// Needs a rig that has the right hand, left hand, back and body points; the first one missing
    /// throws and ends the build of the template.
    /// </summary>
    public static void Attach(ModelManager model, Transform root)
    {
        model.Weapon = Weapon(Point(root, EquipPointNames.RightHand));
        model.Key = Key(Point(root, EquipPointNames.LeftHand));
        model._jetpack = Jetpack(Point(root, EquipPointNames.Back));
        model._shield = Shield(Point(root, EquipPointNames.Body));
        var body = Point(root, EquipPointNames.Body);
        model.Box = Item("Box", body, Part.Of(PrimitiveShape.Box, new(0f, -0.17f, 0.32f), new(0.34f, 0.28f, 0.3f), Cardboard));
        model.Bazooka = Item("Bazooka", body,
            Part.Of(PrimitiveShape.Cylinder, new(0.21f, 0.2f, 0.1f), new(0.13f, 0.8f, 0.13f), Olive, pitch: 90f),
            Part.Of(PrimitiveShape.Cylinder, new(0.21f, 0.2f, 0.52f), new(0.16f, 0.06f, 0.16f), Soot, pitch: 90f));
        // The mouth repeats the tube's x and y and lies at z 0.62, 0.1 ahead of the ring's centre
        // at 0.52; move the tube and this point must move with it.
        ArmBazooka(model.Bazooka, new Vector3(0.21f, 0.2f, 0.62f));
        model.Boom = Item("Boom", body,
            Part.Of(PrimitiveShape.Sphere, new(0f, -0.12f, 0.3f), new(0.26f, 0.26f, 0.26f), Soot),
            Part.Of(PrimitiveShape.Cylinder, new(0f, 0.03f, 0.3f), new(0.03f, 0.08f, 0.03f), Gold));
    }

    /// <summary>The bazooka fires homing rockets at the boss by itself, from its mouth, with a bang and a flash.</summary>
    static void ArmBazooka(SceneObject item, Vector3 mouth)
    {
        var muzzle = new SceneObject("Muzzle", item.Transform);
        muzzle.Transform.LocalPosition = mouth;
        var flash = muzzle.AddComponent<ParticleEffect>();
        flash.PlayOnActivate = false;
        flash.Looping = false;
        flash.Duration = 0.3f;
        // With no steady emission, the particles come only from the burst of 12 at time 0, which
        // fits under the cap of 16.
        flash.EmissionRate = 0f;
        flash.MaxParticles = 16;
        flash.Bursts.Add(new ParticleBurst(0f, 12));
        flash.StartColor = new Color(1f, 0.7f, 0.25f);
        flash.StartSpeedMin = 0.5f;
        flash.StartSpeedMax = 2f;
        flash.StartLifetimeMin = 0.1f;
        flash.StartLifetimeMax = 0.25f;
        flash.StartSizeMin = 0.08f;
        flash.StartSizeMax = 0.18f;
        flash.SpreadAngle = 40f;
        flash.Additive = true;
        var sound = item.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("rocket_launch");
        var bazooka = item.AddComponent<Game.Bots.Bazooka>();
        bazooka._hitPointPrefab = muzzle.Transform;
        bazooka._fx = flash;
        bazooka._bulletPrefabs.Add(Game.Bots.ShotTemplates.Rocket(item.Transform));
    }

    /// <summary>
    /// Fails with the names of the character and the point, instead of letting an item be built
    /// without its parent.
    /// </summary>
    static Transform Point(Transform root, string name) =>
        root.FindDeep(name) ?? throw new InvalidOperationException($"The character '{root.Object.Name}' has no equip point '{name}'.");

    static SceneObject Weapon(Transform hand) => Item("Weapon", hand,
        Part.Of(PrimitiveShape.Cylinder, new(0f, -0.02f, 0.05f), new(0.045f, 0.16f, 0.045f), Grip, pitch: 90f),
        Part.Of(PrimitiveShape.Box, new(0f, -0.02f, 0.16f), new(0.16f, 0.03f, 0.03f), Steel),
        Part.Of(PrimitiveShape.Box, new(0f, -0.02f, 0.46f), new(0.05f, 0.012f, 0.56f), Steel));

    static SceneObject Key(Transform hand) => Item("Key", hand,
        Part.Of(PrimitiveShape.Cylinder, new(0f, -0.02f, 0.04f), new(0.1f, 0.02f, 0.1f), Gold, pitch: 90f),
        Part.Of(PrimitiveShape.Box, new(0f, -0.02f, 0.15f), new(0.025f, 0.025f, 0.16f), Gold),
        Part.Of(PrimitiveShape.Box, new(0.03f, -0.02f, 0.2f), new(0.04f, 0.02f, 0.025f), Gold));

    /// <summary>
    /// Two mirrored halves at x −0.08 and 0.08, so a change to one side needs the same change on
    /// the other.
    /// </summary>
    static SceneObject Jetpack(Transform back) => Item("Jetpack", back,
        Part.Of(PrimitiveShape.Capsule, new(-0.08f, -0.05f, -0.08f), new(0.13f, 0.36f, 0.13f), PackRed),
        Part.Of(PrimitiveShape.Capsule, new(0.08f, -0.05f, -0.08f), new(0.13f, 0.36f, 0.13f), PackRed),
        Part.Of(PrimitiveShape.Cylinder, new(-0.08f, -0.26f, -0.08f), new(0.08f, 0.06f, 0.08f), Soot),
        Part.Of(PrimitiveShape.Cylinder, new(0.08f, -0.26f, -0.08f), new(0.08f, 0.06f, 0.08f), Soot));

    /// <summary>A bubble of soft light around the body, played while the shield is on.</summary>
    static ParticleEffect Shield(Transform body)
    {
        var obj = new SceneObject("Shield", body);
        obj.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        var bubble = obj.AddComponent<ParticleEffect>();
        bubble.PlayOnActivate = false;
        bubble.Looping = true;
        bubble.Duration = 1f;
        bubble.EmissionRate = 40f;
        // Leaves headroom: 40 particles a second living at most 0.9 s makes about 36 alive at
        // once.
        bubble.MaxParticles = 64;
        bubble.EmitRadius = 0.75f;
        bubble.SpreadAngle = 180f;
        bubble.StartSpeedMin = 0f;
        bubble.StartSpeedMax = 0.1f;
        bubble.StartLifetimeMin = 0.6f;
        bubble.StartLifetimeMax = 0.9f;
        bubble.StartSizeMin = 0.12f;
        bubble.StartSizeMax = 0.2f;
        bubble.StartColor = new Color(0.45f, 0.8f, 1f, 0.55f);
        // The gradient stays white and only its alpha runs from 1 to 0, so particles fade out
        // instead of vanishing.
        bubble.ColorOverLife = new LifetimeGradient(new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 1f, 0f));
        bubble.Space = ParticleSpace.Local;
        bubble.Additive = true;
        return bubble;
    }

    /// <summary>
    /// Positions are relative to the equip point, since item and pieces are placed in local space.
    /// </summary>
    static SceneObject Item(string name, Transform parent, params Part[] parts)
    {
        var item = new SceneObject(name, parent);
        foreach (var part in parts)
        {
            var piece = new SceneObject($"{name} part", item.Transform);
            piece.Transform.LocalPosition = part.Position;
            // Size is set on the piece and not on the item, so the item's other children, such as
            // the bazooka's muzzle, are not stretched by it.
            piece.Transform.LocalScale = part.Size;
            // Size applies along the piece's own axes before this turn: the bazooka tube's 0.8 is
            // its y length, and a pitch of 90 lays it along z.
            piece.Transform.LocalRotation = MathX.Euler(part.Pitch, 0f, 0f);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Shape = part.Shape;
            // Each piece gets its own material; both jetpack capsules have one named "Jetpack
            // Capsule", but do not share it.
            renderer.Material = new Material($"{name} {part.Shape}", part.Colour);
        }
        item.SetActive(false);
        return item;
    }

    readonly record struct Part(PrimitiveShape Shape, Vector3 Position, Vector3 Size, Color Colour, float Pitch)
    {
        /// <summary>
        /// Lets upright parts leave out the pitch, in degrees, which the record's own constructor
        /// requires.
        /// </summary>
        public static Part Of(PrimitiveShape shape, Vector3 position, Vector3 size, Color colour, float pitch = 0f) => new(shape, position, size, colour, pitch);
    }
}
