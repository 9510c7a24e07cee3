/*
 * Builds a clip's JSON text by hand, which fixes its layout and rounding. Write emits the header,
 * one track per bone and the events, and hands each curve to Keys. Floats from both go through
 * Number.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace ClipAuthor;

/// <summary>Writes a clip in the form the engine's clip reader takes, one key per line.</summary>
internal static class ClipJson
{
    public static string Write(AnimationClip clip, string comment)
    {
        var text = new StringBuilder();
        // JSON itself has no comments, so a reader must skip this line; the text must not contain
        // a line break.
        text.Append("// ").Append(comment).Append('\n');
        text.Append("{\n");
        text.Append($"  \"name\": \"{clip.Name}\",\n");
        text.Append($"  \"length\": {Number(clip.Length, 4)},\n");
        text.Append($"  \"loop\": {(clip.Loops ? "true" : "false")},\n");
        if (clip.GroundSpeed > 0f) text.Append($"  \"groundSpeed\": {Number(clip.GroundSpeed, 3)},\n");
        text.Append("  \"tracks\": [\n");
        // Union drops repeats and keeps first-seen order: rotations for hips and spine plus a
        // position for hips give two tracks, the first holding both curves.
        var bones = clip.Rotations.Select(c => c.Bone).Union(clip.Positions.Select(c => c.Bone)).ToList();
        for (int b = 0; b < bones.Count; b++)
        {
            text.Append($"    {{ \"bone\": \"{bones[b]}\"");
            var rotation = clip.Rotations.FirstOrDefault(c => c.Bone == bones[b]);
            var position = clip.Positions.FirstOrDefault(c => c.Bone == bones[b]);
            if (rotation != null) Keys(text, "rotation", rotation, 2);
            if (position != null) Keys(text, "position", position, 4);
            text.Append(b < bones.Count - 1 ? " },\n" : " }\n");
        }
        text.Append("  ],\n");
        text.Append("  \"events\": [\n");
        for (int e = 0; e < clip.Events.Count; e++)
        {
            var clipEvent = clip.Events[e];
            text.Append($"    {{ \"time\": {Number(clipEvent.Time, 4)}, \"method\": \"{clipEvent.Method}\" }}");
            text.Append(e < clip.Events.Count - 1 ? ",\n" : "\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Opens with a comma, so a property must already stand before it in the track object; the
    /// caller closes that object.
    /// </summary>
    static void Keys(StringBuilder text, string kind, BoneCurve curve, int decimals)
    {
        text.Append($",\n      \"{kind}\": [\n");
        for (int k = 0; k < curve.KeyCount; k++)
        {
            var v = curve.KeyValue(k);
            text.Append($"        [{Number(curve.KeyTime(k), 4)}, {Number(v.X, decimals)}, {Number(v.Y, decimals)}, {Number(v.Z, decimals)}]");
            text.Append(k < curve.KeyCount - 1 ? ",\n" : "\n");
        }
        text.Append("      ]");
    }

    static string Number(float value, int decimals)
    {
        // A tiny negative such as -0.001 at two decimals rounds to negative zero, which equals 0
        // and is swapped for plain 0 below, avoiding "-0". The format caps output at four
        // decimals, and the invariant culture keeps the decimal point a dot.
        var rounded = Math.Round((double)value, decimals);
        return (rounded == 0 ? 0 : rounded).ToString("0.####", CultureInfo.InvariantCulture);
    }
}
