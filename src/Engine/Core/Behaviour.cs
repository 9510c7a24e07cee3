using System.Collections;

namespace Engine;

/// <summary>A component with game logic: it is started once, then called every frame, physics step and after-frame.</summary>
public abstract class Behaviour : Component
{
    internal bool IsStarted;
    internal byte ListMembership;
    internal readonly BehaviourHooks Hooks;

    protected Behaviour() => Hooks = BehaviourHooks.For(GetType());

    /// <summary>Called once before the first frame or physics step in which the behaviour takes part.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Called once per frame.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Called once per fixed physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Called once per frame after every behaviour's frame call, routines, tweens and animation.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>A collider entered a trigger volume on this object, or this object's collider entered one.</summary>
    protected virtual void OnVolumeEnter(Component other) { }

    /// <summary>Once per physics step while the overlap lasts.</summary>
    protected virtual void OnVolumeStay(Component other) { }

    protected virtual void OnVolumeLeave(Component other) { }

    /// <summary>A dynamic body on this object touched a collider.</summary>
    protected virtual void OnContactEnter(Component other) { }

    internal void RunBegin() => OnBegin();
    internal void RunFrame() => OnFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunAfterFrame() => OnAfterFrame();
    internal void NotifyVolumeEnter(Component other) => OnVolumeEnter(other);
    internal void NotifyVolumeStay(Component other) => OnVolumeStay(other);
    internal void NotifyVolumeLeave(Component other) => OnVolumeLeave(other);
    internal void NotifyContactEnter(Component other) => OnContactEnter(other);

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null) Runtime.Current.Routines.Stop(handle);
    }

    public void StopAllRoutines() => Runtime.CurrentOrNull?.Routines.StopAll(this);
}

/// <summary>Which per-phase callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourHooks
{
    static readonly Dictionary<Type, BehaviourHooks> Cache = new();
    static readonly object Gate = new();

    public readonly bool Frame;
    public readonly bool PhysicsStep;
    public readonly bool AfterFrame;

    BehaviourHooks(Type type)
    {
        Frame = Overrides(type, "OnFrame");
        PhysicsStep = Overrides(type, "OnPhysicsStep");
        AfterFrame = Overrides(type, "OnAfterFrame");
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic |
                                          System.Reflection.BindingFlags.Public);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }

    public static BehaviourHooks For(Type type)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(type, out var hooks)) Cache[type] = hooks = new BehaviourHooks(type);
            return hooks;
        }
    }
}
