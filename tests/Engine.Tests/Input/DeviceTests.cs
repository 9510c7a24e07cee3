/*
 * Exercises DeviceServices through a running test host: which addresses it passes on to the
 * opener, and how it reports network reachability and focus. RecordingOpener takes the place of
 * the real opener and keeps the addresses, while ScriptedInput queues focus changes for the next
 * poll.
 */
namespace Engine.Tests.Input;

public class DeviceTests
{
    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_web_pages_are_opened(string url, bool opened)
    {
        using var host = TestScenes.Start(_ => { });
        var device = host.Runtime.System<DeviceServices>();
        var opener = new RecordingOpener();
        device.UrlOpener = opener;
        Assert.Equal(opened, device.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        // A refused address must never reach the opener and must log one error; an accepted one
        // reaches it once and logs none.
        Assert.Equal(opened ? 0 : 1, host.Runtime.Logs.Errors);
    }

    sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<Uri> Opened = new();
        public bool TryOpen(Uri url)
        {
            Opened.Add(url);
            return true;
        }
    }

    [Fact]
    public void Reachability_follows_the_setting_and_reported_failures_and_focus_changes_are_announced()
    {
        using var host = TestScenes.Start(_ => { });
        var device = host.Runtime.System<DeviceServices>();
        var device2 = ScriptedInput.AttachTo(host);
        var focus = new List<bool>();
        device.FocusChanged += focus.Add;
        Assert.True(device.IsNetworkReachable);
        device.ReportNetworkFailure();
        Assert.False(device.IsNetworkReachable);
        device.ReportNetworkSuccess();
        // The failure was cleared by the reported success just before, so the second false can
        // only come from the setting.
        device.NetworkEnabled = false;
        Assert.False(device.IsNetworkReachable);
        host.Frames(1);
        // Each change gets a frame of its own; queued together they would be applied in one poll,
        // and the loss could go unnoticed.
        device2.NextFrame(s => s.SetFocus(false));
        host.Frames(1);
        device2.NextFrame(s => s.SetFocus(true));
        host.Frames(1);
        Assert.Equal([false, true], focus);
    }
}
