namespace Game.Shared;

/// <summary>
/// Reusable temporary lists for per-frame code: <see cref="Get"/> a list, use it, <see cref="Release"/> it and do
/// not touch it again. A list released twice is kept once, so two callers never share one. One pool per thread.
/// </summary>
public static class ListPool<T>
{
    [ThreadStatic] static Stack<List<T>>? pool;

    static Stack<List<T>> Pool => pool ??= new Stack<List<T>>();

    public static List<T> Get() => Pool.Count > 0 ? Pool.Pop() : new List<T>();

    public static void Release(List<T>? list)
    {
        if (list == null) return;
        list.Clear();
        foreach (var held in Pool)
            if (ReferenceEquals(held, list)) return;
        Pool.Push(list);
    }
}
