/*
 * Checks two ambient sound behaviours on a headless host: a zone that fades its looping source in
 * and out with the player, and a loop that replays a clip at intervals. Scenes are written as
 * JSON, and Touch stands in for the physics world by raising the enter and leave notifications
 * directly. Time passes only when a test runs frames, so each fade or interval is measured in
 * simulated seconds.
 */
using Engine;
using Game.Audio;
using static Game.Tests.Audio.AudioHosts;

namespace Game.Tests.Audio;

public class AmbientSoundTests
{
    /// <summary>
    /// A list of objects without enclosing brackets, because Content adds it after the audio object
    /// in the scene's own array. Only the player carries the "Player" tag; the crate is there to be
    /// ignored.
    /// </summary>
    const string ZoneObjects = """
        { "name": "Zone", "components": [
            { "type": "AudioSource", "fields": { "Clip": { "$asset": "whoosh" }, "Volume": 0.6, "Loop": true, "PlayOnActivate": true } },
            { "type": "SoundZone" } ] },
        { "name": "Player", "tag": "Player", "components": [ { "type": "CollisionBox" } ] },
        { "name": "Crate", "components": [ { "type": "CollisionBox" } ] }
        """;

    /// <summary>
    /// Finds the objects by name in the running scene, so a host has to be started first.
    /// </summary>
    static (SoundZone Zone, AudioSource Source, Component Player, Component Crate) Zone()
    {
        var zone = Find.Named("Zone")!;
        return (zone.GetComponent<SoundZone>()!, zone.GetComponent<AudioSource>()!,
            Find.Named("Player")!.GetComponent<CollisionBox>()!, Find.Named("Crate")!.GetComponent<CollisionBox>()!);
    }

    [Fact]
    public void AZoneIsSilentUntilThePlayerEntersAndFadesOutWhenThePlayerLeaves()
    {
        using var host = Start(otherObjects: ZoneObjects);
        var (zone, source, player, crate) = Zone();
        host.Frames(1);
        // The source already plays, but at volume 0 instead of the 0.6 set in the scene.
        Assert.Equal((true, 0f), (source.IsPlaying, source.Volume));

        Touch(zone, crate, entering: true);
        host.Seconds(1f);
        Assert.Equal(0f, source.Volume);

        Touch(zone, player, entering: true);
        host.Seconds(0.25f);
        // A quarter of a second in, the fade has to be under way but not finished; by 0.6 seconds
        // in total it must have reached the source's own 0.6.
        Assert.InRange(source.Volume, 0.05f, 0.55f);
        host.Seconds(0.35f);
        Assert.Equal(0.6f, source.Volume, 4);

        Touch(zone, player, entering: false);
        host.Seconds(0.6f);
        Assert.Equal(0f, source.Volume);
        // Leaving only turns the volume down; the loop itself keeps running.
        Assert.True(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Logs.Errors + host.Runtime.Logs.Warnings);
    }

    [Fact]
    public void LeavingDuringTheFadeInFadesOutFromThereWithoutTheOlderFadeFightingIt()
    {
        using var host = Start(otherObjects: ZoneObjects);
        var (zone, source, player, _) = Zone();
        host.Frames(1);
        Touch(zone, player, entering: true);
        host.Seconds(0.2f);

        Touch(zone, player, entering: false);
        // Read after the player leaves and before a frame runs, so it is the level the fade-out
        // starts from. A fade-in still at work would raise the volume above it in a later frame.
        float previous = source.Volume;
        for (int frame = 0; frame < 45; frame++)
        {
            host.Frames(1);
            Assert.True(source.Volume <= previous, $"the volume rose again at frame {frame}");
            previous = source.Volume;
        }

        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void AZoneWithoutAnAudioSourceSaysSoAndIgnoresThePlayer()
    {
        using var host = Start(otherObjects: """
            { "name": "Zone", "components": [ { "type": "SoundZone" } ] },
            { "name": "Player", "tag": "Player", "components": [ { "type": "CollisionBox" } ] }
            """);
        host.Frames(1);

        Touch(Find.Named("Zone")!.GetComponent<SoundZone>()!, Find.Named("Player")!.GetComponent<CollisionBox>()!, entering: true);
        host.Seconds(1f);

        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "Sound zone 'Zone' has no audio source"));
        Assert.Equal(0, host.Runtime.Logs.Exceptions);
    }

    [Fact]
    public void TheAmbientLoopPlaysAfterFiveSecondsThenEveryThirtyWhileEnabled()
    {
        using var host = Start(otherObjects: """
            { "name": "Birds", "components": [
                { "type": "AudioSource", "fields": { "Clip": { "$asset": "pickup" } } }, { "type": "PlayerAudioLoop" } ] }
            """);
        host.FrameTime = 0.05f;
        var birds = Find.Named("Birds")!;
        var source = birds.GetComponent<AudioSource>()!;
        var startedAt = new List<double>();
        void Run(float seconds)
        {
            // Rounded because dividing by 0.05f may not give a whole number; 70 seconds become
            // 1400 frames.
            for (int frame = 0; frame < MathF.Round(seconds / host.FrameTime); frame++)
            {
                bool before = source.IsPlaying;
                host.Frames(1);
                // Counts a start only when the source goes from silent to playing within a frame,
                // so a clip that plays on over many frames is noted once. Rounding the time hides
                // the small error of adding up frame times.
                if (source.IsPlaying && !before) startedAt.Add(Math.Round(GameTime.Time, 2));
            }
        }

        Run(70f);
        birds.GetComponent<PlayerAudioLoop>()!.Enabled = false;
        Run(40f);
        birds.GetComponent<PlayerAudioLoop>()!.Enabled = true;
        Run(6f);

        // The loop is off from 70 to 110 seconds, so nothing starts at 95. Enabling it again
        // begins with the five-second wait, which gives 110 + 5 = 115.
        Assert.Equal([5.0, 35.0, 65.0, 115.0], startedAt);
    }
}
