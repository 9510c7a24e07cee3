namespace Engine.Tests.Hosting;

/// <summary>The game closing itself (the home screen's quit button) stops the host after that frame.</summary>
public class QuitTests
{
    [Fact]
    public void Asking_the_device_to_quit_ends_the_run_after_the_frame()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Empty", _ => { }));
        host.LoadFirstScene("Empty");
        Assert.True(host.Step());
        host.Runtime.System<DeviceServices>().Quit();
        Assert.False(host.Step());
        Assert.True(host.QuitRequested);
    }
}
