using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.Mechanics;
using Test;
using static CheckpointDash.DevScenes.Hazards.HazardLooks;

namespace CheckpointDash.DevScenes.Hazards;

/// <summary>The pieces that give way: glass panels, vanishing stairs, trapdoors, obstacles to break, guessing cubes and explosive walls.</summary>
internal static class BreakablePieces
{
    public const float PanelSize = 1.8f;
    const float PanelThickness = 0.1f;

    /// <summary>
    /// A glass panel whose top is at <paramref name="top"/>: a solid collider to stand on, a thin volume above it that
    /// the hit box enters, and four panes as its pieces. Safe and breakable panels look alike.
    /// </summary>
    public static GlassBreak GlassPanel(Vector3 top, bool canBreak)
    {
        var panel = HazardPieces.Inactive(canBreak ? "Glass panel (breaks)" : "Glass panel", top - new Vector3(0f, PanelThickness / 2f, 0f));
        panel.Layer = PlaygroundBlocks.GroundLayer;
        panel.AddComponent<CollisionBox>().Size = new Vector3(PanelSize, PanelThickness, PanelSize);
        var touch = panel.AddComponent<CollisionBox>();
        touch.IsTrigger = true;
        touch.Size = new Vector3(PanelSize * 0.9f, 0.3f, PanelSize * 0.9f);
        touch.Center = new Vector3(0f, 0.2f, 0f);
        float pane = PanelSize / 2f;
        for (int x = 0; x < 2; x++)
            for (int z = 0; z < 2; z++)
                Pane(panel.Transform, new Vector3((x - 0.5f) * pane, 0f, (z - 0.5f) * pane), pane - 0.04f);
        var glass = panel.AddComponent<GlassBreak>();
        glass._canBreak = canBreak;
        panel.SetActive(true);
        return glass;
    }

    static void Pane(Transform panel, Vector3 position, float size)
    {
        var renderer = Shape("Pane", panel, PrimitiveShape.Box, position, new Vector3(size, PanelThickness, size), Glass);
        renderer.CastsShadows = false;
        renderer.Object.Layer = Engine.PhysicsLayers.Effects;
        renderer.Object.AddComponent<CollisionBox>();
        var body = renderer.Object.AddComponent<PhysicsBody>();
        body.Kind = BodyKind.Kinematic;
        body.UseGravity = false;
    }

    /// <summary>A bridge of <paramref name="rows"/> pairs of panels across a gap along +Z; in each pair the side <paramref name="breaks"/> picks gives way.</summary>
    public static List<GlassBreak> GlassBridge(Vector3 start, int rows, Func<int, bool> leftBreaks)
    {
        var panels = new List<GlassBreak>();
        for (int row = 0; row < rows; row++)
        {
            float z = start.Z + PanelSize / 2f + row * (PanelSize + 0.6f);
            bool left = leftBreaks(row);
            panels.Add(GlassPanel(new Vector3(start.X - 1.2f, start.Y, z), left));
            panels.Add(GlassPanel(new Vector3(start.X + 1.2f, start.Y, z), !left));
        }
        return panels;
    }

    /// <summary>A stair step whose top is at <paramref name="top"/>: it fades out when the player steps on it and comes back.</summary>
    public static StairTransparent Stair(Vector3 top, Vector3 size)
    {
        var step = HazardPieces.Inactive("Vanishing stair", top - new Vector3(0f, size.Y / 2f, 0f));
        var solid = step.AddComponent<CollisionBox>();
        solid.Size = size;
        step.Layer = PlaygroundBlocks.GroundLayer;
        var touch = step.AddComponent<CollisionBox>();
        touch.IsTrigger = true;
        touch.Size = new Vector3(size.X * 0.9f, 0.4f, size.Z * 0.9f);
        touch.Center = new Vector3(0f, size.Y / 2f + 0.15f, 0f);
        var stair = step.AddComponent<StairTransparent>();
        stair._mesh1 = Shape("Stair tread", step.Transform, PrimitiveShape.Box, Vector3.Zero, size, new Color(0.65f, 0.5f, 0.95f, 1f));
        stair._mesh2 = Shape("Stair edge", step.Transform, PrimitiveShape.Box, new Vector3(0f, size.Y / 2f, 0f), new Vector3(size.X, 0.04f, size.Z), Warning);
        stair._mesh1.Material!.Transparent = true;
        stair._mesh2.Material!.Transparent = true;
        stair.BoxCollison = solid;
        step.SetActive(true);
        return stair;
    }

    /// <summary>A trapdoor at <paramref name="top"/> that tips over when the player steps on it, and swings back.</summary>
    public static BrightBreak Trapdoor(Vector3 top)
    {
        var door = HazardPieces.Inactive("Trapdoor", top - new Vector3(0f, 0.1f, 0f));
        door.Layer = PlaygroundBlocks.GroundLayer;
        door.AddComponent<CollisionBox>().Size = new Vector3(2f, 0.2f, 2f);
        Shape("Trapdoor plate", door.Transform, PrimitiveShape.Box, Vector3.Zero, new Vector3(2f, 0.2f, 2f), Wood);
        Shape("Trapdoor stripe", door.Transform, PrimitiveShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.02f, 2f), Warning);
        var trapdoor = door.AddComponent<BrightBreak>();
        trapdoor._addRoation = new Vector3(0f, 0f, 80f);
        trapdoor._ease = Easing.QuadIn;
        trapdoor._timeReturn = 1.5f;
        door.SetActive(true);
        var step = PlaygroundBlocks.Volume("Trapdoor step", top + new Vector3(0f, 0.2f, 0f), new Vector3(1.8f, 0.4f, 1.8f), "Untagged");
        step.AddComponent<MoverYard.YardPad>().OnEnter.Calls.Add(new EventCall(trapdoor, nameof(BrightBreak.Break)));
        return trapdoor;
    }

    /// <summary>A crate that takes <paramref name="hits"/> taps of its touch point to break, no weapon needed.</summary>
    public static ObjBreak Crate(Vector3 foot, int hits)
    {
        var crate = HazardPieces.Inactive($"Crate ({hits} hits)", foot);
        PlaygroundBlocks.Block("Crate box", new Vector3(0f, 0.5f, 0f), Vector3.One, Wood, parent: crate.Transform, moves: true);
        var obstacle = crate.AddComponent<ObjBreak>();
        obstacle._countBreak = hits;
        TouchPoint.Around(crate, "Hit", new Vector3(2.5f, 2f, 2.5f), new EventCall(obstacle, nameof(ObjBreak.Break)));
        crate.SetActive(true);
        return obstacle;
    }

    /// <summary>A barrier that only the weapon breaks: its touch point starts the attack, whose hit hides it.</summary>
    public static SceneObject WeaponBarrier(Vector3 foot, HitBoxController hitBox)
    {
        var barrier = HazardPieces.Inactive("Barrier", foot);
        PlaygroundBlocks.Block("Barrier planks", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 0.3f), new Color(0.5f, 0.32f, 0.2f), parent: barrier.Transform, moves: true);
        TouchPoint.Around(barrier, "Break", new Vector3(3.5f, 2.5f, 3f), new EventCall(hitBox, nameof(HitBoxController.BreakObj), barrier));
        barrier.SetActive(true);
        return barrier;
    }

    /// <summary>A weapon on a post, taken with a touch.</summary>
    public static SceneObject Weapon(Vector3 foot, HitBoxController hitBox)
    {
        var weapon = HazardPieces.Inactive("Weapon", foot);
        Shape("Weapon blade", weapon.Transform, PrimitiveShape.Box, new Vector3(0f, 1f, 0f), new Vector3(0.12f, 0.9f, 0.12f), Steel);
        TouchPoint.Around(weapon, "Take", new Vector3(2.5f, 2f, 2.5f), new EventCall(hitBox, nameof(HitBoxController.EquipWeapon), weapon));
        weapon.SetActive(true);
        return weapon;
    }

    /// <summary>A cube of a guessing row: breaking the true one is harmless, a false one kills.</summary>
    public static CubeBreak Cube(Vector3 foot, bool isTrue)
    {
        var cube = HazardPieces.Inactive(isTrue ? "True cube" : "False cube", foot);
        PlaygroundBlocks.Block("Cube", new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.3f, 0.6f, 0.9f), parent: cube.Transform);
        var breaker = cube.AddComponent<CubeBreak>();
        breaker._isTrue = isTrue;
        var fx = Burst("Cube burst", cube.Transform, new Vector3(0f, 0.6f, 0f), new Color(0.3f, 0.6f, 0.9f));
        fx.Object.SetActive(false);
        fx.Object.Transform.SetParent(null);
        var cleanUp = fx.Object.AddComponent<VellEngine.Destructor>();
        cleanUp.TimeDestructor = 1f;
        cleanUp._isDestroy = true;
        breaker._fx = fx.Object;
        TouchPoint.Around(cube, "Break", new Vector3(2.5f, 2f, 2.5f), new EventCall(breaker, nameof(CubeBreak.Break)));
        cube.SetActive(true);
        return breaker;
    }

    /// <summary>An explosive wall across a path along +Z, set off by a touch while the player carries a bomb.</summary>
    public static TNT ExplosiveWall(Vector3 foot)
    {
        var wall = HazardPieces.Inactive("Explosive wall", foot);
        PlaygroundBlocks.Block("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 0.5f), new Color(0.6f, 0.2f, 0.15f), parent: wall.Transform, moves: true);
        for (int i = -1; i <= 1; i++)
            Shape("Dynamite", wall.Transform, PrimitiveShape.Cylinder, new Vector3(i * 0.35f, 0.5f, -0.35f), new Vector3(0.25f, 0.8f, 0.25f), Danger);
        var tnt = wall.AddComponent<TNT>();
        tnt._audioSource = Sound(wall);
        tnt._explosion = Burst("Wall blast", wall.Transform, new Vector3(0f, 1.2f, -0.5f), Warning, 120, playWhenShown: false);
        tnt._boom = BlinkingLight("Lit fuse", wall.Transform, PrimitiveShape.Sphere, new Vector3(0f, 1f, -0.4f), new Vector3(0.3f), 0.1f);
        tnt._boom.SetActive(false);
        tnt._clips.AddRange([Clip("fuse"), Clip("explosion")]);
        TouchPoint.Around(wall, "Light", new Vector3(4f, 2.5f, 3f), new EventCall(tnt, nameof(TNT.Boom)));
        wall.SetActive(true);
        return tnt;
    }

    /// <summary>A bomb on a plinth, taken with a touch.</summary>
    public static SceneObject Bomb(Vector3 foot, HitBoxController hitBox)
    {
        var bomb = HazardPieces.Inactive("Bomb", foot);
        Shape("Bomb ball", bomb.Transform, PrimitiveShape.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(0.5f), Dark);
        PlaygroundBlocks.Block("Bomb plinth", new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.8f), Steel, parent: bomb.Transform);
        var prompt = TouchPoint.Around(bomb, "Take", new Vector3(2.5f, 2f, 2.5f), new EventCall(hitBox, nameof(HitBoxController.EquipBoom), bomb));
        prompt._isMultiClick = false;
        bomb.SetActive(true);
        return bomb;
    }
}
