using Engine;
using Game.LevelFlow;

namespace VellEngine;

/// <summary>Booleans (stored as 1 and 0) and date-times (stored as the JSON of <see cref="JsonDateTime"/>) in the preference store.</summary>
public static class PrefsExtension
{
    public static void SetBool(string key, bool value) => PreferenceStore.Current.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1; any other stored number is false; an absent key gives the default.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        var store = PreferenceStore.Current;
        return store.HasKey(key) ? store.GetInt(key) == 1 : defaultValue;
    }

    public static void SetDateTime(string key, DateTime value) =>
        PreferenceStore.Current.SetString(key, JsonRecords.Write(new JsonDateTime { value = value.ToBinary() }));

    /// <summary>The stored date-time; the default for an absent key, an empty string, or text that is not a stored date-time (logged).</summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        var text = PreferenceStore.Current.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        if (JsonRecords.TryRead<JsonDateTime>(text, out var stored, out var error))
        {
            try
            {
                return DateTime.FromBinary(stored.value);
            }
            catch (ArgumentException e)
            {
                error = e.Message;
            }
        }
        Log.Warning($"The preference '{key}' does not hold a date-time ({error}); the default is used.");
        return defaultValue;
    }
}
