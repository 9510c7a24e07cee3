using Engine;
using Game.LevelFlow;
using Game.Player;
using Game.Services;

namespace Game.Mechanics;

/// <summary>
/// A jetpack pickup on the ground, there only while the walk-in offer popup is switched off remotely: standing on it
/// fills its ring for <see cref="_timeFill"/> seconds, then a rewarded advert is asked for, and a watched one puts
/// the jetpack on at once. One stay asks at most once; the player leaves and comes back to be asked again. A spawned
/// pickup (<see cref="_useLifetime"/>) disappears after its life, unless its ring is filling, and after use.
/// </summary>
public sealed class JetpackTrigger : Behaviour
{
    public const string Placement = "btn_booster_jetpack";

    public SceneObject? _mainUI;
    public WorldImage? _fill;
    public SceneObject? _txtAds;
    public float _timeFill = 0.5f;
    public bool _useLifetime;
    public float _lifetime = 30f;

    [NonSerialized] bool _isTriggered;
    [NonSerialized] bool _canShow;
    [NonSerialized] bool _isFillStarted;
    [NonSerialized] bool _hasExpired;
    [NonSerialized] bool _isUsed;
    [NonSerialized] float _timeOutDelta;
    [NonSerialized] float _lifetimeRemaining;
    [NonSerialized] PlayerController? _player;

    public bool HasExpired => _hasExpired;
    public float LifetimeRemaining => _lifetimeRemaining;
    public float FillAmount => _fill?.FillAmount ?? 0f;

    public bool IsFillEligible() => _canShow && _isFillStarted;
    public bool IsFillInProgress() => _isFillStarted;

    public void InitLifetime(float lifetime, bool useLifetime)
    {
        _lifetime = lifetime;
        _lifetimeRemaining = lifetime;
        _useLifetime = useLifetime;
        _hasExpired = false;
    }

    protected override void OnBegin()
    {
        if (AnalyticsUtil.Instance.IsShowPopupWalk)
        {
            Object.SetActive(false);
            return;
        }
        _player = PlayerController.TryGetInstance();
        SetFill(0f);
        _isFillStarted = false;
        _txtAds?.SetActive(false);
        if (_useLifetime) _lifetimeRemaining = _lifetime;
    }

    /// <summary>The player exists, is alive, and flies with the jetpack or has jetpack time left.</summary>
    public bool IsUsingJetpack() =>
        _player != null && !_player.IsDead && (_player.OnJetPackState.TimeJetpack > 0f || _player.IsInState(_player.OnJetPackState));

    public bool CanGrantJetpack() => _player != null && !_player.IsDead && !IsUsingJetpack();

    protected override void OnVolumeStay(Component other)
    {
        if (_hasExpired || other.GetComponent<PlayerController>() == null) return;
        if (IsUsingJetpack())
        {
            CancelFill();
            return;
        }
        if (_isTriggered) return;
        _isTriggered = true;
        _canShow = true;
        BeginFill();
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.GetComponent<PlayerController>() == null) return;
        _isTriggered = false;
        CancelFill();
    }

    protected override void OnFrame()
    {
        float dt = GameTime.Delta;
        if (_useLifetime && !_hasExpired && !_isFillStarted)
        {
            if (_lifetimeRemaining > 0f) _lifetimeRemaining -= dt;
            else
            {
                _hasExpired = true;
                SceneObject.Destroy(Object);
            }
        }
        if (_hasExpired) return;
        if (_isTriggered && IsUsingJetpack())
        {
            CancelFill();
            return;
        }
        if (!_isTriggered && !_canShow) return;
        BeginFill();
        if (!_canShow || !_isFillStarted) return;
        if (_timeOutDelta > 0f)
        {
            _timeOutDelta -= dt;
            SetFill(1f - _timeOutDelta / _timeFill);
        }
        else AskAdvert();
    }

    void BeginFill()
    {
        if (!_canShow || !_isTriggered || _isFillStarted) return;
        _isFillStarted = true;
        _timeOutDelta = _timeFill;
        SetFill(0f);
    }

    void CancelFill()
    {
        _canShow = false;
        _isFillStarted = false;
        _timeOutDelta = _timeFill;
        SetFill(0f);
    }

    /// <summary>Asks once for the advert; a callback that came twice would still reward once.</summary>
    void AskAdvert()
    {
        if (!_canShow) return;
        _canShow = false;
        _isFillStarted = false;
        if (!CanGrantJetpack()) return;
        bool answered = false;
        AdsUtil.Instance.ShowRewardAd(Placement, (_, unit, info, country) =>
        {
            if (answered) return;
            answered = true;
            if (AdsUtil.IsAdvertWatched(unit, info, country)) Reward();
        });
    }

    /// <summary>Puts the jetpack on, unless this pickup is gone or used up.</summary>
    public void GrantJetpack()
    {
        if (_isUsed || !IsAlive) return;
        Reward();
    }

    /// <summary>
    /// The jetpack for the level's jetpack time. A watched advert pays even when the pickup went meanwhile; a pickup
    /// with a life is used up and goes, once.
    /// </summary>
    void Reward()
    {
        if (!CanGrantJetpack()) return;
        if (GameManager.Instance is not { } level)
        {
            Log.Warning($"{this}: no level manager to hand out the jetpack.");
            return;
        }
        level.GrantJetpack();
        if (!_useLifetime || _isUsed || !IsAlive) return;
        _isUsed = true;
        SceneObject.Destroy(Object);
    }

    void SetFill(float amount)
    {
        if (_fill != null) _fill.FillAmount = amount;
    }
}
