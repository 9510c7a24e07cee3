namespace Engine;

/// <summary>
/// Everything a running host owns: clocks, random source, log, scenes, behaviours, routines and engine systems.
/// The static accessors of the engine and the game resolve through <see cref="Current"/>, which is per thread,
/// so every host starts from a clean slate and tests on separate threads share nothing.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] static Runtime? _current;

    readonly List<EngineSystem> _systems = new();
    // Hooks walk this copy, so a system added while one of them runs joins from the next hook on.
    EngineSystem[] _systemsInOrder = [];
    readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    readonly Dictionary<Type, object> _slots = new();

    public Runtime(int seed = 0)
    {
        Time = new TimeState();
        Random = new RandomSource(seed);
        Logs = new LogBook();
        Behaviours = new BehaviourLists();
        Routines = new RoutineScheduler(this);
        Destroyer = new Destroyer(this);
        Input = new InputState();
        MakeCurrent();
        Scenes = new SceneManager(this);
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No host is running on this thread.");
    public static Runtime? CurrentOrNull => _current;

    public TimeState Time { get; }
    public RandomSource Random { get; }
    public LogBook Logs { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }

    /// <summary>Work handed back to the main thread, run at the start of each frame that is not suspended.</summary>
    public FrameQueue MainThread { get; } = new();
    public bool DeveloperTools { get; set; }

    /// <summary>True when the host has no window, sound device or input devices (tests and measured runs).</summary>
    public bool IsHeadless { get; init; }
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "CheckpointDash");
    internal BehaviourLists Behaviours { get; }
    internal RoutineScheduler Routines { get; }
    internal Destroyer Destroyer { get; }
    public int RunningBehaviourCount => Behaviours.RunningCount;
    public int RunningRoutineCount => Routines.Count;
    public IReadOnlyList<EngineSystem> Systems => _systems;

    /// <summary>What holds the game suspended, or null while it runs; it takes effect from the next frame.</summary>
    public ISuspension? Suspension { get; private set; }

    readonly List<IInputDevice> _scriptedDevices = new();

    /// <summary>
    /// Adds an input source that the host polls every frame after its own devices, also while the game is suspended:
    /// a scripted driver that works the input as a person at the devices would.
    /// </summary>
    public void AddInputDevice(IInputDevice device)
    {
        if (!_scriptedDevices.Contains(device)) _scriptedDevices.Add(device);
    }

    public void RemoveInputDevice(IInputDevice device) => _scriptedDevices.Remove(device);

    internal void PollScriptedDevices()
    {
        for (int i = 0; i < _scriptedDevices.Count; i++) _scriptedDevices[i].Poll(Input);
    }

    public void MakeCurrent() => _current = this;

    internal static void ClearCurrent(Runtime runtime)
    {
        if (_current == runtime) _current = null;
    }

    /// <summary>The system of a type, created and added on first use.</summary>
    public T System<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T();
        AddSystem(system);
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem =>
        _systemsByType.TryGetValue(typeof(T), out var system) ? (T)system : null;

    /// <summary>
    /// The host's state of a type, made on first use and kept for the host's life: what the host holds that takes no
    /// part in the frame (registries, shared records, queues), kept out of the systems the frame runs through.
    /// </summary>
    public T Slot<T>() where T : class, new()
    {
        if (_slots.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var state = new T();
        _slots[typeof(T)] = state;
        return state;
    }

    public void AddSystem(EngineSystem system)
    {
        if (_systemsByType.ContainsKey(system.GetType())) throw new InvalidOperationException($"{system.GetType().Name} is already added.");
        system.Runtime = this;
        _systemsByType[system.GetType()] = system;
        int index = _systems.FindIndex(s => RunsAfter(s, system));
        if (index < 0) _systems.Add(system);
        else _systems.Insert(index, system);
        _systemsInOrder = _systems.ToArray();
    }

    /// <summary>Whether <paramref name="later"/> runs after <paramref name="system"/>: a higher order, or the same order and a later type name.</summary>
    static bool RunsAfter(EngineSystem later, EngineSystem system) =>
        later.Order > system.Order || later.Order == system.Order && string.CompareOrdinal(later.GetType().FullName, system.GetType().FullName) > 0;

    /// <summary>Suspends the game from the next frame on until <paramref name="holder"/> resumes it.</summary>
    public void Suspend(ISuspension holder)
    {
        if (Suspension != null && Suspension != holder) throw new InvalidOperationException("The game is already suspended by another holder.");
        Suspension = holder;
    }

    /// <summary>Lets the game run again from the next frame; a holder that does not hold it changes nothing.</summary>
    public void Resume(ISuspension holder)
    {
        if (Suspension == holder) Suspension = null;
    }

    /// <summary>A frame of a suspended game: only the holder runs. A holder that throws is logged and lets go.</summary>
    internal void RunSuspendedFrame(ISuspension holder, float realSeconds)
    {
        try
        {
            holder.OnSuspendedFrame(realSeconds);
        }
        catch (Exception e)
        {
            Log.Exception($"{holder.GetType().Name} failed while holding the game suspended; resuming", e);
            Resume(holder);
        }
    }

    /// <summary>Runs the input phase (after the host polled its devices).</summary>
    internal void RunInputPhase()
    {
        RunHook(static s => s.RunInput());
    }

    /// <summary>Runs phases 2 to 6 of a frame: physics steps, frame calls, routines, animation, after-frame.</summary>
    internal void RunSimulation()
    {
        RunPhysicsSteps();
        Behaviours.Flush();
        Behaviours.RunFrame();
        Routines.ResumeFrame();
        RunHook(static s => s.RunAnimate());
        Behaviours.RunAfterFrame();
        RunHook(static s => s.RunAfterFrame());
    }

    void RunPhysicsSteps()
    {
        int steps = 0;
        while (Time.PhysicsAccumulator >= Time.FixedStep - 1e-9 && Time.FixedStep > 0f)
        {
            Time.PhysicsAccumulator -= Time.FixedStep;
            if (++steps > TimeState.MaxPhysicsStepsPerFrame) continue;
            Time.AdvancePhysics();
            Time.InPhysicsStep = true;
            try
            {
                Behaviours.Flush();
                Behaviours.RunPhysicsStep();
                Routines.ResumePhysicsStep();
                RunHook(static s => s.RunPhysicsStep());
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
    }

    /// <summary>Phase 8: deferred destroys, then a pending scene switch.</summary>
    internal void RunEndOfFrame()
    {
        Destroyer.Flush();
        Scenes.ApplyPendingSwitch();
        Destroyer.Flush();
        RunHook(static s => s.RunEndOfFrame());
    }

    internal void Shutdown()
    {
        try
        {
            Scenes.DestroyAll();
        }
        catch (Exception e)
        {
            Log.Exception("Unloading the scenes at shut-down failed", e);
        }
        RunHook(static s => s.RunShutdown());
        ClearCurrent(this);
    }

    void RunHook(Action<EngineSystem> hook)
    {
        var systems = _systemsInOrder;
        for (int i = 0; i < systems.Length; i++) Guard(systems[i], hook);
    }

    static void Guard(EngineSystem system, Action<EngineSystem> hook)
    {
        try
        {
            hook(system);
        }
        catch (Exception e)
        {
            Log.Exception($"{system.GetType().Name} failed", e);
        }
    }
}
