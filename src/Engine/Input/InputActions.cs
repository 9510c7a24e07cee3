using System.Numerics;

namespace Engine;

/// <summary>
/// The input actions of the running host, updated from the devices right after they are polled. Also answers
/// whether the player tapped the world this frame (a released primary pointer, an ended touch, the use action,
/// or a click at the screen centre with the pointer captured).
/// </summary>
public sealed class InputActions : EngineSystem
{
    public const string Move = "move", Look = "look", Jump = "jump", Jetpack = "jetpack", Use = "use", Settings = "settings";

    const float StickUse = 0.25f, MouseUse = 4f;

    readonly Dictionary<string, InputAction> _actions = new(StringComparer.Ordinal);
    readonly List<(InputAction Action, ResolvedBinding Binding, Vector2 LastDeviceValue)> _bound = new();
    InputBindings _settings = InputBindings.Default;
    InputBindings? _defaults;
    bool _loaded;

    public override int Order => FrameOrder.Input;

    /// <summary>What the devices' look (mouse and sticks) is multiplied by: the game's look-speed setting. On-screen widgets feed their own.</summary>
    public Vector2 DeviceLookScale { get; set; } = Vector2.One;

    /// <summary>The player's own invert: the devices' look y turns around on top of the bindings' convention.</summary>
    public bool InvertDeviceLookY { get; set; }

    /// <summary>What the player used last: button prompts show the keyboard's keys or the gamepad's buttons by it.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>The screen position of this frame's tap on the world, when there was one.</summary>
    public Vector2? WorldTap { get; private set; }

    /// <summary>This frame's tap came from the mouse or a touch where it points, not from the use key or a captured pointer's centre.</summary>
    public bool WorldTapAtPointer { get; private set; }

    public IEnumerable<InputAction> All
    {
        get
        {
            EnsureLoaded();
            return _actions.Values;
        }
    }

    /// <summary>The action of a name; an unknown name is logged and gets an unbound action, so callers never fail.</summary>
    public InputAction Get(string name)
    {
        EnsureLoaded();
        if (_actions.TryGetValue(name, out var action)) return action;
        Log.Error($"There is no input action '{name}'; it stays unbound.");
        return _actions[name] = new InputAction(name, InputActionKind.Button);
    }

    /// <summary>The bindings in force.</summary>
    public InputBindings Bindings
    {
        get
        {
            EnsureLoaded();
            return _settings;
        }
    }

    /// <summary>The first bindings applied (the settings file's): what a player's own keys are laid over and go back to.</summary>
    public InputBindings Defaults
    {
        get
        {
            EnsureLoaded();
            return _defaults!;
        }
    }

    /// <summary>Replaces the bindings (tests, a settings screen); actions and their listeners stay.</summary>
    public void Apply(InputBindings settings)
    {
        _loaded = true;
        _defaults ??= settings;
        _settings = settings;
        _bound.Clear();
        foreach (var (name, binding) in settings.Actions)
        {
            if (!_actions.TryGetValue(name, out var action) || action.Kind != binding.Kind)
                _actions[name] = action = new InputAction(name, binding.Kind);
            _bound.Add((action, ResolvedBinding.Resolve(name, binding), Vector2.Zero));
        }
    }

    void EnsureLoaded()
    {
        if (!_loaded) Apply(InputBindings.Load(ContentFolder.FileOf(InputBindings.SettingsFile)));
    }

    protected override void OnInput()
    {
        EnsureLoaded();
        var input = Runtime.Input;
        LastDevice = DeviceUsed(input) ?? LastDevice;
        for (int i = 0; i < _bound.Count; i++)
        {
            var (action, binding, last) = _bound[i];
            action.BeginFrame();
            var value = binding.Read(action.Kind, input, _settings);
            if (action.Name == Look) value *= InvertDeviceLookY ? DeviceLookScale with { Y = -DeviceLookScale.Y } : DeviceLookScale;
            if (value == last) continue;
            _bound[i] = (action, binding, value);
            action.Set(value);
        }
        WorldTap = FindCentreTap(input);
        WorldTapAtPointer = false;
        if (WorldTap == null && FindPointerTap(input) is { } pointed)
        {
            WorldTap = pointed;
            WorldTapAtPointer = true;
        }
    }

    static InputDevice? DeviceUsed(InputState input)
    {
        var pad = input.Gamepad;
        for (var button = GamepadButton.South; button < GamepadButton.Count; button++)
            if (pad.IsHeld(button)) return InputDevice.Gamepad;
        if (pad.LeftStick.Length() > StickUse || pad.RightStick.Length() > StickUse) return InputDevice.Gamepad;
        for (var key = Key.None + 1; key < Key.Count; key++)
            if (input.WasPressed(key)) return InputDevice.Keyboard;
        if (input.Touches.Count > 0 || input.WasPressed(MouseButton.Left) || input.MouseDelta.Length() > MouseUse) return InputDevice.Pointer;
        return null;
    }

    Vector2? FindCentreTap(InputState input)
    {
        var centre = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.5f);
        if (_actions.TryGetValue(Use, out var use) && use.TakePress()) return centre;
        return input.PointerCaptured && input.WasPressed(MouseButton.Left) ? centre : null;
    }

    static Vector2? FindPointerTap(InputState input)
    {
        if (input.PointerCaptured) return null;
        if (input.WasReleased(MouseButton.Left)) return input.MousePosition;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Ended) return touch.Position;
        return null;
    }
}
