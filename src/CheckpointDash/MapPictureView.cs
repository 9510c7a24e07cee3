using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace CheckpointDash;

/// <summary>
/// Frames a level for its map picture: once the level has started, a camera high behind and beside the start looks
/// down the first stretch of the course, and every interface canvas is hidden, so the screenshot shows the course alone.
/// </summary>
internal sealed class MapPictureView : Behaviour
{
    const int SettleFrames = 3, CheckpointsAhead = 3;
    const float Behind = 7f, Above = 12f, Aside = 7f;

    int _frames;

    public static void Begin()
    {
        var holder = new SceneObject(nameof(MapPictureView));
        holder.KeepAcrossScenes();
        holder.AddComponent<MapPictureView>();
    }

    protected override void OnAfterFrame()
    {
        if (++_frames < SettleFrames) return;
        foreach (var canvas in Find.Components<Canvas>()) canvas.Object.SetActive(false);
        if (GameManager.Instance is not { ListCheckPoints.Count: > 0 } level) return;
        var points = level.ListCheckPoints;
        var start = points[0].Transform.Position;
        var ahead = points[Math.Min(CheckpointsAhead, points.Count - 1)].Transform.Position;
        var along = ahead - start;
        along.Y = 0f;
        var forward = along.LengthSquared() > 1e-4f ? Vector3.Normalize(along) : Vector3.UnitZ;
        var shot = new SceneObject("Map picture camera").AddComponent<ShotCamera>();
        shot.Priority = 1000;
        shot.FieldOfView = 50f;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        shot.Transform.Position = start - forward * Behind + right * Aside + new Vector3(0f, Above, 0f);
        shot.Transform.LookAt(Vector3.Lerp(start, ahead, 0.5f));
        Runtime.Current.System<CameraDirector>().BlendTime = 0f;
        Enabled = false;
    }
}
