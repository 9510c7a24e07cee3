/*
 * Checks the jetpack pickups from standing on one, through the advert, to the jetpack being
 * granted, as well as the spawner's timing and distance rule and the offer popup that stops time.
 * WithPickup prepares level options whose Build creates a pickup at PadAt and passes it to the
 * test through a callback, so the pickup exists only once the LevelHost is constructed. StepOn and
 * StepOff place the player directly, and the frames run afterwards let the trigger notice. Times
 * are read from GameTime, which stands still while the popup is shown.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Screens;
using Game.Services;
using Game.Tests.LevelFlow;
using VellEngine;

namespace Game.Tests.Mechanics;

/// <summary>Jetpack pickups, their spawner, the offer popup and the volumes that switch it off, in a fixture level.</summary>
public class JetpackPickupTests
{
    const string WalkSwitch = nameof(AnalyticsUtil.IsShowPopupWalk);
    static readonly Vector3 PadAt = new(-10f, 0f, 0f);

    static LevelOptions WithPickup(Action<JetpackTrigger> made, bool walkPopup = false, bool online = false, bool lifetime = false)
    {
        var options = new LevelOptions
        {
            Online = online,
            Build = () =>
            {
                // Offline the switch is written straight to the preferences, and before the pickup
                // is made, so the pickup finds it when it is activated. Online only the remote
                // value set below supplies it.
                if (!online) PrefsExtension.SetBool(WalkSwitch, walkPopup);
                made(Pickup(PadAt, lifetime));
            },
        };
        options.Remote[WalkSwitch] = walkPopup;
        return options;
    }

    static JetpackTrigger Pickup(Vector3 at, bool lifetime)
    {
        var volume = PlaygroundBlocks.Volume("Jetpack pickup", at + new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), SceneObject.Untagged);
        // The volume stays off until the ring, the label and the lifetime flag are set, so the
        // pickup never runs with them missing.
        volume.SetActive(false);
        var pickup = volume.AddComponent<JetpackTrigger>();
        pickup._fill = new SceneObject("Ring", volume.Transform).AddComponent<WorldImage>();
        pickup._txtAds = new SceneObject("Advert label", volume.Transform);
        pickup._useLifetime = lifetime;
        volume.SetActive(true);
        return pickup;
    }

    static void StepOn(LevelHost level) => level.Player.Transform.Position = PadAt + new Vector3(0f, 0.05f, 0f);

    /// <summary>
    /// The pickup reaches 1 unit from PadAt along Z, so 6 units away is well clear of it.
    /// </summary>
    static void StepOff(LevelHost level) => level.Player.Transform.Position = PadAt + new Vector3(0f, 0.05f, 6f);

    [Fact]
    public void With_the_walk_in_popup_switched_on_a_placed_pickup_hides_and_a_spawner_never_spawns()
    {
        JetpackTrigger pickup = null!;
        JetpackTriggerSpawner spawner = null!;
        var options = WithPickup(p => pickup = p, walkPopup: true);
        // The first build is kept in a local of its own; calling options.Build inside the new
        // lambda would make it call itself without end.
        var build = options.Build!;
        options.Build = () =>
        {
            build();
            spawner = Spawner(pickup.Object);
        };
        using var level = new LevelHost(options);
        level.Host.Frames(3);
        Assert.False(pickup.Object.ActiveSelf);
        // Twenty seconds is longer than the 15 s after which a working spawner makes its first
        // pickup. The count includes inactive objects, so the one found is the hidden template
        // itself.
        level.Host.Seconds(20f);
        Assert.Single(Find.Components<JetpackTrigger>(includeInactive: true));
    }

    [Fact]
    public void Standing_on_a_pickup_less_than_its_fill_time_resets_the_ring_and_the_full_time_asks_for_one_advert()
    {
        JetpackTrigger pickup = null!;
        using var level = new LevelHost(WithPickup(p => pickup = p));
        level.Host.Frames(3);
        Assert.False(pickup._txtAds!.ActiveSelf);
        StepOn(level);
        // This stops short of a full ring, so stepping off must bring the fill back to zero
        // without an advert.
        level.Host.Seconds(0.4f);
        Assert.InRange(pickup.FillAmount, 0.6f, 0.85f);
        StepOff(level);
        level.Host.Frames(3);
        Assert.Equal(0f, pickup.FillAmount);
        Assert.Empty(level.AdvertActions);

        StepOn(level);
        // Two seconds is several times the fill time, which shows that staying on the pickup asks
        // only once. Stepping off and on again allows a second request.
        level.Host.Seconds(2f);
        Assert.Equal(["show_rewarded_ads " + JetpackTrigger.Placement], level.AdvertActions);
        Assert.False(pickup.IsFillInProgress());
        StepOff(level);
        level.Host.Frames(3);
        StepOn(level);
        level.Host.Seconds(1f);
        Assert.Equal(2, level.AdvertActions.Count);
    }

    [Fact]
    public void A_watched_advert_puts_the_jetpack_on_and_a_spawned_pickup_goes_once()
    {
        JetpackTrigger pickup = null!;
        using var level = new LevelHost(WithPickup(p => pickup = p, online: true, lifetime: true));
        level.StartAdverts();
        StepOn(level);
        Assert.True(level.RunUntil(() => level.AdvertActions.Count > 0, 2f));
        level.WatchAdvert();
        Assert.True(level.Player.IsInState(level.Player.OnJetPackState));
        Assert.False(pickup.Object.IsAlive);
        Assert.True(level.AdvertActions.Count(a => a == "show_rewarded_ads " + JetpackTrigger.Placement) == 1, string.Join("; ", level.AdvertActions));
        // The pickup is already destroyed here, and a late grant must pass without logging an
        // error.
        pickup.GrantJetpack();
        Assert.DoesNotContain(level.Host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_pickup_granted_twice_in_one_frame_gives_the_jetpack_once_and_goes_once()
    {
        JetpackTrigger pickup = null!;
        using var level = new LevelHost(WithPickup(p => pickup = p, lifetime: true));
        level.Host.Frames(3);
        int cooldowns = 0;
        pickup.GrantJetpack();
        if (level.Level._jetpackBtn!.IsReloading) cooldowns++;
        // The callback is cleared and no frame runs between the two grants, so the time compared
        // below is exactly one JetPackTime, neither doubled nor partly used.
        level.Level._jetpackBtn.OnReloadEnd = null;
        pickup.GrantJetpack();
        Assert.Equal(1, cooldowns);
        Assert.Equal(level.Level.JetPackTime, level.Player.OnJetPackState.TimeJetpack);
        level.Host.Frames(1);
        Assert.False(pickup.Object.IsAlive);
        // The time is emptied first, so that any jetpack given by the destroyed pickup would show
        // as a value above zero.
        level.Player.OnJetPackState.TimeJetpack = 0f;
        level.Host.Frames(2);
        pickup.GrantJetpack();
        Assert.Equal(0f, level.Player.OnJetPackState.TimeJetpack);
        Assert.DoesNotContain(level.Host.Runtime.Logs.Entries, e => e.Level >= LogLevel.Error);
    }

    static JetpackTriggerSpawner Spawner(SceneObject template)
    {
        var obj = MechanicsHost.Inactive("Jetpack spawner");
        obj.Transform.Position = new Vector3(-10f, 0f, 40f);
        var spawner = obj.AddComponent<JetpackTriggerSpawner>();
        spawner._jetpackTriggerPrefab = template;
        obj.SetActive(true);
        return spawner;
    }

    [Fact]
    public void An_untouched_spawned_pickup_goes_after_its_life_and_the_next_comes_an_interval_after_the_last_spawn()
    {
        JetpackTrigger template = null!;
        using var level = new LevelHost(WithPickup(p => template = p));
        // The template is hidden so that the search for active pickups finds only spawned ones.
        template.Object.SetActive(false);
        var spawner = Spawner(template.Object);
        double started = GameTime.Time;
        var spawns = new List<double>();
        var gone = new List<double>();
        var alive = new List<JetpackTrigger>();
        // The run of 33 s takes in the spawns at 15 s and 30 s and the first pickup's end at about
        // 30 s, but stops before a third spawn at 45 s.
        while (GameTime.Time - started < 33f)
        {
            level.Host.Frames(1);
            foreach (var p in Find.Components<JetpackTrigger>())
                if (p != template && !alive.Contains(p)) { alive.Add(p); spawns.Add(GameTime.Time - started); }
            // The matches are copied to a list first, because removing from alive while
            // enumerating it would throw.
            foreach (var p in alive.Where(p => !p.Object.IsAlive).ToList()) { alive.Remove(p); gone.Add(GameTime.Time - started); }
        }
        Assert.Equal(2, spawns.Count);
        Assert.InRange(spawns[0], 14.9, 15.1);
        Assert.InRange(spawns[1], 29.9, 30.1);
        Assert.InRange(gone[0] - spawns[0], 14.9, 15.1);
    }

    /// <summary>
    /// The rows at x = 9.5 and 10.5 share one z and put the sideways limit between them. Along Z,
    /// 25 is still near one of the counted checkpoints and 45 is beyond them.
    /// </summary>
    public static TheoryData<float, float, bool> CheckpointNeighbours => new()
    {
        { 0f, 5f, true },
        { 9.5f, 10f, true },
        { 0f, 25f, true },
        { 0f, 45f, false },
        { 10.5f, 10f, false },
    };

    [Theory]
    [MemberData(nameof(CheckpointNeighbours))]
    public void A_point_near_the_players_checkpoint_the_one_before_or_the_two_after_is_too_close_whatever_its_height(float x, float z, bool tooClose)
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 1, CheckPointCount = 5 });
        level.Host.Frames(3);
        var spawner = Spawner(level.CheckPointObjects[0]);
        // The point lies 30 units up, so a distance that counted height would call even the near
        // rows far enough.
        Assert.Equal(tooClose, spawner.IsTooCloseToCheckpoint(new Vector3(x, 30f, z)));
    }

    [Fact]
    public void The_offer_popup_stops_time_while_shown_and_a_quiet_volume_keeps_it_shut()
    {
        using var level = new LevelHost(new LevelOptions
        {
            Build = () =>
            {
                var quiet = PlaygroundBlocks.Volume("No offer here", new Vector3(-10f, 1f, 0f), new Vector3(2f, 2f, 2f), SceneObject.Untagged);
                quiet.AddComponent<BoxIgnoreJetpackGUI>();
            },
        });
        var popup = level.Gui._jetpackGUI!;
        // The popup is hidden before JetpackGUI is added, so that the component does not stop time
        // before the test shows it.
        popup.SetActive(false);
        popup.AddComponent<JetpackGUI>();
        level.Host.Frames(3);
        level.Player.Transform.Position = new Vector3(-10f, 0.05f, 0f);
        level.Host.Frames(3);
        Assert.False(level.Player.CanShowJetpackGUI);
        level.Gui.ShowJetpackGUI();
        Assert.False(popup.ActiveSelf);

        level.Player.Transform.Position = new Vector3(-10f, 0.05f, 6f);
        level.Host.Frames(3);
        Assert.True(level.Player.CanShowJetpackGUI);
        level.Gui.ShowJetpackGUI();
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        double frozen = GameTime.Time;
        // Frames still run here, but with a time scale of 0 they add nothing to GameTime.Time.
        // Hiding the popup must set the scale back to 1.
        level.Host.Frames(30);
        Assert.Equal(frozen, GameTime.Time);
        popup.SetActive(false);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
