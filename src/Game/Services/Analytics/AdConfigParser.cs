using Engine;

namespace Game.Services;

/// <summary>
/// Reads the advert configuration from its JSON text. The last result is kept for as long as the text stays the same,
/// so the getters that read the record every frame parse it once per fetched text. Empty text gives no record; text
/// that is not a record is reported once and gives no record either.
/// </summary>
internal sealed class AdConfigParser
{
    string? _text;
    AdConfigData? _record;

    public AdConfigData? Parse(string text)
    {
        if (string.Equals(text, _text, StringComparison.Ordinal)) return _record;
        _text = text;
        _record = Read(text);
        return _record;
    }

    static AdConfigData? Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (JsonRecords.TryRead<AdConfigData>(text, out var record, out var error)) return record;
        Log.Error($"[AnalyticsUtil] The remote advert configuration is not an advert configuration record ({error}); the built-in answers and the stored switches apply.");
        return null;
    }
}
