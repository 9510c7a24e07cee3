using Engine;

namespace Game.Tests.Accessories;

/// <summary>
/// Calls game code from a test as a frame would: with the host current and its main-thread queue as the
/// synchronisation context, so what the code awaits resumes on the host's later frames rather than on the test
/// runner's threads.
/// </summary>
internal static class FrameContext
{
    public static T Call<T>(HeadlessHost host, Func<T> call)
    {
        host.Runtime.MakeCurrent();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.Runtime.MainThread);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    public static void Call(HeadlessHost host, Action call) => Call(host, () => { call(); return true; });
}
