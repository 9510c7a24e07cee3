/*
 * Puts the conveyor belt and the stand mixer on a test ground and measures what they do to a
 * player. Each test builds its piece through the site callback, runs frames and compares positions
 * or the piece's own state. Where a test starts the player at Away, Place later moves the player
 * into the piece's reach.
 */
using System.Numerics;
using Engine;
using Game.Mechanics;
using Game.Pieces;
using Game.Tests.Bots.Enemies;

namespace Game.Tests.Mechanics;

/// <summary>The kitchen's pieces on a test ground: the conveyor belt and the stand mixer.</summary>
public class KitchenPieceTests
{
    static readonly Vector3 Away = new(0f, 0f, -20f);

    [Fact]
    public void A_belt_carries_a_player_standing_on_it_at_its_speed_and_its_slats_run_with_it()
    {
        ConveyorBelt belt = null!;
        using var rig = new EnemyHost(site => belt = ConveyorPiece.Build(site, 0f, 10f, -2.5f), start: Away);
        var firstSlat = belt._slats!.GetChild(0).LocalPosition.Z;
        rig.Place(new Vector3(0f, 0.1f, 8f));
        rig.Frames(10);
        float from = rig.Player.Transform.Position.Z;
        rig.Seconds(1f);
        // The belt is built with a speed of -2.5, so one second carries the player about 2.5 units
        // towards lower Z.
        Assert.InRange(from - rig.Player.Transform.Position.Z, 2.2f, 2.8f);
        float moved = belt._slats.GetChild(0).LocalPosition.Z - firstSlat;
        // The remainder must not be near zero or a full length, so a slat that stood still fails.
        Assert.InRange(MathF.Abs(moved) % belt._length, 0.01f, belt._length - 0.01f);

    }

    [Fact]
    public void A_belt_leaves_a_player_beside_it_where_they_stand()
    {
        using var rig = new EnemyHost(site => ConveyorPiece.Build(site, 0f, 10f, -2.5f), start: new Vector3(4f, 0.1f, 5f));
        rig.Frames(10);
        float from = rig.Player.Transform.Position.Z;
        rig.Seconds(1f);
        Assert.Equal(from, rig.Player.Transform.Position.Z, 2);
    }

    [Fact]
    public void The_mixer_is_clear_only_while_its_paddle_stays_away_from_the_way_and_kills_a_player_standing_there_when_it_comes_round()
    {
        MixerBeater mixer = null!;
        using var rig = new EnemyHost(site => mixer = MixerPiece.Build(site, new Vector3(-3f, 0f, 6f), 3.8f, 45f), start: Away);
        // One turn in seconds, from a speed in degrees per second. The loop adds 60 frames, so
        // every heading is seen.
        float period = 360f / mixer._speed;
        var across = new Vector3(1f, 0f, 0f);
        float reachCos = MathF.Cos(mixer._reach * MathX.Deg2Rad);
        bool sawClear = false, sawHarm = false;
        for (int frame = 0; frame < (int)(period * 60f) + 60; frame++)
        {
            rig.Frames(1);
            var paddle = Vector3.Normalize(mixer._beater!.Forward with { Y = 0f });
            // A larger cosine means a smaller angle, so this holds only when the paddle is inside
            // the reach; the 0.02 keeps headings right at the edge out of the check.
            bool pointsAtWay = Vector3.Dot(paddle, across) > reachCos + 0.02f;
            if (mixer.IsClearFor(0f)) Assert.False(pointsAtWay, $"clear at frame {frame} with the paddle heading {paddle}");
            sawClear |= mixer.IsClearFor(1f);
            sawHarm |= mixer.IsHarmful;
        }
        Assert.True(sawClear && sawHarm, $"clear {sawClear}, harmful {sawHarm}");

        // This spot is 2.5 units from the mixer's centre at x = -3, and one full turn plus half a
        // second must bring the paddle to it.
        rig.Place(new Vector3(-0.5f, 0.1f, 6f));
        Assert.True(rig.RunUntil(() => rig.Player.IsDead, period + 0.5f), "the paddle never caught the player standing in its way");
    }
}
