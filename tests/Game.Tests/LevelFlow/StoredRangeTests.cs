/*
 * Puts raw numbers into the current preference store under Pref's own keys, past Pref's setters,
 * and checks that reading them through Pref brings them into range. The last test counts saves to
 * tell a checkpoint, written by the end of its frame, from play time, which waits. Each test
 * creates its empty host before it touches the store.
 */
using Engine;
using Game.LevelFlow;

namespace Game.Tests.LevelFlow;

/// <summary>Numbers read back from a damaged or hand-edited store stay within what they mean, and a reached checkpoint reaches the disk at once.</summary>
public class StoredRangeTests
{
    /// <summary>
    /// Looked up again on every use and not cached, so a test gets the store that is current after
    /// its host was created.
    /// </summary>
    static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>
    /// The getter travels as a delegate because this table is built before the test stores
    /// anything. 1e30 comes back as MaxFieldOfView and -1e30 as -MaxLookSpeed, while 72 lies in
    /// range and passes unchanged.
    /// </summary>
    public static TheoryData<string, float, Func<float>, float> StoredFloats => new()
    {
        { KeyPref.INITIAL_VIEW_VALUE, 1e30f, () => Pref.PrefViewValue, Pref.MaxFieldOfView },
        { KeyPref.INITIAL_VIEW_VALUE, -40f, () => Pref.PrefViewValue, Pref.MinFieldOfView },
        { KeyPref.INITIAL_VIEW_VALUE, 72f, () => Pref.PrefViewValue, 72f },
        { KeyPref.INITIAL_SPEED_X, -1e30f, () => Pref.PrefSpeedX, -Pref.MaxLookSpeed },
        { KeyPref.INITIAL_SLIDER_VALUE, 3f, () => Pref.PrefSliderValue, 1f },
        { KeyPref.INITIAL_SLIDER_SPEED_VALUE, -3f, () => Pref.PrefSliderSpeedValue, 0f },
    };

    [Theory]
    [MemberData(nameof(StoredFloats))]
    public void AStoredFloatReadsWithinItsRange(string key, float stored, Func<float> read, float expected)
    {
        using var host = TestHosts.Empty();
        Store.SetFloat(key, stored);

        Assert.Equal(expected, read());
    }

    [Theory]
    [InlineData(int.MaxValue, Pref.MaxCheckPoint)]
    [InlineData(-5, 0)]
    [InlineData(17, 17)]
    public void AStoredCheckpointReadsWithinItsRange(int stored, int expected)
    {
        using var host = TestHosts.Empty();
        Store.SetInt(KeyPref.CHECK_POINT, stored);

        Assert.Equal(expected, Pref.CheckPoint);
        // The play count stops one short of int.MaxValue, so adding one more to a value just read
        // cannot overflow.
        Pref.CountPlay = int.MaxValue;
        Assert.Equal(int.MaxValue - 1, Pref.CountPlay);
    }

    [Fact]
    public void ASavedCheckpointIsOnDiskAtTheEndOfTheFrameWhilePlayTimeWaitsForTheBatch()
    {
        using var host = TestHosts.Empty();
        host.Frames(2);
        Store.SetFloat(KeyPref.TIME_PLAY, 1f);
        host.Frames(1);
        // Taken after a first play time write and a frame, so saves made up to here do not count
        // against the steps below.
        int saves = Store.SaveCount;

        Store.SetFloat(KeyPref.TIME_PLAY, 2f);
        host.Frames(1);
        Assert.Equal(saves, Store.SaveCount);
        // The checkpoint forces a save of the whole store, so the waiting play time of 2 goes out
        // with it: one more save, two values on disk.
        Pref.CheckPoint = 6;
        host.Frames(1);

        Assert.Equal(saves + 1, Store.SaveCount);
        // A second store opened on the same file reads what was really written, not what the first
        // one holds in memory.
        using var disk = PreferenceStore.Open(Store.FilePath);
        Assert.Equal((6, 2f), (disk.GetInt(KeyPref.CHECK_POINT), disk.GetFloat(KeyPref.TIME_PLAY)));
    }
}
