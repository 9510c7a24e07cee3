namespace Engine;

/// <summary>
/// How documents find assets named with {"$asset": "Name"} that the content library does not load itself: modules
/// that own clips, sprites and the like register a resolver for their type. Resolvers run on the main thread.
/// </summary>
public static class NamedAssets
{
    static readonly object Gate = new();
    static readonly List<(Type Type, Func<string, object?> Resolve)> Resolvers = new();

    public static void Register<T>(Func<string, T?> resolve) where T : class
    {
        lock (Gate)
        {
            Resolvers.RemoveAll(r => r.Type == typeof(T));
            Resolvers.Add((typeof(T), name => resolve(name)));
        }
    }

    /// <summary>True when a resolver serves <paramref name="type"/>; <paramref name="asset"/> is then its answer (null when it knows no such name).</summary>
    internal static bool TryResolve(Type type, string name, out object? asset)
    {
        Func<string, object?>? resolve = null;
        lock (Gate)
        {
            foreach (var resolver in Resolvers)
                if (type.IsAssignableFrom(resolver.Type)) { resolve = resolver.Resolve; break; }
        }
        asset = resolve?.Invoke(name);
        return resolve != null;
    }
}
