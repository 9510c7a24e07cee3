using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls a clip event's method on the behaviours of a controller's object. The method (an instance method with no
/// parameters, public or not, declared on the behaviour's type or a base type) is looked up once per type and name
/// and called through a cached delegate, so delivering an event allocates nothing.
/// </summary>
internal static class ClipEventDelivery
{
    // Read without locking: hosts on other threads (parallel tests) deliver events at the same time.
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Receivers = new();
    static readonly MethodInfo BindMethod = typeof(ClipEventDelivery).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Calls <paramref name="method"/> on every active and enabled behaviour of the controller's object but the controller.</summary>
    public static void Deliver(AnimationController controller, string method)
    {
        var components = controller.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour == controller || !behaviour.IsActiveAndEnabled) continue;
            var receiver = Resolve(behaviour.GetType(), method);
            if (receiver == null) continue;
            try
            {
                receiver(behaviour);
            }
            catch (Exception e)
            {
                Log.Exception($"{behaviour} threw in clip event '{method}'", e);
            }
            if (!controller.IsActiveAndEnabled) return;
        }
    }

    public static Action<Behaviour>? Resolve(Type type, string method) =>
        Receivers.TryGetValue((type, method), out var cached) ? cached : Receivers.GetOrAdd((type, method), static key => Find(key.Item1, key.Item2));

    static Action<Behaviour>? Find(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, Flags, Type.EmptyTypes);
            if (method == null) continue;
            if (method.ReturnType != typeof(void))
            {
                Log.Warning($"Clip event '{name}' found {t.Name}.{name}(), which returns a value; only methods without a result receive events.");
                return null;
            }
            return (Action<Behaviour>)BindMethod.MakeGenericMethod(t).Invoke(null, [method])!;
        }
        return null;
    }

    static Action<Behaviour> Bind<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)behaviour);
    }
}
