using Engine;
using Game.Player;
using Game.Screens;
using Game.Services;
using VellEngine;

namespace Game.LevelFlow;

/// <summary>
/// The rewarded boosters (jetpack, high jump, shield), the revive in place, the skip to the next checkpoint and the
/// no-thanks answer of the death popups. Each reward comes only from a watched advert; a refused booster asks for none.
/// </summary>
public sealed partial class GameManager
{
    public ReloadButton? _jetpackBtn;
    public ReloadButton? _highJumpBtn;
    public ReloadButton? _shieldBtn;
    public float _jetPackTime = 5f;
    public float _highJumpTime = 5f;
    public float _shieldTime = 5f;

    public ReloadButton? JetpackBtn => _jetpackBtn;
    public float JetPackTime => _jetPackTime;

    public void BtnJetPack()
    {
        if (Player is not { } player || player.OnJetPackState.TimeJetpack > 0f || player.IsDead) return;
        AskReward(AdPlacementEnum.btn_booster_jetpack, GrantJetpack);
    }

    /// <summary>The jetpack popup's accept button: never refused; the popup hides after the reward.</summary>
    public void JetPack(SceneObject go) => AskReward(AdPlacementEnum.popup_jetpack_get, () =>
    {
        GrantJetpack();
        go.SetActive(false);
    });

    public void BtnHighJump()
    {
        if (Player is not { } player || player.IsDead || player.IsHighJump) return;
        AskReward(AdPlacementEnum.btn_booster_jumpHigh, () =>
        {
            player.IsHighJump = true;
            StartCountdown(_highJumpBtn, _highJumpTime, () => player.IsHighJump = false);
        });
    }

    public void BtnShield()
    {
        if (Player is not { } player || player.IsDead || player.IsShield) return;
        AskReward(AdPlacementEnum.btn_booster_shield, GrantShield);
    }

    /// <summary>The revive popup's button: back to life in place, with a shield; then the popup hides.</summary>
    public void BtnRevive(SceneObject go) => AskReward(AdPlacementEnum.popup_revive_get, () =>
    {
        Player?.Revive();
        GrantShield();
        go.SetActive(false);
    });

    /// <summary>The skip popup's button: on to the next checkpoint; at the last checkpoint there is none, and no advert is asked for.</summary>
    public void BtnTeleport(SceneObject go)
    {
        if (!CanSkip()) return;
        AskReward(AdPlacementEnum.popup_skip_get, () =>
        {
            AnalyticsUtil.Instance.LogEventTele(AnalyticsEventMKTEnum.level_teleport, Pref.CheckPoint);
            SkipToNextCheckPoint();
            go.SetActive(false);
        });
    }

    /// <summary>The skip without advert or analytics.</summary>
    public void Teleport()
    {
        if (CanSkip()) SkipToNextCheckPoint();
    }

    /// <summary>Back to the saved checkpoint, the death popups closed, then an interstitial when one is due.</summary>
    public void BtnNoThanks()
    {
        Respawn();
        GuiManager.Current?.HideDeathGUI();
        var placement = TypePopupDie == TypePopup.Teleport ? AdPlacementEnum.popup_skip_no_thank : AdPlacementEnum.popup_revive_no_thank;
        AdsUtil.Instance.ShowInterAd(placement.ToString());
    }

    bool CanSkip()
    {
        if (HasNextCheckPoint) return true;
        Log.Info($"The saved checkpoint {Pref.CheckPoint} is the level's last: there is no checkpoint to skip to.");
        return false;
    }

    /// <summary>A skip never opens the checkpoint popup at the checkpoint it lands on.</summary>
    void SkipToNextCheckPoint()
    {
        int next = Pref.CheckPoint + 1;
        _listCheckPoints[next].CanShowPopup = false;
        SaveCheckPoint(next);
        Respawn();
    }

    /// <summary>Puts the jetpack on for <see cref="JetPackTime"/>, its button counting down in place of the jump button.</summary>
    public void GrantJetpack()
    {
        if (Player is not { } player) return;
        player.OnJetPackState.TimeJetpack = _jetPackTime;
        player.ChangeState(player.OnJetPackState);
        player.Model?.ShowJetpack(true);
        _jetpackBtn?.SetTimeReload(_jetPackTime);
        GuiManager.Current?.ShowJetPackButton(true);
    }

    void GrantShield()
    {
        if (Player is not { } player) return;
        player.Model?.ShowShield(true);
        player.IsShield = true;
        StartCountdown(_shieldBtn, _shieldTime, () =>
        {
            player.Model?.ShowShield(false);
            player.IsShield = false;
        });
    }

    /// <summary>
    /// Runs a booster's countdown on its button, which takes the booster off at the end. A level without the button
    /// (or with one that has no fill) still ends the booster after its time, so it never lasts for ever.
    /// </summary>
    void StartCountdown(ReloadButton? button, float seconds, Action onEnd)
    {
        button?.SetTimeReload(seconds);
        if (button != null && button.IsReloading) button.OnReloadEnd = onEnd;
        else StartRoutine(Helper.OnDelayFunc(onEnd, seconds));
    }

    static void AskReward(AdPlacementEnum placement, Action grant) =>
        AdsUtil.Instance.ShowRewardAd(placement.ToString(), (_, unit, info, country) =>
        {
            if (AdsUtil.IsAdvertWatched(unit, info, country)) grant();
        });
}
