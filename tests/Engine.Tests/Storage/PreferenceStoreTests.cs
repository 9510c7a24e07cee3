/*
 * Checks the ordinary contract of the preference store: values keep their kind, deletions stick,
 * closing writes what is pending, and a running host saves at intervals and on certain events.
 * Tests of the store alone open it by path, dispose it and reopen it to see what the disk holds.
 * Tests of the host pass a data folder instead, use the store the host makes current, and read the
 * file through a second store while the first is still open.
 */
using Engine;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests
{
    /// <summary>
    /// The file name is fixed, so a new GUID folder keeps tests apart. The folder is only named
    /// here, not created; a test that places its own file there must create it first.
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
            // The key is set and deleted before any explicit save, so neither step may leave a row
            // behind.
            store.DeleteKey("gone");
        }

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

        // Only the int read finds the 3; the other two return their own defaults instead of
        // converting it.
        Assert.Equal((3, 9f, "x"), (store.GetInt("key", 1), store.GetFloat("key", 9f), store.GetString("key", "x")));
        // Setting another kind takes the key over: the int read now falls back to 1.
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
            // Saving first puts "old" on disk, so DeleteAll has to remove a stored row and not
            // just a pending change.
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
        // The strings are built beforehand so the frames allocate none themselves, and they
        // alternate so the value differs on each save.
        string[] texts = ["1,2,3", "3,2,1"];
        void Frame(int i)
        {
            store.SetFloat("TIME_PLAY", i * 0.016f);
            store.SetInt("CHECK_POINT", i);
            store.SetString("LIST_BTN", texts[i % 2]);
            store.Save();
        }
        // Twenty frames of warm-up take the one-time allocations; the 500 after them are measured,
        // on this thread only.
        for (int i = 0; i < 20; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 20; i < 520; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFileThatIsNotADatabaseIsMovedAsideAndAFreshStoreStarts()
    {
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
        // Single throws unless exactly one file was set aside, and the next line checks that its
        // content is untouched.
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, PreferenceStore.FileName + ".damaged-*").Single();
        Assert.Equal("these are not the bytes of a database", File.ReadAllText(aside));
        using var reopened = PreferenceStore.Open(path);
        Assert.Equal(1, reopened.GetInt("after"));
    }

    [Fact]
    public void TheHostSavesAboutOnceASecondAndFlushesWhenItShutsDown()
    {
        var folder = Path.GetDirectoryName(NewPath())!;
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var host = new HeadlessHost(new HostOptions { DataFolder = folder });
        var store = PreferenceStore.Current;
        // Opens a second store on the same file, so it sees what the host has saved and not what
        // is still in memory.
        float OnDisk()
        {
            using var reader = PreferenceStore.Open(path);
            return reader.GetFloat("time");
        }
        for (int frame = 1; frame <= 600; frame++)
        {
            store.SetFloat("time", frame * host.FrameTime);
            host.Frames(1);
            // The value is elapsed time, so the difference is the seconds of progress a crash
            // would lose, at most one save interval. Checking at every 97th frame samples
            // different points between saves.
            if (frame % 97 == 0) Assert.InRange(store.GetFloat("time") - OnDisk(), 0f, (float)PreferenceStoreSystem.SaveInterval);
        }

        Assert.InRange(store.SaveCount, 9, 11);
        Assert.Equal(600 * host.FrameTime, store.GetFloat("time"));
        // No frame runs after this write, so only disposing the host can bring -1 to the disk.
        store.SetFloat("time", -1f);
        host.Dispose();
        Assert.Equal(-1f, OnDisk());
    }

    /// <summary>
    /// These names must match the switch cases in the test below; an unmatched one would trigger
    /// nothing and fail the count.
    /// </summary>
    public static TheoryData<string> SaveOccasions => ["request", "pause", "focus"];

    [Theory]
    [MemberData(nameof(SaveOccasions))]
    public void ARequestAPauseOrLosingFocusSavesAtOnce(string occasion)
    {
        var folder = Path.GetDirectoryName(NewPath())!;
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder });
        var store = PreferenceStore.Current;
        store.SetInt("checkpoint", 1);
        host.Frames(1);
        // Counted after a first frame, so any save made for the first value is left out.
        int saves = store.SaveCount;

        store.SetInt("checkpoint", 2);
        switch (occasion)
        {
            case "request": store.RequestSave(); break;
            case "pause": host.Runtime.Time.TimeScale = 0f; break;
            case "focus": host.Runtime.Input.SetFocus(false); break;
        }
        // Losing focus must save within the SetFocus call itself, while a request or a pause is
        // given one frame to be acted on.
        if (occasion != "focus") host.Frames(1);

        Assert.Equal(saves + 1, store.SaveCount);
        using var reader = PreferenceStore.Open(Path.Combine(folder, PreferenceStore.FileName));
        Assert.Equal(2, reader.GetInt("checkpoint"));
    }
}
