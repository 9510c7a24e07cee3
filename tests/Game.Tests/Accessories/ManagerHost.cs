using AccessorySystem;
using Engine;
using VellEngine;

namespace Game.Tests.Accessories;

/// <summary>
/// A host with the shipped content whose content loader reads a private copy of the bundled remote folder, which a
/// test may change, break or empty before the accessory manager starts.
/// </summary>
internal sealed class ManagerHost : IDisposable
{
    public ManagerHost(bool useRemote = true)
    {
        Host = AccessoryHosts.WithShippedContent();
        Remote = Path.Combine(Path.GetTempPath(), "cd-tests", "remote-" + Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(ContentPaths.Root, "remote"), Remote);
        Host.Runtime.System<ContentLoader>().LoadPath = ContentLoadPath.OfFolder(Remote);
        PrefsExtension.SetBool("IsUseBaseAccessorySystem", useRemote);
    }

    public HeadlessHost Host { get; }
    public string Remote { get; }
    public AccessoryManager? Manager { get; private set; }

    public string File(string address) => Path.Combine(Remote, address);

    public void Write(string address, string text) => System.IO.File.WriteAllText(File(address), text);

    /// <summary>Starts the manager; an awaiting test may have moved to another thread, so the host is made current first.</summary>
    public AccessoryManager Start(Action<AccessoryManager>? prepare = null)
    {
        Host.Runtime.MakeCurrent();
        Manager = AccessoryManager.Create();
        prepare?.Invoke(Manager);
        Until(() => Manager.IsStartUpDone);
        return Manager;
    }

    /// <summary>Steps frames until the condition holds; loads run on worker threads, so real time passes too.</summary>
    public void Until(Func<bool> condition, double seconds = 15)
    {
        Host.Runtime.MakeCurrent();
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The condition did not come true in time.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public T Await<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>
    /// Starts game code as a frame would, with the main thread's queue as the synchronisation context, so what it
    /// awaits resumes on this host's frames; then steps frames until it has ended.
    /// </summary>
    public T Run<T>(Func<Task<T>> start) => Await(Call(start));

    public void Run(Func<Task> start) => Await(Call(async () => { await start(); return true; }));

    /// <summary>Calls game code as a frame does (see <see cref="FrameContext"/>).</summary>
    public T Call<T>(Func<T> call) => FrameContext.Call(Host, call);

    public void Call(Action call) => Call(() => { call(); return true; });

    public bool Logged(LogLevel level, string fragment) => Host.Runtime.Logs.Contains(level, fragment);

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            System.IO.File.Copy(file, target);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Remote, recursive: true); } catch (IOException) { }
    }
}
