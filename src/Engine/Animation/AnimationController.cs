using System.Numerics;

namespace Engine;

/// <summary>
/// Plays the states of an <see cref="AnimationSetup"/> on the rig below its object. States and parameters are
/// addressed by integer ids made from their names (<see cref="IdOf"/>). Game code cross-fades to a state
/// (<see cref="FadeTo(int, float)"/>), fires a state's trigger (<see cref="Fire(int)"/>), sets boolean and number
/// parameters and the playback speed; the controller advances once per frame after the routines and delivers its
/// clips' events, by method name, to the other behaviours on its object.
/// </summary>
public sealed class AnimationController : Behaviour
{
    public AnimationSetup? Setup;
    public AnimationCulling Culling = AnimationCulling.None;

    /// <summary>Advance by real time, so the controller plays on while the game's time scale is 0.</summary>
    public bool UnscaledTime;

    /// <summary>The sphere, in the object's space, that must be in the main camera's view for a culled controller to play.</summary>
    public Vector3 CullCentre = new(0f, 0.9f, 0f);
    public float CullRadius = 1.2f;

    float _speed = 1f;

    [NonSerialized] AnimationSetup? _prepared;
    [NonSerialized] LayerPlayback[] _layers = [];
    [NonSerialized] Dictionary<int, (int Layer, int State)> _states = new();
    [NonSerialized] AnimationParameter[] _parameters = [];
    [NonSerialized] float[] _values = [];
    [NonSerialized] RigBinding? _rig;
    [NonSerialized] RigPose? _pose;
    [NonSerialized] List<int> _pendingTriggers = new();
    [NonSerialized] bool _poseStale = true;
    [NonSerialized] HashSet<int>? _reported;
    [NonSerialized] internal int SystemSlot = -1;

    /// <summary>Playback speed of every layer: 1 is normal, 0 pauses (time, fades, layer weights and events all stand still).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0f ? value : 0f;
    }

    /// <summary>The id of a state or parameter name; the same name always gives the same id.</summary>
    public static int IdOf(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return (int)hash;
    }

    /// <summary>
    /// Moves the state's layer to it from its start, blending from what the layer shows over
    /// <paramref name="fraction"/> of the state's length (0: at once). Fading to the state already playing restarts it.
    /// </summary>
    public void FadeTo(int stateId, float fraction = 0f)
    {
        if (!Prepare()) return;
        if (!_states.TryGetValue(stateId, out var at))
        {
            ReportOnce(stateId, $"has no state with id {stateId}");
            return;
        }
        _layers[at.Layer].FadeTo(at.State, fraction);
        _poseStale = true;
    }

    public void FadeTo(string state, float fraction = 0f) => FadeTo(IdOf(state), fraction);

    /// <summary>
    /// Fires the trigger of a state: its layer moves to it with the state's own trigger fade. A trigger fired while
    /// the controller is disabled or inactive is kept and taken, in firing order, when it next advances.
    /// </summary>
    public void Fire(int stateId)
    {
        if (!Prepare()) return;
        if (!_states.TryGetValue(stateId, out var at))
        {
            ReportOnce(stateId, $"has no state with id {stateId} to trigger");
            return;
        }
        if (IsActiveAndEnabled) _layers[at.Layer].FadeTo(at.State, _layers[at.Layer].Setup.States[at.State].TriggerFade);
        else if (!_pendingTriggers.Contains(stateId)) _pendingTriggers.Add(stateId);
        _poseStale = true;
    }

    public void Fire(string state) => Fire(IdOf(state));

    public void SetBoolean(int parameterId, bool value) => SetParameter(parameterId, AnimationParameterKind.Boolean, value ? 1f : 0f);
    public bool BooleanValue(int parameterId) => Parameter(parameterId, AnimationParameterKind.Boolean) != 0f;
    public void SetNumber(int parameterId, float value) => SetParameter(parameterId, AnimationParameterKind.Number, value);
    public float NumberValue(int parameterId) => Parameter(parameterId, AnimationParameterKind.Number);

    /// <summary>What a layer plays now (layer 0 by default).</summary>
    public LayerStatus Status(int layer = 0)
    {
        if (!Prepare() || layer < 0 || layer >= _layers.Length) return new LayerStatus(0, "", 0f, 0f, false, 1f, 0);
        return _layers[layer].Status();
    }

    /// <summary>How strongly a layer poses its bones, 0..1; layers that follow a boolean parameter fade with it.</summary>
    public float LayerWeight(int layer) => Prepare() && layer >= 0 && layer < _layers.Length ? _layers[layer].Weight : 0f;

    /// <summary>The world-space centre and radius of the sphere the culling modes test against the view.</summary>
    internal (Vector3 Centre, float Radius) CullSphere()
    {
        var scale = Transform.LossyScale;
        return (Transform.TransformPoint(CullCentre), CullRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    protected override void OnActivated()
    {
        _poseStale = true;
        Runtime.Current.System<AnimationSystem>().Add(this);
    }

    protected override void OnDeactivated() => Runtime.Current.System<AnimationSystem>().Remove(this);

    /// <summary>One frame: <paramref name="deltaTime"/> seconds pass; <paramref name="seen"/> tells whether the culling sphere is in view.</summary>
    internal void Advance(float deltaTime, bool seen)
    {
        if (!Prepare()) return;
        if (!seen && Culling == AnimationCulling.Complete) return;
        TakePendingTriggers();
        float step = deltaTime * _speed;
        for (int i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            float weightBefore = layer.Weight;
            layer.FollowWeightParameter(step, _values);
            layer.Advance(step, _values, this, fireEvents: true);
            if (!IsActiveAndEnabled) return;
            if (step > 0f || layer.Weight != weightBefore) _poseStale = true;
        }
        if (!seen && Culling == AnimationCulling.TransformsOnly) return;
        if (_poseStale) PoseRig();
    }

    void TakePendingTriggers()
    {
        for (int i = 0; i < _pendingTriggers.Count; i++)
        {
            var at = _states[_pendingTriggers[i]];
            _layers[at.Layer].FadeTo(at.State, _layers[at.Layer].Setup.States[at.State].TriggerFade);
        }
        _pendingTriggers.Clear();
    }

    void PoseRig()
    {
        if (_rig == null) BindRig();
        var rig = _rig!;
        var pose = _pose!;
        pose.CopyFrom(_layers[0].Evaluate(rig));
        for (int i = 1; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            if (layer.Weight > 0f) pose.BlendTowards(layer.Evaluate(rig), layer.Weight, layer.Mask);
        }
        rig.Apply(pose);
        _poseStale = false;
    }

    void BindRig()
    {
        _rig = RigBinding.Bind(Transform, _prepared!);
        _pose = _rig.NewPose();
        foreach (var layer in _layers) layer.Bind(_rig);
    }

    /// <summary>Builds the run-time layers the first time the setup is used (and again if it was replaced); false without a setup.</summary>
    bool Prepare()
    {
        if (Setup == _prepared && Setup != null) return true;
        if (Setup == null)
        {
            ReportOnce(0, "has no animation setup");
            return false;
        }
        // A rig posed by an earlier setup goes back to rest first, so the new binding finds the true rest pose.
        _rig?.ApplyRest();
        _prepared = Setup;
        _parameters = Setup.Parameters.ToArray();
        _values = _parameters.Select(p => p.Default).ToArray();
        _layers = Setup.Layers.Select(layer => new LayerPlayback(layer, NamedParameterIndex)).ToArray();
        _states = new Dictionary<int, (int, int)>();
        for (int l = 0; l < Setup.Layers.Count; l++)
            for (int s = 0; s < Setup.Layers[l].States.Count; s++) _states[Setup.Layers[l].States[s].Id] = (l, s);
        _rig = null;
        _pendingTriggers.Clear();
        _poseStale = true;
        return true;
    }

    int NamedParameterIndex(string? name)
    {
        if (name == null) return -1;
        int index = ParameterIndex(IdOf(name));
        if (index < 0) Log.Error($"{this}: setup '{Setup!.Name}' refers to parameter '{name}', which it does not declare.");
        return index;
    }

    int ParameterIndex(int id)
    {
        for (int i = 0; i < _parameters.Length; i++)
            if (_parameters[i].Id == id) return i;
        return -1;
    }

    void SetParameter(int id, AnimationParameterKind kind, float value)
    {
        if (!Prepare()) return;
        int index = KindCheckedIndex(id, kind);
        if (index < 0 || _values[index] == value) return;
        _values[index] = value;
        _poseStale = true;
    }

    float Parameter(int id, AnimationParameterKind kind)
    {
        if (!Prepare()) return 0f;
        int index = KindCheckedIndex(id, kind);
        return index < 0 ? 0f : _values[index];
    }

    int KindCheckedIndex(int id, AnimationParameterKind kind)
    {
        int index = ParameterIndex(id);
        if (index < 0) ReportOnce(id, $"has no {kind.ToString().ToLowerInvariant()} parameter with id {id}");
        else if (_parameters[index].Kind != kind) ReportOnce(id, $"parameter '{_parameters[index].Name}' is a {_parameters[index].Kind.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}");
        else return index;
        return -1;
    }

    /// <summary>Warns about a wrong id once per controller, so a call made every frame does not flood the log.</summary>
    void ReportOnce(int id, string problem)
    {
        _reported ??= new HashSet<int>();
        if (_reported.Add(id)) Log.Warning($"{this} {problem}.");
    }
}
