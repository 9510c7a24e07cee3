namespace Engine;

/// <summary>
/// A walkable surface of the navigation mesh, built from the colliders of the objects it lists and of their children,
/// whether those objects are active or not (sections of a course may be hidden while their mesh stays). With no
/// objects listed it uses its own object's. Trigger volumes and colliders switched off are left out. Every surface's
/// colliders also block the others, and polygons of different surfaces join where they meet. A surface baked ahead
/// of time (<see cref="Bake"/>, as the course builder does for every level) carries its polygons in its document
/// and builds nothing when it loads.
/// </summary>
public sealed class NavSurface : Component
{
    public List<SceneObject> Sources = new();

    /// <summary>The area type of every polygon this surface makes; <see cref="NavAreas.NotWalkable"/> makes none.</summary>
    public int Area = NavAreas.Walkable;

    /// <summary>How far the mesh keeps from edges that lead nowhere, metres.</summary>
    public float AgentRadius = 0.5f;

    /// <summary>The room an agent needs above the ground, metres.</summary>
    public float AgentHeight = 2f;

    /// <summary>The steepest walkable ground, degrees.</summary>
    public float MaxSlope = 45f;

    /// <summary>The highest step between two pieces of ground that still joins them, metres.</summary>
    public float StepHeight = 0.4f;

    /// <summary>The cut pieces of the build <see cref="Bake"/> made, packed; empty when the surface is built when it loads.</summary>
    public List<float> BakedPieces = new();

    /// <summary>The finished polygons of that build, packed.</summary>
    public List<float> BakedPolygons = new();

    [NonSerialized] List<NavPolygon>? _pieces;
    [NonSerialized] List<NavPolygon> _polygons = new();

    public bool IsBuilt => _pieces != null;
    public int PolygonCount => _polygons.Count;

    /// <summary>The walkable pieces before erosion, as the last build cut them.</summary>
    internal IReadOnlyList<NavPolygon> Pieces => (IReadOnlyList<NavPolygon>?)_pieces ?? Array.Empty<NavPolygon>();

    /// <summary>The finished polygons this surface adds to the mesh.</summary>
    internal IReadOnlyList<NavPolygon> Polygons => _polygons;

    /// <summary>The ground box around the cut pieces.</summary>
    internal GroundBox Extent { get; private set; }

    /// <summary>Set when the pieces changed or a neighbour did, so the polygons must be finished again.</summary>
    internal bool NeedsFinishing { get; set; }

    /// <summary>The agent radius the last build was made for.</summary>
    internal float ErosionRadius { get; private set; }

    internal void SetPieces(List<NavPolygon> pieces, float erosionRadius)
    {
        _pieces = pieces;
        ErosionRadius = erosionRadius;
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var piece in pieces)
        {
            min = System.Numerics.Vector2.Min(min, piece.Box.Min);
            max = System.Numerics.Vector2.Max(max, piece.Box.Max);
        }
        Extent = new GroundBox(min, max);
        NeedsFinishing = true;
    }

    internal void SetPolygons(List<NavPolygon> polygons)
    {
        _polygons = polygons;
        NeedsFinishing = false;
    }

    /// <summary>Builds this surface's polygons now from where its colliders stand; call it after they moved or appeared.</summary>
    public void Build() => Navigation.Current.Build(this);

    /// <summary>
    /// Builds this surface from its colliders as they stand, on its own (no other surface's solids or edges count),
    /// and keeps the result in <see cref="BakedPieces"/> and <see cref="BakedPolygons"/>, so that loading it later
    /// builds nothing. Needs no running navigation: a builder can bake objects that are not in a scene.
    /// </summary>
    public void Bake()
    {
        var own = CollectColliders();
        var settings = Settings();
        var pieces = settings.Area == NavAreas.NotWalkable ? new List<NavPolygon>() : SurfaceBuilder.Cut(settings, own, own);
        BakedPieces = BakedSurface.Pack(pieces);
        BakedPolygons = BakedSurface.Pack(SurfaceBuilder.Finish(pieces, Array.Empty<NavPolygon>(), settings.AgentRadius));
    }

    /// <summary>Takes the baked build, when there is one that reads; a bake that does not read is logged and left for a build.</summary>
    internal bool TakeBake()
    {
        if (BakedPolygons.Count == 0) return false;
        var pieces = BakedSurface.Unpack(BakedPieces);
        var polygons = BakedSurface.Unpack(BakedPolygons);
        if (pieces == null || polygons == null)
        {
            Log.Error($"Navigation: the baked surface on '{Name}' does not read as polygons; it is built from its colliders instead.");
            return false;
        }
        SetPieces(pieces, Settings().AgentRadius);
        SetPolygons(polygons);
        return true;
    }

    protected override void OnActivated() => Navigation.Current.Register(this);

    protected override void OnDeactivated() => Runtime.CurrentOrNull?.FindSystem<Navigation>()?.Unregister(this);

    /// <summary>The solid, switched-on colliders of the listed objects and their children, each once.</summary>
    internal List<Collider> CollectColliders()
    {
        var colliders = new List<Collider>();
        var found = new List<Collider>();
        var seen = new HashSet<Collider>();
        if (Sources.Count == 0) Object.GetComponentsInChildren(found, includeInactive: true);
        foreach (var source in Sources)
            if (source != null && source.IsAlive) source.GetComponentsInChildren(found, includeInactive: true);
        foreach (var collider in found)
            if (!collider.IsTrigger && collider.Enabled && seen.Add(collider)) colliders.Add(collider);
        return colliders;
    }

    internal BuildSettings Settings()
    {
        float radius = Checked(AgentRadius, nameof(AgentRadius), 0f, 0f, 100f);
        float height = Checked(AgentHeight, nameof(AgentHeight), 2f, 0.01f, 100f);
        float slope = Checked(MaxSlope, nameof(MaxSlope), 45f, 0f, 89.9f);
        float step = Checked(StepHeight, nameof(StepHeight), 0.4f, 0f, 100f);
        int area = Area;
        if (!NavAreas.IsValid(area))
        {
            Log.Error($"Navigation: the surface on '{Name}' has area type {area}, which does not exist; it builds as walkable ground.");
            area = NavAreas.Walkable;
        }
        return new BuildSettings(radius, height, slope, step, area);
    }

    float Checked(float value, string field, float fallback, float min, float max)
    {
        if (value >= min && value <= max) return value;
        Log.Error($"Navigation: the surface on '{Name}' has {field} {value}, outside {min} to {max}; it builds with {fallback}.");
        return fallback;
    }
}
