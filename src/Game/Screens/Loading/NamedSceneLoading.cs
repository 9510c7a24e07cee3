/*
 * Drives a loading screen in two stages from one routine: Load waits for the accessory catalogue,
 * then LoadScene loads the named scene in the background and activates it. Subclasses supply the
 * status line and may hook the start and the end, while the bar and percentage are updated here. A
 * catalogue that times out is logged and the scene is loaded all the same.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>
/// A general loading screen: it waits for the accessory catalogue (with a long time-out), then loads the scene named
/// <see cref="sceneName"/> with activation held back until at least <see cref="minLoadingTime"/> seconds have passed.
/// </summary>
public abstract class NamedSceneLoading : Behaviour
{
    static readonly WaitSeconds AfterData = Wait.Seconds(0.3f), AfterTimeout = Wait.Seconds(0.5f);

    public UiImage? progressBar;
    public Label? progressText;
    public string sceneName = "SampleScene";
    public float minLoadingTime = 1f;
    public float dataLoadTimeout = 120f;

    [NonSerialized] protected SceneLoadOperation? loadingOperation;
    [NonSerialized] protected float loadingProgress, elapsedTime;
    [NonSerialized] protected bool isDataLoaded;

    public float LoadingProgress => loadingProgress;
    public SceneLoadOperation? LoadingOperation => loadingOperation;

    public abstract void UpdateStatusText(string status);

    public virtual void UpdateLoadingUI(float progress)
    {
        if (progressBar != null) progressBar.FillAmount = progress;
        if (progressText != null) progressText.Text = LoadingPercent.Of(progress);
    }

    protected override void OnBegin() => StartRoutine(Load());

    protected virtual void OnLoadingStarted() { }

    protected virtual void OnSceneLoaded() { }

    IEnumerator Load()
    {
        // Comes before the first status or bar update, because a subclass may build its labels and
        // bar here, as LoadingTest does.
        OnLoadingStarted();
        isDataLoaded = false;
        loadingProgress = elapsedTime = 0f;
        UpdateStatusText("Loading data from server...");
        var wait = new CatalogueWait(dataLoadTimeout);
        var waiting = wait.Run();
        // The wait is stepped by hand instead of being yielded whole, so that its Progress can be
        // drawn between steps.
        while (waiting.MoveNext())
        {
            UpdateLoadingUI(wait.Progress);
            yield return waiting.Current;
        }
        isDataLoaded = wait.IsLoaded;
        if (isDataLoaded)
        {
            UpdateLoadingUI(1f);
            UpdateStatusText("Data loaded successfully!");
            yield return AfterData;
        }
        else
        {
            Log.Error("Data loading timeout! Loading scene anyway...");
            UpdateStatusText("Data load timeout. Loading scene...");
            yield return AfterTimeout;
        }
        yield return LoadScene();
    }

    IEnumerator LoadScene()
    {
        UpdateStatusText("Loading scene...");
        loadingOperation = SceneLoader.LoadInBackground(sceneName, allowActivation: false);
        // Restarted here, so minLoadingTime covers the scene load alone and not the time spent on
        // the catalogue.
        elapsedTime = 0f;
        double loadStart = GameTime.Time;
        while (loadingOperation.Progress < SceneLoadOperation.ActivationHold || elapsedTime < minLoadingTime)
        {
            elapsedTime = (float)(GameTime.Time - loadStart);
            // Below the hold the raw load progress is shown. Once held, the added part stays at 0
            // until minLoadingTime has passed: with a minimum of 1 s, at 0.5 s the clamp turns -1
            // into 0 and the bar shows 0.9.
            loadingProgress = loadingOperation.Progress < SceneLoadOperation.ActivationHold
                ? Math.Clamp(loadingOperation.Progress, 0f, 1f)
                : 0.9f + 0.1f * Math.Clamp((elapsedTime - minLoadingTime) * 2f, 0f, 1f);
            UpdateLoadingUI(loadingProgress);
            yield return null;
        }
        // The routine belongs to this object, so a subclass that relies on OnSceneLoaded should
        // keep the object across scenes, as LoadingTest does.
        loadingOperation.AllowActivation = true;
        while (!loadingOperation.IsDone) yield return null;
        OnSceneLoaded();
    }
}
