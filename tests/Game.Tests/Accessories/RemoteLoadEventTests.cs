/*
 * Starts the service fronts on a private copy of the remote configuration with one switch set on
 * or off, then runs the accessory start-up to its end. The outcome is read in two places that must
 * agree: the event line in the service log and the manager's own flag.
 */
using AccessorySystem;
using Game.Tests.Services;
using Services;

namespace Game.Tests.Accessories;

/// <summary>With the service fronts running, the start-up reads its switches from the fetched configuration and reports its result to analytics.</summary>
public class RemoteLoadEventTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheStartUpSendsItsResultToAnalytics(bool useRemote, int success)
    {
        var remote = FrontsFixture.NewFolder();
        Directory.CreateDirectory(remote);
        var config = File.ReadAllText(Path.Combine(ContentPaths.Root, "remote", "remote-config.json"));
        // The replacement matches the shipped text exactly, including the space after the colon,
        // so a change to that file's formatting must be followed here.
        File.WriteAllText(Path.Combine(remote, "remote-config.json"), config.Replace("\"IsUseBaseAccessorySystem\": true", $"\"IsUseBaseAccessorySystem\": {(useRemote ? "true" : "false")}"));
        using var fixture = FrontsFixture.Start(global::Services.Tests.TestSettings.Create(remoteFolder: remote));
        var manager = FrameContext.Call(fixture.Host, AccessoryManager.Create);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        // The loop also ends at the deadline; a start-up that never finished would then show up in
        // the assertions on the event.
        while (!manager.IsStartUpDone && DateTime.UtcNow < deadline)
        {
            fixture.Host.Step();
            Thread.Sleep(1);
        }

        var events = File.ReadAllLines(Path.Combine(fixture.Runtime.DataFolder, ServiceLog.FileName));
        // Exactly one result event is allowed, so a start-up that reported twice would fail as
        // well.
        var result = Assert.Single(events, line => line.Contains("\"remote_load_result\""));
        // Spaces are stripped so that the check does not depend on how the log formats its JSON.
        Assert.Contains($"\"success\":{success}", result.Replace(" ", ""));
        Assert.Equal(useRemote, manager.IsAllRemoteLoaded);
    }
}
