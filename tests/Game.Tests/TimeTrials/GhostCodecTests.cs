/*
 * Sends a computed course through GhostCodec and compares what comes back pose by pose, within
 * tolerances because the file rounds. The same course, at other lengths, serves the size limit and
 * the damaged files, which are made by altering a valid one. The course uses no random numbers, so
 * a failure repeats. The remaining tests cover GhostTrack's allocations and the texts RunClock
 * makes from milliseconds.
 */
using System.Numerics;
using Game.TimeTrials;

namespace Game.Tests.TimeTrials;

/// <summary>The ghost file: what is written reads back, damage is refused, and a long run stays small.</summary>
public class GhostCodecTests
{
    /// <summary>A runner going round a course: running, turning, jumping, standing still now and then.</summary>
    static GhostTrack Course(int steps)
    {
        var track = new GhostTrack(steps);
        var at = new Vector3(3f, 1f, -2f);
        float yaw = 10f;
        for (int i = 0; i < steps; i++)
        {
            // Steps 651 to 699 of each 700 stand still, which gives the codec stretches where
            // neither position nor yaw changes.
            bool still = i % 700 > 650;
            // The yaw is never wrapped: by step 314 it has gathered about 400 degrees, so the data
            // goes beyond a full turn.
            yaw += still ? 0f : MathF.Sin(i * 0.01f) * 2f;
            var forward = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
            at += still ? Vector3.Zero : forward * 0.14f + new Vector3(0f, MathF.Sin(i * 0.3f) * 0.05f, 0f);
            track.Add(new GhostPose(at, yaw, (byte)(still ? 2 : i % 90 < 20 ? 3 : 1)));
        }
        return track;
    }

    [Fact]
    public void A_written_ghost_reads_back_to_the_millimetre_with_its_step_and_time()
    {
        var track = Course(2000);
        var read = GhostCodec.Read(GhostCodec.Write(track, 0.02f, 40_000));
        Assert.Equal(0.02f, read.PhysicsStep, 6);
        Assert.Equal(40_000, read.RunMilliseconds);
        Assert.Equal(track.Count, read.Track.Count);
        for (int i = 0; i < track.Count; i++)
        {
            Assert.True(Vector3.Distance(track[i].Position, read.Track[i].Position) <= 0.001f, $"step {i}");
            // Wraps the difference into -180..180 before taking its size, so that 359.995 and 0
            // count as 0.005 apart. Adding 540 keeps the value positive, since % in C# keeps the
            // sign of its left side.
            float turn = MathF.Abs(((track[i].Yaw - read.Track[i].Yaw) % 360f + 540f) % 360f - 180f);
            Assert.True(turn < 0.01f, $"step {i} faces {read.Track[i].Yaw}, not {track[i].Yaw}");
            Assert.Equal(track[i].State, read.Track[i].State);
        }
    }

    [Fact]
    public void A_five_minute_run_takes_at_most_200_KB()
    {
        // 5 * 60 * 50 is 15,000 steps of 0.02 s, or 300 s. The limit allows about 13.6 bytes a
        // step, while four floats and a state byte would take 17, so plain storage does not fit.
        var bytes = GhostCodec.Write(Course(5 * 60 * 50), 0.02f, 300_000);
        Assert.True(bytes.Length <= 200 * 1024, $"{bytes.Length} bytes");
    }

    public static TheoryData<string, byte[]> Damaged
    {
        get
        {
            var whole = GhostCodec.Write(Course(300), 0.02f, 6000);
            // Each case damages its own clone, so only one thing is wrong at a time.
            var otherVersion = (byte[])whole.Clone();
            otherVersion[7] = 9;
            var hugeCount = (byte[])whole.Clone();
            // Makes the count enormous while the data behind it stays that of 300 steps. The
            // reader must answer with InvalidDataException, not with a failed attempt to make
            // room.
            hugeCount[12] = 0xFF;
            hugeCount[15] = 0x7F;
            return new()
            {
                { "empty", [] },
                { "not a ghost", "{\"hello\": 1}"u8.ToArray() },
                { "another version", otherVersion },
                { "a damaged header", hugeCount },
                { "cut short", whole[..(whole.Length / 2)] },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_ghost_is_refused_as_invalid_data(string what, byte[] bytes)
    {
        Assert.NotNull(what);
        Assert.Throws<InvalidDataException>(() => GhostCodec.Read(bytes));
    }

    [Fact]
    public void Recording_and_replaying_allocate_nothing_per_step()
    {
        // Room for 10,000 poses covers the 5,001 added here, so the track has no need to grow
        // while it is measured.
        var track = new GhostTrack(10_000);
        var pose = new GhostPose(Vector3.One, 90f, 1);
        track.Add(pose);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5000; i++) track.Add(pose with { Position = new Vector3(i, 0f, 0f) });
        float sum = 0f;
        for (int i = 0; i < 5000; i++) sum += track[i].Position.X;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sum > 0f);
    }

    /// <summary>
    /// Hours appear only when there are some: 3,723,004 ms is 1 h, 2 min, 3 s and 4 ms.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.000")]
    [InlineData(83_456, "1:23.456")]
    [InlineData(3_723_004, "1:02:03.004")]
    public void Run_times_read_to_the_millisecond(int milliseconds, string text) => Assert.Equal(text, RunClock.Time(milliseconds));

    /// <summary>
    /// Zero takes a plus sign. Minutes show only from 60 s on, so 1,200 ms is 1.200 but 75,500 ms
    /// is 1:15.500.
    /// </summary>
    [Theory]
    [InlineData(250, "+0.250")]
    [InlineData(-1200, "-1.200")]
    [InlineData(0, "+0.000")]
    [InlineData(-75_500, "-1:15.500")]
    public void Gaps_read_with_their_sign(int milliseconds, string text) => Assert.Equal(text, RunClock.Gap(milliseconds));
}
