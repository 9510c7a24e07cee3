/*
 * Runs scene switches on a headless host and checks when a requested scene takes over from the
 * active one, both for plain loads and for loads in the background. The tests share a host whose
 * content has two small scenes, and stepping its frames is what carries a load to its end. Two
 * behaviours watch from inside the frame, one through its frame callbacks and one through a
 * routine, while the test bodies read the static SceneLoader and Find between frames.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Scenes;

public class SceneLoaderTests
{
    /// <summary>
    /// The probe's Count of 2 is checked after a switch, which shows that field values from the
    /// scene text reach the component and not just its type.
    /// </summary>
    static HeadlessHost Start() => new FixtureContent()
        .Scene("Start", """{ "objects": [ { "name": "Start marker", "components": [ { "type": "SceneWatcher" } ] } ] }""")
        .Scene("Next", """{ "objects": [ { "name": "Next marker", "components": [ { "type": "Probe", "fields": { "Count": 2 } } ] } ] }""")
        .Start("Start");

    /// <summary>Asks for a switch in its first frame and notes which scene is active after every frame call.</summary>
    public sealed class SceneWatcher : Behaviour
    {
        public readonly List<string> ActiveAfterFrame = new();
        public string? Target;

        protected override void OnFrame()
        {
            // Target stays null until a test sets it, and is cleared after the request so one
            // assignment makes one load.
            if (Target == null) return;
            SceneLoader.Load(Target);
            Target = null;
        }

        protected override void OnAfterFrame() => ActiveAfterFrame.Add(SceneLoader.ActiveScene.Name);
    }

    /// <summary>Kept across scenes; waits for a background load in a routine and notes the scene it then finds.</summary>
    public sealed class LoadWaiter : Behaviour
    {
        public string? SceneAfterWait;
        public SceneLoadOperation? Operation;

        protected override void OnBegin() => StartRoutine(Wait());

        IEnumerator Wait()
        {
            Operation = SceneLoader.LoadInBackground("Next");
            yield return Operation;
            SceneAfterWait = SceneLoader.ActiveScene.Name;
        }
    }

    /// <summary>
    /// Checks the condition before each frame, so none runs if it already holds, and once more in
    /// the final assertion. The sleep gives the background work real time, and the cap of 2000
    /// turns a stuck load into a failure instead of a hang.
    /// </summary>
    static void FramesUntil(HeadlessHost host, Func<bool> condition)
    {
        for (int i = 0; i < 2000 && !condition(); i++)
        {
            host.Frames(1);
            Thread.Sleep(1);
        }
        Assert.True(condition(), "the background load did not get there in time");
    }

    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrame()
    {
        using var host = Start();
        var watcher = Find.Named("Start marker")!.GetComponent<SceneWatcher>()!;
        watcher.Target = "Next";

        host.Frames(1);

        // One entry only: the request came in OnFrame, OnAfterFrame of that frame still saw
        // "Start", and the switch then destroyed the watcher before it could note another.
        Assert.Equal(["Start"], watcher.ActiveAfterFrame);
        Assert.Equal("Next", SceneLoader.ActiveScene.Name);
        Assert.False(watcher.IsAlive);
        Assert.NotNull(Find.Named("Next marker"));
    }

    [Fact]
    public void ABackgroundLoadHoldsAtNineTenthsUntilActivationIsAllowed()
    {
        using var host = Start();
        var operation = SceneLoader.LoadInBackground("Next", allowActivation: false);
        var seen = new List<float>();
        // Progress never takes the value -1, so it marks completion in the same list as the
        // progress samples.
        operation.Completed += _ => seen.Add(-1f);

        FramesUntil(host, () =>
        {
            seen.Add(operation.Progress);
            return operation.Progress >= SceneLoadOperation.ActivationHold;
        });
        host.Frames(10);

        Assert.Equal((0.9f, false), (operation.Progress, operation.IsDone));
        Assert.Equal("Start", SceneLoader.ActiveScene.Name);
        Assert.Null(Find.Named("Next marker"));
        // The range also excludes the -1 marker, so this proves Completed has not been raised; the
        // comparison with the sorted list then shows that progress never fell.
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(seen.Order(), seen);

        operation.AllowActivation = true;
        // Allowing activation does not switch by itself; the next frame does.
        Assert.Equal("Start", SceneLoader.ActiveScene.Name);
        host.Frames(1);

        Assert.Equal((true, true, 1f), (operation.IsDone, operation.Succeeded, operation.Progress));
        Assert.Equal("Next", SceneLoader.ActiveScene.Name);
        Assert.Equal(2, Find.Named("Next marker")!.GetComponent<Probe>()!.Count);
        Assert.Equal(-1f, seen[^1]);
    }

    [Fact]
    public void ARoutineThatYieldsABackgroundLoadResumesOnceTheNewSceneIsActive()
    {
        using var host = Start();
        var keeper = new SceneObject("Keeper");
        // A switch destroys the old scene's objects, so without this the waiting routine would
        // lose its owner before it could note the new scene.
        keeper.KeepAcrossScenes();
        var waiter = keeper.AddComponent<LoadWaiter>();

        FramesUntil(host, () => waiter.SceneAfterWait != null);

        Assert.Equal("Next", waiter.SceneAfterWait);
        Assert.True(waiter.Operation!.Succeeded);
    }

    [Fact]
    public void AnUnknownSceneFailsAtOnceAndTheSceneStays()
    {
        using var host = Start();

        var operation = SceneLoader.LoadInBackground("Nowhere");
        host.Frames(2);

        Assert.Equal((true, false), (operation.IsDone, operation.Succeeded));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "Scene 'Nowhere' is not known"));
        Assert.False(SceneLoader.Load("Nowhere"));
        Assert.Equal("Start", SceneLoader.ActiveScene.Name);
    }
}
