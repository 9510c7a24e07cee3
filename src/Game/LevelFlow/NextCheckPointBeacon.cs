/*
 * Builds its marker hidden, then places it over the next checkpoint and animates the diamond frame
 * by frame. The level manager's CheckPointReached event only marks the placement as stale; the
 * next OnFrame calls Place, which reads the saved checkpoint and shows, moves or hides the marker.
 * Without a level manager at OnBegin the marker stays hidden.
 */
using System.Numerics;
using Engine;

namespace Game.LevelFlow;

/// <summary>
/// Marks where to go: a thin gold beam with a spinning, bobbing diamond on top stands over the checkpoint after the
/// saved one, and moves on whenever a new one is saved. It hides once there is no next checkpoint (the finish).
/// </summary>
public sealed class NextCheckPointBeacon : Behaviour
{
    const float BeamHeight = 7f, DiamondHeight = 7.6f, DiamondSize = 0.8f;
    /// <summary>
    /// The diamond bobs between 7.35 and 7.85 high, 1.4 times a second, and turns once in four
    /// seconds.
    /// </summary>
    const float BobMetres = 0.25f, BobPerSecond = 1.4f, TurnDegreesPerSecond = 90f;
    static readonly Color Gold = new(1f, 0.82f, 0.2f);

    [NonSerialized] GameManager? _level;
    [NonSerialized] SceneObject? _marker;
    [NonSerialized] Transform? _diamond;
    /// <summary>
    /// Starts true so that the first frame places the marker without waiting for an event.
    /// </summary>
    [NonSerialized] bool _stale = true;

    protected override void OnCreated()
    {
        _marker = new SceneObject("Marker", Transform);
        var beam = Part("Beam", PrimitiveShape.Cylinder, new Color(Gold.R, Gold.G, Gold.B, 0.28f), transparent: true);
        // Raised by half its height, so a centred cylinder one unit high stands with its foot on
        // the checkpoint.
        beam.Transform.LocalPosition = new Vector3(0f, BeamHeight / 2f, 0f);
        beam.Transform.LocalScale = new Vector3(0.14f, BeamHeight, 0.14f);
        _diamond = Part("Diamond", PrimitiveShape.Box, Gold, transparent: false).Transform;
        _diamond.LocalScale = new Vector3(DiamondSize, DiamondSize, DiamondSize);
        _marker.SetActive(false);
    }

    SceneObject Part(string name, PrimitiveShape shape, Color color, bool transparent)
    {
        var part = new SceneObject(name, _marker!.Transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.CastsShadows = false;
        renderer.Material = new Material($"Beacon {name}", color) { Transparent = transparent, Emission = color * 0.6f };
        return part;
    }

    protected override void OnBegin()
    {
        // Kept in a field so that OnDestroyed unsubscribes from the same manager it subscribed to.
        _level = GameManager.Instance;
        if (_level != null) _level.CheckPointReached += OnReached;
    }

    protected override void OnDestroyed()
    {
        if (_level != null) _level.CheckPointReached -= OnReached;
    }

    void OnReached(int id) => _stale = true;

    /// <summary>The checkpoint the beacon stands over, or -1 while it is hidden.</summary>
    public int Target { get; private set; } = -1;

    protected override void OnFrame()
    {
        if (_level == null || _marker == null) return;
        if (_stale) Place();
        if (!_marker.ActiveSelf || _diamond == null) return;
        float t = (float)GameTime.Time;
        _diamond.LocalPosition = new Vector3(0f, DiamondHeight + BobMetres * MathF.Sin(t * BobPerSecond * MathF.Tau), 0f);
        // Pitch and roll tip the box by 45 degrees each, and yaw applies last, so the spin stays
        // around the vertical axis.
        _diamond.LocalRotation = Quaternion.CreateFromYawPitchRoll(t * TurnDegreesPerSecond * MathF.PI / 180f, MathF.PI / 4f, MathF.PI / 4f);
    }

    void Place()
    {
        _stale = false;
        var checkPoints = _level!.ListCheckPoints;
        int next = Pref.CheckPoint + 1;
        // With 10 checkpoints, a saved 8 shows the marker at 9, and a saved 9 hides it.
        bool shown = !_level.IsFinished && next > 0 && next < checkPoints.Count;
        Target = shown ? next : -1;
        _marker!.SetActive(shown);
        if (shown) _marker.Transform.Position = checkPoints[next].Transform.Position;
    }
}
