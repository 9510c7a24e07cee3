/*
 * Guards the bundled configuration by reading it through the remote configuration service instead
 * of straight from the file. FetchBundled fetches, activates and copies the values out as text
 * from a host of its own. The tests then check that text, parsing ad_config as a JSON document in
 * its own right.
 */
using System.Text.Json;

namespace Services.Tests.RemoteConfig;

public class BundledRemoteConfigTests
{
    /// <summary>
    /// Compared in sequence, so adding, dropping, renaming or moving a field in the bundled
    /// configuration fails until this list follows, odd spellings included.
    /// </summary>
    static readonly string[] AdConfigFields =
    [
        "IsShowBanner", "IsBannerInStart", "IsShowMREC", "MRECParent", "BanerAndMREC", "MaxClickBanner",
        "TimeBetweenShowFull", "MaxClickFull", "MaxClickVideo", "IsShowAOA", "MaxTimeLoadAOAInStart",
        "TimeBetweenRefocusShow", "IsRefocusShowAds", "IsShowInter", "SkipAOAInFirstTimeLogin", "TypeRevenue",
        "LevelRequireShowInter", "InitPopupCheckPoint", "DistancePopupCheckPoint", "ShowRating", "QuantityAI",
        "TimeToClosePopupTele", "TimeToShowPopupJetpack", "ListBtn", "ListOpenMap", "ListLabel", "IsMutilMode",
        "FourMode", "IsShowPopupWalk", "IsOneRW", "IsChangeBGAccessoryItem", "IsShowAccessorySystem",
        "IsUseBaseAccessorySystem", "IsReview",
    ];

    static Dictionary<string, string> FetchBundled()
    {
        using var fixture = ServiceFixture.Start(ServiceSettings.LoadBundled());
        var remote = fixture.Hub.RemoteConfig;
        remote.Fetch();
        // Two seconds are eight frames of 0.25 s, time for the fetch to end before its result is
        // activated.
        fixture.Host.Seconds(2f);
        remote.Activate();
        fixture.Host.Frames(2);
        Assert.Equal(0, fixture.Runtime.Logs.Errors);
        // Copied into a dictionary here because the fixture is disposed on return.
        return remote.Keys.ToDictionary(key => key, key => remote.GetValue(key).Text);
    }

    [Fact]
    public void The_bundled_configuration_has_the_three_keys_and_every_advert_configuration_field_in_order()
    {
        var values = FetchBundled();
        // Sorted first, so the order of the top-level keys is free, unlike that of the advert
        // fields below.
        Assert.Equal(["ad_config", "level_show_rate", "use_rate_new"], values.Keys.Order());
        Assert.Equal("false", values["use_rate_new"]);
        Assert.True(int.TryParse(values["level_show_rate"], out _));
        using var adConfig = JsonDocument.Parse(values["ad_config"]);
        Assert.Equal(AdConfigFields, adConfig.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void The_bundled_configuration_turns_the_accessory_system_on()
    {
        using var adConfig = JsonDocument.Parse(FetchBundled()["ad_config"]);
        Assert.True(adConfig.RootElement.GetProperty("IsShowAccessorySystem").GetBoolean());
    }
}
