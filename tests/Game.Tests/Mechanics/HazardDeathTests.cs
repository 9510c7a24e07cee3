/*
 * Puts a simulated player in the way of hazards and checks whether and when it dies, and times the
 * blasts of a chest and a door that stand apart from it. Scenes are assembled in the PlayerHost
 * callback from inactive objects that are activated once their fields are set. The kill zones are
 * trigger volumes whose tag decides how the shield counts, while the mine carries its own
 * component for that. Tests check just before and just after the moment a hazard turns deadly, so
 * a kill that comes early fails as surely as one that is missing.
 */
using System.Numerics;
using CheckpointDash.DevScenes.Playground;
using Engine;
using Game.LevelFlow;
using Game.Mechanics;
using Game.Tests.Player;

namespace Game.Tests.Mechanics;

/// <summary>What the hazards' colliders and the mine do to the real player template, with and without the shield.</summary>
public class HazardDeathTests
{
    static SceneObject Mine(Vector3 position)
    {
        var mine = MechanicsHost.Inactive("Mine");
        mine.Layer = PhysicsLayers.Trigger;
        mine.Transform.Position = position;
        mine.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);
        mine.AddComponent<CollisionBox>().IsTrigger = true;
        mine.AddComponent<LandMine>();
        // The blast has to remain the mine's first child, because the mine test reaches it with
        // GetChild(0).
        var blast = new SceneObject("Blast", mine.Transform);
        var effect = blast.AddComponent<ParticleEffect>();
        // The effect does not start with the scene, so finding it playing later proves that the
        // mine went off.
        effect.PlayOnActivate = false;
        effect.Looping = false;
        // The clip lasts one second, long enough to be still sounding when the test looks within
        // half a second of the blast.
        blast.AddComponent<AudioSource>().Clip = new AudioClip("blast", new float[44100], 44100);
        mine.SetActive(true);
        return mine;
    }

    /// <summary>
    /// The rows pair tag and shield: TRAP spares a shielded player, while TRAP_TELE kills with or
    /// without the shield.
    /// </summary>
    [Theory]
    [InlineData(TagConst.TRAP, false, true)]
    [InlineData(TagConst.TRAP, true, false)]
    [InlineData(TagConst.TRAP_TELE, false, true)]
    [InlineData(TagConst.TRAP_TELE, true, true)]
    public void Rising_thorns_kill_the_player_standing_on_them_as_their_tag_says(string tag, bool shielded, bool dies)
    {
        SceneObject spikes = null!;
        using var rig = new PlayerHost(() =>
        {
            var obj = MechanicsHost.Inactive("Thorns");
            // The volume surrounds the player's place from the start, but belongs to the hidden
            // spikes and must do nothing until they rise.
            spikes = PlaygroundBlocks.Volume("Spikes", new Vector3(0f, 0.4f, 0f), new Vector3(2f, 0.8f, 2f), tag, parent: obj.Transform);
            var thorn = obj.AddComponent<FireThorn>();
            thorn._warningFx = new SceneObject("Warning", obj.Transform);
            thorn._throne = spikes;
            obj.SetActive(true);
        });
        rig.Player.IsShield = shielded;
        // The thorns rise 2.7 s after they are enabled. At 2.5 s the player must live, at 2.9 s
        // the spikes are up, and the last 0.2 s leave time for the contact to register.
        rig.Seconds(2.5f);
        Assert.False(rig.Player.IsDead);
        rig.Seconds(0.4f);
        Assert.True(spikes.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.Equal(dies, rig.Player.IsDead);
        // A death by TRAP_TELE also sets CanTeleport; a plain TRAP death, or none, must leave it
        // unset.
        Assert.Equal(dies && tag == TagConst.TRAP_TELE, rig.Player.CanTeleport);
    }

    [Fact]
    public void A_mine_blasts_and_kills_an_unshielded_player_once_and_leaves_a_shielded_one_alone()
    {
        SceneObject mine = null!;
        using var rig = new PlayerHost(() => mine = Mine(new Vector3(0f, 0.15f, 6f)));
        rig.Settle();
        var effect = mine.Transform.GetChild(0).Object.GetComponent<ParticleEffect>()!;
        var sound = mine.Transform.GetChild(0).Object.GetComponent<AudioSource>()!;

        rig.Player.IsShield = true;
        rig.Player.Transform.Position = new Vector3(0f, 0f, 6f);
        rig.Seconds(0.3f);
        Assert.False(rig.Player.IsDead);
        // The shield keeps the mine from going off at all, so it is still unspent when the shield
        // drops.
        Assert.False(effect.IsPlaying);

        // The player is already inside the trigger and does not enter again, so the mine has to
        // react to someone who stays on it.
        rig.Player.IsShield = false;
        // IsDead cannot show a second death, so the event is counted over the half second spent on
        // the mine.
        int deaths = 0;
        rig.Player.OnDead += () => deaths++;
        rig.Seconds(0.5f);
        Assert.True(rig.Player.IsDead);
        Assert.Equal(1, deaths);
        Assert.True(effect.IsPlaying);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void The_hammer_head_sweeping_through_the_player_kills_on_the_strike_and_not_before()
    {
        using var rig = new PlayerHost(() =>
        {
            var obj = MechanicsHost.Inactive("Hammer");
            // With the pivot at height 1 and 3.5 m ahead, the head rests at height 4.5 and comes
            // down at (0, 1, 0), where the player stands.
            obj.Transform.Position = new Vector3(0f, 1f, 3.5f);
            var arm = new SceneObject("Arm", obj.Transform);
            // At rest the head stands 3.5 m above the pivot; the strike turns it 90° down onto the player.
            arm.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            var head = PlaygroundBlocks.Volume("Head", new Vector3(0f, 0f, -3.5f), new Vector3(1.5f, 1.5f, 1.5f), TagConst.TRAP, parent: arm.Transform);
            var hammer = obj.AddComponent<Hammer>();
            hammer._hammer = arm.Transform;
            hammer._effect = new SceneObject("Impact", obj.Transform);
            obj.SetActive(true);
        });
        var hammer = Find.Component<Hammer>()!;
        // The strike lands at about 3 s, so 2.4 s is still inside the wind-up; the one-second
        // limit that follows reaches to 3.4 s.
        rig.Seconds(2.4f);
        Assert.False(rig.Player.IsDead);
        Assert.False(hammer.IsHarmful);
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, 1f), "the strike did not kill the player");
        Assert.True(hammer.IsHarmful);
    }

    [Fact]
    public void A_chest_with_a_bomb_opens_and_its_blast_box_is_live_from_one_to_one_and_a_half_seconds_after_the_first_lift()
    {
        ChestBomb chest = null!, empty = null!;
        using var rig = new PlayerHost(() =>
        {
            chest = Chest("Bomb chest", new Vector3(0f, 0f, 8f), bomb: true);
            empty = Chest("Empty chest", new Vector3(4f, 0f, 8f), bomb: false);
        });
        var hitBox = chest._hitBox!;
        Assert.False(hitBox.ActiveSelf);
        Assert.True(chest._bomb!.ActiveSelf);
        // No frame has run yet, so activation itself must have shown or hidden the bomb according
        // to _isBomb.
        Assert.False(empty._bomb!.ActiveSelf);
        var lidStart = empty._upChest!.LocalRotation;
        empty.Open();
        rig.Seconds(1f);
        Assert.InRange(MathX.Angle(lidStart, empty._upChest.LocalRotation), 89.9f, 90.1f);
        // A chest without a bomb still swings its lid by 90°, but its blast box stays off.
        Assert.False(empty._hitBox!.ActiveSelf);

        chest.Open();
        // Opening twice in the same frame must still give one blast: the expected list holds a
        // single on and off pair.
        chest.Open();
        double opened = GameTime.Time;
        var changes = new List<(double, bool)>();
        bool last = false;
        // Two seconds of frames reach past the end of the blast at 1.8 s.
        for (int i = 0; i < 120; i++)
        {
            rig.Frames(1);
            if (hitBox.ActiveSelf != last) changes.Add((GameTime.Time, last = hitBox.ActiveSelf));
        }
        // Times count from Open. The first lift takes 0.3 s, so a blast from 1 to 1.5 s after it
        // runs from 1.3 to 1.8 s.
        MechanicsHost.AssertChanges([(1.3, true), (1.8, false)], changes, opened);
        Assert.False(chest._bomb.ActiveSelf);
        Assert.True(chest._bombFx!.IsPlaying);
    }

    [Fact]
    public void An_exploding_door_shows_its_blast_a_second_after_opening_and_is_gone_a_second_later()
    {
        DoorBomb door = null!;
        using var rig = new PlayerHost(() =>
        {
            var obj = MechanicsHost.Inactive("Door");
            obj.AddComponent<AudioSource>();
            door = obj.AddComponent<DoorBomb>();
            door._hitBox = new SceneObject("Blast box", obj.Transform);
            door._bombFx = new SceneObject("Blast", obj.Transform);
            door.audioClips.AddRange([new AudioClip("open", new float[441], 44100), new AudioClip("blast", new float[441], 44100)]);
            obj.SetActive(true);
        });
        Assert.False(door._hitBox!.ActiveSelf);
        door.Open();
        // The checks fall 0.1 s to either side of the blast at one second, and the last one, at
        // 2.1 s, comes just after the door's removal at two.
        rig.Seconds(0.9f);
        Assert.False(door._hitBox.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.True(door._hitBox.ActiveSelf);
        Assert.True(door._bombFx!.ActiveSelf);
        rig.Seconds(1f);
        Assert.False(door.Object.IsAlive);
    }

    /// <summary>
    /// Builds a chest in a fixed order: _isBomb and the parts are set while the object is inactive,
    /// since activation reads them to decide what to show. The effect is kept from starting by
    /// itself, so that its playing can stand as proof of the blast.
    /// </summary>
    static ChestBomb Chest(string name, Vector3 position, bool bomb)
    {
        var obj = MechanicsHost.Inactive(name);
        obj.Transform.Position = position;
        obj.AddComponent<AudioSource>();
        var chest = obj.AddComponent<ChestBomb>();
        chest._isBomb = bomb;
        chest._upChest = new SceneObject("Lid", obj.Transform).Transform;
        chest._bomb = new SceneObject("Bomb", obj.Transform);
        chest._hitBox = PlaygroundBlocks.Volume("Blast box", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), TagConst.TRAP, parent: obj.Transform);
        var fx = new SceneObject("Blast", obj.Transform).AddComponent<ParticleEffect>();
        fx.PlayOnActivate = false;
        fx.Looping = false;
        chest._bombFx = fx;
        chest.audioClips.AddRange([new AudioClip("open", new float[441], 44100), new AudioClip("blast", new float[441], 44100)]);
        obj.SetActive(true);
        return chest;
    }
}
