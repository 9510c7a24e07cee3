using System.Collections;
using AccessorySystem;
using Engine;
using Game.Player;
using Game.Screens;
using Game.Services;
using Game.Shared;

namespace Game.Mechanics;

/// <summary>
/// A pedestal that sells a look for watched adverts: a skin of the skin catalogue, or an accessory pack while the
/// accessory system is on, shown as a figure on the plinth with its advert progress. Standing on it for
/// <see cref="_timeFill"/> seconds fills its ring, then opens the offer popup (while the remote switch asks for it)
/// or asks for an advert at once; the price reached, the player owns the look and wears it. One stay makes one offer:
/// the player steps off and on again for the next. Once the look is owned, here or on another screen, its progress
/// display goes. A pedestal with nothing to sell says so once and stays inert.
/// </summary>
public sealed class ModelTrigger : Behaviour, PulseEventListener<AnalyticsInitEvent>
{
    public const string Placement = nameof(AdPlacementEnum.popup_shop_walk);
    public const float DefaultTimeFill = 0.5f;

    public ModelSO? _modelSO;
    public int _id;
    public SceneObject? _mainUI;
    public WorldImage? _fill;
    public TextLabel? _txtAds;
    public float _timeFill = DefaultTimeFill;
    public CharacterAccessory? _characterAccessory;
    public Transform? _modelParent;

    [NonSerialized] float _timeOutDelta;
    [NonSerialized] bool _isTriggered;
    [NonSerialized] bool _canShow;
    [NonSerialized] ModelAsset? _modelData;
    [NonSerialized] AccessoryPackAsset? _packAsset;
    [NonSerialized] PlayerController? _playerController;
    [NonSerialized] SkinOffer? _offer;
    [NonSerialized] bool _isAccessoryMode;
    [NonSerialized] bool _listening;
    [NonSerialized] Action<int>? _onSkinChanged;
    [NonSerialized] Action<int>? _onPackChanged;

    /// <summary>The skin or pack shown. In skin mode an identifier set on the pedestal stays.</summary>
    public int ID
    {
        get => _id;
        set
        {
            if (AccessorySwitches.IsShowAccessorySystem || _id == 0) _id = value;
        }
    }

    public ModelAsset? ModelData => _modelData;
    public AccessoryPackAsset? PackAsset => _packAsset;
    public SkinOffer? Offer => _offer;
    public float FillAmount => _fill?.FillAmount ?? 0f;

    /// <summary>The skin catalogue the game ships, for pedestals built without one.</summary>
    public static ModelSO? ShippedCatalogue() => BuiltInResources.Load<ModelSO>(ModelSO.ResourceName);

    protected override void OnBegin()
    {
        _playerController = PlayerController.TryGetInstance();
        _timeFill = DefaultTimeFill;
        _isAccessoryMode = AccessorySwitches.IsShowAccessorySystem;
        SetFill(0f);
        ShowDisplay(false);
        if (_isAccessoryMode) StartRoutine(IEShowPack());
        else ShowSkin();
        if (AnalyticsUtil.Instance.IsReview) Object.SetActive(false);
    }

    protected override void OnActivated()
    {
        _onSkinChanged ??= HandlePurchaseStateChanged;
        _onPackChanged ??= HandlePackStateChanged;
        SkinStateEvents.Current.PurchaseStateChanged += _onSkinChanged;
        SkinStateEvents.Current.PackStateChanged += _onPackChanged;
        this.MMEventStartListening<AnalyticsInitEvent>();
        _listening = true;
    }

    protected override void OnDeactivated()
    {
        if (!_listening) return;
        SkinStateEvents.Current.PurchaseStateChanged -= _onSkinChanged;
        SkinStateEvents.Current.PackStateChanged -= _onPackChanged;
        this.MMEventStopListening<AnalyticsInitEvent>();
        _listening = false;
    }

    /// <summary>A remote configuration fetched after the pedestal started may turn the walk-in popup on or off: the badge follows.</summary>
    public void OnMMEvent(AnalyticsInitEvent eventType)
    {
        if (_offer != null) RefreshDisplay();
    }

    /// <summary>Its skin's progress written on another screen shows here at once; bought there, the pedestal keeps only the figure.</summary>
    public void HandlePurchaseStateChanged(int id)
    {
        if (_offer is SkinModelOffer && _offer.IsSkin(id)) Follow();
    }

    void HandlePackStateChanged(int id)
    {
        if (_offer is PackOffer && _offer.Id == id) Follow();
    }

    void Follow()
    {
        if (_txtAds != null) _txtAds.Text = _offer!.Progress;
        if (_offer!.IsOwned) ShowDisplay(false);
    }

    /// <summary>A random skin or pack the pedestal may show, or 0 when there is none.</summary>
    public int GetRandomCharacterId()
    {
        var ids = _isAccessoryMode ? PedestalOffers.PackIds() : PedestalOffers.SkinIds(_modelSO);
        return ids.Count == 0 ? 0 : ids[Rng.Range(0, ids.Count)];
    }

    void ShowSkin()
    {
        _modelSO ??= ShippedCatalogue();
        if (!TakeOffer()) return;
        _modelData = ((SkinModelOffer)_offer!).Skin;
        if (_modelData.Model is { } template && _modelParent != null) ShowFigure(template);
        ShowProgress();
    }

    /// <summary>In accessory mode the pack waits for the catalogue, which a level started at once may come before.</summary>
    IEnumerator IEShowPack()
    {
        var manager = AccessoryManager.Current;
        while (manager != null && manager.Object.IsAlive && !manager.IsStartUpDone) yield return null;
        if (!TakeOffer()) yield break;
        _packAsset = ((PackOffer)_offer!).Pack;
        var (pack, holder, stand) = (_packAsset, _characterAccessory, _modelParent);
        holder?.SpawnCharacter(pack.characterId, loaded =>
        {
            if (!loaded || holder.CharacterEquipSystem is not { } equip || stand == null) return;
            equip.Transform.Position = stand.Position;
            equip.Transform.Rotation = stand.Rotation;
            holder.EquipListItem(pack.items);
        });
        ShowProgress();
    }

    /// <summary>Chooses the identifier when none was given and finds what it names; false (logged) when there is nothing to sell.</summary>
    bool TakeOffer()
    {
        string kind = _isAccessoryMode ? "pack sold for adverts" : "skin";
        if (_id == 0) _id = GetRandomCharacterId();
        if (_id == 0)
        {
            Log.Warning($"{this}: the catalogue has no {kind} to offer; the pedestal stays empty.");
            return false;
        }
        _offer = SkinOffer.For(_isAccessoryMode, _modelSO, _id);
        if (_offer == null) Log.Error($"{this}: the catalogue has no {kind} {_id}; the pedestal stays empty.");
        return _offer != null;
    }

    /// <summary>A still copy of the skin's model standing on the plinth, holding nothing.</summary>
    void ShowFigure(SceneObject template)
    {
        var figure = SceneObject.Spawn(template, _modelParent!.Position, _modelParent.Rotation, _modelParent);
        if (figure.GetComponent<ModelManager>() is { } model)
        {
            foreach (var held in new[] { model.Weapon, model.Key, model.Box, model.Bazooka, model.Boom }) held?.SetActive(false);
            model.Enabled = false;
        }
        figure.SetActive(true);
    }

    void ShowProgress()
    {
        if (_txtAds != null) _txtAds.Text = _offer!.Progress;
        SetFill(0f);
        RefreshDisplay();
    }

    /// <summary>The badge shows while the look is for sale here: not owned, and no walk-in popup to sell it instead.</summary>
    void RefreshDisplay() => ShowDisplay(!_offer!.IsOwned && !AnalyticsUtil.Instance.IsShowPopupWalk);

    protected override void OnVolumeStay(Component other)
    {
        if (_isTriggered || _offer == null || other.GetComponent<PlayerController>() == null) return;
        _isTriggered = true;
        _canShow = true;
        _timeOutDelta = _timeFill;
    }

    protected override void OnVolumeLeave(Component other)
    {
        if (other.GetComponent<PlayerController>() == null) return;
        _isTriggered = false;
        _canShow = false;
        SetFill(0f);
    }

    protected override void OnFrame()
    {
        if (!_isTriggered && !_canShow) return;
        if (_timeOutDelta > 0f)
        {
            _timeOutDelta -= GameTime.Delta;
            SetFill(1f - MathF.Max(_timeOutDelta, 0f) / _timeFill);
        }
        else ShowGUI();
    }

    /// <summary>The offer of one stay: the popup, the look put on when owned, or an advert asked for.</summary>
    public void ShowGUI()
    {
        if (!_canShow || _offer == null) return;
        _canShow = false;
        if (AnalyticsUtil.Instance.IsShowPopupWalk)
        {
            ShowDisplay(false);
            GuiManager.Current?.ShowShopWalkGUI(_offer);
            return;
        }
        if (_offer.IsOwned)
        {
            _offer.Wear();
            return;
        }
        var offer = _offer;
        AdsUtil.Instance.ShowRewardAd(Placement, (_, unit, info, country) =>
        {
            if (AdsUtil.IsAdvertWatched(unit, info, country)) Watched(offer);
        });
    }

    void Watched(SkinOffer offer)
    {
        bool bought = offer.CountAdvert();
        if (_txtAds != null && IsAlive) _txtAds.Text = offer.Progress;
        if (!bought) return;
        if (offer is SkinModelOffer) AnalyticsUtil.Instance.LogEventBuySkin(AnalyticsEventMKTEnum.skin, offer.Id);
        offer.Wear();
        if (IsAlive) ShowDisplay(false);
    }

    void ShowDisplay(bool show) => _mainUI?.SetActive(show);

    void SetFill(float amount)
    {
        if (_fill != null) _fill.FillAmount = amount;
    }
}
