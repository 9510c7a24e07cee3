/*
 * Checks what the AnalyticsUtil getters answer before a fetch, after one, after an offline restart
 * and when the advert record is incomplete or malformed. FrontsFixture writes remote-config.json
 * and starts the fronts, but a fetch advances only as frames run, so the tests run some seconds
 * before they read. Answers joins the getters into one string, which is compared with Fallbacks or
 * EverySet, so the order of all three must stay the same. Eight switches are also kept in the
 * preference store and therefore outlive the host.
 */
using Engine;
using Game.LevelFlow;
using Game.Services;
using Services;
using Services.Ads;

namespace Game.Tests.Services;

public class RemoteValueTests
{
    /// <summary>Every getter's answer, in the order of the advert configuration, with the two plain remote values first.</summary>
    static string Answers(AnalyticsUtil remote) => string.Join(", ", (object[])
    [
        remote.IsUseRateNew, remote.LevelShowRate, remote.IsShowBanner, remote.IsBannerInStart, remote.IsShowMREC,
        remote.MRECParent, remote.BanerAndMREC, remote.MaxClickBanner, remote.TimeBetweenShowFull, remote.MaxClickFull,
        remote.MaxClickVideo, remote.IsShowAOA, remote.MaxTimeLoadAOAInStart, remote.TimeBetweenRefocusShow,
        remote.IsRefocusShowAds, remote.IsShowInter, remote.IsSkipAOAInFirstTimeLogin, remote.TypeRevenue,
        remote.LevelRequireShowInter, remote.InitPopupCheckPoint, remote.ShowRating, remote.QuantityAI,
        remote.TimeToClosePopupTele, remote.TimeToShowPopupJetpack, remote.ListBtn, remote.ListOpenMap, remote.ListLabel,
        remote.IsMutilMode, remote.FourMode, remote.IsShowPopupWalk, remote.IsOneRW, remote.IsChangeBGAccessoryItem,
        remote.IsShowAccessorySystem, remote.IsUseBaseAccessorySystem, remote.IsReview,
    ]);

    /// <summary>
    /// Follows the order of Answers. The last eight values, from IsMutilMode to IsReview, are the
    /// stored switches as a fresh install reads them; the restart test replaces exactly that tail.
    /// </summary>
    const string Fallbacks = "False, -1, False, False, False, False, False, -1, -1, -1, -1, False, -1, -1, False, False, True, 1, 3, 5, 5, 5, 3, 1, "
                             + "1,2,3,4,5,6,7,8,9,10,11,12,13,14, 1,1,1,1,1,1,1,1,1,1,1,1,1,1, 1,2,2,0,0,0,0,0,0,0,0,0,0,0, True, False, True, False, False, False, False, False";

    /// <summary>A record that sets every field away from its start value and its fallback.</summary>
    static void EveryFieldSet(FrontsOptions options)
    {
        // AdConfig has no setter, so the dictionary is emptied and refilled in place. Clearing it
        // removes the fixture's defaults, leaving just the fields listed here.
        var record = options.AdConfig;
        record.Clear();
        foreach (var (key, value) in new Dictionary<string, object?>
        {
            ["IsShowBanner"] = true, ["IsBannerInStart"] = true, ["IsShowMREC"] = true, ["MRECParent"] = true,
            ["BanerAndMREC"] = true, ["MaxClickBanner"] = 7, ["TimeBetweenShowFull"] = 25, ["MaxClickFull"] = 4,
            ["MaxClickVideo"] = 9, ["IsShowAOA"] = false, ["MaxTimeLoadAOAInStart"] = 6, ["TimeBetweenRefocusShow"] = 20,
            ["IsRefocusShowAds"] = true, ["IsShowInter"] = true, ["SkipAOAInFirstTimeLogin"] = false, ["TypeRevenue"] = 2,
            ["LevelRequireShowInter"] = 4, ["InitPopupCheckPoint"] = 6, ["DistancePopupCheckPoint"] = 3, ["ShowRating"] = 8,
            ["QuantityAI"] = 3, ["TimeToClosePopupTele"] = 4.5, ["TimeToShowPopupJetpack"] = 1.5, ["ListBtn"] = "8,7,6",
            ["ListOpenMap"] = "1,0,1", ["ListLabel"] = "2,2,1", ["IsMutilMode"] = false, ["FourMode"] = true,
            ["IsShowPopupWalk"] = false, ["IsOneRW"] = true, ["IsChangeBGAccessoryItem"] = true,
            ["IsShowAccessorySystem"] = true, ["IsUseBaseAccessorySystem"] = false, ["IsReview"] = true,
        }) record[key] = value;
    }

    /// <summary>
    /// The leading True and 5 do not come from the record: FileText writes use_rate_new as true and
    /// level_show_rate from LevelShowRate, which defaults to "5".
    /// </summary>
    const string EverySet = "True, 5, True, True, True, True, True, 7, 25, 4, 9, False, 6, 20, True, True, False, 2, 4, 6, 8, 3, 4.5, 1.5, "
                            + "8,7,6, 1,0,1, 2,2,1, False, True, False, True, True, True, False, True";

    [Fact]
    public void Before_a_fetch_every_getter_answers_its_fallback_or_the_stored_switch_of_a_fresh_install()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        fixture.Host.Seconds(3f);

        Assert.Equal(Fallbacks, Answers(fixture.Remote));
        Assert.False(fixture.Remote.IsAdConfigHaveData);
        Assert.Null(fixture.Remote.AdConfigData);
        // MaxTimeLoadAOAInStart answers -1 here, and the waiting time already counts as passed.
        Assert.True(fixture.Remote.IsPassMaxTimeLoadAOAInStart);
    }

    [Fact]
    public void After_a_fetch_every_getter_answers_the_record_and_the_switches_are_stored()
    {
        using var fixture = FrontsFixture.Start(EveryFieldSet);
        fixture.Host.Seconds(2f);

        Assert.Equal(EverySet, Answers(fixture.Remote));
        Assert.True(fixture.Remote.IsAdConfigHaveData);
        var store = PreferenceStore.Current;
        // The default of -1 tells a key that was never written from a stored 0. The values match
        // the last eight of EverySet, and IsMutilMode is stored under "Multil".
        Assert.Equal([0, 1, 0, 1, 1, 1, 0, 1],
            new[] { "Multil", "FourMode", "IsShowPopupWalk", "IsOneRW", "IsChangeBGAccessoryItem", "IsShowAccessorySystem", "IsUseBaseAccessorySystem", "IsReview" }
                .Select(key => store.GetInt(key, -1)));
        // The getters answer the fetched "8,7,6" and "1,0,1", but the two preferences keep their
        // start lists: fetched lists are not stored.
        Assert.Equal(["1,2,3,4,5,6,7,8,9,10,11,12,13,14", "1,1,1,1,1,1,1,1,1,1,1,1,1,1"], new[] { Pref.ListBtn, Pref.ListOpenMap });
    }

    [Fact]
    public void After_an_offline_restart_the_switches_answer_the_values_last_read_from_a_fetch_and_the_rest_their_fallbacks()
    {
        // Both hosts share this folder. Since the test supplies it, the fixture does not delete it
        // on disposal, and the stored switches survive the first host.
        var dataFolder = FrontsFixture.NewFolder();
        // The block ends the online host before the offline one opens the same folder.
        using (var online = FrontsFixture.Start(options =>
        {
            EveryFieldSet(options);
            options.DataFolder = dataFolder;
        }))
        {
            online.Host.Seconds(2f);
            Assert.Equal(EverySet, Answers(online.Remote));
        }

        using var offline = FrontsFixture.Start(options =>
        {
            options.Offline = true;
            options.DataFolder = dataFolder;
        });
        offline.Host.Seconds(3f);

        // Swaps only the eight stored switches at the end of Fallbacks; numbers and lists go back
        // to their fallbacks. If the text to replace no longer matched, the string would stay
        // unchanged and the comparison would fail.
        var expected = Fallbacks.Replace("True, False, True, False, False, False, False, False", "False, True, False, True, True, True, False, True");
        Assert.Equal(expected, Answers(offline.Remote));
        FrontsFixture.Delete(dataFolder);
    }

    [Fact]
    public void Fields_absent_from_the_record_keep_its_start_values_so_a_missing_click_cap_refuses_every_rewarded_advert()
    {
        using var fixture = FrontsFixture.Start(options =>
        {
            // Leaves a record that exists but holds a single field, which is different from having
            // no record at all.
            options.AdConfig.Clear();
            options.AdConfig["IsShowBanner"] = true;
        });
        fixture.Host.Seconds(4f);
        // Null means that the callback has not run. Assert.False fails on null, so the request
        // must really have been answered.
        bool? watched = null;
        fixture.Ads.ShowRewardAd("btn_booster_jetpack", (_, unit, info, country) => watched = AdsUtil.IsAdvertWatched(unit, info, country));

        var remote = fixture.Remote;
        // These are the record's start values, not the fallbacks: MaxClickVideo is 0 instead of
        // -1, and IsShowAccessorySystem is true instead of false.
        Assert.Equal((0, 0, true, true, true, false), (remote.MaxClickVideo, remote.TimeBetweenRefocusShow,
            remote.IsShowPopupWalk, remote.IsShowAccessorySystem, remote.IsUseBaseAccessorySystem, remote.IsSkipAOAInFirstTimeLogin));
        // A rewarded advert is loaded, so the refusal is not caused by a missing advert.
        Assert.True(fixture.IsReady(AdFormat.Rewarded));
        Assert.False(watched);
        Assert.Null(fixture.Showing);
    }

    /// <summary>
    /// An empty record counts as none without an error. The other cases are JSON that breaks off, a
    /// field of the wrong type and an array in place of an object; each logs an error.
    /// </summary>
    [Theory]
    [InlineData("""{ "use_rate_new": true, "ad_config": "" }""", null)]
    [InlineData("""{ "use_rate_new": true, "ad_config": "{ \"IsShowBanner\": true, " }""", "not an advert configuration record")]
    [InlineData("""{ "use_rate_new": true, "ad_config": { "IsShowBanner": true, "MaxClickVideo": "ten" } }""", "not an advert configuration record")]
    [InlineData("""{ "use_rate_new": true, "ad_config": "[1, 2]" }""", "not an advert configuration record")]
    public void An_empty_or_malformed_advert_record_reads_as_none_with_one_error_and_the_fetch_still_counts(string file, string? error)
    {
        using var fixture = FrontsFixture.Start(options => options.RemoteConfigText = file);
        fixture.Host.Seconds(3f);

        // Only use_rate_new is readable, so the leading "False" becomes "True" and the rest are
        // fallbacks. Reading three times shows that the error is not logged again on each read.
        for (int read = 0; read < 3; read++) Assert.Equal("True" + Fallbacks["False".Length..], Answers(fixture.Remote));

        Assert.True(fixture.Remote.IsFetchComplete);
        Assert.False(fixture.Remote.IsAdConfigHaveData);
        // A null error expects zero matches and searches for "-" instead; the other cases expect
        // exactly one entry.
        Assert.Equal(error == null ? 0 : 1, fixture.Runtime.Logs.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(error ?? "-")));
        // The fetch itself succeeded, so the advert service still starts, although without a
        // record neither rewarded nor interstitial adverts may be shown.
        Assert.True(fixture.Ads.IsInitSDKEvent);
        Assert.False(fixture.Ads.CanShowRewardAds || fixture.Ads.CanShowInterAds);
    }

    [Fact]
    public void A_level_show_rate_that_is_not_a_decimal_integer_answers_minus_one_with_an_error()
    {
        using var fixture = FrontsFixture.Start(options => options.LevelShowRate = "5.5");
        fixture.Host.Seconds(2f);

        // Text that cannot be parsed gives the same -1 as a missing value, so the logged error is
        // what tells them apart.
        Assert.Equal(-1, fixture.Remote.LevelShowRate);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, "level_show_rate is not a decimal integer ('5.5')"));
    }

    [Fact]
    public void A_newly_activated_record_is_read_at_once_and_a_caller_cannot_change_the_record_the_getters_read()
    {
        using var fixture = FrontsFixture.Start();
        fixture.Host.Seconds(2f);
        var copy = fixture.Remote.AdConfigData!;
        // AdConfigData hands out a copy: changing it to 99 leaves the getter at the fetched 10.
        copy.MaxClickVideo = 99;
        Assert.Equal(10, fixture.Remote.MaxClickVideo);

        var options = new FrontsOptions();
        options.AdConfig["MaxClickVideo"] = 3;
        fixture.WriteRemoteConfig(options.FileText());
        // Fetching takes frames, so a second passes before Activate puts the new record to use.
        fixture.Hub.RemoteConfig.Fetch();
        fixture.Host.Seconds(1f);
        fixture.Hub.RemoteConfig.Activate();
        fixture.Host.Frames(2);

        Assert.Equal(3, fixture.Remote.MaxClickVideo);
        Assert.Equal(3, fixture.Remote.AdConfigData!.MaxClickVideo);
    }

    [Fact]
    public void Reading_the_remote_values_every_frame_allocates_nothing_once_the_record_is_parsed()
    {
        using var fixture = FrontsFixture.Start();
        fixture.StartAdverts();
        var remote = fixture.Remote;
        var ads = fixture.Ads;
        // The single & evaluates every operand, so no getter is skipped. ReadAll is called
        // directly and never turned into a delegate, so its captured variables need no heap
        // object.
        bool ReadAll() => remote.IsShowMREC & remote.MaxClickVideo == 10 & remote.IsShowPopupWalk & remote.IsShowAccessorySystem
                          & !remote.IsMutilMode & remote.TimeToClosePopupTele == 0f & ads.CanShowRewardAds & !remote.IsPassMaxTimeLoadAOAInStart;
        // Checks the values and makes the first reads before measuring, so one-time work such as
        // parsing the record is not counted.
        Assert.True(ReadAll());

        // The counter covers this thread only, so allocations on other threads do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++) ReadAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_bundled_remote_configuration_turns_the_accessory_system_on()
    {
        using var fixture = FrontsFixture.Start(ServiceSettings.LoadBundled());
        fixture.Host.Seconds(2f);

        Assert.True(fixture.Remote.IsAdConfigHaveData);
        // The fallback on a fresh install is false, so true shows that the fetched record is being
        // read.
        Assert.True(fixture.Remote.IsShowAccessorySystem);
        Assert.Equal(0, fixture.Runtime.Logs.Errors);
    }
}
