/*
 * Starts a level host with a scene and a saved checkpoint, runs three frames so the start-up
 * respawn has happened, then reads the outcome from the static Pref, the player and the GUI. The
 * cases cover the items and modes a respawn restores, the red-green panel, the skip to the next
 * checkpoint and the direction the player starts in. Scene and checkpoint go in through the
 * options, because the respawn under test already runs while the level starts.
 */
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

public class RespawnTests
{
    /// <summary>What a respawn at a saved checkpoint of a scene leaves the player with.</summary>
    [Theory]
    [InlineData(SceneType.Tapes, 5, true, false, false)]
    [InlineData(SceneType.Tapes, 4, false, false, false)]
    [InlineData(SceneType.Tapes_2, 7, true, false, false)]
    [InlineData(SceneType.Squid, 5, false, false, false)]
    [InlineData(SceneType.School, 8, false, false, false)]
    [InlineData(SceneType.School, 9, false, true, false)]
    [InlineData(SceneType.School_1, 18, false, true, true)]
    [InlineData(SceneType.School_1, 19, false, true, false)]
    [InlineData(SceneType.School_2, 18, false, false, false)]
    [InlineData(SceneType.Cat, 18, false, false, false)]
    public void The_respawn_carries_over_the_scenes_items_and_modes_for_the_saved_checkpoint(SceneType scene, int saved, bool weapon, bool key, bool maxSpeed)
    {
        using var level = new LevelHost(new LevelOptions { Scene = scene, SavedCheckPoint = saved });
        level.Host.Frames(3);

        Assert.Equal(weapon, Pref.IsEquipWeapon);
        Assert.Equal(key, Pref.IsEquipKey);
        Assert.Equal(maxSpeed, level.Player.IsMaxSpeed);
    }

    /// <summary>
    /// Scene and checkpoint both matter: Squid at 5 hides the panel, Squid at 6 keeps it, and
    /// Squid_1 keeps it even at 5.
    /// </summary>
    [Theory]
    [InlineData(SceneType.Squid, 5, false)]
    [InlineData(SceneType.Squid, 6, true)]
    [InlineData(SceneType.Squid_1, 5, true)]
    public void Outside_its_room_a_respawn_in_Squid_hides_the_red_green_panel(SceneType scene, int saved, bool panelStays)
    {
        using var level = new LevelHost(new LevelOptions { Scene = scene, SavedCheckPoint = saved });
        level.Host.Frames(3);
        // The panel is opened by hand after the start-up frames, so the assertion shows what
        // Respawn does to an open panel and not how the level began.
        level.Gui.ShowRedGreenGUI(true);
        level.Level.Respawn();
        Assert.Equal(panelStays, level.Gui._redGreenGUI!.ActiveSelf);
    }

    [Fact]
    public void A_skip_in_Tapes_lands_on_the_next_checkpoint_with_the_weapon_and_opens_no_checkpoint_popup()
    {
        // Checkpoint 4 is the last one without the weapon in Tapes, so one skip crosses into the
        // stretch that gives it.
        using var level = new LevelHost(new LevelOptions { Online = true, SavedCheckPoint = 4, CheckPointCount = 8, InitPopupCheckPoint = 0 });
        level.Host.Frames(3);
        Assert.False(Pref.IsEquipWeapon);

        level.Level.Teleport();
        level.Host.Frames(3);

        Assert.Equal(5, Pref.CheckPoint);
        Assert.True(Pref.IsEquipWeapon);
        // The host's checkpoints stand Spacing apart along Z, so number 5 is expected at five
        // times that, within a centimetre.
        Assert.Equal(5 * LevelHost.Spacing, level.Player.Transform.Position.Z, 0.01f);
        Assert.False(level.Gui._checkPointGUI!.ActiveSelf);
        Assert.DoesNotContain(level.Events(), e => e.Contains("level_teleport", StringComparison.Ordinal));
        // Touching checkpoint 6 does open the popup, which proves that popups were enabled and
        // that the closed one above was due to the skip.
        level.Touch(6);
        Assert.True(level.Gui._checkPointGUI.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneType.Cat, 0, -1f)]
    [InlineData(SceneType.Cat, 1, 1f)]
    [InlineData(SceneType.Cat_1, 0, 1f)]
    [InlineData(SceneType.Tapes, 0, 1f)]
    public void Only_Cat_starts_its_first_checkpoint_facing_back_with_the_camera_turned_round_too(SceneType scene, int saved, float facing)
    {
        using var level = new LevelHost(new LevelOptions { Scene = scene, SavedCheckPoint = saved });
        level.Host.Frames(3);
        var checkPoint = level.CheckPointAt(saved).Transform;
        var model = level.Player.ModelParent!.Forward;
        // The dot product of two unit directions is 1 when they agree and -1 when they are
        // opposed, so -1 means the model looks back along the course.
        Assert.Equal(facing, System.Numerics.Vector3.Dot(model, checkPoint.Forward), 3);
        // The camera target may be tilted, so its height part is dropped and the rest normalized
        // again; with the tilt left in, the product would fall below 1 even when both face the
        // same way.
        var look = level.Player._followCameraTarget!.Forward;
        Assert.Equal(1f, System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(look with { Y = 0f }), model), 3);
    }

    [Fact]
    public void At_the_last_checkpoint_the_skip_does_nothing_and_asks_for_no_advert()
    {
        using var level = new LevelHost(new LevelOptions { SavedCheckPoint = 3 });
        level.Host.Frames(3);
        // The window is opened first so that finding it still open shows that BtnTeleport left
        // everything alone.
        level.Gui._teleportGUI!.SetActive(true);

        level.Level.BtnTeleport(level.Gui._teleportGUI);
        level.Level.Teleport();

        Assert.Equal(3, Pref.CheckPoint);
        Assert.Empty(level.AdvertActions);
        Assert.True(level.Gui._teleportGUI.ActiveSelf);
    }
}
