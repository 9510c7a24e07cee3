using Engine;

namespace Game.Settings;

/// <summary>One rebindable keyboard control: an input action's key list for one role ("up", "press", "positive"…).</summary>
public sealed record KeySlot(string Name, string Action, string Role)
{
    public string StoreKey => $"SETTING_KEYS_{Action}_{Role}";
}

/// <summary>
/// The player's own keys, laid over the settings file's bindings, which stay as they are: each slot's key list is
/// kept in the preference store once the player binds it. Binding a key takes it off whatever slot held it; a slot
/// whose first key it was gets the key the bound slot gave up, so no control is ever left without a key.
/// </summary>
public static class KeyBindings
{
    public static readonly KeySlot[] Slots =
    [
        new("Move forward", InputActions.Move, "up"),
        new("Move back", InputActions.Move, "down"),
        new("Move left", InputActions.Move, "left"),
        new("Move right", InputActions.Move, "right"),
        new("Jump", InputActions.Jump, "press"),
        new("Jetpack up", InputActions.Jetpack, "positive"),
        new("Jetpack down", InputActions.Jetpack, "negative"),
        new("Use", InputActions.Use, "press"),
        new("Pause", InputActions.Settings, "press"),
    ];

    /// <summary>Keys the window keeps for itself (fullscreen, screenshot) and that no control can take.</summary>
    public static readonly Key[] Reserved = [Key.F11, Key.F12, Key.Escape];

    static InputActions Actions => Runtime.Current.System<InputActions>();

    /// <summary>Counts the changes to the player's keys, so what shows them knows when to write them again.</summary>
    public static int Changes { get; private set; }
    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>The slot's keys now: the stored list, else the settings file's.</summary>
    public static IReadOnlyList<Key> KeysOf(KeySlot slot)
    {
        if (Store.HasKey(slot.StoreKey) && Parse(slot, Store.GetString(slot.StoreKey)) is { Count: > 0 } stored) return stored;
        return DefaultKeys(slot);
    }

    public static IReadOnlyList<Key> DefaultKeys(KeySlot slot)
    {
        var keys = new List<Key>();
        if (Actions.Defaults.Actions.TryGetValue(slot.Action, out var binding) && binding.Keys?.TryGetValue(slot.Role, out var names) == true && names != null)
            foreach (var name in names)
                if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key is not (Key.None or Key.Count) && !keys.Contains(key)) keys.Add(key);
        return keys;
    }

    /// <summary>A stored list read back; a name that is no key is logged and left out.</summary>
    static List<Key> Parse(KeySlot slot, string text)
    {
        var keys = new List<Key>();
        foreach (var name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key) && key is not (Key.None or Key.Count) && !keys.Contains(key)) keys.Add(key);
            else Log.Warning($"The stored keys of '{slot.Name}' name '{name}', which is no key; it is left out.");
        }
        return keys;
    }

    static void Save(KeySlot slot, IEnumerable<Key> keys) => Store.SetString(slot.StoreKey, string.Join(",", keys));

    /// <summary>
    /// Makes <paramref name="key"/> the first key of <paramref name="slot"/>. Returns what the player should read: why
    /// a key was refused, or which control gave the key up and what it has now; null when nothing else changed.
    /// </summary>
    public static string? Bind(KeySlot slot, Key key)
    {
        if (key is Key.None or Key.Count || !Enum.IsDefined(key)) return null;
        if (Array.IndexOf(Reserved, key) >= 0 && slot.Action != InputActions.Settings)
            return $"{KeyNames.Of(key)} is kept for the window and the menus.";
        var own = KeysOf(slot).ToList();
        Key? givenUp = own.Count > 0 ? own[0] : null;
        if (givenUp == key) return null;
        string? message = null;
        foreach (var other in Slots)
        {
            if (other == slot) continue;
            var keys = KeysOf(other).ToList();
            int at = keys.IndexOf(key);
            if (at < 0) continue;
            keys.RemoveAt(at);
            if (at == 0 && givenUp is { } swap && !keys.Contains(swap)) keys.Insert(0, swap);
            Save(other, keys);
            message = keys.Count > 0
                ? $"{KeyNames.Of(key)} was on {other.Name}: {other.Name} now uses {KeyNames.Of(keys[0])}."
                : $"{KeyNames.Of(key)} was on {other.Name}, which now has no key.";
        }
        own.Remove(key);
        if (own.Count > 0) own[0] = key;
        else own.Add(key);
        Save(slot, own);
        ApplyStored();
        return message;
    }

    /// <summary>Every slot back to the settings file's keys.</summary>
    public static void ResetToDefaults()
    {
        foreach (var slot in Slots) Store.DeleteKey(slot.StoreKey);
        ApplyStored();
    }

    /// <summary>Slots that share a key with another slot (only a hand-edited store or settings file can leave one).</summary>
    public static bool IsBoundTwice(KeySlot slot)
    {
        foreach (var key in KeysOf(slot))
            foreach (var other in Slots)
                if (other != slot && KeysOf(other).Contains(key)) return true;
        return false;
    }

    /// <summary>The settings file's bindings with the player's keys laid over them, put into effect.</summary>
    public static void ApplyStored()
    {
        var defaults = Actions.Defaults;
        var actions = new Dictionary<string, ActionBinding>(defaults.Actions, StringComparer.Ordinal);
        foreach (var slot in Slots)
        {
            if (!Store.HasKey(slot.StoreKey) || !actions.TryGetValue(slot.Action, out var binding)) continue;
            var keys = new Dictionary<string, string[]>(binding.Keys ?? new(), StringComparer.Ordinal)
            {
                [slot.Role] = KeysOf(slot).Select(k => k.ToString()).ToArray(),
            };
            actions[slot.Action] = binding with { Keys = keys };
        }
        Actions.Apply(defaults with { Actions = actions });
        Changes++;
    }
}
