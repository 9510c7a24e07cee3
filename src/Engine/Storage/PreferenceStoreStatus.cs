namespace Engine;

/// <summary>Whether the preference store's changes reach the disk.</summary>
public enum PreferenceStoreStatus
{
    /// <summary>Changes are saved.</summary>
    Saving,

    /// <summary>The store could not be opened for writing (a read-only or unusable file or folder): changes live for this session only.</summary>
    NotKept,

    /// <summary>The last save failed (a full disk, say); it is tried again at the next save.</summary>
    SaveFailing,
}

public static class PreferenceStoreNotices
{
    public const string NotKept = "Progress will not be kept: the save file cannot be written";
    public const string SaveFailing = "Progress could not be saved";

    /// <summary>What the player is told about the store, or null when all is well.</summary>
    public static string? For(PreferenceStoreStatus status) => status switch
    {
        PreferenceStoreStatus.NotKept => NotKept,
        PreferenceStoreStatus.SaveFailing => SaveFailing,
        _ => null,
    };
}
