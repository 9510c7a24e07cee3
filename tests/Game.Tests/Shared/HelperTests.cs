/*
 * Checks the static Helper functions together with two small behaviours, Destructor and
 * RotateAuto. Pure functions are compared directly with worked inputs. Tests that need logs,
 * files, preferences, input or scene objects first start an empty headless host and dispose it at
 * the end. Time moves only when a test calls Frames or Seconds on that host, so delays are checked
 * by stepping to just before and just after the moment they run out. Failures inside Helper are
 * read from the host's captured log, since the calls themselves return a default instead of
 * throwing.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Shared;
using VellEngine;

namespace Game.Tests.Shared;

public class HelperTests
{
    /// <summary>
    /// The starting values differ from those the tests save, so a loaded object can be told from a
    /// freshly constructed one. Field names, their order and the starting name also appear in the
    /// JSON text that the preference test looks for in the log.
    /// </summary>
    public sealed class Progress
    {
        public int Level = 1;
        public string Name = "new";
    }

    /// <summary>
    /// The hours part appears only from 3600 seconds on, so 3599 stays 59:59. Fractions are cut
    /// off, not rounded: 59.9 gives 00:59. The last case is 12 * 3600 + 34 * 60 + 56 = 45296.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(0f, "00:00")]
    [InlineData(45296f, "12:34:56")]
    public void SecondsAreWrittenAsMinutesOrHours(float seconds, string expected) =>
        Assert.Equal(expected, Helper.SecondsToTimeFormat(seconds));

    /// <summary>
    /// Only bit 3 is set in 0b1000. Layer 35 is expected to match as well, because C# uses just the
    /// low five bits of an int shift count: 35 &amp; 31 = 3.
    /// </summary>
    [Theory]
    [InlineData(0b1000, 35, true)]
    [InlineData(0b1000, 3, true)]
    [InlineData(0b1000, 4, false)]
    public void ALayerIsInAMaskWhenItsBitIsSet(int mask, int layer, bool expected) =>
        Assert.Equal(expected, Helper.IsLayerInMask(mask, layer));

    /// <summary>
    /// 0b10100 has bits 2 and 4 set, and the lower one wins. An empty mask gives -1, and so does
    /// int.MinValue, whose single set bit is the sign bit 31.
    /// </summary>
    [Theory]
    [InlineData(0b10100, 2)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(int.MinValue, -1)]
    public void TheFirstLayerOfAMaskIsItsLowestBit(int mask, int expected) =>
        Assert.Equal(expected, Helper.GetFirstLayerFromMask(mask));

    [Fact]
    public void ShufflingKeepsTheElementsAndShortListsAlone()
    {
        using var host = TestHosts.Empty();
        var empty = new List<int>();
        var one = new List<int> { 7 };
        var many = Enumerable.Range(0, 20).ToList();

        Helper.ShuffleList(empty);
        Helper.ShuffleList(one);
        Helper.ShuffleList(many);

        Assert.Empty(empty);
        Assert.Equal([7], one);
        // Sorting back to 0..19 shows that no element was lost or doubled. The check after it
        // needs a list this long: an even shuffle of 20 elements restores the starting order only
        // once in 20! tries.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), many);
    }

    [Fact]
    public void SavedDataReadsBackAndAMissingFileGivesTheDefault()
    {
        using var host = TestHosts.Empty();

        Helper.SaveData(new Progress { Level = 4, Name = "ada" }, "progress");
        var back = Helper.LoadData<Progress>("progress")!;
        var missing = Helper.LoadData<Progress>("nothing");

        Assert.Equal((4, "ada"), (back.Level, back.Name));
        Assert.Null(missing);
        // The name is given without an extension; the expected path shows that .json is added
        // under the data folder. A missing file is only a warning, while malformed text is logged
        // as an error.
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Warning, "File not found: " + Path.GetFullPath(Path.Combine(DataFolder.Root, "nothing.json"))));
    }

    [Fact]
    public void AMalformedFileGivesTheDefaultAndIsKept()
    {
        using var host = TestHosts.Empty();
        // The JSON stops in the middle of an object, so parsing fails although the file exists.
        DataFolder.WriteText("progress.json", "{ \"Level\": ");

        Assert.Null(Helper.LoadData<Progress>("progress"));

        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "does not hold a Progress"));
        // A failed load must neither delete nor rewrite the file, so its text is compared
        // unchanged.
        Assert.Equal("{ \"Level\": ", DataFolder.ReadText("progress.json"));
    }

    [Fact]
    public void ANameThatLeavesTheDataFolderIsRefused()
    {
        using var host = TestHosts.Empty();

        // The name climbs two folders above the data root. Saving and loading must both refuse it,
        // and the check below looks at the very place where the file would have landed.
        Helper.SaveData(new Progress(), "../../escaped");

        Assert.False(File.Exists(Path.Combine(DataFolder.Root, "..", "..", "escaped.json")));
        Assert.Null(Helper.LoadData<Progress>("../../escaped"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "is not a name inside the data folder"));
    }

    [Fact]
    public void DataInThePreferenceStoreReadsBackAndBadTextGivesTheDefault()
    {
        using var host = TestHosts.Empty();

        Helper.SaveDataPrefs(new Progress { Level = 9 }, "progress");
        // An unclosed JSON array goes straight into the store under the key that LoadDataPrefs
        // reads, which bypasses the serialiser.
        PreferenceStore.Current.SetString("broken", "[");

        Assert.Equal(9, Helper.LoadDataPrefs<Progress>("progress")!.Level);
        Assert.Null(Helper.LoadDataPrefs<Progress>("absent"));
        Assert.Null(Helper.LoadDataPrefs<Progress>("broken"));
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Info, "save data progress: {\"Level\":9,\"Name\":\"new\"}"));
    }

    [Fact]
    public void ColouredTextIsWrappedInItsTags()
    {
        Assert.Equal("<color=#FF0000>hot</color>", "hot" % Colorize.Red);
        Assert.Equal("<color=#FFEB04>sun</color>", "sun" % Colorize.Yellow);
        Assert.Equal("<color=#FFA500>fruit</color>", "fruit" % Colorize.Orange);
    }

    /// <summary>
    /// A quarter turn takes x = 1 to y = 1, and z = 5 passes through untouched. The comparison is
    /// approximate because the cosine of 90 degrees does not come out as exactly zero in floating
    /// point.
    /// </summary>
    [Fact]
    public void TurningAVectorAboutZ() =>
        Assert.True(MathX.Approximately(new Vector3(0, 1, 5), Helper.ApplyRotationVector(new Vector3(1, 0, 5), 90f)));

    /// <summary>Runs a delayed call.</summary>
    public sealed class DelayRunner : Behaviour
    {
        public bool Called;
        public void Run(float delay) => StartRoutine(Helper.OnDelayFunc(() => Called = true, delay));
    }

    [Fact]
    public void ADelayedCallWaitsScaledTime()
    {
        using var host = TestHosts.Empty();
        var runner = new SceneObject("Runner").AddComponent<DelayRunner>();
        runner.Run(0.5f);

        // 0.4 s falls short of the 0.5 s delay; the next 0.2 s brings the total to 0.6 s and past
        // it.
        host.Seconds(0.4f);
        Assert.False(runner.Called);
        host.Seconds(0.2f);
        Assert.True(runner.Called);
    }

    public sealed record DestructorCase(string Name, bool Destroy, bool Pooler, bool Alive, bool Active)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The third case sets the pooler flag on an object that no pool handed out, and there the
    /// expected end is destruction, not deactivation.
    /// </summary>
    public static TheoryData<DestructorCase> DestructorCases => new()
    {
        new DestructorCase("destroys", true, false, false, false),
        new DestructorCase("deactivates", false, false, true, false),
        new DestructorCase("returns an object of no pool, which destroys it", false, true, false, false),
    };

    [Theory]
    [MemberData(nameof(DestructorCases))]
    public void ADestructorActsOnceItsTimeIsUp(DestructorCase destructorCase)
    {
        using var host = TestHosts.Empty();
        var effect = new SceneObject("Effect");
        // The object stays inactive until its fields are set, so nothing that runs on activation
        // can see the defaults.
        effect.SetActive(false);
        var destructor = effect.AddComponent<Destructor>();
        destructor.TimeDestructor = 0.5f;
        destructor._isDestroy = destructorCase.Destroy;
        destructor._isPooler = destructorCase.Pooler;
        effect.SetActive(true);
        host.Frames(1);
        // The bonus is added to the time already set: 0.5 + 0.5 = 1 s. The effect must therefore
        // still be active after 0.9 s and be gone or inactive after 1.1 s.
        destructor.BonusTime(0.5f);

        host.Seconds(0.9f);
        Assert.True(effect.ActiveSelf);
        host.Seconds(0.2f);

        // IsAlive is tested first so that ActiveSelf is not read from a destroyed object; a
        // destroyed one counts as inactive.
        Assert.Equal((destructorCase.Alive, destructorCase.Active), (effect.IsAlive, effect.IsAlive && effect.ActiveSelf));
    }

    [Fact]
    public void RotateAutoKeepsTurningWhileTheGameIsPaused()
    {
        using var host = TestHosts.Empty();
        var spinner = new SceneObject("Spinner").AddComponent<RotateAuto>();
        spinner._offset = new Vector3(0, 1, 0);
        // With scaled time stopped, a turn of about 10 degrees over 60 frames can only come from a
        // clock that ignores the time scale.
        GameTime.TimeScale = 0f;

        host.Frames(60);

        Assert.InRange(spinner.Transform.LocalEulerAngles.Y, 9.9f, 10.1f);
    }

    /// <summary>
    /// Answers yes for pointer 4 alone and notes each id it is asked about, so the test can check
    /// the order of the questions as well as the result.
    /// </summary>
    sealed class PointerOverEverything : EngineSystem, IPointerOverUI
    {
        public override int Order => FrameOrder.NoFrameWork;

        public readonly List<int> Asked = new();
        public bool IsPointerOverUI(int pointerId)
        {
            Asked.Add(pointerId);
            return pointerId == 4;
        }
    }

    [Fact]
    public void ThePointerTestAsksTheInterfaceForTheMouseThenAFreshTouch()
    {
        using var host = TestHosts.Empty();
        // With no interface system added, the answer is no.
        Assert.False(Helper.IsPointerOverGameObject());

        var ui = new PointerOverEverything();
        host.Runtime.AddSystem(ui);
        host.Runtime.Input.SetTouch(4, Vector2.Zero, TouchPhase.Began);

        Assert.True(Helper.IsPointerOverGameObject());
        // The mouse is asked about first and gets a no, so Helper goes on to the touch that has
        // just begun. Had the mouse been over the interface, this list could not show the second
        // step.
        Assert.Equal([IPointerOverUI.MousePointer, 4], ui.Asked);
    }
}
