using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;
using Game.Services;
using VellEngine;

namespace Game.Screens;

/// <summary>
/// The in-level interface of one level scene: the clock, the touch controls, the booster and jetpack buttons, and the
/// popups and overlays the level, the player, the rule rooms and the adverts open and close through it.
/// </summary>
public sealed class GuiManager : MMSingleton<GuiManager>
{
    public Label? _txtTimePlay;
    public SceneObject? _controller;
    public SceneObject? _btnJump;
    public SceneObject? _btnJetPack;
    public SceneObject? _gameplayGUI;
    public MessGUI? _messGUI;
    public SceneObject? _reviveGUI;
    public SceneObject? _teleportGUI;
    public SceneObject? _ripGUI;
    public SceneObject? _checkPointGUI;
    public SceneObject? _colorGUI;
    public SceneObject? _redGreenGUI;
    public SceneObject? _fightGUI;
    public SceneObject? _bossGUI;
    public SceneObject? _endGUI;
    public SceneObject? _jetpackGUI;
    public ShopWalkGUI? _shopWalkGUI;
    public SceneObject? _ratingGUI;
    public AnchoredRect? _aim;
    public SceneObject? _buttonMode;
    public SceneObject? _blackGUI;
    public SceneObject? _wifiSetting;
    public SceneObject? _homeConfirmGUI;
    public bool _isGamePlay = true;
    public float _timeBetweenShowPopupJetpack = 5f;

    [NonSerialized] float _currentTimeShowPopupJetpack;
    [NonSerialized] int _shownClockSeconds = -1;
    [NonSerialized] PlayerController? _player;

    public SceneObject? BossGUI => _bossGUI;
    public AnchoredRect? Aim => _aim;

    protected override void OnCreated()
    {
        base.OnCreated();
        _blackGUI?.SetActive(false);
        if (!_isGamePlay) return;
        ShowBossGUI(false);
        ShowFightGUI(false);
        ShowJetPackButton(false);
        _colorGUI?.SetActive(false);
        _redGreenGUI?.SetActive(false);
        _buttonMode?.SetActive(AnalyticsUtil.Instance.IsMutilMode);
    }

    protected override void OnBegin()
    {
        _player = GameManager.LevelPlayer;
        if (_player != null) _player.DeathOfferReady += OnDeathOffer;
    }

    protected override void OnDestroyed()
    {
        if (_player != null) _player.DeathOfferReady -= OnDeathOffer;
    }

    /// <summary>The skip is offered when due and a next checkpoint exists; at the last checkpoint the revive is offered instead.</summary>
    void OnDeathOffer(DeathOffer offer)
    {
        if (offer == DeathOffer.Skip && GameManager.Instance?.HasNextCheckPoint != false) ShowTeleportGUI();
        else ShowReviveGUI();
    }

    protected override void OnFrame()
    {
        if (!_isGamePlay || _txtTimePlay == null || GameManager.Instance is not { } level) return;
        int seconds = (int)level.TimePlayGame;
        if (seconds == _shownClockSeconds) return;
        _shownClockSeconds = seconds;
        _txtTimePlay.Text = Helper.SecondsToTimeFormat(seconds);
    }

    public void ShowReviveGUI()
    {
        if (GameManager.Instance is { } level) level.TypePopupDie = GameManager.TypePopup.Revive;
        _reviveGUI?.SetActive(true);
    }

    public void ShowTeleportGUI()
    {
        if (GameManager.Instance is { } level) level.TypePopupDie = GameManager.TypePopup.Teleport;
        if (_teleportGUI == null) return;
        if (_teleportGUI.GetComponent<PopupGUI>() is { } popup) popup.TimeToClose = AnalyticsUtil.Instance.TimeToClosePopupTele;
        _teleportGUI.SetActive(true);
    }

    /// <summary>Closes whichever death popup is open.</summary>
    public void HideDeathGUI()
    {
        _reviveGUI?.SetActive(false);
        _teleportGUI?.SetActive(false);
    }

    public void ShowRipGUI() => _ripGUI?.SetActive(true);

    public void ShowCheckPointGUI(bool isShow)
    {
        _checkPointGUI?.SetActive(isShow);
        _controller?.SetActive(!isShow);
    }

    public void ShowRatingGUI() => _ratingGUI?.SetActive(true);

    public void ShowEndGUI()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = false;
        _endGUI?.SetActive(true);
    }

    /// <summary>The jetpack offer, at most once every <c>_timeBetweenShowPopupJetpack</c> seconds of game time.</summary>
    public void ShowJetpackGUI()
    {
        if (GameManager.LevelPlayer is not { CanShowJetpackGUI: true }) return;
        float now = (float)GameTime.Time;
        if (now < _currentTimeShowPopupJetpack) return;
        _currentTimeShowPopupJetpack = now + _timeBetweenShowPopupJetpack;
        _jetpackGUI?.SetActive(true);
    }

    public void ShowJetPackButton(bool show)
    {
        _btnJetPack?.SetActive(show);
        _btnJump?.SetActive(!show);
    }

    public void ShowBossGUI(bool isShow)
    {
        _bossGUI?.SetActive(isShow);
        _gameplayGUI?.SetActive(!isShow);
    }

    /// <summary>The fight panel (the carried bazooka's reload) shows while the bazooka is carried.</summary>
    public void ShowFightGUI(bool isShow) => _fightGUI?.SetActive(isShow);

    public void ShowColorGUI(bool show) => _colorGUI?.SetActive(show);

    public void ShowRedGreenGUI(bool show) => _redGreenGUI?.SetActive(show);

    public void ShowShopWalkGUI(int id)
    {
        if (OpenShopWalkGUI()) _shopWalkGUI!.Show(id);
    }

    /// <summary>The skin offer popup with what a pedestal shows, skin or pack, whatever the remote switch reads by now.</summary>
    public void ShowShopWalkGUI(SkinOffer offer)
    {
        if (OpenShopWalkGUI()) _shopWalkGUI!.Show(offer);
    }

    /// <summary>Shows the skin offer popup unless it is up already.</summary>
    bool OpenShopWalkGUI()
    {
        if (_shopWalkGUI == null || _shopWalkGUI.Object.ActiveSelf) return false;
        _shopWalkGUI.Object.SetActive(true);
        return true;
    }

    public void ShowMess(string mess) => _messGUI?.ShowMess(mess);

    public void ActiveController(bool isActive) => _controller?.SetActive(isActive);

    public void ShowBlackGUI(bool isShow) => _blackGUI?.SetActive(isShow);

    public void ShowWifiSetting() => _wifiSetting?.SetActive(true);

    /// <summary>Starts the level over from its first checkpoint.</summary>
    public void ButtonRestart()
    {
        LevelExit.ResetRun();
        LevelExit.ReloadLevel();
    }

    /// <summary>
    /// Leaves the level for the map list. Where that would only start the level over (a single map mode, or no home
    /// screen yet), the player is asked first and <see cref="ConfirmGoHome"/> goes on.
    /// </summary>
    public void GoHome()
    {
        bool leaves = AnalyticsUtil.Instance.IsMutilMode && LevelExit.HomeExists;
        if (!leaves && _homeConfirmGUI != null)
        {
            _homeConfirmGUI.SetActive(true);
            return;
        }
        ConfirmGoHome();
    }

    public void ConfirmGoHome()
    {
        _homeConfirmGUI?.SetActive(false);
        GameManager.Instance?.ChangeBgMusic(null);
        LevelExit.ResetRun();
        LevelExit.GoHome(AnalyticsUtil.Instance.IsMutilMode);
    }
}
