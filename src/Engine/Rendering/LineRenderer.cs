/*
 * Keeps an editable list of points and derives from it the world box used to cull and sort the
 * line. Each read of the box walks the list through WorldPosition, which applies the object's
 * transform only to local points, so edits show at the next read without an update call.
 */
using System.Numerics;

namespace Engine;

/// <summary>A line through a list of points, drawn as a camera-facing ribbon whose width and colour run from start to end.</summary>
public sealed class LineRenderer : Drawable
{
    readonly List<Vector3> _positions = new();

    /// <summary>Points are world positions; otherwise they are in the object's local space.</summary>
    public bool UseWorldSpace = true;
    public bool Loop;
    public float StartWidth = 0.1f, EndWidth = 0.1f;
    public Color StartColor = Color.White, EndColor = Color.White;

    public int PositionCount => _positions.Count;
    public IReadOnlyList<Vector3> Positions => _positions;

    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    public Color Color
    {
        set => StartColor = EndColor = value;
    }

    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        _positions.Clear();
        for (int i = 0; i < positions.Count; i++) _positions.Add(positions[i]);
    }

    /// <summary>
    /// Replaces an existing point and never grows the list, so the index must be below
    /// PositionCount.
    /// </summary>
    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void AddPosition(Vector3 position) => _positions.Add(position);

    public void ClearPositions() => _positions.Clear();

    public Vector3 WorldPosition(int index) => UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    public override Bounds WorldBounds
    {
        get
        {
            // Without points the loop would leave min above max, an inverted box.
            if (_positions.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < _positions.Count; i++)
            {
                var p = WorldPosition(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            // Half the wider end reaches past the points: widths 0.1 and 0.4 pad by 0.2 on each
            // axis, whichever way the ribbon faces.
            var pad = new Vector3(MathF.Max(StartWidth, EndWidth) * 0.5f);
            return Bounds.FromMinMax(min - pad, max + pad);
        }
    }
}
