using System.Numerics;

namespace Engine;

/// <summary>
/// Keyed three-component values of one bone over a clip's time: Euler degrees for a rotation, metres for a
/// position offset. Between keys the values follow a smooth cubic (Catmull-Rom tangents); a looping clip's curve
/// wraps from its last key to its first, a finite clip's curve eases into its first and last keys and holds them.
/// </summary>
public sealed class BoneCurve
{
    readonly float[] _times;
    readonly Vector3[] _values;

    /// <param name="times">Key times in seconds, ascending, within the clip's length.</param>
    public BoneCurve(string bone, float[] times, Vector3[] values)
    {
        if (times.Length == 0 || times.Length != values.Length)
            throw new ArgumentException($"Curve of '{bone}' needs as many values as times, and at least one key.");
        for (int i = 1; i < times.Length; i++)
            if (times[i] <= times[i - 1]) throw new ArgumentException($"Curve of '{bone}' has key times out of order at key {i}.");
        Bone = bone;
        _times = times;
        _values = values;
    }

    public string Bone { get; }
    public int KeyCount => _times.Length;
    public float KeyTime(int index) => _times[index];
    public Vector3 KeyValue(int index) => _values[index];

    /// <summary>The value at <paramref name="time"/> seconds, which must already lie within [0, length].</summary>
    public Vector3 Evaluate(float time, float length, bool loops)
    {
        int n = _times.Length;
        if (n == 1) return _values[0];
        if (!loops)
        {
            if (time <= _times[0]) return _values[0];
            if (time >= _times[n - 1]) return _values[n - 1];
        }
        // Segment from key i to key i + 1; on a loop, indices run past either end and wrap by one length.
        int i = SegmentStart(time);
        float t0 = TimeAt(i, length, loops), t1 = TimeAt(i + 1, length, loops);
        float h = t1 - t0;
        float s = h > 0f ? (time - t0) / h : 0f;
        var p0 = ValueAt(i, loops);
        var p1 = ValueAt(i + 1, loops);
        var m0 = Tangent(i, length, loops) * h;
        var m1 = Tangent(i + 1, length, loops) * h;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }

    /// <summary>The last key at or before <paramref name="time"/>; −1 when time lies before the first key of a loop.</summary>
    int SegmentStart(float time)
    {
        int low = 0, high = _times.Length - 1;
        if (time < _times[0]) return -1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (_times[mid] <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    float TimeAt(int index, float length, bool loops)
    {
        int n = _times.Length;
        if (!loops) return _times[Math.Clamp(index, 0, n - 1)];
        int wraps = index < 0 ? -1 - (-1 - index) / n : index / n;
        return _times[index - wraps * n] + wraps * length;
    }

    Vector3 ValueAt(int index, bool loops)
    {
        int n = _values.Length;
        if (!loops) return _values[Math.Clamp(index, 0, n - 1)];
        int wrapped = index % n;
        return _values[wrapped < 0 ? wrapped + n : wrapped];
    }

    /// <summary>Rate of change at a key: the slope between its neighbours; zero at the held ends of a finite clip.</summary>
    Vector3 Tangent(int index, float length, bool loops)
    {
        if (!loops && (index <= 0 || index >= _times.Length - 1)) return Vector3.Zero;
        float span = TimeAt(index + 1, length, loops) - TimeAt(index - 1, length, loops);
        return span > 0f ? (ValueAt(index + 1, loops) - ValueAt(index - 1, loops)) / span : Vector3.Zero;
    }
}
