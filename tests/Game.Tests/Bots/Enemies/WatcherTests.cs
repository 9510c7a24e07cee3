/*
 * Checks two enemies that work by watching: the BotLook from WatcherPiece and the EyeMonster from
 * EyePiece. The watcher tests place a player in an EnemyHost and check the turn, or the timing
 * from contact to the skip popup. The eye test needs no moved player: it records when the gaze
 * becomes harmful and compares those times with a fixed cycle.
 */
using System.Numerics;
using Game.Pieces;
using Engine;
using Game.Bots;
using Game.Player;
using Game.Screens;
using Game.Tests.Mechanics;

namespace Game.Tests.Bots.Enemies;

public class WatcherTests
{
    static readonly Vector3 Away = new(0f, 0f, -20f);

    [Fact]
    public void A_watcher_turns_toward_the_player_it_sees_the_shorter_way_and_keeps_upright()
    {
        BotLook watcher = null!;
        using var rig = new EnemyHost(site => watcher = WatcherPiece.Build(site, new Vector3(0f, 0f, 6f), turn: 0f), start: Away);
        // Same Z as the watcher and 4 m along +X, so a watcher built facing +Z has a quarter turn
        // to make and should end with a forward X near 1.
        rig.Place(new Vector3(4f, 0f, 6f));
        rig.Seconds(2f);
        var forward = watcher.Transform.Forward;
        Assert.True(forward.X > 0.99f, $"the watcher faces {forward}, not the player to its right");
        Assert.Equal(0f, watcher.Transform.EulerAngles.X, 3);
        Assert.Equal(0f, watcher.Transform.EulerAngles.Z, 3);
    }

    [Fact]
    public void A_watcher_s_catch_opens_the_skip_popup_after_its_two_waits_and_the_player_never_dies()
    {
        BotLook watcher = null!;
        using var rig = new EnemyHost(site => watcher = WatcherPiece.Build(site, new Vector3(0f, 0f, 6f)), start: Away, withInterface: true);
        int deaths = 0;
        rig.Player.OnDead += () => deaths++;
        var skip = GuiManager.Current!._teleportGUI!;
        // Only 0.7 m from the watcher, near enough to count as touching it.
        rig.Place(new Vector3(0f, 0f, 5.3f));
        Assert.True(rig.RunUntil(() => watcher.IsAttacking, 0.5f), "touching the watcher started no catch");
        double caught = rig.Time;
        Assert.Equal(PlayerAnimState.dead, rig.Player.Anim!.State);
        Assert.True(rig.RunUntil(() => skip.ActiveSelf, 3f), "the skip popup never opened");
        // 1 s attack, a frame, 0.1 s, 1 s more: 2.1 s and two frames after contact.
        Assert.InRange(rig.Time - caught, 2.1, 2.1 + 3.0 / 60.0 + MechanicsHost.FrameSlack);
        // The player shows the dead animation during the catch, yet OnDead must not fire, so the
        // two are checked separately.
        Assert.Equal(0, deaths);
        Assert.False(watcher.IsAttacking);
    }

    [Fact]
    public void The_gaze_area_warns_two_seconds_burns_two_and_rests_three_over_and_over()
    {
        EyeMonster eye = null!;
        using var host = new MechanicsHost(() =>
        {
            var site = new CheckpointDash.DevScenes.YardSite("Eye", null!);
            eye = EyePiece.Build(site, new Vector3(10f, 0f, 10f), new Vector3(3f, 1f, 3f));
            site.Open();
        });
        double started = host.Time;
        // One cycle is 2 + 2 + 3 = 7 s, so harm starts at 2 and 9 s and ends at 4 and 11 s.
        // Watching for 15 s stops short of the third start at 16 s, which would add a change to
        // the list.
        var changes = host.Changes(() => eye.IsHarmful, 15f);
        MechanicsHost.AssertChanges([(2, true), (4, false), (9, true), (11, false)], changes, started);
        Assert.DoesNotContain(host.Logs.Entries, e => e.Level == LogLevel.Error);
    }
}
