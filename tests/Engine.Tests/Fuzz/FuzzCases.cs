using CsCheck;

namespace Engine.Tests.Fuzz;

/// <summary>
/// Runs a property over cases drawn from a generator with a fixed seed, so every run of the suite tries the same
/// cases (and a failure names the case that broke it).
/// </summary>
public static class FuzzCases
{
    public static void Check<T>(Gen<T> gen, int cases, uint seed, Action<T> property, Func<T, string>? describe = null)
    {
        var random = new PCG(seed);
        for (int i = 0; i < cases; i++)
        {
            var value = gen.Generate(random, null!, out _);
            try
            {
                property(value);
            }
            catch (Exception e)
            {
                var text = describe?.Invoke(value) ?? value?.ToString() ?? "null";
                throw new Xunit.Sdk.XunitException($"case {i} broke the property: {e.Message}\n--- the case ---\n{(text.Length > 4000 ? text[..4000] + "…" : text)}\n--- ---\n{e}");
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a fresh host: nothing may escape it, nothing may be caught as an escaped
    /// exception, and every error it logs names <paramref name="where"/> (in any case).
    /// </summary>
    public static void ReadsSafely(string where, Action read)
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        read();
        Assert.Equal(0, host.Runtime.Logs.Exceptions);
        foreach (var entry in host.Runtime.Logs.Entries)
            if (entry.Level == LogLevel.Error) Assert.Contains(where, entry.Message, StringComparison.OrdinalIgnoreCase);
    }
}
