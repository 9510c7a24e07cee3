using System.Numerics;
using Engine;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// The head of a giant worm that chases the player along a stretch of course. It waits under the ground at the first
/// point of its path; a moment after its chase area first reports the player it bursts out and follows the path at
/// <see cref="_speed"/>, each body segment following the head <see cref="_spacing"/> metres behind the one before,
/// so the body keeps to the way the head went. Touching the head kills the player. When the chase area loses the
/// player (a death, a shield, the end of the stretch) the whole worm sinks back into the ground and waits again;
/// a worm that reaches the end of its path dives under and waits there until the player has gone.
/// </summary>
public sealed class WormChaser : Behaviour
{
    /// <summary>How far the worm sinks when it gives up, before it waits in its lair again.</summary>
    const float SinkDepth = 12f;

    public enum Phase { Waiting, Chasing, Sinking, Gone }

    public Chasing? Chasing;

    /// <summary>The way the head goes: from its lair under the ground, along the course, into the ground at the end.</summary>
    public List<Transform> _path = new();

    /// <summary>The body, nearest the head first.</summary>
    public List<Transform> _segments = new();

    /// <summary>What the head looks like: hidden with the body while the worm waits underground.</summary>
    public SceneObject? _headModel;

    /// <summary>Metres per second along the path.</summary>
    public float _speed = 4f;

    /// <summary>Seconds between the chase area seeing the player and the worm setting off.</summary>
    public float _delay = 1f;

    /// <summary>Metres of path between one segment and the next.</summary>
    public float _spacing = 1.3f;

    public float _sinkSpeed = 6f;

    /// <summary>Played as the worm bursts out of the ground.</summary>
    public AudioSource? _roar;

    [NonSerialized] Vector3[] _points = [];
    [NonSerialized] float[] _along = [];
    [NonSerialized] float _distance, _sink, _seen;
    [NonSerialized] Phase _phase;

    public Phase State => _phase;

    /// <summary>How far along its path the head has come, in metres.</summary>
    public float Distance => _distance;

    /// <summary>The length of the path from the lair to the dive at its end.</summary>
    public float PathLength => _along.Length > 0 ? _along[^1] : 0f;

    protected override void OnActivated()
    {
        CachePath();
        Rest();
    }

    protected override void OnFrame()
    {
        if (_points.Length < 2) return;
        bool seen = Chasing?.Player != null;
        switch (_phase)
        {
            case Phase.Waiting:
                _seen = seen ? _seen + GameTime.Delta : 0f;
                if (_seen < _delay) return;
                _phase = Phase.Chasing;
                Show(true);
                _roar?.Play();
                break;
            case Phase.Chasing when !seen:
                _phase = Phase.Sinking;
                break;
            case Phase.Chasing:
                _distance += _speed * GameTime.Delta;
                if (_distance - _spacing * _segments.Count >= PathLength) _phase = Phase.Gone;
                break;
            case Phase.Sinking:
                _sink += _sinkSpeed * GameTime.Delta;
                if (_sink >= SinkDepth) Rest();
                break;
            case Phase.Gone when !seen:
                Rest();
                break;
        }
        Place();
    }

    protected override void OnVolumeEnter(Component other)
    {
        if (_phase != Phase.Chasing || other.GetComponent<PlayerController>() is not { IsShield: false, IsDead: false } player) return;
        player.Die();
    }

    /// <summary>Back in the lair, waiting for the player.</summary>
    void Rest()
    {
        _phase = Phase.Waiting;
        _distance = _sink = _seen = 0f;
        Place();
        Show(false);
    }

    void Show(bool shown)
    {
        _headModel?.SetActive(shown);
        foreach (var segment in _segments) segment?.Object.SetActive(shown);
    }

    void CachePath()
    {
        if (_path.Count < 2)
        {
            Log.Error($"{this} has {_path.Count} points to follow and needs two; it stays in its lair.");
            _points = [];
            return;
        }
        _points = new Vector3[_path.Count];
        _along = new float[_path.Count];
        for (int i = 0; i < _points.Length; i++)
        {
            _points[i] = _path[i] != null ? _path[i].Position : _points[Math.Max(0, i - 1)];
            if (i > 0) _along[i] = _along[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }
    }

    void Place()
    {
        if (_points.Length < 2) return;
        Put(Transform, _distance);
        for (int i = 0; i < _segments.Count; i++)
            if (_segments[i] != null) Put(_segments[i], _distance - _spacing * (i + 1));
    }

    /// <summary>Puts <paramref name="part"/> <paramref name="along"/> metres down the path (held at its ends), facing the way it goes, sunk as the worm is.</summary>
    void Put(Transform part, float along)
    {
        along = Math.Clamp(along, 0f, PathLength);
        int leg = 1;
        while (leg < _points.Length - 1 && _along[leg] < along) leg++;
        var from = _points[leg - 1];
        var way = _points[leg] - from;
        float length = _along[leg] - _along[leg - 1];
        float t = length > 1e-5f ? (along - _along[leg - 1]) / length : 1f;
        part.Position = from + way * t - new Vector3(0f, _sink, 0f);
        if (way.LengthSquared() > 1e-8f) part.Rotation = MathX.LookRotation(way, MathX.Up);
    }
}
