using System.Numerics;
using Engine;
using Game.LevelFlow;
using static CheckpointDash.DevScenes.Playground.PlaygroundBlocks;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>
/// A short course for the level loop: eight checkpoints over a drop, each showing the map sections around it, with
/// trap floors, a skip trap and the finish at the last checkpoint, skin pedestals beside the start, the player, the level manager and the whole in-level interface. With --dev
/// the team's keys jump to checkpoints and open popups (<see cref="LoopYardKeys"/>).
/// </summary>
internal static class LoopYardScene
{
    public const string Name = "LoopYard";
    public const string InterfaceTemplate = "LevelInterface";

    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0f, 3f, -6f), new Vector3(0f, 1.5f, 0f)).FarClip = 300f;
        SceneKit.Sun(new Vector3(50f, 35f, 0f));
        new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        var maps = LoopYardCourse.Build();
        var checkPoints = LoopYardCheckPoints.Build(maps);
        Pedestals();
        var player = Spawn("Player", LoopYardCourse.CheckPoints[0]);
        Spawn(InterfaceTemplate, Vector3.Zero);
        var level = new SceneObject("GameManager");
        level.SetActive(false);
        var manager = level.AddComponent<GameManager>();
        manager._player = player?.GetComponent<Game.Player.PlayerController>();
        manager._checkPointParent = checkPoints;
        manager._maps.AddRange(maps);
        manager._checkPointFX = CheckPointEffect(level.Transform);
        level.SetActive(true);
        new SceneObject("Developer keys").AddComponent<LoopYardKeys>();
    }

    /// <summary>Three skin pedestals on a bay at the right of the start pad, facing the course.</summary>
    static void Pedestals()
    {
        var site = new YardSite("Skin pedestals", null) { Cursor = new Game.Pieces.Cursor(LoopYardCourse.PedestalRow, 0f) };
        Game.Pieces.PedestalPiece.Row(site, Vector3.Zero, 3, 2.8f, -90f);
        site.Open();
    }

    static SceneObject? Spawn(string template, Vector3 at)
    {
        var source = BuiltInResources.LoadTemplate(template);
        if (source == null) return null;
        var copy = SceneObject.Spawn(source, at, Quaternion.Identity);
        copy.Name = template;
        return copy;
    }

    /// <summary>A burst of green and gold sparks played where a checkpoint is reached.</summary>
    static ParticleEffect CheckPointEffect(Transform parent)
    {
        var effect = new SceneObject("CheckPoint FX", parent).AddComponent<ParticleEffect>();
        effect.PlayOnActivate = false;
        effect.Looping = false;
        effect.Duration = 0.05f;
        effect.EmissionRate = 900f;
        effect.SpreadAngle = 35f;
        effect.EmitRadius = 1.2f;
        effect.StartSpeedMin = 3f;
        effect.StartSpeedMax = 6f;
        effect.StartLifetimeMin = 0.6f;
        effect.StartLifetimeMax = 1.1f;
        effect.StartSizeMin = 0.1f;
        effect.StartSizeMax = 0.2f;
        effect.StartColor = new Color(0.5f, 1f, 0.4f, 1f);
        effect.Gravity = 0.8f;
        effect.MaxParticles = 96;
        return effect;
    }
}
