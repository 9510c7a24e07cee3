/*
 * Checks that JsonRecords reads and writes plain classes through both fields and properties, keeps
 * defaults for missing keys, and reports bad text through its return value and an error message
 * instead of throwing.
 */
using Engine;

namespace Engine.Tests.Data;

public class JsonRecordsTests
{
    public sealed class Settings
    {
        public int Volume = 7;
        public string Name = "player";
        public List<int> Slots = [1, 2];
        public float Sensitivity { get; set; } = 0.5f;
    }

    [Fact]
    public void MissingKeysKeepTheConstructorDefaultsAndUnknownKeysAreIgnored()
    {
        Assert.True(JsonRecords.TryRead<Settings>("""{ "Name": "ada", "Colour": "red" }""", out var settings, out var error));

        Assert.Null(error);
        Assert.Equal((7, "ada", 0.5f), (settings!.Volume, settings.Name, settings.Sensitivity));
        Assert.Equal([1, 2], settings.Slots);
    }

    [Fact]
    public void WrittenRecordsReadBackWhole()
    {
        // JSON has no number literal for NaN, so this value needs special handling both ways. The
        // single slot shows that a list in the text replaces the default [1, 2] and is not added
        // to it.
        var text = JsonRecords.Write(new Settings { Volume = 2, Name = "b", Slots = [9], Sensitivity = float.NaN });

        Assert.True(JsonRecords.TryRead<Settings>(text, out var back, out _));
        Assert.Equal((2, "b", 9), (back!.Volume, back.Name, back.Slots.Single()));
        Assert.True(float.IsNaN(back.Sensitivity));
    }

    /// <summary>
    /// The cases are text cut short, a value of the wrong type, an array where an object is needed,
    /// and no text.
    /// </summary>
    [Theory]
    [InlineData("{ \"Volume\": ")]
    [InlineData("{ \"Volume\": \"loud\" }")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void MalformedTextIsAnErrorForTheCaller(string text)
    {
        Assert.False(JsonRecords.TryRead<Settings>(text, out var value, out var error));
        Assert.Null(value);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
