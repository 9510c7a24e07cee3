using System.Globalization;

namespace Game.Screens;

/// <summary>The percentage the loading screens show: progress × 100 rounded half to even, then "%".</summary>
public static class LoadingPercent
{
    public static string Of(float progress) =>
        Math.Round(progress * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
}
