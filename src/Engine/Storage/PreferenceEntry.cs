using System.Text;

namespace Engine;

internal enum PreferenceKind { Int = 0, Float = 1, Text = 2 }

/// <summary>One key of the store's mirror; its UTF-8 key is kept so saving it again allocates nothing.</summary>
internal sealed class PreferenceEntry
{
    public PreferenceEntry(string key)
    {
        Key = key;
        KeyUtf8 = Encoding.UTF8.GetBytes(key);
    }

    public readonly string Key;
    public readonly byte[] KeyUtf8;
    public PreferenceKind Kind;
    public int Int;
    public float Float;
    public string? Text;
    public bool Present;
    public bool Dirty;

    /// <summary>A bad value for this key was logged; it is not logged again.</summary>
    public bool Warned;

    public bool Holds(PreferenceKind kind) => Present && Kind == kind;
}

internal sealed class PreferenceStoreException(string message) : Exception(message);
