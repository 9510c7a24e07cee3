using System.Collections;
using Engine;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// Finishes the start-up of a game started straight in a scene, which has no boot screen to finish it: once
/// <see cref="LeastSeconds"/> have passed with no start-up advert on screen, an app-open advert that loads later is kept
/// for the return to the game instead of opening over play, and the banner follows <see cref="BannerDelay"/> later —
/// the boot screen's own finishing rule.
/// </summary>
public sealed class DirectStartUp : Behaviour
{
    public const float LeastSeconds = 8f;
    public const float BannerDelay = 3f;

    static readonly WaitUnscaledSeconds BannerWait = Wait.UnscaledSeconds(BannerDelay);

    /// <summary>Kept across scene loads until start-up is over; the advert fronts must be started first.</summary>
    public static void Begin()
    {
        var holder = new SceneObject(nameof(DirectStartUp));
        holder.KeepAcrossScenes();
        holder.AddComponent<DirectStartUp>();
    }

    protected override void OnBegin() => StartRoutine(Finish());

    IEnumerator Finish()
    {
        var ads = AdsUtil.Instance;
        while (!ads.IsAOAInOpen && !(GameTime.Time > LeastSeconds && AnalyticsUtil.Instance.IsPassMaxTimeLoadAOAInStart))
            yield return null;
        ads.IsAOAInOpen = true;
        yield return BannerWait;
        ads.ShowBannerAd();
        SceneObject.Destroy(Object);
    }
}
