using System.Reflection;
using Engine;
using Engine.Tests.Scenes;
using Game.Audio;

namespace Game.Tests.Audio;

/// <summary>
/// Hosts on a scene "Audio" holding the audio system, with the shipped sound catalogue and sound player template,
/// and clips of exact lengths made for the tests.
/// </summary>
internal static class AudioHosts
{
    public const string NextScene = "Next";

    /// <summary>A host whose audio system takes <paramref name="fields"/> (a JSON object); run one frame to start it.</summary>
    public static HeadlessHost Start(string fields = "{}", string otherObjects = "") => Content(fields, otherObjects).Start("Audio");

    public static FixtureContent Content(string fields = "{}", string otherObjects = "")
    {
        string extra = otherObjects.Length == 0 ? "" : ", " + otherObjects;
        return new FixtureContent()
            .Data(SoundSO.ResourceName, Shipped("data", SoundSO.ResourceName))
            .Template("Audio/AudioItem", Shipped("templates", "Audio/AudioItem"))
            .Scene("Audio", $$"""{ "objects": [ { "name": "Audio", "components": [ { "type": "AudioSystem", "fields": {{fields}} } ] }{{extra}} ] }""")
            .Scene(NextScene, """{ "objects": [ { "name": "Second audio", "components": [ { "type": "AudioSystem" } ] } ] }""");
    }

    /// <summary>A host on an empty scene whose built-in content is the program's own content folder.</summary>
    public static HeadlessHost OnShippedContent()
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", "audio-" + Guid.NewGuid().ToString("N")) });
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Empty", _ => { }));
        host.LoadFirstScene("Empty");
        return host;
    }

    static string Shipped(string kind, string name) => File.ReadAllText(Path.Combine(ContentPaths.Root, kind, name + ".json"));

    public static AudioSystem Sound => AudioSystem.Current!;

    /// <summary>A silent clip lasting <paramref name="seconds"/>.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>A clip whose every sample is full scale, so a mix shows whether it is heard.</summary>
    public static AudioClip Loud(string name, float seconds)
    {
        var samples = new float[(int)(seconds * 1000)];
        Array.Fill(samples, 1f);
        return new AudioClip(name, samples, 1000);
    }

    public static float Decibels(string parameter)
    {
        Assert.True(AudioSystem.Current!.Mixer.GetFloat(parameter, out float decibels));
        return decibels;
    }

    /// <summary>The loudest sample of the next 10 ms of the mix.</summary>
    public static float Peak()
    {
        var mix = new float[10];
        Runtime.Current.System<SoundPlayback>().MixInto(mix, 1000);
        return mix.Max(MathF.Abs);
    }

    static readonly MethodInfo Enter = typeof(Behaviour).GetMethod("NotifyVolumeEnter", BindingFlags.Instance | BindingFlags.NonPublic)!;
    static readonly MethodInfo Leave = typeof(Behaviour).GetMethod("NotifyVolumeLeave", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>What the physics world reports when a collider enters or leaves a behaviour's trigger volume.</summary>
    public static void Touch(Behaviour volume, Component other, bool entering) => (entering ? Enter : Leave).Invoke(volume, [other]);
}
