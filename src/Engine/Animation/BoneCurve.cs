using System.Numerics;

namespace Engine;

/// <summary>
/// Keyed values of one bone over a clip's time: a rotation (authored as Euler degrees, applied on top of the
/// bone's rest rotation) or a position offset (metres, added to its rest position). Between keys the values follow
/// a smooth cubic with Catmull-Rom tangents — rotations on their quaternions, which is cheap and never flips — a
/// looping clip's curve wraps from its last key to its first, a finite clip's curve eases into its end keys and
/// holds them.
/// </summary>
public sealed class BoneCurve
{
    readonly float[] _times;
    readonly Vector3[] _authored;
    readonly Vector4[] _values;

    /// <summary>−1 when the last key of a loop lies on the other side of the quaternion sphere from the first.</summary>
    readonly float _wrapSign = 1f;

    BoneCurve(string bone, float[] times, Vector3[] values, bool isRotation)
    {
        if (times.Length == 0 || times.Length != values.Length)
            throw new ArgumentException($"Curve of '{bone}' needs as many values as times, and at least one key.");
        for (int i = 1; i < times.Length; i++)
            if (times[i] <= times[i - 1]) throw new ArgumentException($"Curve of '{bone}' has key times out of order at key {i}.");
        Bone = bone;
        _times = times;
        _authored = values;
        _values = new Vector4[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            if (!isRotation)
            {
                _values[i] = new Vector4(values[i], 0f);
                continue;
            }
            var q = MathX.Euler(values[i]);
            var v = new Vector4(q.X, q.Y, q.Z, q.W);
            // Neighbouring keys on the same side of the sphere, so the cubic takes the short way round.
            if (i > 0 && Vector4.Dot(v, _values[i - 1]) < 0f) v = -v;
            _values[i] = v;
        }
        if (isRotation && Vector4.Dot(_values[^1], _values[0]) < 0f) _wrapSign = -1f;
    }

    /// <summary>A rotation curve from keys in Euler degrees.</summary>
    public static BoneCurve Rotation(string bone, float[] times, Vector3[] eulerDegrees) => new(bone, times, eulerDegrees, true);

    /// <summary>A position curve from offsets in metres.</summary>
    public static BoneCurve Position(string bone, float[] times, Vector3[] offsets) => new(bone, times, offsets, false);

    public string Bone { get; }
    public int KeyCount => _times.Length;
    public float KeyTime(int index) => _times[index];

    /// <summary>A key as authored: Euler degrees or metres.</summary>
    public Vector3 KeyValue(int index) => _authored[index];

    /// <summary>The rotation at <paramref name="time"/> seconds, which must lie within [0, length].</summary>
    public Quaternion RotationAt(float time, float length, bool loops)
    {
        var v = Evaluate(time, length, loops);
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>The position offset at <paramref name="time"/> seconds, which must lie within [0, length].</summary>
    public Vector3 OffsetAt(float time, float length, bool loops)
    {
        var v = Evaluate(time, length, loops);
        return new Vector3(v.X, v.Y, v.Z);
    }

    Vector4 Evaluate(float time, float length, bool loops)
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
        if (time < _times[0]) return -1;
        int low = 0, high = _times.Length - 1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (_times[mid] <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    static int Wraps(int index, int n) => index < 0 ? -1 - (-1 - index) / n : index / n;

    float TimeAt(int index, float length, bool loops)
    {
        int n = _times.Length;
        if (!loops) return _times[Math.Clamp(index, 0, n - 1)];
        int wraps = Wraps(index, n);
        return _times[index - wraps * n] + wraps * length;
    }

    Vector4 ValueAt(int index, bool loops)
    {
        int n = _values.Length;
        if (!loops) return _values[Math.Clamp(index, 0, n - 1)];
        int wraps = Wraps(index, n);
        var value = _values[index - wraps * n];
        return (wraps & 1) != 0 && _wrapSign < 0f ? -value : value;
    }

    /// <summary>Rate of change at a key: the slope between its neighbours; zero at the held ends of a finite clip.</summary>
    Vector4 Tangent(int index, float length, bool loops)
    {
        if (!loops && (index <= 0 || index >= _times.Length - 1)) return Vector4.Zero;
        float span = TimeAt(index + 1, length, loops) - TimeAt(index - 1, length, loops);
        return span > 0f ? (ValueAt(index + 1, loops) - ValueAt(index - 1, loops)) / span : Vector4.Zero;
    }
}
