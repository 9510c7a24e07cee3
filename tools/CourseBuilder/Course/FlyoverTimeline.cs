using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Pieces;

namespace CourseBuilder.Course;

/// <summary>
/// The fly-over a level shows at its first start: the camera glides from the start over every few checkpoints to the
/// finish, looking down at the way ahead, holds on the finish, then cuts back behind the start so the hand-over to
/// the player's own camera is short. Its one camera track drives the fly-over's shot camera.
/// </summary>
public static class FlyoverTimeline
{
    public const string CameraTarget = FlyoverPiece.ShotName;
    const int CheckpointsPerShot = 6;
    const float Height = 15f, Behind = 11f, Side = 6f;
    const float MetresPerSecond = 30f, MinShot = 0.9f, MaxShot = 1.6f, FinishHold = 1.2f, HomeShot = 0.8f;
    const float FieldOfView = 55f;

    /// <summary>The timeline file's text for a course whose checkpoints stand at <paramref name="checkpoints"/>.</summary>
    public static string Write(string scene, IReadOnlyList<Cursor> checkpoints)
    {
        var stops = Stops(checkpoints);
        var shots = new JsonArray();
        float time = 0f;
        for (int i = 0; i + 1 < stops.Count; i++)
        {
            float length = Math.Clamp(Vector3.Distance(stops[i].Position, stops[i + 1].Position) / MetresPerSecond, MinShot, MaxShot);
            string easing = i == 0 ? "SineIn" : i + 2 == stops.Count ? "SineOut" : "Linear";
            shots.Add(Shot(time, time + length, Over(stops[i]), Over(stops[i + 1]), easing));
            time += length;
        }
        var finish = Over(stops[^1]);
        shots.Add(Shot(time, time + FinishHold, finish, finish, "Linear"));
        time += FinishHold;
        var home = BehindStart(checkpoints[0]);
        shots.Add(Shot(time, time + HomeShot, home, home, "Linear"));
        var document = new JsonObject
        {
            ["duration"] = Round(time + HomeShot),
            ["tracks"] = new JsonArray(new JsonObject { ["kind"] = "camera", ["target"] = CameraTarget, ["shots"] = shots }),
        };
        return $"// Written by tools/CourseBuilder from the '{scene}' course: the fly-over at the level's first start.\n"
            + document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    static List<Cursor> Stops(IReadOnlyList<Cursor> checkpoints)
    {
        var stops = new List<Cursor>();
        for (int i = 0; i < checkpoints.Count; i += CheckpointsPerShot) stops.Add(checkpoints[i]);
        if (stops[^1] != checkpoints[^1]) stops.Add(checkpoints[^1]);
        if (stops.Count == 1) stops.Add(checkpoints[0].Advanced(10f));
        return stops;
    }

    static (Vector3 Position, Vector3 LookAt) Over(Cursor at) => (at.World(Side, Height, -Behind), at.World(0f, 0f, Behind * 0.6f));

    static (Vector3 Position, Vector3 LookAt) BehindStart(Cursor start) => (start.World(0f, 3.5f, -7f), start.World(0f, 1f, 4f));

    static JsonObject Shot(float start, float end, (Vector3 Position, Vector3 LookAt) from, (Vector3 Position, Vector3 LookAt) to, string easing) => new()
    {
        ["start"] = Round(start),
        ["end"] = Round(end),
        ["easing"] = easing,
        ["from"] = Pose(from),
        ["to"] = Pose(to),
    };

    static JsonObject Pose((Vector3 Position, Vector3 LookAt) pose) => new()
    {
        ["position"] = Vector(pose.Position),
        ["lookAt"] = Vector(pose.LookAt),
        ["fieldOfView"] = FieldOfView,
    };

    static JsonArray Vector(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    static float Round(float value) => float.Parse(value.ToString("0.##", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
