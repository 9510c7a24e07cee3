using System.Numerics;

namespace Engine;

/// <summary>One convex walkable polygon of the mesh: its outline on the ground, the plane it lies in, its area type.</summary>
internal sealed class NavPolygon
{
    public NavPolygon(List<Vector2> outline, SurfacePlane plane, int area, float stepHeight)
    {
        Outline = outline.ToArray();
        Plane = plane;
        Area = area;
        StepHeight = stepHeight;
        Box = GroundBox.Of(Outline);
        Corners = new Vector3[Outline.Length];
        MinY = float.MaxValue;
        MaxY = float.MinValue;
        for (int i = 0; i < Outline.Length; i++)
        {
            Corners[i] = plane.Lift(Outline[i]);
            MinY = MathF.Min(MinY, Corners[i].Y);
            MaxY = MathF.Max(MaxY, Corners[i].Y);
        }
        Size = Polygon2D.SignedArea(Outline);
    }

    public Vector2[] Outline { get; }
    public Vector3[] Corners { get; }
    public SurfacePlane Plane { get; }
    public int Area { get; }
    public float StepHeight { get; }
    public GroundBox Box { get; }
    public float MinY { get; }
    public float MaxY { get; }

    /// <summary>The area in square metres on the ground.</summary>
    public float Size { get; }

    /// <summary>Numbers of the portals that leave this polygon, filled in when the mesh is joined.</summary>
    public int[] Portals { get; set; } = [];

    public Vector2 EdgeStart(int edge) => Outline[edge];
    public Vector2 EdgeEnd(int edge) => Outline[(edge + 1) % Outline.Length];

    public Vector3 Centre
    {
        get
        {
            var sum = Vector2.Zero;
            foreach (var p in Outline) sum += p;
            return Plane.Lift(sum / Outline.Length);
        }
    }

    /// <summary>The point of this polygon nearest to a point in space, measured over the ground and then lifted onto the plane.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Plane.Lift(Polygon2D.ClosestPoint(Outline, SurfacePlane.Ground(point)));

    public bool Allows(int areaMask) => (areaMask & (1 << Area)) != 0;
}
