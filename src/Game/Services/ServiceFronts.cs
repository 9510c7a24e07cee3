using Engine;
using VellEngine;

namespace Game.Services;

/// <summary>
/// Starts the game's fronts to the outside services, each on a scene object of its own kept for the whole run:
/// analytics and remote configuration, adverts and their action listener, revenue tracking and attribution. The
/// outside services must be installed on the host first.
/// </summary>
public static class ServiceFronts
{
    public static void Start()
    {
        StartFront<AnalyticsUtil>();
        StartFront<AdsUtil>();
        StartFront<AdsActionListener>();
        StartFront<TrackingRevenueUtil>();
        StartFront<AttributionUtil>();
    }

    static void StartFront<T>() where T : MMPersistentSingleton<T>, new()
    {
        if (MMPersistentSingleton<T>.HasInstance) return;
        new SceneObject(typeof(T).Name).AddComponent<T>();
    }
}
