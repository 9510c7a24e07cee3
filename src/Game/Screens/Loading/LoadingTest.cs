using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// A general loading screen with a status line and an animated "Loading" title; it builds its own interface when
/// none is given and hides it once the new scene is in.
/// </summary>
public sealed class LoadingTest : NamedSceneLoading
{
    const int SortOrder = 999;
    static readonly string[] LoadingDots = ["Loading", "Loading.", "Loading..", "Loading..."];

    public SceneObject? loadingPanel;
    public Label? loadingText;
    public Label? statusText;

    public override void UpdateStatusText(string status)
    {
        var label = statusText ?? loadingText;
        if (label != null) label.Text = status;
    }

    public override void UpdateLoadingUI(float progress)
    {
        base.UpdateLoadingUI(progress);
        if (loadingText != null && string.IsNullOrEmpty(statusText?.Text))
            loadingText.Text = LoadingDots[(int)Math.Floor(GameTime.Time * 2.0) % LoadingDots.Length];
    }

    // The screen outlives the scene it was in until the new one is in, so its panel is hidden rather than left over it.
    protected override void OnLoadingStarted()
    {
        Object.KeepAcrossScenes();
        if (loadingPanel == null) BuildInterface();
        loadingPanel!.SetActive(true);
    }

    protected override void OnSceneLoaded()
    {
        loadingPanel?.SetActive(false);
        SceneObject.Destroy(Object);
    }

    void BuildInterface()
    {
        var canvas = UiKit.ScreenCanvas("LoadingCanvas", SortOrder);
        canvas.Object.KeepAcrossScenes();
        var panel = UiKit.Image(canvas.Transform, "LoadingPanel", new Color(0f, 0f, 0f, 0.8f));
        panel.Rect.Stretch();
        loadingPanel = panel.Object;
        loadingText = Place(UiKit.Text(panel.Transform, "Loading...", 36f, Color.White, name: "LoadingText"), new Vector2(0.5f, 0.6f), new Vector2(400f, 60f));
        var background = UiKit.Image(panel.Transform, "ProgressBarBackground", new Color(0.2f, 0.2f, 0.2f, 1f));
        background.Rect.Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(600f, 30f));
        var fill = UiKit.Image(background.Transform, "ProgressBarFill", new Color(0.2f, 0.6f, 1f, 1f));
        fill.Rect.Stretch();
        fill.Fill = FillMethod.Horizontal;
        progressBar = fill;
        progressText = Place(UiKit.Text(panel.Transform, "0%", 24f, Color.White, name: "ProgressText"), new Vector2(0.5f, 0.3f), new Vector2(200f, 40f));
        statusText = Place(UiKit.Text(panel.Transform, "Initializing...", 20f, new Color(0.8f, 0.8f, 0.8f, 1f), name: "StatusText"), new Vector2(0.5f, 0.5f), new Vector2(500f, 40f));
    }

    static Label Place(Label label, Vector2 anchor, Vector2 size)
    {
        label.Rect.Place(anchor, Vector2.Zero, size);
        return label;
    }
}
