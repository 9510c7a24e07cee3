/*
 * Turns the JSON text of a timeline into a TimelineAsset in two stages: the deserializer fills
 * plain document classes whose values may all be absent, then Read walks those and builds the
 * checked tracks. ReadTrack picks the builder for a track's kind, and the builders lean on small
 * Try helpers that log through Context and return false, on which the caller skips the piece at
 * hand and goes on. A mistake therefore costs the smallest piece that cannot stand without it,
 * while JSON that does not parse costs the whole timeline. Calls share nothing but the serializer
 * options.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads timeline files: JSON with an optional "duration" in seconds and a list of "tracks", each with a "kind"
/// ("transform", "activation" or "camera") and a "target" path. Transform tracks have "keys" (a "time" and any of
/// "position", "rotation" as Euler angles, "scale", with the "easing" towards the next key) and a "space" ("local"
/// or "world"); activation tracks have "spans" ("start", "end"); camera tracks have "shots" ("start", "end", a
/// "from" pose and an optional "to" pose — "position", then "rotation" or "lookAt", and optionally "fieldOfView"
/// or "orthographicSize" — and an "easing") and a "space" ("world" or "local"). Vectors are arrays of three numbers.
/// A file that is not valid JSON (or holds a value of the wrong type) gives no timeline; a track, key, span or shot with a mistake is left out;
/// every problem, unknown keys included, is logged with the timeline's name and where it is.
/// </summary>
public static class TimelineReader
{
    /// <summary>
    /// Kept in one instance because the serializer caches what it learns about the document classes
    /// in its options; they cannot be changed after their first use.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new FiniteFloatConverter(), new FiniteDoubleConverter() },
    };

    public static TimelineAsset? Read(string json, string name)
    {
        TimelineDocument? document;
        try
        {
            // A value of the wrong type throws here too, so one string in place of a number loses
            // the whole file, not just its track.
            document = JsonSerializer.Deserialize<TimelineDocument>(json, Options);
        }
        catch (JsonException e)
        {
            Log.Error($"Timeline '{name}' is not valid: {e.Message}");
            return null;
        }
        // The JSON literal null parses without an exception and gives a null document; text with
        // no JSON in it throws instead and is handled above.
        if (document == null)
        {
            Log.Error($"Timeline '{name}' is empty.");
            return null;
        }
        var context = new Context(name);
        context.WarnUnknown(document.Extra, "the timeline");
        var tracks = new List<TimelineTrack>();
        // A missing list counts as an empty one. The result is then a timeline without tracks, as
        // long as the given duration, or 0.
        var documents = document.Tracks ?? [];
        for (int i = 0; i < documents.Count; i++)
        {
            // Numbers follow the position in the file, counting tracks that are left out.
            // TimelinePlayer numbers the kept tracks instead: if the first of three is left out,
            // track 3 here is track 2 in its warnings.
            var at = context.At($"track {i + 1}");
            // An array element can be null whatever the list's type says, since a JSON null is
            // stored as it is. The same check is needed for keys, spans and shots.
            var track = documents[i] == null ? Empty(at, "") : ReadTrack(documents[i], at);
            if (track != null) tracks.Add(track);
        }
        // An absent duration fails this test and a duration of 0 is kept. Clearing a negative one
        // makes TimelineAsset fall back to the latest track end: -1 with tracks ending at 2 and 5
        // gives 5.
        if (document.Duration is < 0f)
        {
            context.Error("the timeline", "has a negative duration; the end of its last track is used");
            document.Duration = null;
        }
        return new TimelineAsset(name, tracks, document.Duration);
    }

    static TimelineTrack? ReadTrack(TrackDocument track, Context context)
    {
        context.WarnUnknown(track.Extra, "");
        // A missing target becomes the empty path, which TimelinePlayer resolves to its own object
        // unless that path is bound.
        string target = track.Target ?? "";
        switch (track.Kind?.ToLowerInvariant())
        {
            case "transform": return ReadTransformTrack(track, target, context);
            case "activation": return ReadActivationTrack(track, target, context);
            case "camera": return ReadCameraTrack(track, target, context);
            default:
                context.Error("", $"has the unknown kind '{track.Kind}' (transform, activation or camera); it is left out");
                return null;
        }
    }

    /// <summary>
    /// Splits each key into up to three independent channels, each with its own times. With
    /// positions at 0 and 2 and a rotation at 1, the position glides straight through time 1. A
    /// key's easing therefore lasts until the next key that has the same channel, not until the
    /// next key in the file.
    /// </summary>
    static TransformTrack? ReadTransformTrack(TrackDocument track, string target, Context context)
    {
        bool world = IsWorldSpace(track.Space, context, byDefault: false);
        var positions = new List<(float, Vector3, Easing)>();
        var angles = new List<(float, Vector3, Easing)>();
        var scales = new List<(float, Vector3, Easing)>();
        var keys = track.Keys ?? [];
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var where = $"key {i + 1}";
            if (key == null)
            {
                Empty(context, where);
                continue;
            }
            context.WarnUnknown(key.Extra, where);
            // Keys may share a time. KeyedVectors sorts stably and steps past equal times, so with
            // position keys at 0, 1, 1 and 2 the value jumps at 1 to that of the third key.
            if (!TryTime(key.Time, context, where, out float time)) continue;
            var easing = ReadEasing(key.Easing, context, where);
            if (TryVector(key.Position, context, where, "position", out var position)) positions.Add((time, position, easing));
            if (TryVector(key.Rotation, context, where, "rotation", out var rotation)) angles.Add((time, rotation, easing));
            if (TryVector(key.Scale, context, where, "scale", out var scale)) scales.Add((time, scale, easing));
        }
        // One usable vector in any channel is enough to keep the track; a key with only a time
        // adds nothing.
        if (positions.Count + angles.Count + scales.Count == 0)
        {
            context.Error("", "has no usable keys; it is left out");
            return null;
        }
        return new TransformTrack(target, world, Keyed(positions), Keyed(angles), Keyed(scales));
    }

    static bool IsWorldSpace(string? space, Context context, bool byDefault)
    {
        switch (space?.ToLowerInvariant())
        {
            case null: return byDefault;
            case "local": return false;
            case "world": return true;
            default:
                context.Error("", $"has the unknown space '{space}'; {(byDefault ? "world" : "local")} is used");
                return byDefault;
        }
    }

    /// <summary>
    /// KeyedVectors throws on an empty list, so a channel without keys has to be passed on as null.
    /// </summary>
    static KeyedVectors? Keyed(List<(float, Vector3, Easing)> keys) => keys.Count == 0 ? null : new KeyedVectors(keys);

    static ActivationTrack? ReadActivationTrack(TrackDocument track, string target, Context context)
    {
        var spans = new List<(float, float)>();
        var documents = track.Spans ?? [];
        for (int i = 0; i < documents.Count; i++)
        {
            var where = $"span {i + 1}";
            if (documents[i] == null)
            {
                Empty(context, where);
                continue;
            }
            context.WarnUnknown(documents[i].Extra, where);
            // Spans may overlap and come in any order, as ActivationTrack sorts them and tests
            // each. One that starts and ends at 2 passes but is never active, because its end is
            // exclusive.
            if (TrySpan(documents[i].Start, documents[i].End, context, where, out var span)) spans.Add(span);
        }
        if (spans.Count != 0) return new ActivationTrack(target, spans);
        context.Error("", "has no usable spans; it is left out");
        return null;
    }

    static CameraTrack? ReadCameraTrack(TrackDocument track, string target, Context context)
    {
        var shots = new List<CameraShot>();
        var documents = track.Shots ?? [];
        for (int i = 0; i < documents.Count; i++)
        {
            var shot = documents[i];
            var where = $"shot {i + 1}";
            if (shot == null)
            {
                Empty(context, where);
                continue;
            }
            context.WarnUnknown(shot.Extra, where);
            if (!TrySpan(shot.Start, shot.End, context, where, out var span)) continue;
            if (!TryPose(shot.From, context, $"{where} 'from'", out var from)) continue;
            // Without a "to" pose the shot ends where it began, so the camera holds still. TryPose
            // overwrites this copy only when it is called.
            var to = from;
            if (shot.To != null && !TryPose(shot.To, context, $"{where} 'to'", out to)) continue;
            shots.Add(new CameraShot(span.Start, span.End, from, to, ReadEasing(shot.Easing, context, where)));
        }
        if (shots.Count != 0) return new CameraTrack(target, shots, IsWorldSpace(track.Space, context, byDefault: true));
        context.Error("", "has no usable shots; it is left out");
        return null;
    }

    /// <summary>A null where a track, key, span or shot should be: logged and left out.</summary>
    static TimelineTrack? Empty(Context context, string where)
    {
        context.Error(where, "is empty (null); it is left out");
        return null;
    }

    /// <summary>
    /// Needs a position; the direction comes from a usable "lookAt", in which case "rotation" is
    /// not read at all, and otherwise from "rotation". A "lookAt" of the wrong length is logged and
    /// falls through to the rotation.
    /// </summary>
    static bool TryPose(PoseDocument? pose, Context context, string where, out ShotPose result)
    {
        result = default;
        if (pose == null) return context.Error(where, "is missing; the shot is left out");
        context.WarnUnknown(pose.Extra, where);
        if (!TryVector(pose.Position, context, where, "position", out var position))
            return context.Error(where, "needs a position; the shot is left out");
        if (TryVector(pose.LookAt, context, where, "lookAt", out var lookAt))
        {
            // The point is kept in the pose, not just the rotation towards it: when both ends have
            // one, CameraShot.PoseAt aims at a point moving between them, and otherwise it blends
            // the rotations.
            result = ShotPose.Looking(position, lookAt, pose.FieldOfView, pose.OrthographicSize);
            return true;
        }
        // The result is ignored on purpose: on failure the angles are zero, which serves as the
        // default rotation.
        TryVector(pose.Rotation, context, where, "rotation", out var angles);
        result = new ShotPose(position, MathX.Euler(angles), null, pose.FieldOfView, pose.OrthographicSize);
        return true;
    }

    static bool TrySpan(float? start, float? end, Context context, string where, out (float Start, float End) span)
    {
        span = (start ?? 0f, end ?? 0f);
        if (start == null || end == null) return context.Error(where, "needs a start and an end; it is left out");
        // Equal start and end are allowed; CameraShot.PoseAt treats a shot of no length as
        // finished and does not divide by it.
        if (start < 0f || end < start) return context.Error(where, $"runs from {start} to {end}; it is left out");
        return true;
    }

    static bool TryTime(float? value, Context context, string where, out float time)
    {
        time = value ?? 0f;
        if (value == null) return context.Error(where, "has no time; it is left out");
        if (value < 0f) return context.Error(where, $"has the negative time {value}; it is left out");
        return true;
    }

    /// <summary>
    /// False means there is no vector to use, not always a mistake: an absent field is silent, and
    /// only a wrong count is logged. The output is zero in both cases.
    /// </summary>
    static bool TryVector(float[]? values, Context context, string where, string field, out Vector3 vector)
    {
        vector = Vector3.Zero;
        if (values == null) return false;
        if (values.Length != 3) return context.Error(where, $"has a {field} of {values.Length} numbers instead of 3; it is ignored");
        vector = new Vector3(values[0], values[1], values[2]);
        return true;
    }

    static Easing ReadEasing(string? text, Context context, string where)
    {
        if (text == null) return Easing.Linear;
        // TryParse also accepts numbers as text, even ones that match no member, so IsDefined is
        // needed to turn those away.
        if (Enum.TryParse<Easing>(text, ignoreCase: true, out var easing) && Enum.IsDefined(easing)) return easing;
        context.Error(where, $"has the unknown easing '{text}'; linear is used");
        return Easing.Linear;
    }

    /// <summary>Where in which timeline a problem is, for the log.</summary>
    readonly record struct Context(string Name, string Track = "")
    {
        /// <summary>
        /// Returns a copy, so the context in Read keeps its blank track and goes on reporting
        /// problems of the timeline itself.
        /// </summary>
        public Context At(string track) => this with { Track = track };

        /// <summary>Logs an error and returns false, so a failed check can return it directly.</summary>
        public bool Error(string where, string problem)
        {
            Log.Error($"Timeline '{Name}': {Describe(where)} {problem}.");
            return false;
        }

        public void WarnUnknown(Dictionary<string, JsonElement>? extra, string where)
        {
            if (extra == null) return;
            foreach (var key in extra.Keys) Log.Warning($"Timeline '{Name}': {Describe(where)} has the unknown key '{key}'; it is ignored.");
        }

        /// <summary>
        /// The first arm must stay ahead of the two after it, which would also match a pair of
        /// blanks. "track 2" with "key 3" gives "track 2 key 3"; with a blank place it gives "track
        /// 2".
        /// </summary>
        string Describe(string where) => (Track, where) switch
        {
            ("", "") => "the timeline",
            ("", _) => where,
            (_, "") => Track,
            _ => $"{Track} {where}",
        };
    }

    sealed class TimelineDocument
    {
        /// <summary>
        /// Nullable, like the other document values, so that absent differs from zero: a span
        /// starting at 0 is fine, one without a start is rejected.
        /// </summary>
        public float? Duration { get; set; }
        public List<TrackDocument>? Tracks { get; set; }
        /// <summary>
        /// Collects the keys that match no property, for WarnUnknown. Property names are thus the
        /// file format: renaming one makes existing files' keys unknown.
        /// </summary>
        [JsonExtensionData] public Dictionary<string, JsonElement>? Extra { get; set; }
    }

    sealed class TrackDocument
    {
        public string? Kind { get; set; }
        public string? Target { get; set; }
        public string? Space { get; set; }
        public List<KeyDocument>? Keys { get; set; }
        public List<SpanDocument>? Spans { get; set; }
        public List<ShotDocument>? Shots { get; set; }
        [JsonExtensionData] public Dictionary<string, JsonElement>? Extra { get; set; }
    }

    sealed class KeyDocument
    {
        public float? Time { get; set; }
        /// <summary>
        /// A plain array accepts any count of numbers, so a wrong one reaches TryVector and costs
        /// this field alone, not the file.
        /// </summary>
        public float[]? Position { get; set; }
        public float[]? Rotation { get; set; }
        public float[]? Scale { get; set; }
        public string? Easing { get; set; }
        [JsonExtensionData] public Dictionary<string, JsonElement>? Extra { get; set; }
    }

    sealed class SpanDocument
    {
        public float? Start { get; set; }
        public float? End { get; set; }
        [JsonExtensionData] public Dictionary<string, JsonElement>? Extra { get; set; }
    }

    sealed class ShotDocument
    {
        public float? Start { get; set; }
        public float? End { get; set; }
        public PoseDocument? From { get; set; }
        public PoseDocument? To { get; set; }
        public string? Easing { get; set; }
        [JsonExtensionData] public Dictionary<string, JsonElement>? Extra { get; set; }
    }

    sealed class PoseDocument
    {
        public float[]? Position { get; set; }
        public float[]? Rotation { get; set; }
        public float[]? LookAt { get; set; }
        /// <summary>
        /// A lens value given at one end only holds for the whole shot, since CameraShot uses it
        /// for both ends; with none at either end, CameraTrack leaves the lens alone.
        /// </summary>
        public float? FieldOfView { get; set; }
        public float? OrthographicSize { get; set; }
        [JsonExtensionData] public Dictionary<string, JsonElement>? Extra { get; set; }
    }
}
