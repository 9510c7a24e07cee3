using System.Numerics;

namespace Engine;

/// <summary>
/// A way from one polygon into another: an opening along an edge of the mesh, or an off-mesh link. Left and Right
/// are the ends of the opening as seen by an agent leaving <see cref="From"/>; for a link both are the point where
/// the crossing starts, and <see cref="Landing"/> is where it ends.
/// </summary>
internal struct NavPortal
{
    public int From;
    public int To;
    public Vector3 Left;
    public Vector3 Right;
    public Vector3 Landing;
    public int Edge;
    public float T0;
    public float T1;
    public NavLink? Link;
    public int LinkArea;

    public readonly bool IsLink => Link != null;

    public readonly Vector3 Middle => (Left + Right) * 0.5f;
}
