using System.Numerics;

namespace Engine;

/// <summary>
/// An off-mesh link: a way between two points of the mesh that the mesh itself does not join (a gap to jump, a ladder,
/// a drop). Its ends are in its object's space and follow the object; each end joins the mesh at the nearest point
/// within <see cref="AttachRadius"/>. Agents cross it themselves or hand the crossing to the game.
/// </summary>
public sealed class NavLink : Component
{
    public Vector3 Start = new(0f, 0f, -1f);
    public Vector3 End = new(0f, 0f, 1f);

    /// <summary>Whether agents may cross from the end back to the start as well.</summary>
    public bool TwoWay = true;

    public int Area = NavAreas.Walkable;

    /// <summary>How far from each end (metres) the mesh may lie for the link to join it.</summary>
    public float AttachRadius = 1.5f;

    [NonSerialized] Vector3 _placedStart, _placedEnd;
    [NonSerialized] bool _placedTwoWay;
    [NonSerialized] int _placedArea;
    [NonSerialized] float _placedRadius;

    public Vector3 WorldStart => Transform.TransformPoint(Start);
    public Vector3 WorldEnd => Transform.TransformPoint(End);

    /// <summary>True when both ends found the mesh the last time links were attached.</summary>
    public bool IsConnected => IsAttached == true;

    /// <summary>Null until the link was first attached.</summary>
    internal bool? IsAttached { get; set; }

    /// <summary>The area type used for paths: <see cref="Area"/>, or walkable when that is not a valid type.</summary>
    internal int PathArea => NavAreas.IsValid(Area) ? Area : NavAreas.Walkable;

    protected override void OnActivated()
    {
        if (!NavAreas.IsValid(Area)) Log.Error($"Navigation: the link on '{Name}' has area type {Area}, which does not exist; paths treat it as walkable.");
        Navigation.Current.Register(this);
    }

    protected override void OnDeactivated() => Runtime.CurrentOrNull?.FindSystem<Navigation>()?.Unregister(this);

    internal bool HasMoved() =>
        WorldStart != _placedStart || WorldEnd != _placedEnd || TwoWay != _placedTwoWay || Area != _placedArea || AttachRadius != _placedRadius;

    internal void NotePlace()
    {
        _placedStart = WorldStart;
        _placedEnd = WorldEnd;
        _placedTwoWay = TwoWay;
        _placedArea = Area;
        _placedRadius = AttachRadius;
    }
}
