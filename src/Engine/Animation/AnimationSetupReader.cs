
namespace Engine;

/// <summary>
/// Reads an animation setup from its JSON form, taking clips from a library:
/// <code>
/// { "name": "Humanoid",
///   "parameters": [ { "name": "carry", "kind": "boolean" }, { "name": "pace", "kind": "number", "default": 1 } ],
///   "layers": [
///     { "name": "Base", "states": [ { "name": "idle", "clip": "idle" }, { "name": "run", "clip": "run", "speedParameter": "pace" } ] },
///     { "name": "Carry", "mask": ["LeftUpperArm", "RightUpperArm"], "weightParameter": "carry", "fadeSeconds": 0.2,
///       "states": [ { "name": "carry", "clip": "carry" } ] } ] }
/// </code>
/// A state whose clip is missing is logged and left out; a setup that cannot stand is refused with the reason.
/// </summary>
public static class AnimationSetupReader
{

    internal sealed record StateRecord(string? Name, string? Clip, float? Speed, string? SpeedParameter, float? TriggerFade);
    internal sealed record LayerRecord(string? Name, string[]? Mask, string? WeightParameter, float? FadeSeconds, float? DefaultWeight, StateRecord[]? States);
    internal sealed record ParameterRecord(string? Name, string? Kind, float Default);
    internal sealed record SetupRecord(string? Name, ParameterRecord[]? Parameters, LayerRecord[]? Layers);

    public static AnimationSetup? Read(string json, string fallbackName, ClipLibrary clips, out string? error)
    {
        var record = AnimationJson.Read<SetupRecord>(json, "animation setup", out error);
        if (record == null) return null;
        string name = string.IsNullOrWhiteSpace(record.Name) ? fallbackName : record.Name;
        var parameters = new List<AnimationParameter>();
        foreach (var p in record.Parameters ?? [])
        {
            if (string.IsNullOrWhiteSpace(p.Name) || !Enum.TryParse<AnimationParameterKind>(p.Kind, ignoreCase: true, out var kind))
            {
                error = $"has a parameter without a name or with a kind other than \"boolean\" or \"number\" ('{p.Name}', '{p.Kind}')";
                return null;
            }
            parameters.Add(new AnimationParameter(p.Name, kind, p.Default));
        }
        var layers = new List<AnimationLayerSetup>();
        foreach (var layer in record.Layers ?? [])
            layers.Add(new AnimationLayerSetup(layer.Name ?? $"Layer {layers.Count}", States(name, layer, clips))
            {
                Mask = layer.Mask ?? [],
                WeightParameter = layer.WeightParameter,
                FadeSeconds = layer.FadeSeconds ?? 0.2f,
                DefaultWeight = layer.DefaultWeight ?? (layers.Count == 0 || layer.WeightParameter == null ? 1f : 0f),
            });
        try
        {
            error = null;
            return new AnimationSetup(name, layers, parameters);
        }
        catch (ArgumentException e)
        {
            error = e.Message;
            return null;
        }
    }

    static AnimationStateSetup[] States(string setupName, LayerRecord layer, ClipLibrary clips)
    {
        var states = new List<AnimationStateSetup>();
        foreach (var s in layer.States ?? [])
        {
            var clip = s.Clip == null ? null : clips.Find(s.Clip);
            if (string.IsNullOrWhiteSpace(s.Name) || clip == null)
            {
                Log.Error($"Animation setup '{setupName}', layer '{layer.Name}': state '{s.Name}' plays clip '{s.Clip}', which does not exist; the state is left out.");
                continue;
            }
            states.Add(new AnimationStateSetup(s.Name, clip)
            {
                Speed = s.Speed ?? 1f,
                SpeedParameter = s.SpeedParameter,
                TriggerFade = s.TriggerFade ?? 0.1f,
            });
        }
        return states.ToArray();
    }
}
