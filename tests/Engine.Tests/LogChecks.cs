using Engine;

namespace Engine.Tests;

internal static class LogChecks
{
    /// <summary>Fails with the offending lines when anything but plain information was logged.</summary>
    public static void NoWarningsOrErrors(HeadlessHost host) =>
        Assert.DoesNotContain(host.Runtime.Logs.Entries, e => e.Level != LogLevel.Info);
}
