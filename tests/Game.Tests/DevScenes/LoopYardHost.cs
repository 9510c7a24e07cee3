using System.Numerics;
using CheckpointDash.DevScenes;
using CheckpointDash.DevScenes.LoopYard;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;
using Game.Services;
using Services;
using Services.Tests;

namespace Game.Tests.DevScenes;

/// <summary>
/// The LoopYard course on a headless host of a chosen window size, with scripted keys and clicks, and the outside
/// services installed offline: no advert is ever available.
/// </summary>
internal sealed class LoopYardHost : IDisposable
{
    public LoopYardHost(int width = 1280, int height = 720, Action? beforeStart = null)
    {
        Host = new HeadlessHost(new HostOptions { Width = width, Height = height, DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.AddInputDevice(Input);
        ServiceHub.Install(Host.Runtime, TestSettings.Create(reachable: false));
        ServiceFronts.Start();
        Host.Runtime.Scenes.AddSource(DeveloperScenes.Source);
        beforeStart?.Invoke();
        Assert.True(Host.LoadFirstScene(LoopYardScene.Name));
        Host.Frames(2);
    }

    public HeadlessHost Host { get; }
    public ScriptedInput Input { get; } = new();
    public GuiManager Gui => GuiManager.Current!;
    public GameManager Level => GameManager.Instance!;
    public PlayerController Player => PlayerController.Current!;
    public PauseMenu Pause => Find.Component<PauseMenu>()!;
    public UiSystem Ui => Host.Runtime.System<UiSystem>();

    /// <summary>Clicks the middle of a button or switch as the mouse would, then lets the click land.</summary>
    public void Click(Control control)
    {
        Ui.Layout();
        Input.Click(control.Rect.ScreenRect.Center);
        Host.Frames(3);
    }

    /// <summary>The button of a name under an object, active or not.</summary>
    public static Button ButtonIn(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Object.Name == name);

    /// <summary>
    /// Sends the player into the drop's killing floor and waits <paramref name="seconds"/>: by default until the
    /// death popup, due 2 s after the death, has finished opening.
    /// </summary>
    public void Die(float seconds = 4f)
    {
        Player.Transform.Position = new Vector3(0f, -7.5f, 30f);
        Host.Seconds(seconds);
    }

    /// <summary>Fails with the lines when anything worse than plain information was logged.</summary>
    public void AssertQuietLog() => Assert.True(!Host.Runtime.Logs.Entries.Any(e => e.Level != LogLevel.Info),
        string.Join(Environment.NewLine, Host.Runtime.Logs.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message)));

    public void Dispose() => Host.Dispose();
}
