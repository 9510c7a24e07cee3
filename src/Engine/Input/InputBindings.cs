using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// How the devices drive each action, read from <c>content/settings/input.json</c>. Keys and gamepad buttons are
/// named as in <see cref="Key"/> and <see cref="GamepadButton"/>; a vector action reads four key lists (up, down,
/// left, right) and a stick, an axis reads positive and negative lists, a button reads "press". The mouse drives a
/// vector action while the right button is held or the pointer is captured.
/// </summary>
public sealed record InputBindings
{
    public const string SettingsFile = "settings/input.json";

    public Dictionary<string, ActionBinding> Actions { get; init; } = new(StringComparer.Ordinal);

    /// <summary>Look units per pixel the mouse moves.</summary>
    public float MouseLookScale { get; init; } = 0.15f;

    /// <summary>
    /// Turns the look action's y around, so that it grows while the mouse or the stick moves down: the convention of
    /// a game whose on-screen look pad reports a downward drag as a positive y.
    /// </summary>
    public bool InvertLookY { get; init; }

    /// <summary>Look units per second at full stick.</summary>
    public float StickLookSpeed { get; init; } = 180f;

    /// <summary>Stick travel below which it reads as zero.</summary>
    public float StickDeadZone { get; init; } = 0.15f;

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(), new FiniteFloatConverter() },
    };

    /// <summary>
    /// Reads bindings from JSON text; null with the reason when the text is not a JSON object. A field that cannot be
    /// read keeps its default, and an action that is missing, null or unreadable gets its built-in binding; each is logged.
    /// </summary>
    public static InputBindings? Parse(string json, out string? error)
    {
        error = null;
        try
        {
            return WithBuiltInActions(TolerantJson.Read<InputBindings>(json, Options, SettingsFile));
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }

    static InputBindings WithBuiltInActions(InputBindings bindings)
    {
        var actions = new Dictionary<string, ActionBinding>(bindings.Actions ?? new(), StringComparer.Ordinal);
        foreach (var (name, builtIn) in Default.Actions)
        {
            if (actions.ContainsKey(name)) continue;
            Log.Error($"{SettingsFile}: the action '{name}' has no binding; the built-in one is used.");
            actions[name] = builtIn;
        }
        return bindings with { Actions = actions };
    }

    /// <summary>The settings file's bindings; on a missing or broken file, an error is logged and <see cref="Default"/> used.</summary>
    public static InputBindings Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"The input settings '{path}' are missing; using the built-in bindings.");
            return Default;
        }
        var bindings = Parse(File.ReadAllText(path), out var error);
        if (bindings != null) return bindings;
        Log.Error($"The input settings '{path}' could not be read ({error}); using the built-in bindings.");
        return Default;
    }

    /// <summary>The bindings the game ships with, used when the settings file cannot be read.</summary>
    public static InputBindings Default => new()
    {
        InvertLookY = true,
        Actions = new(StringComparer.Ordinal)
        {
            ["move"] = new ActionBinding
            {
                Kind = InputActionKind.Vector,
                Keys = new() { ["up"] = ["W", "Up"], ["down"] = ["S", "Down"], ["left"] = ["A", "Left"], ["right"] = ["D", "Right"] },
                Stick = "Left",
            },
            ["look"] = new ActionBinding { Kind = InputActionKind.Vector, Mouse = true, Stick = "Right" },
            ["jump"] = new ActionBinding { Kind = InputActionKind.Button, Keys = new() { ["press"] = ["Space"] }, Buttons = new() { ["press"] = ["South"] } },
            ["jetpack"] = new ActionBinding
            {
                Kind = InputActionKind.Axis,
                Keys = new() { ["positive"] = ["LeftShift"], ["negative"] = ["LeftControl"] },
                Buttons = new() { ["positive"] = ["RightShoulder"], ["negative"] = ["LeftShoulder"] },
            },
            ["use"] = new ActionBinding { Kind = InputActionKind.Button, Keys = new() { ["press"] = ["G"] }, Buttons = new() { ["press"] = ["West"] } },
            ["settings"] = new ActionBinding { Kind = InputActionKind.Button, Keys = new() { ["press"] = ["Escape"] }, Buttons = new() { ["press"] = ["Start"] } },
        },
    };
}

/// <summary>The devices bound to one action.</summary>
public sealed record ActionBinding
{
    public InputActionKind Kind { get; init; }
    public Dictionary<string, string[]>? Keys { get; init; }
    public Dictionary<string, string[]>? Buttons { get; init; }

    /// <summary>"Left" or "Right".</summary>
    public string? Stick { get; init; }

    public bool Mouse { get; init; }
}

/// <summary>An action's bindings with every name turned into a key or button; unknown names were logged and dropped.</summary>
internal sealed class ResolvedBinding
{
    public Key[] Positive = [], Negative = [], Up = [], Down = [], Left = [], Right = [];
    public GamepadButton[] PositiveButtons = [], NegativeButtons = [];
    public int Stick; // 0 none, 1 left, 2 right
    public bool Mouse;

    public static ResolvedBinding Resolve(string action, ActionBinding binding)
    {
        var keys = binding.Keys ?? new Dictionary<string, string[]>();
        var buttons = binding.Buttons ?? new Dictionary<string, string[]>();
        string positive = binding.Kind == InputActionKind.Button ? "press" : "positive";
        return new ResolvedBinding
        {
            Positive = Names<Key>(action, keys, positive),
            Negative = Names<Key>(action, keys, "negative"),
            Up = Names<Key>(action, keys, "up"),
            Down = Names<Key>(action, keys, "down"),
            Left = Names<Key>(action, keys, "left"),
            Right = Names<Key>(action, keys, "right"),
            PositiveButtons = Names<GamepadButton>(action, buttons, positive),
            NegativeButtons = Names<GamepadButton>(action, buttons, "negative"),
            Stick = binding.Stick switch
            {
                null => 0,
                var s when s.Equals("left", StringComparison.OrdinalIgnoreCase) => 1,
                var s when s.Equals("right", StringComparison.OrdinalIgnoreCase) => 2,
                var s => Unknown(action, "stick", s),
            },
            Mouse = binding.Mouse,
        };
    }

    static T[] Names<T>(string action, Dictionary<string, string[]> lists, string role) where T : struct, Enum
    {
        if (!lists.TryGetValue(role, out var names) || names == null) return [];
        var result = new List<T>();
        foreach (var name in names)
        {
            if (name != null && Enum.TryParse<T>(name, ignoreCase: true, out var value) && !name.Equals("Count", StringComparison.OrdinalIgnoreCase)) result.Add(value);
            else Unknown(action, typeof(T).Name, name ?? "null");
        }
        return result.ToArray();
    }

    static int Unknown(string action, string what, string name)
    {
        Log.Error($"Input action '{action}': '{name}' is not a {what}; that binding is skipped.");
        return 0;
    }

    public Vector2 Read(InputActionKind kind, InputState input, InputBindings settings)
    {
        return kind switch
        {
            InputActionKind.Button => new Vector2(AnyHeld(input, Positive, PositiveButtons) ? 1f : 0f, 0f),
            InputActionKind.Axis => new Vector2((AnyHeld(input, Positive, PositiveButtons) ? 1f : 0f) - (AnyHeld(input, Negative, NegativeButtons) ? 1f : 0f), 0f),
            _ => ReadVector(input, settings),
        };
    }

    Vector2 ReadVector(InputState input, InputBindings settings)
    {
        var keys = new Vector2(Axis(input, Right, Left), Axis(input, Up, Down));
        if (keys.LengthSquared() > 1f) keys = Vector2.Normalize(keys);
        var value = keys;
        if (Stick != 0)
        {
            var stick = Stick == 1 ? input.Gamepad.LeftStick : input.Gamepad.RightStick;
            if (stick.Length() > settings.StickDeadZone)
                value += Mouse ? stick * settings.StickLookSpeed * Runtime.Current.Time.UnscaledDelta : stick;
        }
        if (Mouse && (input.IsHeld(MouseButton.Right) || input.PointerCaptured)) value += input.MouseDelta * settings.MouseLookScale;
        if (!Mouse) return Vector2.Clamp(value, -Vector2.One, Vector2.One);
        return settings.InvertLookY ? new Vector2(value.X, -value.Y) : value;
    }

    static float Axis(InputState input, Key[] positive, Key[] negative) =>
        (AnyHeld(input, positive) ? 1f : 0f) - (AnyHeld(input, negative) ? 1f : 0f);

    static bool AnyHeld(InputState input, Key[] keys, GamepadButton[]? buttons = null)
    {
        foreach (var key in keys)
            if (input.IsHeld(key)) return true;
        if (buttons != null)
            foreach (var button in buttons)
                if (input.Gamepad.IsHeld(button)) return true;
        return false;
    }
}
