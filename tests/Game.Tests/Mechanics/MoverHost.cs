using System.Numerics;
using Engine;

namespace Game.Tests.Mechanics;

/// <summary>
/// A headless host on a scene built in code, each frame exactly one physics step of 0.02 s, so that timings in
/// steps and seconds read the same. Logs are captured.
/// </summary>
internal sealed class MoverHost : IDisposable
{
    public const string SceneName = "MoverTest";
    public const float Step = 0.02f;

    public MoverHost(Action build)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) }, Step);
        Host.Runtime.Logs.Capture = true;
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register(SceneName, _ => build()));
        Host.LoadFirstScene(SceneName);
    }

    public HeadlessHost Host { get; }

    public double Time => Host.Runtime.Time.Time;

    public void Frames(int count) => Host.Frames(count);
    public void Seconds(float seconds) => Host.Seconds(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    /// <summary>Game time at which <paramref name="done"/> first holds, within <paramref name="seconds"/>.</summary>
    public double TimeWhen(Func<bool> done, float seconds)
    {
        Assert.True(RunUntil(done, seconds), $"did not happen within {seconds} s");
        return Time;
    }

    public IEnumerable<string> Errors => Host.Runtime.Logs.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>
    /// An object with a mover of type <typeparamref name="T"/>, set up by <paramref name="configure"/> (and any other
    /// parts added there) while the object is still inactive, so the mover starts from its tuning values.
    /// </summary>
    public static T Mover<T>(string name, Action<T> configure, Vector3 position = default) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = position;
        var mover = obj.AddComponent<T>();
        configure(mover);
        obj.SetActive(true);
        return mover;
    }

    /// <summary>A point to move between.</summary>
    public static Transform Point(string name, Vector3 position)
    {
        var point = new SceneObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    public void Dispose() => Host.Dispose();
}
