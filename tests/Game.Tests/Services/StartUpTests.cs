/*
 * Checks when the service fronts start and in which order: the remote configuration is fetched
 * first, then the adverts start, then attribution. Most tests start a FrontsFixture, attach a
 * StartUpJournal before any further frame runs, and then let the host run for some seconds. The
 * journal turns each start-up event into a line of text that records the state of the services at
 * that moment. The cases cover a normal start, no network, a network that returns, failing fetches
 * and a refused advert key.
 */
using CheckpointDash;
using Engine;
using Game.Services;
using Game.Shared;
using Services;
using Services.Ads;

namespace Game.Tests.Services;

public class StartUpTests
{
    /// <summary>
    /// Notes each start-up event with what the services had done when it reached this journal, which subscribes after
    /// the fronts: the attribution front has heard the adverts' start just before it.
    /// </summary>
    sealed class StartUpJournal : PulseEventListener<AnalyticsInitEvent>, PulseEventListener<AdsInitEvent>
    {
        readonly FrontsFixture _fixture;
        public readonly List<string> Entries = new();

        public StartUpJournal(FrontsFixture fixture)
        {
            // Set before subscribing, because Note reads the fixture as soon as an event arrives.
            _fixture = fixture;
            this.MMEventStartListening<AnalyticsInitEvent>();
            this.MMEventStartListening<AdsInitEvent>();
        }

        public void OnMMEvent(AnalyticsInitEvent eventType) => Note("remote configuration fetched");
        public void OnMMEvent(AdsInitEvent eventType) => Note("adverts started");

        /// <summary>
        /// Reads the state while the event is being delivered, so an entry shows what had started
        /// by then and not how things ended. The first entry online, for example, has fetched True
        /// but adverts and attribution False.
        /// </summary>
        void Note(string what)
        {
            var hub = _fixture.Hub;
            Entries.Add($"{what}: fetched {_fixture.Remote.IsFetchComplete}, adverts {hub.Ads.IsInitialised}, attribution {hub.Attribution.IsStarted}");
        }
    }

    [Fact]
    public void The_program_starts_every_front_once_and_keeps_them_across_scene_switches()
    {
        // Builds the host by hand so that GameSetup.Register, the game's own registration, runs
        // before the fronts start.
        using var host = new HeadlessHost(new HostOptions { DataFolder = FrontsFixture.NewFolder() });
        GameSetup.Register(host.Runtime);
        ServiceFronts.Start();
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("One", _ => { }).Register("Two", _ => { }));
        host.LoadFirstScene("One");
        host.Frames(2);
        host.Runtime.Scenes.RequestSwitch("Two");
        // The switch is only requested above; these frames give it time to happen before the roots
        // are checked.
        host.Frames(2);

        // Names are sorted but not made distinct, so a front created again by the scene switch
        // would appear twice and fail the comparison.
        Assert.Equal(["AccessoryManager", "AdsActionListener", "AdsUtil", "AnalyticsUtil", "AttributionUtil", "TrackingRevenueUtil"],
            host.Runtime.Scenes.PersistentScene.Roots.Where(root => root.IsAlive).Select(root => root.Name).Order());
        Assert.True(AnalyticsUtil.HasInstance && AdsUtil.HasInstance && AdsActionListener.HasInstance
                    && TrackingRevenueUtil.HasInstance && AttributionUtil.HasInstance);
        FrontsFixture.Delete(host.Runtime.DataFolder);
    }

    [Fact]
    public void Online_the_remote_configuration_comes_first_then_the_adverts_then_attribution_each_once()
    {
        using var fixture = FrontsFixture.Start();
        // Created before the host runs on, so the journal misses neither event.
        var journal = new StartUpJournal(fixture);

        fixture.Host.Seconds(3f);

        Assert.Equal(
            ["remote configuration fetched: fetched True, adverts False, attribution False",
             "adverts started: fetched True, adverts True, attribution True"],
            journal.Entries);
        Assert.Single(fixture.Runtime.Logs.Entries, entry => entry.Message == "Fetching data...");
        Assert.Single(fixture.Runtime.Logs.Entries, entry => entry.Message.Contains("starting the advert service"));
        Assert.True(fixture.Hub.Attribution.IsStarted);
        // The whole log is compared in order: the login event comes before the attribution start,
        // and nothing else is written.
        Assert.Equal([("event", "login"), ("attribution_start", "production")], fixture.Lines().Select(l => (l.Kind, l.Name)));
        Assert.True(fixture.IsReady(AdFormat.Rewarded));
        Assert.Equal(0, fixture.Runtime.Logs.Errors);
    }

    [Fact]
    public void Offline_nothing_starts_and_every_rewarded_request_gets_the_no_advert_answer()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        var journal = new StartUpJournal(fixture);
        // Long enough for several retries, which come every 2 s, so staying offline must keep the
        // services stopped through those as well.
        fixture.Host.Seconds(10f);

        var answers = new List<string>();
        // The answer arrives during the call, since no frame runs before it is checked. Nulls are
        // written as "-", so only the placement name comes back.
        fixture.Ads.ShowRewardAd("popup_revive_get", (placement, unit, info, country) =>
            answers.Add($"{placement} {unit ?? "-"} {(info == null ? "-" : "info")} {country ?? "-"}"));

        Assert.Empty(journal.Entries);
        Assert.Equal(["popup_revive_get - - -"], answers);
        Assert.False(fixture.Ads.IsInit || fixture.Hub.Ads.IsInitialised || fixture.Hub.Attribution.IsStarted);
        Assert.False(fixture.Remote.IsFetchComplete || fixture.Remote.FetchSuccess);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, "FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
        // A retry without a network must not reach the step that reports a connection and fetches
        // again.
        Assert.False(fixture.Runtime.Logs.Contains(LogLevel.Info, "Internet detected"));
    }

    [Fact]
    public void When_the_network_comes_back_the_next_retry_within_2_s_fetches_and_the_services_start_in_order()
    {
        using var fixture = FrontsFixture.Start(options => options.Offline = true);
        var journal = new StartUpJournal(fixture);
        fixture.Host.Seconds(10f);

        fixture.Runtime.System<DeviceServices>().NetworkEnabled = true;
        // At most 2 s pass until the next retry; the remaining second leaves time for the fetch
        // and for the adverts to start.
        fixture.Host.Seconds(2f + 0.5f + 0.5f);

        Assert.Equal(
            ["remote configuration fetched: fetched True, adverts False, attribution False",
             "adverts started: fetched True, adverts True, attribution True"],
            journal.Entries);
        Assert.True(fixture.Hub.Attribution.IsStarted);
        Assert.Single(fixture.Runtime.Logs.Entries, entry => entry.Message == "Internet detected. Retrying Remote Config fetch...");
    }

    [Fact]
    public void While_fetches_fail_with_a_network_a_new_fetch_starts_every_2_s_until_one_succeeds()
    {
        // Empty text writes no remote-config.json, so fetches fail although the network is up.
        using var fixture = FrontsFixture.Start(options => options.RemoteConfigText = "");
        fixture.Host.Seconds(10f);
        int fetches = fixture.Runtime.Logs.Entries.Count(entry => entry.Message == "Fetching data...");
        Assert.False(fixture.Remote.IsFetchComplete);

        fixture.WriteRemoteConfig(new FrontsOptions().FileText());
        // Longer than the 2 s between retries, so at least one retry finds the new file.
        fixture.Host.Seconds(2.5f);
        // If retries went on after the success, these 10 s would add about five more fetches and
        // break the count below.
        fixture.Host.Seconds(10f);

        Assert.Equal(5, fetches); // one at start, then at 2, 4, 6 and 8 s
        Assert.True(fixture.Remote.IsFetchComplete && fixture.Ads.IsInitSDKEvent);
        // Exactly one more fetch, six in all: the first one to succeed ends the retries.
        Assert.Equal(fetches + 1, fixture.Runtime.Logs.Entries.Count(entry => entry.Message == "Fetching data..."));
    }

    [Fact]
    public void A_refused_advert_service_key_leaves_the_adverts_and_attribution_unstarted()
    {
        // The settings and the remote configuration share one folder, which the ContentLoadPath of
        // "." leads to. Passing it as remoteFolder makes the fixture delete it on disposal.
        var settingsFolder = FrontsFixture.NewFolder();
        Directory.CreateDirectory(settingsFolder);
        File.WriteAllText(Path.Combine(settingsFolder, "remote-config.json"), new FrontsOptions().FileText());
        var settingsFile = Path.Combine(settingsFolder, "services.json");
        File.WriteAllText(settingsFile, """{ "Ads": { "ServiceKey": "" }, "RemoteConfig": { "ContentLoadPath": "." } }""");
        using var fixture = FrontsFixture.Start(ServiceSettings.Load(settingsFile), remoteFolder: settingsFolder);
        var journal = new StartUpJournal(fixture);
        fixture.Host.Seconds(5f);
        bool? watched = null;
        fixture.Ads.ShowRewardAd("btn_booster_shield", (_, unit, info, country) => watched = AdsUtil.IsAdvertWatched(unit, info, country));

        // Distinct merges repeated entries, so this checks which states were seen, not how often
        // the event came.
        Assert.Equal(["remote configuration fetched: fetched True, adverts False, attribution False"], journal.Entries.Distinct());
        // The front has begun its start, but the service never reports that it is ready, and
        // attribution waits for that.
        Assert.True(fixture.Ads.IsInit);
        Assert.False(fixture.Ads.IsInitSDKEvent || fixture.Hub.Attribution.IsStarted);
        // Null would fail here too, so the request must have been answered, and as not watched.
        Assert.False(watched);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, "refused its key"));
    }
}
