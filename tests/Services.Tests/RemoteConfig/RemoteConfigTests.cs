/*
 * Covers the life of remote values read from a folder: defaults, fetch, activation, failure and
 * conversion from text. Most tests write a configuration into a temporary folder, start a fixture
 * on it and pass operations through Run, which steps the host until they are due. A fetch only
 * sets values aside and Activate makes them current, so a test that expects remote values has to
 * do both, in that order. The conversion tests build a RemoteValue directly and need no host.
 */
using Engine;
using Services.RemoteConfig;

namespace Services.Tests.RemoteConfig;

public class RemoteConfigTests
{
    /// <summary>
    /// One value of each shape the tests look at: boolean, number, object, text and null. The
    /// offline test counts these five keys, so adding one here changes that number.
    /// </summary>
    const string Config = """
        {
          "use_rate_new": true,
          "level_show_rate": 7,
          "ad_config": { "IsShowBanner": true, "ListBtn": "2,1" },
          "note": "text",
          "nothing": null
        }
        """;

    /// <summary>
    /// The file is written even when the network is off, so an offline failure comes from the
    /// network state and not from a missing file.
    /// </summary>
    static ServiceFixture Start(TempFolder folder, bool reachable = true, string? config = Config)
    {
        if (config != null) folder.Write("remote/remote-config.json", config);
        return ServiceFixture.Start(TestSettings.Create(reachable: reachable, remoteFolder: Path.Combine(folder.Path, "remote")));
    }

    static ServiceOperation Run(ServiceFixture fixture, ServiceOperation operation)
    {
        // An operation must still be open when its call returns, which rules out completion on the
        // spot. One second is then four frames of 0.25 s, and the operation has to end within
        // them.
        Assert.False(operation.IsDone);
        fixture.Host.Seconds(1f);
        Assert.True(operation.IsDone);
        return operation;
    }

    [Fact]
    public void Before_a_fetch_values_answer_their_default_or_the_empty_value()
    {
        using var folder = new TempFolder();
        using var fixture = Start(folder);
        var remote = fixture.Hub.RemoteConfig;
        // Defaults go in as objects but are answered as text, so the number -1 comes back as "-1".
        Run(fixture, remote.SetDefaults(new Dictionary<string, object> { ["level_show_rate"] = -1, ["use_rate_new"] = false }));

        Assert.Equal(FetchStatus.NoFetchYet, remote.LastFetchStatus);
        Assert.Equal(new RemoteValue("-1", RemoteValueSource.Default), remote.GetValue("level_show_rate"));
        Assert.False(remote.GetValue("use_rate_new").AsBool());
        // With neither a default nor a fetched value the answer is empty text marked Static, not
        // null or an exception.
        Assert.Equal(new RemoteValue("", RemoteValueSource.Static), remote.GetValue("ad_config"));
    }

    [Fact]
    public void A_fetch_keeps_what_it_read_apart_until_it_is_activated()
    {
        using var folder = new TempFolder();
        using var fixture = Start(folder);
        var remote = fixture.Hub.RemoteConfig;

        var fetch = Run(fixture, remote.Fetch());
        Assert.True(fetch.Succeeded);
        Assert.Equal(FetchStatus.Success, remote.LastFetchStatus);
        Assert.True(remote.LastFetchTime > DateTime.UtcNow.AddMinutes(-1));
        // The fetch has succeeded, but without activation the key still answers as if nothing had
        // been read.
        Assert.Equal(RemoteValueSource.Static, remote.GetValue("use_rate_new").Source);

        Assert.True(Run(fixture, remote.Activate()).Succeeded);
        Assert.True(remote.GetValue("use_rate_new").AsBool());
        Assert.Equal(7, remote.GetValue("level_show_rate").AsInteger());
        // An object is kept as compact JSON, without the spaces it has in the file. A JSON null
        // becomes empty text but is still marked Remote, which tells it apart from a key that is
        // absent.
        Assert.Equal("""{"IsShowBanner":true,"ListBtn":"2,1"}""", remote.GetValue("ad_config").Text);
        Assert.Equal(new RemoteValue("text", RemoteValueSource.Remote), remote.GetValue("note"));
        Assert.Equal(new RemoteValue("", RemoteValueSource.Remote), remote.GetValue("nothing"));
    }

    [Fact]
    public void Offline_a_fetch_fails_and_the_values_stay_until_a_fetch_succeeds_online()
    {
        using var folder = new TempFolder();
        using var fixture = Start(folder, reachable: false);
        var remote = fixture.Hub.RemoteConfig;

        var fetch = Run(fixture, remote.Fetch());
        // Activating after a failed fetch still runs to its end; it just has nothing to bring in,
        // so the key list stays empty.
        Run(fixture, remote.Activate());
        Assert.False(fetch.Succeeded);
        Assert.Equal(FetchStatus.Failure, remote.LastFetchStatus);
        Assert.Equal("The network is not reachable.", remote.LastFailureReason);
        Assert.Empty(remote.Keys);

        // The same service recovers once the network is back, with no restart of the host.
        fixture.Runtime.System<DeviceServices>().NetworkEnabled = true;
        Assert.True(Run(fixture, remote.Fetch()).Succeeded);
        Run(fixture, remote.Activate());
        Assert.Equal(FetchStatus.Success, remote.LastFetchStatus);
        Assert.Equal(5, remote.Keys.Count);
    }

    /// <summary>
    /// Rows hold a label, the file's text or null for no file, the load path and a part of the
    /// expected error. The last row wraps MaxBytes letters in 13 more characters of JSON, so the
    /// file is 13 bytes above the cap.
    /// </summary>
    public static TheoryData<string, string?, string, string> BrokenSources => new()
    {
        { "missing file", null, "remote", "could not be read" },
        { "malformed text", "{ \"use_rate_new\": tru", "remote", "could not be read" },
        { "not an object", "[1, 2]", "remote", "must be one JSON object" },
        { "a file above the size cap", $$"""{ "pad": "{{new string('x', (int)RemoteDocument.MaxBytes)}}" }""", "remote", "more than the 1,048,576 a remote document may" },
    };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void A_fetch_from_a_broken_source_fails_with_a_logged_error(string name, string? text, string loadPath, string error)
    {
        // The label is there to tell the rows apart in the test results; the discard marks it as
        // unused on purpose.
        _ = name;
        using var folder = new TempFolder();
        if (text != null) folder.Write("remote/remote-config.json", text);
        using var fixture = ServiceFixture.Start(TestSettings.Create(remoteFolder: loadPath.Contains("://") ? loadPath : Path.Combine(folder.Path, loadPath)));

        var fetch = Run(fixture, fixture.Hub.RemoteConfig.Fetch());

        Assert.False(fetch.Succeeded);
        Assert.Contains(error, fetch.Error);
        // The failure has to show up both on the operation and in the log, with the same wording.
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, error));
        Assert.Equal(FetchStatus.Failure, fixture.Hub.RemoteConfig.LastFetchStatus);
    }

    [Fact]
    public void A_failed_fetch_after_a_good_one_leaves_the_active_values()
    {
        using var folder = new TempFolder();
        using var fixture = Start(folder);
        var remote = fixture.Hub.RemoteConfig;
        Run(fixture, remote.Fetch());
        Run(fixture, remote.Activate());
        File.WriteAllText(Path.Combine(folder.Path, "remote", "remote-config.json"), "{ broken");

        Assert.False(Run(fixture, remote.Fetch()).Succeeded);
        // This activation follows a failed fetch, so it must neither clear nor replace the 7 made
        // current earlier, although the status now reads Failure.
        Run(fixture, remote.Activate());

        Assert.Equal(FetchStatus.Failure, remote.LastFetchStatus);
        Assert.Equal(7, remote.GetValue("level_show_rate").AsInteger());
    }

    [Fact]
    public void Completion_callbacks_come_in_a_later_frame_also_once_the_operation_is_done()
    {
        using var folder = new TempFolder();
        using var fixture = Start(folder);
        var fetch = Run(fixture, fixture.Hub.RemoteConfig.Fetch());
        var calls = new List<long>();
        // The operation is already done here, yet the callback must not run inside this call.
        // Asked for in frame n it comes in n + 1, and the second frame stepped below would reveal
        // a repeated call.
        fetch.OnCompleted(_ => calls.Add(fixture.Frame));
        Assert.Empty(calls);
        long asked = fixture.Frame;
        fixture.Host.Frames(2);
        Assert.Equal([asked + 1], calls);
    }

    /// <summary>
    /// Case does not matter, and text that is no known boolean reads as false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("on", true)]
    [InlineData("false", false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("maybe", false)]
    public void Texts_read_as_booleans(string text, bool expected) =>
        Assert.Equal(expected, new RemoteValue(text, RemoteValueSource.Remote).AsBool());

    /// <summary>
    /// An integer is not cut from a fraction: "2.5" reads as 0, not 2, while the real reading keeps
    /// 2.5. Text that is no number gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData("42", 42, 42.0)]
    [InlineData("-1", -1, -1.0)]
    [InlineData("2.5", 0, 2.5)]
    [InlineData("five", 0, 0.0)]
    public void Texts_read_as_numbers(string text, long integer, double real)
    {
        var value = new RemoteValue(text, RemoteValueSource.Remote);
        Assert.Equal((integer, real), (value.AsInteger(), value.AsReal()));
    }
}
