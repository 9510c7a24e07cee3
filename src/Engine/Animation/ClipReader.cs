using System.Numerics;

namespace Engine;

/// <summary>
/// Reads a clip from its JSON form:
/// <code>
/// { "name": "run", "length": 0.75, "loop": true, "groundSpeed": 2,
///   "tracks": [ { "bone": "Hips", "rotation": [[0, 0, 8, 0], [0.375, 0, -8, 0]], "position": [[0, 0, -0.07, 0]] } ],
///   "events": [ { "time": 0.1, "method": "PlayFootStep" } ] }
/// </code>
/// A key is [time, x, y, z]: seconds, then Euler degrees (rotation) or metres (position). On a loop a key at the very
/// end may repeat the first key; it is the same moment of the next pass and is dropped.
/// </summary>
public static class ClipReader
{
    const float EndTolerance = 1e-4f;
    const float RepeatTolerance = 1e-3f;


    internal sealed record TrackRecord(string? Bone, float[][]? Rotation, float[][]? Position);
    internal sealed record EventRecord(float Time, string? Method);
    internal sealed record ClipRecord(string? Name, float Length, bool Loop, float GroundSpeed, TrackRecord[]? Tracks, EventRecord[]? Events);

    /// <summary>Parses a clip; on a fault returns null and says what and where in <paramref name="error"/>.</summary>
    public static AnimationClip? Read(string json, string fallbackName, out string? error)
    {
        var record = AnimationJson.Read<ClipRecord>(json, "clip", out error);
        if (record == null) return null;
        return Build(record, fallbackName, out error);
    }

    static AnimationClip? Build(ClipRecord record, string fallbackName, out string? error)
    {
        string name = string.IsNullOrWhiteSpace(record.Name) ? fallbackName : record.Name;
        if (!(record.Length > 0f) || float.IsInfinity(record.Length)) return Fail($"needs a \"length\" above zero (has {record.Length})", out error);
        var rotations = new List<BoneCurve>();
        var positions = new List<BoneCurve>();
        var tracks = record.Tracks ?? [];
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            if (track == null) return Fail($"track {i} is empty (null)", out error);
            if (string.IsNullOrWhiteSpace(track.Bone)) return Fail($"track {i} names no \"bone\"", out error);
            string? fault = null;
            if (track.Rotation != null) fault = AddCurve(track.Bone, track.Rotation, "rotation", record, rotations);
            if (fault == null && track.Position != null) fault = AddCurve(track.Bone, track.Position, "position", record, positions);
            if (fault != null) return Fail(fault, out error);
        }
        var events = new List<ClipEvent>();
        foreach (var e in record.Events ?? [])
        {
            if (e == null) return Fail("has an empty (null) event", out error);
            if (string.IsNullOrWhiteSpace(e.Method)) return Fail("has an event without a \"method\"", out error);
            if (e.Time < 0f || e.Time > record.Length) return Fail($"event '{e.Method}' at {e.Time} s lies outside the clip's {record.Length} s", out error);
            events.Add(new ClipEvent(e.Time, e.Method));
        }
        error = null;
        return new AnimationClip(name, record.Length, record.Loop, rotations, positions, events, record.GroundSpeed);
    }

    /// <summary>Adds the curve of one bone; returns what is wrong with its keys, or null.</summary>
    static string? AddCurve(string bone, float[][] keys, string kind, ClipRecord clip, List<BoneCurve> into)
    {
        var times = new List<float>(keys.Length);
        var values = new List<Vector3>(keys.Length);
        for (int k = 0; k < keys.Length; k++)
        {
            var key = keys[k];
            string where = $"{kind} key {k} of '{bone}'";
            if (key == null || key.Length != 4) return $"{where} needs four numbers [time, x, y, z]";
            if (key[0] < 0f || key[0] > clip.Length + EndTolerance) return $"{where} at {key[0]} s lies outside the clip's {clip.Length} s";
            if (times.Count > 0 && key[0] <= times[^1]) return $"{where} is not later than the key before it";
            times.Add(key[0]);
            values.Add(new Vector3(key[1], key[2], key[3]));
        }
        if (times.Count == 0) return $"{kind} of '{bone}' has no keys";
        if (clip.Loop && times.Count > 1 && times[^1] >= clip.Length - EndTolerance)
        {
            if (Vector3.Distance(values[^1], values[0]) > RepeatTolerance)
                return $"{kind} of '{bone}' ends with a key that does not repeat its first key, on a looping clip";
            times.RemoveAt(times.Count - 1);
            values.RemoveAt(values.Count - 1);
        }
        into.Add(kind == "rotation" ? BoneCurve.Rotation(bone, times.ToArray(), values.ToArray()) : BoneCurve.Position(bone, times.ToArray(), values.ToArray()));
        return null;
    }

    static AnimationClip? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
