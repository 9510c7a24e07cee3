using System.Numerics;

namespace Engine;

/// <summary>How far a path goes.</summary>
public enum NavPathStatus
{
    /// <summary>No path: an end is not on the mesh, or nothing was asked yet.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>The path reaches the goal.</summary>
    Complete,
}

/// <summary>
/// A way over the navigation mesh as its corners, from the start (the first corner) to the end (the last). Where the
/// way crosses an off-mesh link, the link's start and end are consecutive corners and <see cref="LinkFrom"/> names it.
/// A path can be reused for many queries; filling it allocates nothing once its lists have grown.
/// </summary>
public sealed class NavPath
{
    readonly List<Vector3> _corners = new();
    readonly List<NavLink?> _links = new();

    public NavPathStatus Status { get; internal set; }
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The point the path was asked to reach, on the mesh; the last corner unless the path is partial.</summary>
    public Vector3 Goal { get; internal set; }

    public Vector3 End => _corners.Count > 0 ? _corners[^1] : Goal;

    /// <summary>The link crossed from corner <paramref name="corner"/> to the next one, or null when that stretch is on the mesh.</summary>
    public NavLink? LinkFrom(int corner) => corner >= 0 && corner < _links.Count ? _links[corner] : null;

    /// <summary>The length of the path along its corners.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _corners.Count; i++) length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    /// <summary>The polygons the path runs through, and the portals between them.</summary>
    internal List<int> Polygons { get; } = new();
    internal List<int> Portals { get; } = new();
    internal int GraphVersion { get; set; }
    internal List<Vector3> CornerList => _corners;
    internal List<NavLink?> LinkList => _links;

    public void Clear()
    {
        Status = NavPathStatus.Invalid;
        _corners.Clear();
        _links.Clear();
        Polygons.Clear();
        Portals.Clear();
    }
}

/// <summary>A point found on the navigation mesh.</summary>
public readonly record struct NavPoint(Vector3 Position, float Distance, int Area);

/// <summary>
/// What a navigation ray cast found: where it stopped (the end, or the edge that blocked it), that edge's outward
/// direction on the ground, and how far it went over the ground.
/// </summary>
public readonly record struct NavRayHit(Vector3 Position, Vector3 Normal, float Distance, bool Blocked);
