/*
 * Checks how timeline JSON becomes tracks, and what the reader does with faulty input. Each test
 * starts an empty headless host and then hands text to TimelineReader.Read with a name. The host
 * comes first because its runtime log is where the tests look for the reader's complaints. Sound
 * input must leave that log clean, while a mistake must be reported there and cost only the part
 * it spoils.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Timelines;

public class TimelineReaderTests
{
    [Fact]
    public void A_timeline_file_gives_its_tracks_and_duration()
    {
        using var host = TestScenes.Start(_ => { });
        var asset = TimelineReader.Read(TimelineFixtures.Reveal, "Reveal")!;

        Assert.Equal("Reveal", asset.Name);
        Assert.Equal(4f, asset.Duration);
        var move = Assert.IsType<TransformTrack>(asset.Tracks[0]);
        Assert.Equal("Crate", move.Target);
        Assert.NotNull(move.Position);
        Assert.NotNull(move.Angles);
        Assert.Null(move.Scale);
        // Single throws on none or on several, so this also proves that the track holds exactly
        // one span.
        Assert.Equal((1f, 3f), Assert.IsType<ActivationTrack>(asset.Tracks[1]).Spans.Single());
        var shot = Assert.IsType<CameraTrack>(asset.Tracks[2]).Shots.Single();
        Assert.Equal(60f, shot.From.FieldOfView);
        Assert.Equal(new Vector3(0, 0, 0), shot.To.LookAt);
        LogChecks.NoWarningsOrErrors(host);
    }

    [Fact]
    public void Without_a_duration_a_timeline_lasts_until_its_last_track_ends()
    {
        using var host = TestScenes.Start(_ => { });
        var asset = TimelineReader.Read("""
            { "tracks": [
                { "kind": "activation", "target": "A", "spans": [ { "start": 0, "end": 2.5 } ] },
                { "kind": "transform", "target": "B", "keys": [ { "time": 0, "scale": [1, 1, 1] }, { "time": 1.5, "scale": [2, 2, 2] } ] } ] }
            """, "Short")!;

        // The activation span ends at 2.5 and the last transform key is at 1.5, so the later of
        // the two sets the length.
        Assert.Equal(2.5f, asset.Duration);
    }

    /// <summary>Broken files and parts of files: what is left and what the log says.</summary>
    public static TheoryData<string, string, int, string> Mistakes => new()
    {
        { "not JSON", "{ tracks: [", -1, "is not valid" },
        { "unknown kind", """{ "tracks": [ { "kind": "sound", "target": "A" } ] }""", 0, "track 1 has the unknown kind 'sound'" },
        { "short vector", """{ "tracks": [ { "kind": "transform", "target": "A", "keys": [ { "time": 0, "position": [1, 2] } ] } ] }""", 0, "track 1 key 1 has a position of 2 numbers" },
        { "negative time", """{ "tracks": [ { "kind": "transform", "target": "A", "keys": [ { "time": -1, "scale": [1, 1, 1] }, { "time": 1, "scale": [2, 2, 2] } ] } ] }""", 1, "key 1 has the negative time -1" },
        { "unknown easing", """{ "tracks": [ { "kind": "transform", "target": "A", "keys": [ { "time": 0, "scale": [1, 1, 1], "easing": "Wobbly" } ] } ] }""", 1, "has the unknown easing 'Wobbly'" },
        { "span backwards", """{ "tracks": [ { "kind": "activation", "target": "A", "spans": [ { "start": 3, "end": 1 } ] } ] }""", 0, "span 1 runs from 3 to 1" },
        { "shot without position", """{ "tracks": [ { "kind": "camera", "target": "C", "shots": [ { "start": 0, "end": 1, "from": { "lookAt": [0, 0, 0] } } ] } ] }""", 0, "shot 1 'from' needs a position" },
    };

    /// <summary>
    /// A count of -1 in the table stands for no asset at all, which only text that can't be parsed
    /// brings about. Otherwise the count shows how far the damage spreads. A key with a negative
    /// time is dropped but the second key keeps its track alive (1), whereas a track whose only key
    /// has a short position goes too (0). An unknown easing costs neither key nor track.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Mistakes_are_logged_and_leave_out_only_what_they_spoil(string mistake, string json, int tracksLeft, string logged)
    {
        using var host = TestScenes.Start(_ => { });
        var asset = TimelineReader.Read(json, "Broken");

        if (tracksLeft < 0) Assert.Null(asset);
        else Assert.Equal(tracksLeft, asset!.Tracks.Count);
        // The row's name and the whole log go into the failure text, since a wrong message can't
        // be told from a missing one otherwise.
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, logged), $"{mistake}: {string.Join(" | ", host.Runtime.Logs.Entries)}");
        // An error must also name the timeline, so that the faulty asset can be found from the
        // log.
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "Timeline 'Broken'"));
    }

    /// <summary>
    /// A misspelt key is milder than the mistakes above: it gives a warning, not an error, and the
    /// track it sits in survives.
    /// </summary>
    [Fact]
    public void Unknown_keys_are_warned_about_and_ignored()
    {
        using var host = TestScenes.Start(_ => { });
        var asset = TimelineReader.Read("""{ "tracks": [ { "kind": "activation", "target": "A", "colour": "red", "spans": [ { "start": 0, "end": 1 } ] } ] }""", "Typo");

        Assert.Single(asset!.Tracks);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "track 1 has the unknown key 'colour'"));
    }
}
