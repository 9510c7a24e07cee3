/*
 * Exercises the preference store on real files: what survives reopening, how a key treats its
 * value kinds, deletion, allocation per save, recovery from a damaged file, and the host's own
 * saving. Most tests write through one store, dispose it and open a second on the same path, so
 * the assertions see what reached the file and not what the first store held in memory.
 */
using Engine;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// Each call names a new folder but does not create it, so a test that places a file there
    /// beforehand must create the folder itself.
    /// </summary>
    internal static string NewPath() => Path.Combine(Path.GetTempPath(), "cd-tests", "prefs-" + Guid.NewGuid().ToString("N"), PreferenceStore.FileName);

    [Fact]
    public void ValuesSurviveClosingAndReopening()
    {
        var path = NewPath();
        using (var store = PreferenceStore.Open(path))
        {
            store.SetInt("count", -7);
            store.SetFloat("speed", 0.1f);
            store.SetString("name", "héllo ✓");
            store.SetString("gone", "soon");
            store.DeleteKey("gone");
        }

        // The first store was disposed without a call to Save, so disposing has to write the
        // pending values.
        using var reopened = PreferenceStore.Open(path);

        Assert.True(reopened.IsPersistent);
        Assert.Equal((-7, 0.1f, "héllo ✓"), (reopened.GetInt("count"), reopened.GetFloat("speed"), reopened.GetString("name")));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("fallback", reopened.GetString("gone", "fallback"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndReadingAnotherGivesTheDefault()
    {
        using var store = PreferenceStore.Open(NewPath());
        store.SetInt("key", 3);

        // The key holds the int 3, so only GetInt finds it, and the float and string reads return
        // their defaults. Setting a string below replaces the int, which is why GetInt then gives
        // 1.
        Assert.Equal((3, 9f, "x"), (store.GetInt("key", 1), store.GetFloat("key", 9f), store.GetString("key", "x")));
        store.SetString("key", "text");
        Assert.Equal((1, "text"), (store.GetInt("key", 1), store.GetString("key")));
        Assert.True(store.HasKey("key"));
    }

    [Fact]
    public void DeleteAllEmptiesTheFileButKeepsLaterWrites()
    {
        var path = NewPath();
        using (var store = PreferenceStore.Open(path))
        {
            store.SetInt("old", 1);
            // Saving first puts "old" in the file, so DeleteAll has to remove a stored value and
            // not just a pending one.
            store.Save();
            store.DeleteAll();
            store.SetInt("new", 2);
        }

        using var reopened = PreferenceStore.Open(path);

        Assert.Equal((false, 2), (reopened.HasKey("old"), reopened.GetInt("new")));
    }

    [Fact]
    public void WritingAndSavingEveryFrameAllocatesNothing()
    {
        using var store = PreferenceStore.Open(NewPath());
        // Both texts exist before measuring, so building strings does not count against the store.
        string[] texts = ["1,2,3", "3,2,1"];
        void Frame(int i)
        {
            store.SetFloat("TIME_PLAY", i * 0.016f);
            store.SetInt("CHECK_POINT", i);
            store.SetString("LIST_BTN", texts[i % 2]);
            store.Save();
        }
        // Warm-up frames let one-time allocations happen before the counter is read; the 500
        // frames after it must then add zero bytes on this thread.
        for (int i = 0; i < 20; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 20; i < 520; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFileThatIsNotADatabaseIsMovedAsideAndAFreshStoreStarts()
    {
        // The host is here for its log, where the damage report is looked up below.
        using var host = new HeadlessHost();
        host.Runtime.Logs.Capture = true;
        var path = NewPath();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "these are not the bytes of a database");

        using (var store = PreferenceStore.Open(path))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(5, store.GetInt("missing", 5));
            store.SetInt("after", 1);
        }

        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "is damaged"));
        // Single fails unless exactly one file was moved aside, and its unchanged text shows the
        // user's bytes are kept.
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, PreferenceStore.FileName + ".damaged-*").Single();
        Assert.Equal("these are not the bytes of a database", File.ReadAllText(aside));
        using var reopened = PreferenceStore.Open(path);
        Assert.Equal(1, reopened.GetInt("after"));
    }

    [Fact]
    public void TheHostSavesAtTheEndOfEveryFrameAndFlushesWhenItShutsDown()
    {
        var folder = Path.GetDirectoryName(NewPath())!;
        var path = Path.Combine(folder, PreferenceStore.FileName);
        // Not a using declaration, because the test disposes the host midway and then reads the
        // file.
        var host = new HeadlessHost(new HostOptions { DataFolder = folder });
        PreferenceStore.Current.SetInt("level", 4);
        host.Frames(1);
        // This second store opens the file while the host is still running, so the 4 must have
        // been written at the end of the frame.
        using (var reader = PreferenceStore.Open(path)) Assert.Equal(4, reader.GetInt("level"));

        PreferenceStore.Current.SetInt("level", 5);
        // No frame runs after the 5 is set, so only the shutdown can have saved it.
        host.Dispose();

        using var after = PreferenceStore.Open(path);
        Assert.Equal(5, after.GetInt("level"));
    }
}
