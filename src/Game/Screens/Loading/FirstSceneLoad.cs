/*
 * Runs the boot as one routine: wait for the accessory catalogue, start the home scene's load with
 * activation held back, then creep the bar each frame until Finish lets the scene in. Finish needs
 * two things at once: a displayed progress of 0.99 and the _readyToFinish flag. The advert event
 * may arrive while the catalogue is still loading, so it only sets that flag, which the loop reads
 * later.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Services;
using Game.Shared;

namespace Game.Screens;

/// <summary>
/// The boot screen: while its bar creeps forward at a capped speed the services start, the accessory catalogue loads
/// and the first app-open advert may play; the home scene loads behind it and is let in once the bar is full and the
/// start-up advert has closed (or had its chance), with the banner three seconds later.
/// </summary>
public sealed class FirstSceneLoad : Behaviour, PulseEventListener<AdsAppOpenFirstEvent>
{
    public const float NoAdvertWait = 8f;
    const float FinishFill = 0.25f, BannerDelay = 3f;
    static readonly WaitSeconds AfterData = Wait.Seconds(0.3f), AfterTimeout = Wait.Seconds(0.5f), BeforeActivation = Wait.Seconds(0.05f);

    public UiImage? Bar;
    public Label? ProgressText;
    public float FakeFillSpeed = 0.3f;
    public float _dataTimeout = 5f;

    [NonSerialized] SceneLoadOperation? _async;
    [NonSerialized] bool _readyToFinish, _finished, _dataLoaded, _fillDone;
    [NonSerialized] float _displayProgress;
    [NonSerialized] double _sceneStart;

    public float DisplayProgress => _displayProgress;
    public bool IsReadyToFinish => _readyToFinish;
    public bool IsFinished => _finished;
    public bool DataLoaded => _dataLoaded;

    protected override void OnActivated() => this.MMEventStartListening<AdsAppOpenFirstEvent>();

    protected override void OnDeactivated() => this.MMEventStopListening<AdsAppOpenFirstEvent>();

    public void OnMMEvent(AdsAppOpenFirstEvent eventType) => ReadyFinish();

    public void ReadyFinish() => _readyToFinish = true;

    protected override void OnBegin() => StartRoutine(Boot());

    IEnumerator Boot()
    {
        if (Bar != null) Bar.FillAmount = 0f;
        _dataLoaded = false;
        var wait = new CatalogueWait(_dataTimeout);
        yield return wait.Run();
        _dataLoaded = wait.IsLoaded;
        // The outcome only picks the pause, 0.3 s or 0.5 s; the home scene is loaded either way.
        yield return _dataLoaded ? AfterData : AfterTimeout;
        _async = LoadHome();
        while (!_finished)
        {
            Creep();
            // Takes the place of an advert event that has not come. The 8 seconds run from
            // OnCreated, so the catalogue wait counts towards them, and the analytics check must
            // agree as well.
            if (!_readyToFinish && GameTime.Time - _sceneStart > NoAdvertWait && AnalyticsUtil.Instance.IsPassMaxTimeLoadAOAInStart) ReadyFinish();
            if (_readyToFinish && _displayProgress >= 0.99f) yield return Finish();
            yield return null;
        }
    }

    protected override void OnCreated() => _sceneStart = GameTime.Time;

    static SceneLoadOperation LoadHome()
    {
        var name = SplashSceneManager.Current?.SceneSO?.GetSceneName(SceneType.Home) ?? LevelTable.Row(SceneType.Home)!.Document;
        return SceneLoader.LoadInBackground(name, allowActivation: false);
    }

    void Creep()
    {
        float progress = _async?.Progress ?? 0f;
        // With activation held back, reaching ActivationHold counts as loaded and maps to 0.99,
        // which leaves the last hundredth to Finish. At the default 0.3 a second the bar needs
        // about 3.3 s to get there, however fast the load is.
        float target = progress >= SceneLoadOperation.ActivationHold ? 0.99f : Math.Clamp(progress / SceneLoadOperation.ActivationHold, 0f, 1f);
        _displayProgress = MathX.MoveTowards(_displayProgress, target, FakeFillSpeed * GameTime.Delta);
        Show(_displayProgress);
    }

    void Show(float progress)
    {
        if (Bar != null) Bar.FillAmount = progress;
        if (ProgressText != null) ProgressText.Text = LoadingPercent.Of(progress);
    }

    IEnumerator Finish()
    {
        // Set before the first yield, so the loop in Boot ends once this routine returns.
        _finished = true;
        AdsUtil.Instance.IsAOAInOpen = true;
        // Without a bar no tween will report back, so the wait below must start out satisfied.
        _fillDone = Bar == null;
        if (Bar != null) BarFill.To(Bar, 1f, FinishFill).WhenDone(() => _fillDone = true);
        while (!_fillDone) yield return null;
        if (ProgressText != null) ProgressText.Text = "100%";
        yield return BeforeActivation;
        if (_async != null) _async.AllowActivation = true;
        Tweens.After(BannerDelay, () => AdsUtil.Instance.ShowBannerAd()).RunOn(TweenClock.Unscaled);
    }
}
