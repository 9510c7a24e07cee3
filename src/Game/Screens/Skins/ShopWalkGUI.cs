using AccessorySystem;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The skin offer popup of a level, opened by a pedestal: shows one skin (in accessory mode the pedestal's pack) with
/// its advert progress, a button to watch one more advert for it and, once owned, a button to wear it. The level
/// pauses while it is open.
/// </summary>
public sealed class ShopWalkGUI : Behaviour
{
    public ModelSO? _modelSO;
    public ButtonChar? _char;
    public SceneObject? Buy;
    public SceneObject? Use;
    public Label? _txtAds;

    [NonSerialized] ModelAsset? _modelData;
    [NonSerialized] SkinOffer? _offer;

    public ModelAsset? ModelData => _modelData;
    public SkinOffer? Offer => _offer;

    [NonSerialized] Action<int>? _onSkinChanged;
    [NonSerialized] Action<int>? _onPackChanged;

    protected override void OnActivated()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = false;
        GuiManager.Current?.ActiveController(false);
        _onSkinChanged ??= id => Follow(id, skin: true);
        _onPackChanged ??= id => Follow(id, skin: false);
        SkinStateEvents.Current.PurchaseStateChanged += _onSkinChanged;
        SkinStateEvents.Current.PackStateChanged += _onPackChanged;
    }

    protected override void OnDeactivated()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = true;
        GuiManager.Current?.ActiveController(true);
        SkinStateEvents.Current.PurchaseStateChanged -= _onSkinChanged;
        SkinStateEvents.Current.PackStateChanged -= _onPackChanged;
    }

    /// <summary>The offer's state written on another screen while the popup is open shows here at once.</summary>
    void Follow(int id, bool skin)
    {
        if (_offer != null && _offer.Id == id && (_offer is SkinModelOffer) == skin) Show(_offer);
    }

    /// <summary>Shows the skin of <paramref name="id"/>, or in accessory mode the pack of that id.</summary>
    public void Show(int id)
    {
        _modelSO ??= BuiltInResources.Load<ModelSO>(ModelSO.ResourceName);
        bool accessoryMode = AccessorySwitches.IsShowAccessorySystem;
        var offer = SkinOffer.For(accessoryMode, _modelSO, id);
        if (offer == null) Log.Warning($"[ShopWalkGUI] The catalogue has no {(accessoryMode ? "pack sold for adverts" : "skin")} {id}; the offer stays empty.");
        Show(offer);
    }

    /// <summary>Shows what a pedestal offers, as the pedestal shows it.</summary>
    public void Show(SkinOffer? offer)
    {
        Buy?.SetActive(false);
        Use?.SetActive(false);
        _txtAds?.Object.SetActive(false);
        _offer = offer;
        _modelData = (offer as SkinModelOffer)?.Skin;
        if (offer == null) return;
        _char?.SetOffer(offer);
        if (offer.IsOwned)
        {
            Use?.SetActive(true);
            return;
        }
        if (_txtAds != null)
        {
            _txtAds.Text = offer.Progress;
            _txtAds.Object.SetActive(true);
        }
        Buy?.SetActive(true);
    }

    public void ButtonBuy()
    {
        var offer = _offer;
        if (offer == null) return;
        AdsUtil.Instance.ShowRewardAd(nameof(AdPlacementEnum.popup_shop_walk), (_, unit, info, country) =>
        {
            if (!AdsUtil.IsAdvertWatched(unit, info, country)) return;
            offer.CountAdvert();
            if (!Object.ActiveSelf) return;
            Show(offer);
            if (offer.IsOwned) ButtonUse();
        });
    }

    public void ButtonUse()
    {
        _offer?.Wear();
        Object.SetActive(false);
    }
}
