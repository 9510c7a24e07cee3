/*
 * Measures foot sliding by moving a character forward at the ground speed its clip declares and
 * watching how far an ankle near the floor travels. The cases put model ids 0 to 5 through both
 * run and walk. Walker moves the body, the controller plays the cycle, and the test samples both
 * feet once a frame, keeping the worst speed it sees.
 */
using System.Numerics;
using Engine;
using Game.Characters;

namespace Game.Tests.Characters;

public class FootPlantTests
{
    /// <summary>The player's run speed in metres per second, the default of its move speed.</summary>
    const float PlayerRunSpeed = 2f;

    /// <summary>
    /// In metres per second. At a frame time of 1/60 s, for example, it allows about 3.3 mm of
    /// movement per frame.
    /// </summary>
    const float PlantedSpeedLimit = 0.2f;

    /// <summary>Moves its object forward at a steady speed each frame, before the animation advances.</summary>
    public sealed class Walker : Behaviour
    {
        public float Speed;
        protected override void OnFrame() => Transform.LocalPosition += Transform.Forward * (Speed * GameTime.Delta);
    }

    public static TheoryData<int, string> Cases()
    {
        var cases = new TheoryData<int, string>();
        for (int id = 0; id < 6; id++)
        {
            cases.Add(id, "run");
            cases.Add(id, "walk");
        }
        return cases;
    }

    [Fact]
    public void The_run_cycle_is_made_for_the_players_run_speed() =>
        Assert.Equal(PlayerRunSpeed, CharacterHost.Catalogue.HumanoidSetup!.FindState("run")!.Clip.GroundSpeed);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Moving_at_the_cycles_ground_speed_a_planted_foot_stays_put(int modelId, string state)
    {
        float speed = CharacterHost.Catalogue.HumanoidSetup!.FindState(state)!.Clip.GroundSpeed;
        using var rig = new CharacterHost(CharacterHost.Catalogue.PlayerSkin(modelId)!, character =>
            character.AddComponent<Walker>().Speed = speed);
        rig.Controller.FadeTo(state);
        // These frames pass after the fade is requested, so the starting pose is not sampled.
        rig.Host.Frames(10);

        var feet = new[] { rig.Bone(BoneNames.LeftFoot), rig.Bone(BoneNames.RightFoot) };
        var last = feet.Select(f => f.Position).ToArray();
        int frames = 240, plantedFrames = 0;
        float fastest = 0f;
        for (int frame = 0; frame < frames; frame++)
        {
            rig.Host.Frames(1);
            bool anyPlanted = false;
            for (int f = 0; f < feet.Length; f++)
            {
                var now = feet[f].Position;
                // On the ground: the ankle at its standing height, now and a frame ago.
                if (now.Y < HumanoidSkeleton.AnkleHeight + 0.005f && last[f].Y < HumanoidSkeleton.AnkleHeight + 0.005f)
                {
                    anyPlanted = true;
                    // Keeps the maximum and not an average, so a single sliding frame is enough to
                    // fail.
                    fastest = MathF.Max(fastest, Vector3.Distance(now, last[f]) / rig.Host.FrameTime);
                }
                // Updated for a lifted foot too, so that the next distance spans exactly one
                // frame.
                last[f] = now;
            }
            if (anyPlanted) plantedFrames++;
        }

        // Without this check a foot that never came down would leave the fastest speed at 0 and
        // pass. With 240 frames, at least 61 must have a planted foot.
        Assert.True(plantedFrames > frames / 4, $"a foot was planted in only {plantedFrames} of {frames} frames");
        Assert.True(fastest < PlantedSpeedLimit, $"a planted foot slid at {fastest:0.000} m/s");
    }
}
