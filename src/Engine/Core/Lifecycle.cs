namespace Engine;

/// <summary>The creation, activation and deactivation steps shared by every component.</summary>
internal static class Lifecycle
{
    static long _sequence;

    public static long NextSequence() => Interlocked.Increment(ref _sequence);

    /// <summary>Runs the creation callback once, then activates the component if it is enabled.</summary>
    public static void Awaken(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            Guard(component, "creation", static c => c.RunCreated());
        }
        TryActivate(component);
    }

    public static void TryActivate(Component component)
    {
        if (component.IsActivated || !component.IsCreated || component.IsDestroyRequested || component.IsDestroyed) return;
        if (!component.EnabledFlag || !component.Object.ActiveInHierarchy || component.Object.IsDestroyRequested) return;
        component.IsActivated = true;
        if (component is Behaviour behaviour) Runtime.Current.Behaviours.Join(behaviour);
        Guard(component, "activation", static c => c.RunActivated());
    }

    public static void Deactivate(Component component)
    {
        if (!component.IsActivated) return;
        component.IsActivated = false;
        if (component is Behaviour behaviour) Runtime.Current.Behaviours.Leave(behaviour);
        Guard(component, "deactivation", static c => c.RunDeactivated());
    }

    /// <summary>
    /// Runs a callback of a component; an exception is logged with its component and never stops the frame.
    /// The callback takes the component so that callers pass static lambdas and activation allocates nothing.
    /// </summary>
    public static void Guard<T>(T component, string phase, Action<T> callback) where T : Component
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            Log.Exception($"{component} threw in its {phase} callback", e);
        }
    }
}
