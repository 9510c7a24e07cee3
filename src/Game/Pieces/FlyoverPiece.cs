using System.Numerics;
using Engine;
using Engine.UI;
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
        var canvas = new SceneObject("Fly-over caption", parent).AddComponent<Canvas>();
        canvas.SortOrder = CaptionOrder;
        Text(canvas.Transform, "Title", title, 96f, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1400f, 120f));
        Text(canvas.Transform, "Goal", $"Reach checkpoint {lastCheckPoint} before the bots!", 44f, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(1400f, 60f));
        Text(canvas.Transform, "Skip", "Space, Enter or click: skip", 34f, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(700f, 50f)).AlignX = HorizontalAlign.Right;
    }

    static Label Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var obj = new SceneObject(name, parent);
        AnchoredRect.On(obj).Place(anchor, position, box, new Vector2(anchor.X, anchor.Y));
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = Color.White;
        label.ShadowColor = new Color(0.1f, 0.05f, 0.2f, 0.6f);
        label.ShrinkToFit = true;
        return label;
    }
}
