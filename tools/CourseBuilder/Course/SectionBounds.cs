using System.Numerics;

namespace CourseBuilder.Course;

/// <summary>The ground box around one section's solid pieces and the height of its lowest walking surface.</summary>
internal sealed class SectionBounds
{
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public float LowestTop { get; private set; }
    public bool IsEmpty { get; private set; } = true;

    public void Reset()
    {
        IsEmpty = true;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
        LowestTop = float.MaxValue;
    }

    /// <summary>Takes in a box of <paramref name="size"/> centred at <paramref name="centre"/>, turned by <paramref name="turn"/>.</summary>
    public void Include(Vector3 centre, Vector3 size, Quaternion turn, bool walkable)
    {
        float top = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f) * size;
            var point = centre + Vector3.Transform(offset, turn);
            Min = Vector3.Min(Min, point);
            Max = Vector3.Max(Max, point);
            top = MathF.Max(top, point.Y);
        }
        if (walkable) LowestTop = MathF.Min(LowestTop, top);
        IsEmpty = false;
    }
}
