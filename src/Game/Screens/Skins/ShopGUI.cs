using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The skin shop: a card for every skin of the catalogue and a large card for the one looked at, with Get (one more
/// advert towards its price, shown as watched/price), Select (wear an owned skin) or Selected (the skin worn). Cards
/// are made from a template once and reused at every opening. A skin bought on another screen while the shop is open
/// shows owned at once. In a level the shop pauses play while it is open.
/// </summary>
public sealed class ShopGUI : Behaviour
{
    public const string Placement = nameof(AdPlacementEnum.popup_shop_click);

    public ModelSO? _modelSO;
    public SceneObject? _buttonCharPrefab;
    public Transform? _buttonCharParent;
    public ButtonChar? _selectedButtonChar;
    public SceneObject? _buttonSelect;
    public SceneObject? _buttonGetIt;
    public SceneObject? _buttonSelected;
    public Label? _txtPriceAds;

    [NonSerialized] readonly List<ButtonChar> _listButtonChar = new();
    [NonSerialized] ButtonChar? _currentButtonChar;
    [NonSerialized] Action<int>? _onStateChanged;

    public IReadOnlyList<ButtonChar> Cards => _listButtonChar;
    public ButtonChar? Current => _currentButtonChar;

    protected override void OnActivated()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = false;
        _modelSO ??= BuiltInResources.Load<ModelSO>(ModelSO.ResourceName);
        if (_modelSO != null)
            foreach (var skin in _modelSO.ModelAssets)
                if (skin != null && TakeCard() is { } card) card.SetData(skin);
        foreach (var card in _listButtonChar)
        {
            if (!card.Object.ActiveSelf) continue;
            var shown = card;
            if (shown.ModelData?.Id == Pref.IDModel) OnClickButtonChar(shown, shown.ModelData);
            shown.OnClick = () => OnClickButtonChar(shown, shown.ModelData!);
        }
        _onStateChanged ??= HandleStateChanged;
        SkinStateEvents.Current.PurchaseStateChanged += _onStateChanged;
    }

    protected override void OnDeactivated()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = true;
        foreach (var card in _listButtonChar) card.Object.SetActive(false);
        if (_onStateChanged != null) SkinStateEvents.Current.PurchaseStateChanged -= _onStateChanged;
    }

    /// <summary>The first hidden card, or a new one from the template; none (logged) without a template.</summary>
    ButtonChar? TakeCard()
    {
        var card = _listButtonChar.Find(c => !c.Object.ActiveSelf);
        if (card == null)
        {
            if (_buttonCharPrefab == null || _buttonCharParent == null)
            {
                Log.Error($"{this} has no card template or card container; it shows no skins.");
                return null;
            }
            var copy = SceneObject.Spawn(_buttonCharPrefab, _buttonCharParent);
            copy.Name = _buttonCharPrefab.Name;
            card = copy.GetComponent<ButtonChar>();
            if (card == null)
            {
                Log.Error($"The card template '{_buttonCharPrefab.Name}' has no skin card on it.");
                SceneObject.Destroy(copy);
                return null;
            }
            _listButtonChar.Add(card);
        }
        card.Object.SetActive(true);
        return card;
    }

    /// <summary>Shows the skin on the large card with the buttons its state allows.</summary>
    public void OnClickButtonChar(ButtonChar card, ModelAsset skin)
    {
        _selectedButtonChar?.SetData(skin);
        _currentButtonChar = card;
        _buttonSelect?.SetActive(false);
        _buttonGetIt?.SetActive(false);
        _buttonSelected?.SetActive(false);
        _txtPriceAds?.Object.SetActive(false);
        if (skin.IsBuy)
        {
            (skin.Id == Pref.IDModel ? _buttonSelected : _buttonSelect)?.SetActive(true);
            return;
        }
        _buttonGetIt?.SetActive(true);
        if (_txtPriceAds == null) return;
        _txtPriceAds.Text = new SkinModelOffer(skin).Progress;
        _txtPriceAds.Object.SetActive(true);
    }

    public void ButtonGetIt()
    {
        var card = _currentButtonChar;
        if (card?.ModelData is not { } skin) return;
        AdsUtil.Instance.ShowRewardAd(Placement, (_, unit, info, country) =>
        {
            if (!AdsUtil.IsAdvertWatched(unit, info, country)) return;
            skin.CurrentAds += 1;
            if (skin.IsBuy)
            {
                SkinWearing.Wear(skin.Id);
                card.Refesh();
            }
            if (Object.ActiveSelf) OnClickButtonChar(card, skin);
        });
    }

    public void ButonSelect()
    {
        if (_currentButtonChar?.ModelData is not { } skin) return;
        SkinWearing.Wear(skin.Id);
        OnClickButtonChar(_currentButtonChar, skin);
    }

    /// <summary>A skin's state written anywhere: its card's lock and, when it is the one looked at, the buttons follow.</summary>
    void HandleStateChanged(int id)
    {
        foreach (var card in _listButtonChar)
        {
            if (!card.Object.ActiveSelf || card.ModelData?.Id != id) continue;
            card.Refesh();
            if (card == _currentButtonChar) OnClickButtonChar(card, card.ModelData);
        }
    }
}
