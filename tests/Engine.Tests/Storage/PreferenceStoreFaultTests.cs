/*
 * Drives a preference store through faults and checks both what it still returns and what survives
 * in its file. Each test builds a headless host with log capture on, opens a store at a fresh
 * path, damages or limits it, then usually disposes it and opens the same path again, since a
 * second store can only see what reached the disk. The captured log is counted as well, because a
 * fault must be reported without repeating itself. The host comes before the store so that its log
 * receives the messages.
 */
using Engine;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Damaged rows, bad values, a full disk and a store that cannot be written: nothing saved is lost and the game goes on.</summary>
public class PreferenceStoreFaultTests
{
    [Fact]
    public void RowsThatCannotBeReadAsTheirKindReadAsAbsentAndTheFileIsKept()
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        var path = PreferenceStoreTests.NewPath();
        // Closing this first store leaves a database with its preferences table in place, which
        // the raw inserts below need.
        using (var store = PreferenceStore.Open(path)) store.SetInt("good", 5);
        (string Key, int Kind, string Value)[] bad =
        [
            ("nullFloat", 1, "NULL"), ("hugeFloat", 1, "1e300"), ("wideInt", 0, "10000000000"), ("textInt", 0, "'seven'"),
            ("realInt", 0, "2.5"), ("nullText", 2, "NULL"), ("blobText", 2, "x'00ff'"), ("unknownKind", 7, "1"),
        ];
        // With pooling off, disposing the connection really closes the file, so the next open does
        // not share it with a lingering handle.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            foreach (var row in bad)
            {
                using var insert = connection.CreateCommand();
                insert.CommandText = $"INSERT INTO preferences (key, kind, value) VALUES ('{row.Key}', {row.Kind}, {row.Value})";
                insert.ExecuteNonQuery();
            }
        }

        using (var store = PreferenceStore.Open(path))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(5, store.GetInt("good"));
            foreach (var row in bad)
            {
                Assert.False(store.HasKey(row.Key), row.Key);
                Assert.Single(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{row.Key}'"));
            }
            // Writing to a key whose row was unreadable must replace that row; the reopened store
            // below proves it.
            store.SetFloat("nullFloat", 2.5f);
        }

        // Bad rows alone must not cause the whole file to be set aside, which would lose "good"
        // too.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.damaged-*"));
        using var reopened = PreferenceStore.Open(path);
        Assert.Equal((5, 2.5f), (reopened.GetInt("good"), reopened.GetFloat("nullFloat")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsNeverStored(float value)
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        var path = PreferenceStoreTests.NewPath();
        using (var store = PreferenceStore.Open(path))
        {
            store.SetFloat("fov", 70f);
            store.SetFloat("fov", value);
            // The repeat gives the log a chance to report 'fov' twice; the count below allows one
            // error.
            store.SetFloat("fov", value);
            store.SetFloat("fresh", value);
            Assert.Equal(70f, store.GetFloat("fov"));
            Assert.False(store.HasKey("fresh"));
        }

        Assert.Single(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'fov'"));
        using var reopened = PreferenceStore.Open(path);
        Assert.Equal(70f, reopened.GetFloat("fov"));
    }

    [Fact]
    public void ARangedReadClampsAStoredValueAndSaysSoOnce()
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        using var store = PreferenceStore.Open(PreferenceStoreTests.NewPath());
        // 1e30 is huge but finite, so it is stored, and only a ranged read brings it down to 120.
        store.SetFloat("fov", 1e30f);
        store.SetInt("checkpoint", -5);

        Assert.Equal(120f, store.GetFloat("fov", 60f, 20f, 120f));
        Assert.Equal(120f, store.GetFloat("fov", 60f, 20f, 120f));
        Assert.Equal(0, store.GetInt("checkpoint", 0, 0, 999));
        Assert.Equal(60f, store.GetFloat("absent", 60f, 20f, 120f));
        // One warning for "fov" despite two clamped reads, and one for "checkpoint", where -5
        // became 0. The absent key returned its default without a warning.
        Assert.Equal(2, host.Runtime.Logs.Entries.Count(e => e.Level == LogLevel.Warning));
        // Clamping changes the result of the read and leaves the stored value alone.
        Assert.Equal(1e30f, store.GetFloat("fov"));
    }

    [Fact]
    public void AFailedSaveIsReportedKeptAndRetriedUntilItSucceeds()
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        var path = PreferenceStoreTests.NewPath();
        using (var store = PreferenceStore.Open(path))
        {
            store.SetInt("checkpoint", 4);
            store.Save();
            store.SimulateFullDisk(true);
            store.SetInt("checkpoint", 5);
            // The long text makes this save need far more room than the single integer saved
            // before it.
            store.SetString("bulk", new string('x', 200_000));
            store.Save();
            // A second failure in a row must not log a second error.
            store.Save();

            Assert.Equal(PreferenceStoreStatus.SaveFailing, store.Status);
            Assert.Equal("Progress could not be saved", PreferenceStoreNotices.For(store.Status));
            Assert.True(store.HasPendingChanges);
            Assert.Equal(5, store.GetInt("checkpoint"));
            Assert.Single(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not save"));

            store.SimulateFullDisk(false);
            // Nothing is set again before this call, so the 5 found after reopening comes from the
            // changes kept through the failed saves.
            store.Save();
            Assert.Equal(PreferenceStoreStatus.Saving, store.Status);
            Assert.Null(PreferenceStoreNotices.For(store.Status));
        }

        using var reopened = PreferenceStore.Open(path);
        Assert.Equal(5, reopened.GetInt("checkpoint"));
    }

    [Fact]
    public void AStoreInAFolderThatCannotBeWrittenIsReadAndThePlayerIsTold()
    {
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        var path = PreferenceStoreTests.NewPath();
        var folder = Path.GetDirectoryName(path)!;
        using (var store = PreferenceStore.Open(path))
        {
            store.SetInt("checkpoint", 12);
            store.SetInt("pending", 1);
            store.Save();
        }
        using var readOnly = ReadOnlyFolder.Make(folder);
        // Works is false outside Linux or when the attribute change fails; the test is then
        // skipped, as the folder would still be writable.
        Assert.SkipUnless(readOnly.Works, "this machine cannot make a folder read-only for the test's user");

        using (var store = PreferenceStore.Open(path))
        {
            Assert.Equal(12, store.GetInt("checkpoint"));
            Assert.False(store.IsPersistent);
            Assert.Equal(PreferenceStoreStatus.NotKept, store.Status);
            Assert.StartsWith("Progress will not be kept", PreferenceStoreNotices.For(store.Status));
            // The write is accepted in memory only: this store reads 13, while the file still
            // holds 12 when reopened.
            store.SetInt("checkpoint", 13);
            Assert.Equal(13, store.GetInt("checkpoint"));
        }
        // The folder must be writable again before the reopening. The using declaration disposes
        // it a second time, which does nothing, and covers the case where an assertion throws
        // first.
        readOnly.Dispose();

        using var reopened = PreferenceStore.Open(path);
        Assert.Equal(12, reopened.GetInt("checkpoint"));
        Assert.Contains(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be written"));
    }
}
