using System.Globalization;

namespace Services.RemoteConfig;

/// <summary>Where a remote value's text came from.</summary>
public enum RemoteValueSource
{
    /// <summary>Neither fetched nor a default: the empty value.</summary>
    Static,
    Default,
    Remote,
}

/// <summary>A remote configuration value: its text, read as text, a boolean or a number.</summary>
public readonly record struct RemoteValue(string Text, RemoteValueSource Source)
{
    /// <summary>True for "true", "1", "yes" and "on" in any case; false for anything else.</summary>
    public bool AsBool() =>
        Text.Equals("true", StringComparison.OrdinalIgnoreCase) || Text == "1" ||
        Text.Equals("yes", StringComparison.OrdinalIgnoreCase) || Text.Equals("on", StringComparison.OrdinalIgnoreCase);

    /// <summary>The text as a whole number; 0 when it is not one.</summary>
    public long AsInteger() => long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The text as a real number; 0 when it is not one.</summary>
    public double AsReal() => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
