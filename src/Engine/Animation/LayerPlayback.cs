namespace Engine;

/// <summary>
/// The run-time side of one layer: the state it plays and how far, the cross-fade into it, its weight, and the
/// pose it produced last. A cross-fade blends from the state that was playing (which keeps playing) or, when a
/// new fade interrupts one under way, from a still copy of the blended pose at that moment.
/// </summary>
internal sealed class LayerPlayback
{
    const int NoSource = -1;

    readonly AnimationLayerSetup _setup;
    readonly int _weightParameter;
    readonly int[] _speedParameters;
    int _current;
    double _time;
    bool _fresh = true;
    int _source = NoSource;
    double _sourceTime;
    bool _sourceIsStill;
    float _fade;
    RigBinding.ClipBones[]? _bones;
    bool[]? _mask;
    RigPose? _output, _still, _scratch;

    public LayerPlayback(AnimationLayerSetup setup, Func<string?, int> parameterIndex)
    {
        _setup = setup;
        _weightParameter = parameterIndex(setup.WeightParameter);
        _speedParameters = setup.States.Select(s => parameterIndex(s.SpeedParameter)).ToArray();
        Weight = setup.DefaultWeight;
    }

    public float Weight { get; private set; }

    /// <summary>Grows whenever the layer changes state; an event whose handler changed it stops the rest of that pass's events.</summary>
    public int Version { get; private set; }

    public AnimationLayerSetup Setup => _setup;
    public bool[]? Mask => _mask;
    public bool IsBound => _bones != null;
    AnimationStateSetup Current => _setup.States[_current];

    float FadeWeight => _source == NoSource ? 1f : _fade <= 0f ? 1f : MathX.Clamp01((float)(_time / (Current.Clip.Length * _fade)));

    public LayerStatus Status()
    {
        var state = Current;
        int from = _source == NoSource || _sourceIsStill ? 0 : _setup.States[_source].Id;
        return new LayerStatus(state.Id, state.Name, (float)(_time / state.Clip.Length), state.Clip.Length, _source != NoSource, FadeWeight, from);
    }

    /// <summary>Moves to a state from its start, fading over <paramref name="fraction"/> of its length (0: at once).</summary>
    public void FadeTo(int state, float fraction)
    {
        if (_source != NoSource && FadeWeight > 0f)
        {
            // A fade is under way and has shown: blend on from a still of where it got to.
            if (_output != null)
            {
                _still!.CopyFrom(_output);
                _sourceIsStill = true;
            }
        }
        else if (_source == NoSource)
        {
            _source = _current;
            _sourceTime = _time;
            _sourceIsStill = false;
        }
        _current = state;
        _time = 0;
        _fresh = true;
        _fade = MathF.Max(0f, fraction);
        if (_fade == 0f) _source = NoSource;
        Version++;
    }

    /// <summary>The layer's weight follows its boolean parameter, if it has one.</summary>
    public void FollowWeightParameter(float deltaTime, float[] parameters)
    {
        if (_weightParameter < 0) return;
        float target = parameters[_weightParameter] != 0f ? 1f : 0f;
        float rate = _setup.FadeSeconds > 0f ? deltaTime / _setup.FadeSeconds : 1f;
        Weight = MathX.MoveTowards(Weight, target, rate);
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds of the controller's time and fires the events passed.</summary>
    public void Advance(float deltaTime, float[] parameters, AnimationController owner, bool fireEvents)
    {
        double t0 = _time;
        _time += deltaTime * Rate(_current, parameters);
        if (_source != NoSource)
        {
            if (!_sourceIsStill) _sourceTime += deltaTime * Rate(_source, parameters);
            if (FadeWeight >= 1f) _source = NoSource;
        }
        bool fresh = _fresh;
        _fresh = false;
        if (fireEvents && Weight > 0f) FireEvents(t0, _time, fresh, owner);
    }

    float Rate(int state, float[] parameters)
    {
        int p = _speedParameters[state];
        return MathF.Max(0f, _setup.States[state].Speed * (p < 0 ? 1f : parameters[p]));
    }

    /// <summary>Each event of the current clip whose moment lies in (t0, t1] — [t0, t1] on entering — once for every pass crossed.</summary>
    void FireEvents(double t0, double t1, bool includeStart, AnimationController owner)
    {
        var clip = Current.Clip;
        var events = clip.Events;
        if (events.Count == 0 || t1 < t0) return;
        int version = Version;
        double length = clip.Length;
        long firstPass = clip.Loops ? (long)Math.Floor(t0 / length) : 0;
        long lastPass = clip.Loops ? (long)Math.Floor(t1 / length) : 0;
        for (long pass = firstPass; pass <= lastPass; pass++)
            for (int i = 0; i < events.Count; i++)
            {
                double at = pass * length + events[i].Time;
                if (at > t1) break;
                if (at < t0 || at == t0 && !includeStart) continue;
                ClipEventDelivery.Deliver(owner, events[i].Method);
                if (Version != version || !owner.IsActiveAndEnabled) return;
            }
    }

    public void Bind(RigBinding rig)
    {
        _bones = _setup.States.Select(s => rig.BonesOf(s.Clip)).ToArray();
        _mask = rig.MaskOf(_setup.Mask);
        _output = rig.NewPose();
        _still = rig.NewPose();
        _scratch = rig.NewPose();
    }

    /// <summary>The layer's pose now; <see cref="Bind"/> must have run.</summary>
    public RigPose Evaluate(RigBinding rig)
    {
        var output = _output!;
        Sample(rig, _current, _time, output);
        if (_source == NoSource) return output;
        var from = _scratch!;
        if (_sourceIsStill) from.CopyFrom(_still!);
        else Sample(rig, _source, _sourceTime, from);
        from.BlendTowards(output, FadeWeight, null);
        output.CopyFrom(from);
        return output;
    }

    void Sample(RigBinding rig, int state, double time, RigPose into)
    {
        var clip = _setup.States[state].Clip;
        rig.Sample(clip, _bones![state], clip.PassTime(time), into);
    }
}
