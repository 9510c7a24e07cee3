namespace Services.Ads;

/// <summary>Where a banner or medium rectangle stands in the window; the numbers are the ones the app's configuration uses.</summary>
public enum AdViewPosition
{
    TopLeft = 0,
    TopCentre = 1,
    TopRight = 2,
    Centred = 3,
    CentreLeft = 4,
    CentreRight = 5,
    BottomLeft = 6,
    BottomCentre = 7,
    BottomRight = 8,
}
