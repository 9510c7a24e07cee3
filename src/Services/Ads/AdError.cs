namespace Services.Ads;

public enum AdErrorCode
{
    /// <summary>The network had no advert to give.</summary>
    NoFill,
    /// <summary>The device has no network.</summary>
    NoNetwork,
    /// <summary>The service has not reported its start yet.</summary>
    NotStarted,
    /// <summary>The unit identifier is malformed, unknown to the app, or of another format.</summary>
    InvalidUnit,
    /// <summary>Show was asked with no advert loaded.</summary>
    NotReady,
    /// <summary>Another full-screen advert is already up.</summary>
    AlreadyShowing,
    /// <summary>The advert was loaded but could not be displayed.</summary>
    DisplayFailed,
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
