/*
 * Checks the row's kind number first, then whether the value's type and range fit that kind. A
 * misfit gives null and a phrase that the store's reader logs after the key.
 */
namespace Engine;

/// <summary>Turns one row of the store's table into a mirror entry, refusing a value that cannot be read as its kind.</summary>
internal static class PreferenceRow
{
    /// <summary>The entry, or null with <paramref name="problem"/> saying what is wrong with the row.</summary>
    public static PreferenceEntry? Read(string key, object kind, object value, out string? problem)
    {
        problem = null;
        var entry = new PreferenceEntry(key) { Present = true };
        // A kind that is not a long from 0 to 2 becomes null, so 7 ends in the unknown-kind case.
        switch (kind is long k && k is >= 0 and <= 2 ? (PreferenceKind)k : (PreferenceKind?)null)
        {
            // The range test comes before the cast, which could wrap: 2147483648 drops to the last
            // case as not a stored int.
            case PreferenceKind.Int when value is long number && number is >= int.MinValue and <= int.MaxValue:
                entry.Kind = PreferenceKind.Int;
                entry.Int = (int)number;
                return entry;
            case PreferenceKind.Float when AsFloat(value) is { } number:
                entry.Kind = PreferenceKind.Float;
                entry.Float = number;
                return entry;
            case PreferenceKind.Text when value is string text:
                entry.Kind = PreferenceKind.Text;
                entry.Text = text;
                return entry;
            case null:
                problem = $"has an unknown kind of value ({Describe(kind)})";
                return null;
            case var known:
                problem = $"holds {Describe(value)}, which is not a stored {known.Value.ToString().ToLowerInvariant()}";
                return null;
        }
    }

    /// <summary>
    /// Whole numbers count as floats, so 3 gives 3f; 1e39 is beyond the float range and gives null
    /// rather than infinity.
    /// </summary>
    static float? AsFloat(object value) => value switch
    {
        double d when double.IsFinite(d) && Math.Abs(d) <= float.MaxValue => (float)d,
        long l => l,
        _ => null,
    };

    /// <summary>
    /// Text is cut after 40 characters to keep a long stored value from filling the log.
    /// </summary>
    static string Describe(object value) => value switch
    {
        DBNull => "nothing (NULL)",
        string text => $"the text \"{(text.Length > 40 ? text[..40] + "…" : text)}\"",
        byte[] bytes => $"{bytes.Length} bytes of binary data",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };
}
