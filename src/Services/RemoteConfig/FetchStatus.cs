namespace Services.RemoteConfig;

/// <summary>How the last finished fetch of the remote configuration ended.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Success,
    Failure,
}
