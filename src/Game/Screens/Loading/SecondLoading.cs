using Engine;
using Engine.UI;
using Game.LevelFlow;
using VellEngine;

namespace Game.Screens;

/// <summary>
/// The loading screen between the home screen and a map: it shows the picture of the scene about to load, fills its
/// bar to 0.8 over <see cref="Duration"/> seconds and then to the end over a second, and loads that scene.
/// </summary>
public sealed class SecondLoading : Behaviour
{
    const float FinalFill = 0.8f, FinalFillTime = 1f;

    public float Duration = 1f;
    public UiImage? Bg;
    public UiImage? Bar;
    public bool IsChangeScene;

    [NonSerialized] TweenHandle tween;

    /// <summary>The last loading screen created.</summary>
    public static SecondLoading? Instance
    {
        get => SingleInstanceSlot<SecondLoading>.Current.Instance;
        private set => SingleInstanceSlot<SecondLoading>.Current.Instance = value;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnActivated()
    {
        IsChangeScene = false;
        if (Bg != null && MapPictures.Of(SplashSceneManager.Current?.GetCurrentSceneImage()) is { } picture) Bg.Sprite = picture;
        if (Bar == null)
        {
            Log.Error($"{this} has no bar; the next scene loads at once.");
            LoadFinish();
            return;
        }
        Bar.FillAmount = 0f;
        tween = BarFill.To(Bar, FinalFill, Duration).WhenDone(LoadFinish);
    }

    public void LoadFinish()
    {
        IsChangeScene = true;
        tween.Stop();
        if (Bar == null)
        {
            SplashSceneManager.Current?.ReloadSence();
            return;
        }
        BarFill.To(Bar, 1f, FinalFillTime).WhenDone(() => SplashSceneManager.Current?.ReloadSence());
    }
}
