/*
 * Feeds hand-written recipe JSON through SoundLibrary.Parse and SoundLibrary.Make and checks how
 * much of the sound survives a bad value. Every test opens a HeadlessHost first, and where a
 * message is asserted it turns on log capture before parsing, so that errors from either call can
 * be read back. The cases widen from a single layer to the sample rate, then to single notes and
 * the length of a whole melody.
 */
using Engine;

namespace Engine.Tests.Audio;

/// <summary>One bad number in the sound recipes silences that one sound, logged, and leaves the rest playing.</summary>
public class SoundRecipeRulesTests
{
    const string Good = """{ "wave": "Sine", "from": 440, "to": 440, "length": 0.2 }""";

    [Theory]
    [InlineData("""{ "wave": "Sine", "length": 0.2, "delay": -1 }""", "delay")]
    [InlineData("""{ "wave": "Sine", "length": 1e9 }""", "length")]
    [InlineData("""{ "wave": "Sine", "length": 1e39 }""", "beyond what a float holds")]
    [InlineData("""{ "wave": "Sine", "length": 0.2, "from": -5 }""", "from")]
    [InlineData("""{ "wave": "Sine", "length": 0.2, "volume": 1e20 }""", "volume")]
    [InlineData("""{ "wave": "Sine", "length": 0.2, "lowpass": "loud" }""", "cannot be read")]
    [InlineData("""{ "wave": "Hum", "length": 0.2 }""", "cannot be read")]
    public void ABadLayerSilencesItsSoundAlone(string layer, string said)
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        // Both effects share one document, so a parse that gave up on the whole text would lose
        // "good" as well.
        var recipes = SoundLibrary.Parse($$"""{ "sampleRate": 22050, "effects": { "bad": { "layers": [ {{layer}} ] }, "good": { "layers": [ {{Good}} ] } } }""");

        Assert.Null(SoundLibrary.Make("bad", recipes));
        Assert.NotNull(SoundLibrary.Make("good", recipes));
        Assert.Contains(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'bad'") && e.Message.Contains(said));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("2000000000")]
    [InlineData("-44100")]
    [InlineData("\"fast\"")]
    public void AnUnusableSampleRateFallsBackToTheDefault(string rate)
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        // The rate is pasted in raw, quotes included, so the last case arrives as a JSON string
        // and the others as numbers.
        var recipes = SoundLibrary.Parse($$"""{ "sampleRate": {{rate}}, "effects": { "good": { "layers": [ {{Good}} ] } } }""");

        var clip = SoundLibrary.Make("good", recipes);

        Assert.Equal(22050, recipes.SampleRate);
        Assert.Equal(22050, clip!.SampleRate);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "sample rate"));
    }

    [Theory]
    [InlineData("A4:-1 C5")]
    [InlineData("A4:1e9 C5")]
    [InlineData("A99 C5")]
    [InlineData("A4:NaN C5")]
    public void ANoteThatCannotBePlayedIsSkippedAndTheTrackStaysShort(string melody)
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        var recipes = SoundLibrary.Parse($$"""{ "music": { "tune": { "tempo": 120, "melody": "{{melody}}" } } }""");

        var clip = SoundLibrary.Make("tune", recipes);

        // A beat at tempo 120 lasts 60 / 120 = 0.5 s. The range surrounds half a beat, so the bad
        // note adds neither sound nor silence before C5.
        Assert.InRange(clip!.Length, 0.2f, 0.3f);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "is skipped"));
    }

    [Fact]
    public void AMelodyLongerThanTheCapIsCut()
    {
        using var host = new HeadlessHost();
        var recipes = SoundLibrary.Parse($$"""{ "music": { "tune": { "tempo": 30, "melody": "{{string.Join(' ', Enumerable.Repeat("A4:64", 10))}}" } } }""");

        // The length must equal the cap to within 0.01 s, so the surplus notes are cut and the
        // melody is not refused.
        Assert.Equal(SoundRecipeRules.MaxMusicSeconds, SoundLibrary.Make("tune", recipes)!.Length, 0.01f);
    }
}
