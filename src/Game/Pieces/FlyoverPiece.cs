using System.Numerics;
using Engine;
using Game.LevelFlow;

namespace Game.Pieces;

/// <summary>
/// A level's fly-over at its first start: the <see cref="CourseFlyover"/>, its timeline player (held inactive until it
/// plays) with the shot camera the timeline moves, and a caption over the picture — the level's name, the goal, and
/// how to skip.
/// </summary>
public static class FlyoverPiece
{
    /// <summary>The name of the shot camera the fly-over timeline drives.</summary>
    public const string ShotName = "Shot";

    const int ShotPriority = 100, CaptionOrder = 50;

    public static SceneObject Build(string timeline, string title, int lastCheckPoint, SceneObject? gameInterface)
    {
        var root = SceneObject.CreateTemplate("Course fly-over");
        var path = new SceneObject("Fly-over path", root.Transform);
        path.SetActive(false);
        var player = path.AddComponent<TimelinePlayer>();
        player.Timeline = timeline;
        player.PlayOnActivation = false;
        var shot = new SceneObject(ShotName, path.Transform).AddComponent<ShotCamera>();
        shot.Priority = ShotPriority;
        shot.FieldOfView = 55f;
        Caption(path.Transform, title, lastCheckPoint);
        var flyover = root.AddComponent<CourseFlyover>();
        flyover._timeline = player;
        flyover._interface = gameInterface;
        return root;
    }

    static void Caption(Transform parent, string title, int lastCheckPoint)
    {
        var canvas = CaptionParts.Canvas(parent, "Fly-over caption", CaptionOrder);
        CaptionParts.Text(canvas.Transform, "Title", title, 96f, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1400f, 120f));
        CaptionParts.Text(canvas.Transform, "Goal", $"Reach checkpoint {lastCheckPoint} before the bots!", 44f, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(1400f, 60f));
        CaptionParts.Skip(canvas);
    }
}
