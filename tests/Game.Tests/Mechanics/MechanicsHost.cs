using Engine;

namespace Game.Tests.Mechanics;

/// <summary>A headless host on a small scene that the test builds in code, with a captured log.</summary>
internal sealed class MechanicsHost : IDisposable
{
    public const string SceneName = "MechanicsTest";

    /// <summary>One frame of slack on each timing a test reads from the frame clock.</summary>
    public const double FrameSlack = 1.0 / 60.0 + 1e-4;

    public MechanicsHost(Action build, int seed = 0)
    {
        Host = new HeadlessHost(new HostOptions { Seed = seed, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ => build()));
        Host.LoadFirstScene(SceneName);
    }

    /// <summary>A scene object that stays inactive until the test has set its components' fields, as a level document does.</summary>
    public static SceneObject Inactive(string name, Transform? parent = null)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    public HeadlessHost Host { get; }
    public double Time => GameTime.Time;
    public LogBook Logs => Host.Runtime.Logs;

    public void Frames(int count) => Host.Frames(count);
    public void Seconds(float seconds) => Host.Seconds(seconds);

    /// <summary>Runs <paramref name="seconds"/> of frames and returns the times at which <paramref name="watched"/> changed, with its new value.</summary>
    public List<(double Time, bool Value)> Changes(Func<bool> watched, float seconds)
    {
        var changes = new List<(double, bool)>();
        bool last = watched();
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            bool now = watched();
            if (now != last) changes.Add((Time, now));
            last = now;
        }
        return changes;
    }

    /// <summary>Asserts that the changes came at the expected times (within a frame) with the expected values.</summary>
    public static void AssertChanges(IReadOnlyList<(double Time, bool Value)> expected, IReadOnlyList<(double Time, bool Value)> actual, double since = 0)
    {
        Assert.True(expected.Count == actual.Count, $"expected {expected.Count} changes, saw {actual.Count}: {string.Join(", ", actual.Select(c => $"{c.Time - since:0.000}→{c.Value}"))}");
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].Value, actual[i].Value);
            Assert.True(Math.Abs(actual[i].Time - since - expected[i].Time) <= FrameSlack,
                $"change {i} came at {actual[i].Time - since:0.000} s, not {expected[i].Time:0.000} s");
        }
    }

    public void Dispose() => Host.Dispose();
}
