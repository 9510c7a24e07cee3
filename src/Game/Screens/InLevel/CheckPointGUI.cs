using Engine;
using Game.LevelFlow;
using Game.Player;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The checkpoint popup: with the simple skin catalogue it offers one or two skins not yet owned for a watched advert;
/// with the accessory system it shows the plain popup.
/// </summary>
public sealed class CheckPointGUI : Behaviour
{
    const float PairChance = 0.5f;

    public ModelSO? _modelSO;
    public ButtonChar? _char1;
    public ButtonChar? _char2;
    public SceneObject? _shop;
    public SceneObject? _base;

    [NonSerialized] ModelAsset? _modelData;
    [NonSerialized] ModelAsset? _modelData2;
    [NonSerialized] readonly List<ModelAsset> _models = new();

    public ModelAsset? ModelData => _modelData;
    public ModelAsset? ModelData2 => _modelData2;

    /// <summary>Whether a second skin is offered beside the first.</summary>
    bool OffersPair => _char2 != null && _char2.Object.ActiveSelf && _modelData2 != null;

    protected override void OnActivated()
    {
        if (AnalyticsUtil.Instance.IsShowAccessorySystem)
        {
            _shop?.SetActive(false);
            _base?.SetActive(true);
            return;
        }
        _shop?.SetActive(true);
        _base?.SetActive(false);
        ChooseOffer();
    }

    void ChooseOffer()
    {
        _modelData = null;
        _modelData2 = null;
        _models.Clear();
        if (_modelSO != null)
            foreach (var skin in _modelSO.ModelAssets)
                if (skin != null && !skin.IsBuy) _models.Add(skin);
        if (_models.Count == 0) return;
        _char2?.Object.SetActive(false);
        _modelData = _models[Rng.Range(0, _models.Count)];
        _char1?.SetData(_modelData);
        if (_modelData.PriceAds > 1 || _models.Count < 2 || Rng.Value > PairChance) return;
        do _modelData2 = _models[Rng.Range(0, _models.Count)];
        while (_modelData2 == _modelData);
        if (_char2 == null) return;
        _char2.SetData(_modelData2);
        _char2.Object.SetActive(true);
    }

    /// <summary>Closes the popup, then an interstitial when one is due.</summary>
    public void ButtonOK()
    {
        GuiManager.Current?.ShowCheckPointGUI(false);
        AdsUtil.Instance.ShowInterAd(nameof(AdPlacementEnum.popuo_checkpoint));
    }

    /// <summary>
    /// Watches an advert for the offered skins. With nothing offered (every skin owned) there is nothing to get: the
    /// popup closes without an advert.
    /// </summary>
    public void ButtonGet()
    {
        var first = _modelData;
        if (first == null)
        {
            GuiManager.Current?.ShowCheckPointGUI(false);
            return;
        }
        var second = OffersPair ? _modelData2 : null;
        AdsUtil.Instance.ShowRewardAd(nameof(AnalyticsEventMKTEnum.popup_shop_checkpoint), (_, unit, info, country) =>
        {
            if (!AdsUtil.IsAdvertWatched(unit, info, country)) return;
            Grant(first);
            if (second != null) Grant(second);
            GameManager.LevelPlayer?.ChangeModel((second ?? first).Id);
            GuiManager.Current?.ShowCheckPointGUI(false);
        });
    }

    static void Grant(ModelAsset skin)
    {
        AnalyticsUtil.Instance.LogEventBuySkin(AnalyticsEventMKTEnum.skin, skin.Id);
        skin.IsBuy = true;
    }
}
