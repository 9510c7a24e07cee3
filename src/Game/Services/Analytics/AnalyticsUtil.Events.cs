using System.Globalization;
using Game.LevelFlow;
using Services.Analytics;

namespace Game.Services;

/// <summary>
/// The analytics events. Names and parameter names are the names of the vocabulary enumerations; events that belong
/// to a scene are sent under the current scene's name + "_" + the event's name. Numbers are written in plain decimal.
/// </summary>
public sealed partial class AnalyticsUtil
{
    /// <summary>A level step: level_start, level_passed or level_failed, with its three texts; any other event with empty texts.</summary>
    public void LogEventLevel(AnalyticsEventMKTEnum eventName, int countPlay, int level, string timePlay, int newLevel)
    {
        var (levelText, countPlayText, timePlayedText) = LevelTexts(eventName, Number(countPlay), Number(level), timePlay, Number(newLevel));
        Analytics.LogEvent(InCurrentScene(eventName),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.level), levelText),
            new AnalyticsParameter(nameof(MyAnalyticsParamEnum.level_count_play), countPlayText),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.time_played), timePlayedText));
    }

    static (string Level, string CountPlay, string TimePlayed) LevelTexts(AnalyticsEventMKTEnum eventName, string c, string l, string t, string n)
    {
        string countPlay;
        switch (eventName)
        {
            case AnalyticsEventMKTEnum.level_passed:
                countPlay = "countplay_" + c + "_passlevel_" + l + "_newlevel_" + n;
                return ("passlevel_" + l, countPlay, countPlay + "_with_" + t);
            case AnalyticsEventMKTEnum.level_failed:
                countPlay = "countplay_" + c + "_faillevel_" + l;
                return ("faillevel_" + l, countPlay, countPlay + "_at_" + t);
            case AnalyticsEventMKTEnum.level_start:
                countPlay = "countplay_" + c + "_startlevel_" + l;
                return ("startlevel_" + l, countPlay, countPlay + "_at_" + t);
            default:
                return ("", "", "");
        }
    }

    /// <summary>An advert action, sent under its own name and again under the current scene's, with the saved checkpoint.</summary>
    public void LogEventAdAction(AnalyticsEventMKTEnum eventName, string placement)
    {
        ReadOnlySpan<AnalyticsParameter> parameters =
        [
            new(nameof(AnalyticsParamMKTEnum.placement), placement),
            new(nameof(AnalyticsParamMKTEnum.placement_lv), placement + "_lv" + Number(Pref.CheckPoint)),
        ];
        Analytics.LogEvent(eventName.ToString(), parameters);
        Analytics.LogEvent(InCurrentScene(eventName), parameters);
    }

    /// <summary>A paid advert impression: ad_impression with its nine parameters in order.</summary>
    public void LogEventAdImp(string adunitId, string adFlatform, string adSource, string adUnitName, string currency,
        string placement, string countryCode, double val, string adFomat)
    {
        Analytics.LogEvent(nameof(AnalyticsEventMKTEnum.ad_impression),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.ad_unit_id), adunitId),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.ad_platform), adFlatform),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.ad_source), adSource),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.ad_unit_name), adUnitName),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.currency), currency),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.value), val),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.placement), placement),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.country_code), countryCode),
            new AnalyticsParameter(nameof(AnalyticsParamMKTEnum.ad_format), adFomat));
    }

    public void LogEventOpenMap(AnalyticsEventMKTEnum eventName, SceneType scene) =>
        LogSingle(eventName, AnalyticsParamMKTEnum.open_map, "open_" + scene);

    public void LogEventTele(AnalyticsEventMKTEnum eventName, int level) =>
        LogSingle(eventName, AnalyticsParamMKTEnum.tele, "telelevel_" + Number(level));

    public void LogEventBuySkin(AnalyticsEventMKTEnum eventName, int id) =>
        LogSingle(eventName, AnalyticsParamMKTEnum.buy, string.Format(CultureInfo.InvariantCulture, "buy_{0}", id));

    public void LogEventUseSkin(AnalyticsEventMKTEnum eventName, int id) =>
        LogSingle(eventName, AnalyticsParamMKTEnum.use, string.Format(CultureInfo.InvariantCulture, "use_{0}", id));

    /// <summary>Restarts are not reported: the call is kept for the level flow and sends nothing.</summary>
    public void LogEventLevelRestart(AnalyticsEventMKTEnum eventName, int oldLevel)
    {
    }

    /// <summary>The camera's field of view is not reported: the view settings call this and nothing is sent.</summary>
    public void MyLogEventView(MyAnalyticsEventEnum eventName, float value)
    {
    }

    /// <summary>The look speeds are not reported: the view settings call this and nothing is sent.</summary>
    public void MyLogEventLook(MyAnalyticsEventEnum eventName, float valueX, float valueY)
    {
    }

    /// <summary>Sends an event exactly as given.</summary>
    public void LogEvent(string eventName, params ReadOnlySpan<AnalyticsParameter> parameters) => Analytics.LogEvent(eventName, parameters);

    void LogSingle(AnalyticsEventMKTEnum eventName, AnalyticsParamMKTEnum parameter, string value) =>
        Analytics.LogEvent(eventName.ToString(), new AnalyticsParameter(parameter.ToString(), value));

    static string InCurrentScene(AnalyticsEventMKTEnum eventName) => CurrentSceneName + "_" + eventName;

    /// <summary>The scene the scene switcher reports as current; the home scene while there is no switcher.</summary>
    static string CurrentSceneName => SplashSceneManager.Current is { } switcher ? switcher.GetCurrentSceneName() : nameof(SceneType.Home);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
