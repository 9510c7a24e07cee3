using System.Numerics;
using System.Text.Json.Nodes;
using CourseBuilder.Documents;
using CourseBuilder.Sections;

namespace CourseBuilder.Course;

/// <summary>
/// Lays a finished course out as a level scene document: the camera, the sun, sky and fog of its theme, the ground
/// far below, the level manager with its checkpoint effect, music and booster buttons, the player at checkpoint 0,
/// the in-level interface, the racing bots' manager, then the course.
/// </summary>
public static class LevelDocument
{
    const string InterfaceTemplate = "LevelInterface";
    const string InterfaceId = "levelInterface";
    const string BoosterButtons = "Gameplay canvas/Gameplay/";

    public static IEnumerable<SceneNode> Nodes(CourseBuild course, Cursor start)
    {
        var theme = course.Theme;
        var camera = new SceneNode("Main Camera") { Tag = "MainCamera", Position = start.World(0f, 3f, -6f) };
        camera.Add("Camera").Set("FarClip", theme.FogEnd + 20f).Set("Background", Values.Colour(theme.Fog));
        yield return camera;
        var sun = new SceneNode("Sun") { Rotation = new Vector3(50f, 35f, 0f) };
        sun.Add("DirectionalLight").Set("Color", Values.Colour(theme.SunColour)).Set("Ambient", Values.Colour(theme.Ambient));
        yield return sun;
        var atmosphere = new SceneNode("Atmosphere");
        atmosphere.Add("Atmosphere")
            .Set("SkyTop", Values.Colour(theme.SkyTop)).Set("SkyHorizon", Values.Colour(theme.SkyHorizon)).Set("SkyGround", Values.Colour(theme.SkyGround))
            .Set("FogColor", Values.Colour(theme.Fog)).Set("FogStart", theme.FogStart).Set("FogEnd", theme.FogEnd);
        yield return atmosphere;
        yield return Floor(course, start);
        yield return Manager(course);
        yield return new SceneNode("Player")
        {
            Template = "Player", Id = Prompts.PlayerId, Position = start.Position, Rotation = new Vector3(0f, start.Yaw, 0f),
        };
        yield return new SceneNode(InterfaceTemplate) { Template = InterfaceTemplate, Id = InterfaceId };
        yield return Bots();
        foreach (var node in course.Nodes()) yield return node;
    }

    /// <summary>The ground far below the whole course, drawn only: falling that far has long since killed.</summary>
    static SceneNode Floor(CourseBuild course, Cursor start)
    {
        var floor = new SceneNode("Floor") { Position = new Vector3(start.Position.X, course.Theme.FloorHeight, start.Position.Z), Scale = new Vector3(2000f, 1f, 2000f) };
        floor.Add("MeshRenderer").Set("Shape", "Plane").Set("Material", Values.Asset(course.Theme.MaterialName(Surface.Floor))).Set("CastsShadows", false);
        return floor;
    }

    /// <summary>The racing bots' manager: bots made from their template run the checkpoints' way points.</summary>
    static SceneNode Bots()
    {
        var bots = new SceneNode("AIBotManager");
        bots.Add("AIBotManager").Set("_checkPointParent", Values.Ref("checkPoints")).Set("_aiPrefabs", Values.Asset("AIBot"));
        return bots;
    }

    static SceneNode Manager(CourseBuild course)
    {
        var manager = new SceneNode("GameManager");
        manager.Add("GameManager")
            .Set("_checkPointParent", Values.Ref("checkPoints"))
            .Set("_checkPointFX", Values.Ref("checkPointFx", "ParticleEffect"))
            .Set("_maps", Values.List(course.Maps.Select(m => (JsonNode)Values.Ref(m.Node.Id!))))
            .Set("_bgMusic", Values.List(course.Theme.Music.Select(m => (JsonNode)Values.Asset(m))))
            .Set("_jetpackBtn", Values.Ref(InterfaceId, "ReloadButton", BoosterButtons + "Jetpack booster"))
            .Set("_highJumpBtn", Values.Ref(InterfaceId, "ReloadButton", BoosterButtons + "High jump booster"))
            .Set("_shieldBtn", Values.Ref(InterfaceId, "ReloadButton", BoosterButtons + "Shield booster"));
        var effect = manager.Child("CheckPointFX");
        effect.Id = "checkPointFx";
        effect.Add("ParticleEffect")
            .Set("Looping", false).Set("PlayOnActivate", false).Set("Duration", 0.4f).Set("EmissionRate", 150f)
            .Set("StartSpeedMin", 3f).Set("StartSpeedMax", 7f).Set("SpreadAngle", 40f).Set("Gravity", 1f)
            .Set("StartLifetimeMin", 0.8f).Set("StartLifetimeMax", 1.4f).Set("StartSizeMin", 0.08f).Set("StartSizeMax", 0.16f)
            .Set("StartColor", Values.Colour(new Engine.Color(0.5f, 1f, 0.6f)));
        return manager;
    }
}
