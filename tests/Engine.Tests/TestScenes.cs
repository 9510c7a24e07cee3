/*
 * Gives tests a running host on a scene built in code, and a behaviour that journals its lifecycle
 * callbacks. Start registers the scenes, then loads the first by name, so the build action has run
 * when it returns.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Starts a headless host on a scene built by the test.</summary>
internal static class TestScenes
{
    public const string Name = "Test";

    public static HeadlessHost Start(Action<Scene> build, int seed = 0)
    {
        var host = new HeadlessHost(new HostOptions { Seed = seed, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        // "Other" holds just a marker object, giving tests a second scene to switch to.
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(Name, build).Register("Other", _ => new SceneObject("Other scene marker")));
        host.LoadFirstScene(Name);
        return host;
    }
}

/// <summary>Writes every lifecycle callback it receives to a shared journal as "name:callback".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Assigning one list to several recorders interleaves their entries, which shows the callback
    /// order across objects.
    /// </summary>
    public List<string> Journal = new();
    public Action<Recorder>? WhenCreated;
    public Action<Recorder>? WhenFrame;
    public Action<Recorder>? WhenBegin;

    void Note(string what) => Journal.Add($"{Object.Name}:{what}");

    protected override void OnCreated()
    {
        Note("created");
        // The hook runs after the note, so whatever it causes is journaled behind this callback's
        // own entry.
        WhenCreated?.Invoke(this);
    }

    protected override void OnActivated() => Note("activated");
    protected override void OnDeactivated() => Note("deactivated");
    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnBegin()
    {
        Note("begin");
        WhenBegin?.Invoke(this);
    }

    protected override void OnFrame()
    {
        Note("frame");
        WhenFrame?.Invoke(this);
    }

    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnAfterFrame() => Note("after");
}
