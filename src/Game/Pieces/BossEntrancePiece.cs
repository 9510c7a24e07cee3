using System.Numerics;
using Engine;
using Game.LevelFlow;

namespace Game.Pieces;

/// <summary>
/// A boss's entrance (see <see cref="BossEntrance"/>): the gate's volume that starts it, and the set it plays on, held
/// inactive until then, which the entrance brings to the boss facing the gate, so the one "BossEntrance" timeline
/// serves every arena — the shot camera it moves, red lights that flare up beside the boss, and the boss's name with
/// a line under it over the picture.
/// </summary>
public static class BossEntrancePiece
{
    public const string TimelineName = "BossEntrance";
    public const string ShotName = "Shot";
    public const string LightsName = "Boss lights";
    public const string CaptionName = "Boss title";

    const int ShotPriority = 100, CaptionOrder = 50;

    /// <param name="gate">The centre of the gate's volume, cursor frame; <paramref name="gateSize"/> its size.</param>
    public static BossEntrance Build(PieceSite site, Vector3 gate, Vector3 gateSize, Transform boss, string title, string line)
    {
        var set = Parts.Item(site, "Boss entrance", Vector3.Zero);
        set.Transform.Position = boss.Position;
        set.SetActive(false);
        var timeline = set.AddComponent<TimelinePlayer>();
        timeline.Timeline = TimelineName;
        timeline.PlayOnActivation = false;
        var shot = new SceneObject(ShotName, set.Transform).AddComponent<ShotCamera>();
        shot.Priority = ShotPriority;
        shot.FieldOfView = 50f;
        Lights(site, set.Transform);
        Caption(set.Transform, title, line);
        var entrance = Parts.Volume(site, "Boss arena gate", gate, gateSize, SceneObject.Untagged).AddComponent<BossEntrance>();
        entrance._timeline = timeline;
        entrance._boss = boss;
        return entrance;
    }

    /// <summary>Two glowing columns either side of the boss and a glowing ring at its feet.</summary>
    static void Lights(PieceSite site, Transform set)
    {
        var lights = Parts.Child(set, LightsName);
        lights.SetActive(false);
        foreach (float side in new[] { -1f, 1f })
        {
            Parts.Shape(site, lights.Transform, "Boss light", new Vector3(side * 2.6f, 3f, -0.8f), new Vector3(0.35f, 6f, 0.35f), Surface.Pellet, PrimitiveShape.Cylinder);
            Parts.Shape(site, lights.Transform, "Boss light cap", new Vector3(side * 2.6f, 6.2f, -0.8f), new Vector3(0.8f, 0.8f, 0.8f), Surface.Warning, PrimitiveShape.Sphere);
        }
        Parts.Shape(site, lights.Transform, "Boss ring", new Vector3(0f, 0.03f, 0f), new Vector3(3.6f, 0.04f, 3.6f), Surface.Pellet, PrimitiveShape.Cylinder);
    }

    static void Caption(Transform set, string title, string line)
    {
        var canvas = CaptionParts.Canvas(set, CaptionName, CaptionOrder);
        canvas.Object.SetActive(false);
        CaptionParts.Text(canvas.Transform, "Boss name", title, 120f, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(1500f, 150f));
        CaptionParts.Text(canvas.Transform, "Boss line", line, 46f, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(1500f, 64f));
        CaptionParts.Skip(canvas);
    }
}
