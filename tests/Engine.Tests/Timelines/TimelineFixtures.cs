using System.Numerics;
using Engine;

namespace Engine.Tests.Timelines;

/// <summary>A small cut scene: a crate slides and turns, a lamp shows for two seconds, a camera glides and zooms.</summary>
internal static class TimelineFixtures
{
    public const string Reveal = """
        {
          // The crate moves 4 m along x in two seconds and turns a full turn on the way.
          "duration": 4,
          "tracks": [
            { "kind": "transform", "target": "Crate", "keys": [
                { "time": 0, "position": [0, 0, 0], "rotation": [0, 0, 0] },
                { "time": 2, "position": [4, 0, 0], "rotation": [0, 360, 0] } ] },
            { "kind": "activation", "target": "Lamp", "spans": [ { "start": 1, "end": 3 } ] },
            { "kind": "camera", "target": "Shots/Camera", "shots": [
                { "start": 0, "end": 4, "easing": "Linear",
                  "from": { "position": [0, 5, -10], "lookAt": [0, 0, 0], "fieldOfView": 60 },
                  "to": { "position": [10, 5, -10], "lookAt": [0, 0, 0], "fieldOfView": 30 } } ] },
          ]
        }
        """;

    /// <summary>A scene with a timeline player holding the crate and lamp; the camera rig is a root of its own.</summary>
    public static TimelinePlayer BuildStage(bool playOnActivation = false)
    {
        var director = new SceneObject("Director");
        var crate = new SceneObject("Crate", director.Transform);
        crate.Transform.LocalPosition = new Vector3(0, 0, 5);
        new SceneObject("Lamp", director.Transform).SetActive(false);
        var rig = new SceneObject("Shots");
        new SceneObject("Camera", rig.Transform).AddComponent<Camera>();
        var player = new TimelinePlayer { PlayOnActivation = playOnActivation, Asset = TimelineReader.Read(Reveal, "Reveal") };
        director.AttachComponent(player);
        return player;
    }

    public static SceneObject Part(this TimelinePlayer player, string path) =>
        player.Transform.Find(path)?.Object ?? Find.Named(path) ?? throw new InvalidOperationException(path);
}
