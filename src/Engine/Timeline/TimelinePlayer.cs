namespace Engine;

/// <summary>
/// Plays a timeline on the objects its tracks name. A track's target path is looked up under the player's own
/// object first, then from the roots of the loaded scenes (inactive objects included, so an activation track can
/// show a hidden one); <see cref="Bind"/> names an object directly. Playing advances once per frame with the
/// animation phase, from the frame after <see cref="Play"/>; at the end the timeline stops on its last state,
/// or starts over when it loops. Deactivating the player's object stops it.
/// </summary>
public sealed class TimelinePlayer : Component
{
    /// <summary>A time this close to the end counts as the end (frame steps do not add up exactly).</summary>
    const float EndTolerance = 1e-4f;

    /// <summary>The name of the timeline file (under the content folder's "timelines", without ".json").</summary>
    public string Timeline = "";
    public bool PlayOnActivation = true;
    public bool Loop;
    /// <summary>Plays on real time, whatever the time scale.</summary>
    public bool UnscaledTime;

    // Copies of the player share the timeline; what it drives is found again for each copy.
    TimelineAsset? _asset;
    [NonSerialized] SceneObject?[] _targets = [];
    [NonSerialized] readonly Dictionary<string, SceneObject> _bindings = new(StringComparer.Ordinal);
    [NonSerialized] bool _missingReported;

    /// <summary>The timeline played: set in code, or loaded from <see cref="Timeline"/> when first needed.</summary>
    public TimelineAsset? Asset
    {
        get => _asset ??= Timeline.Length > 0 ? Runtime.Current.System<TimelineSystem>().Load(Timeline) : null;
        set
        {
            Stop();
            _asset = value;
        }
    }

    /// <summary>Seconds from start to end of the timeline; 0 without one.</summary>
    public float Duration => Asset?.Duration ?? 0f;

    /// <summary>Seconds into the timeline.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    internal long StartedFrame { get; private set; }

    /// <summary>Makes the tracks that target <paramref name="target"/> drive <paramref name="obj"/>.</summary>
    public void Bind(string target, SceneObject obj)
    {
        _bindings[target] = obj;
        if (IsPlaying) ResolveTargets();
    }

    /// <summary>Plays from the start; the tracks take their state at time 0 at once.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this}: a timeline plays only while its object is active.");
            return;
        }
        if (Asset == null)
        {
            Log.Error($"{this}: there is no timeline to play ('{Timeline}').");
            return;
        }
        ResolveTargets();
        Time = 0f;
        IsPlaying = true;
        StartedFrame = Runtime.Current.Time.FrameCount;
        Runtime.Current.System<TimelineSystem>().Add(this);
        Evaluate(0f);
    }

    /// <summary>Stops playing and goes back to the start; the objects keep the state they have.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    /// <summary>Puts every track's object in its state at a time, playing or not.</summary>
    public void Evaluate(float time)
    {
        var asset = Asset;
        if (asset == null) return;
        if (_targets.Length != asset.Tracks.Count) ResolveTargets();
        Time = MathX.Clamp(time, 0f, asset.Duration);
        for (int i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target is { IsAlive: true }) asset.Tracks[i].Evaluate(target, Time);
        }
    }

    /// <summary>Moves on by a frame's time; called by the <see cref="TimelineSystem"/>.</summary>
    internal void Advance(float delta)
    {
        float duration = Duration;
        float time = Time + delta;
        if (time < duration - EndTolerance)
        {
            Evaluate(time);
            return;
        }
        if (Loop && duration > 0f)
        {
            Evaluate(MathF.Max(0f, time - duration) % duration);
            return;
        }
        Evaluate(duration);
        IsPlaying = false;
    }

    protected override void OnActivated()
    {
        if (PlayOnActivation) Play();
    }

    protected override void OnDeactivated() => Stop();

    void ResolveTargets()
    {
        var asset = Asset;
        if (asset == null) return;
        if (_targets.Length != asset.Tracks.Count) _targets = new SceneObject?[asset.Tracks.Count];
        for (int i = 0; i < _targets.Length; i++)
        {
            _targets[i] = FindTarget(asset.Tracks[i].Target);
            if (_targets[i] != null || _missingReported) continue;
            Log.Warning($"{this}: timeline '{asset.Name}' track {i + 1} names '{asset.Tracks[i].Target}', which is not found; the track is skipped.");
        }
        _missingReported = true;
    }

    SceneObject? FindTarget(string path)
    {
        if (_bindings.TryGetValue(path, out var bound)) return bound;
        if (path.Length == 0) return Object;
        var own = Transform.Find(path);
        if (own != null) return own.Object;
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.Roots)
            {
                if (root.Name != rootName) continue;
                var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                if (found != null) return found.Object;
            }
        return null;
    }
}
