namespace Engine;

public enum AnimationParameterKind { Boolean, Number }

/// <summary>A named boolean or number that game code sets on a controller; layers and states may read it.</summary>
public sealed record AnimationParameter(string Name, AnimationParameterKind Kind, float Default = 0f)
{
    public int Id => AnimationController.IdOf(Name);
}

/// <summary>A state of a layer: the clip it plays, at what speed, and how it is faded in when its trigger fires.</summary>
public sealed record AnimationStateSetup(string Name, AnimationClip Clip)
{
    public int Id => AnimationController.IdOf(Name);

    /// <summary>Playback speed of this state, multiplied with the controller's.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>A number parameter that further multiplies the speed, or null.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>The cross-fade, as a fraction of this state's length, used when its trigger moves the layer here.</summary>
    public float TriggerFade { get; init; } = 0.1f;
}

/// <summary>
/// A layer of states. Layer 0 poses the whole rig; the layers above it override the bones of their mask (each
/// listed bone with the bones below it) by their weight, which may follow a boolean parameter.
/// </summary>
public sealed record AnimationLayerSetup(string Name, IReadOnlyList<AnimationStateSetup> States)
{
    /// <summary>Bones this layer poses, each with its descendants; empty means every bone.</summary>
    public IReadOnlyList<string> Mask { get; init; } = [];

    /// <summary>A boolean parameter: while it is true the layer's weight rises to 1, else falls to 0.</summary>
    public string? WeightParameter { get; init; }

    /// <summary>Seconds the weight takes to go from 0 to 1 when it follows a parameter.</summary>
    public float FadeSeconds { get; init; } = 0.2f;

    public float DefaultWeight { get; init; } = 1f;
}

/// <summary>The states, layers and parameters a controller plays; shared, never changed once built.</summary>
public sealed class AnimationSetup
{
    public AnimationSetup(string name, IReadOnlyList<AnimationLayerSetup> layers, IReadOnlyList<AnimationParameter> parameters)
    {
        if (layers.Count == 0 || layers[0].States.Count == 0)
            throw new ArgumentException($"Animation setup '{name}' needs a first layer with at least one state.");
        Name = name;
        Layers = layers;
        Parameters = parameters;
        CheckUniqueIds();
    }

    public string Name { get; }
    public IReadOnlyList<AnimationLayerSetup> Layers { get; }
    public IReadOnlyList<AnimationParameter> Parameters { get; }

    public AnimationStateSetup? FindState(string name)
    {
        foreach (var layer in Layers)
            foreach (var state in layer.States)
                if (state.Name == name) return state;
        return null;
    }

    /// <summary>
    /// A copy in which some states play other clips or at other speeds, for a character that moves its own way.
    /// Unknown state or clip names are logged and skipped.
    /// </summary>
    public AnimationSetup WithChanges(string name, IReadOnlyDictionary<string, string> clipsByState,
        IReadOnlyDictionary<string, float> speedByState, ClipLibrary clips)
    {
        foreach (var stateName in clipsByState.Keys.Concat(speedByState.Keys))
            if (FindState(stateName) == null) Log.Error($"Animation setup '{name}' changes state '{stateName}', which '{Name}' does not have.");
        var layers = Layers.Select(layer => layer with { States = layer.States.Select(state => Changed(state)).ToArray() }).ToArray();
        return new AnimationSetup(name, layers, Parameters);

        AnimationStateSetup Changed(AnimationStateSetup state)
        {
            var changed = state;
            if (clipsByState.TryGetValue(state.Name, out var clipName))
            {
                var clip = clips.Find(clipName);
                if (clip == null) Log.Error($"Animation setup '{name}' plays clip '{clipName}' in state '{state.Name}', but no such clip exists.");
                else changed = changed with { Clip = clip };
            }
            if (speedByState.TryGetValue(state.Name, out float speed)) changed = changed with { Speed = speed };
            return changed;
        }
    }

    void CheckUniqueIds()
    {
        var states = new Dictionary<int, string>();
        foreach (var layer in Layers)
            foreach (var state in layer.States)
                if (!states.TryAdd(state.Id, state.Name))
                    throw new ArgumentException($"Animation setup '{Name}': states '{states[state.Id]}' and '{state.Name}' share an id (or a name).");
        var parameters = new Dictionary<int, string>();
        foreach (var parameter in Parameters)
            if (!parameters.TryAdd(parameter.Id, parameter.Name))
                throw new ArgumentException($"Animation setup '{Name}': parameters '{parameters[parameter.Id]}' and '{parameter.Name}' share an id (or a name).");
    }
}
