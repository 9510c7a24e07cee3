using Services.Ads;

namespace Game.Services;

/// <summary>
/// The answer to an advert request: the placement, and for a watched advert its unit, the network's record of it and
/// the service's country code. The no-advert answer leaves the last three absent.
/// </summary>
public delegate void AdCallback(string placement, string? adUnitId, AdInfo? adInfo, string? countryCode);
