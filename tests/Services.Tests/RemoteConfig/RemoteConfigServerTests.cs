/*
 * Runs the fetch over real HTTP, once against a live server and once against an address whose
 * server has been shut down. Both tests pass the server's address to the settings as the remote
 * folder and wait through Run, because the request ends in real time and not after a known number
 * of frames.
 */
using ContentServer;
using Engine;
using Services.RemoteConfig;

namespace Services.Tests.RemoteConfig;

/// <summary>The remote configuration fetched over HTTP from the content server, started in-process on 127.0.0.1.</summary>
public class RemoteConfigServerTests
{
    const string Config = """{ "use_rate_new": true, "level_show_rate": 7 }""";

    /// <summary>Steps the host until the fetch is done; the request runs on a worker thread, so real time passes too.</summary>
    static ServiceOperation Run(ServiceFixture fixture, ServiceOperation operation)
    {
        // The wall clock bounds the wait, so a hung request fails the assertion below instead of
        // blocking the test run.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!operation.IsDone && DateTime.UtcNow < deadline)
        {
            // After an await the test may resume on another thread, so the runtime is made current
            // again before it is stepped.
            fixture.Host.Runtime.MakeCurrent();
            fixture.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(operation.IsDone);
        return operation;
    }

    [Fact]
    public async Task AServerLoadPathIsFetchedOverHttp()
    {
        // Disposal runs in reverse order of declaration: the fixture, the server, then the folder
        // it serves.
        using var folder = new TempFolder();
        folder.Write("remote/remote-config.json", Config);
        await using var server = await ContentHost.StartAsync(Path.Combine(folder.Path, "remote"), 0);
        using var fixture = ServiceFixture.Start(TestSettings.Create(remoteFolder: server.Url.AbsoluteUri));

        var fetch = Run(fixture, fixture.Hub.RemoteConfig.Fetch());
        Run(fixture, fixture.Hub.RemoteConfig.Activate());

        Assert.True(fetch.Succeeded, fetch.Error);
        Assert.Equal("7", fixture.Hub.RemoteConfig.GetValue("level_show_rate").Text);
    }

    [Fact]
    public async Task AServerThatIsGoneFailsTheFetchWithALoggedError()
    {
        var server = await ContentHost.StartAsync(Path.GetTempPath(), 0);
        var url = server.Url.AbsoluteUri;
        // Starting a server and stopping it gives a well-formed address at which it no longer
        // answers.
        await server.DisposeAsync();
        using var fixture = ServiceFixture.Start(TestSettings.Create(remoteFolder: url));

        var fetch = Run(fixture, fixture.Hub.RemoteConfig.Fetch());

        Assert.False(fetch.Succeeded);
        Assert.Equal(FetchStatus.Failure, fixture.Hub.RemoteConfig.LastFetchStatus);
        Assert.True(fixture.Runtime.Logs.Contains(LogLevel.Error, "The remote configuration could not be fetched from " + url));
    }
}
