/*
 * Pauses the level while active and offers one skin that watched adverts can unlock. Show stores
 * the skin and picks the buttons by its ownership, so it must run before either button does
 * anything to a skin. ButtonBuy adds a watched advert to the skin's count and runs Show again;
 * once the skin is owned, ButtonUse puts it on the player and closes the popup.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.LevelFlow;
using Game.Player;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The skin offer popup of a level: shows one skin with its advert progress, a button to watch one more advert for it
/// and, once owned, a button to wear it. The level pauses while it is open.
/// </summary>
public sealed class ShopWalkGUI : Behaviour
{
    public ModelSO? _modelSO;
    public ButtonChar? _char;
    public SceneObject? Buy;
    public SceneObject? Use;
    public Label? _txtAds;

    [NonSerialized] ModelAsset? _modelData;

    public ModelAsset? ModelData => _modelData;

    protected override void OnActivated()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = false;
        GuiManager.Current?.ActiveController(false);
    }

    protected override void OnDeactivated()
    {
        if (GameManager.Instance is { } level) level.IsPlaying = true;
        GuiManager.Current?.ActiveController(true);
    }

    public void Show(int id)
    {
        // Hiding everything first means an unknown identifier leaves no button or count from the
        // previous skin.
        Buy?.SetActive(false);
        Use?.SetActive(false);
        _txtAds?.Object.SetActive(false);
        _modelData = _modelSO?.ModelAssets.FirstOrDefault(skin => skin != null && skin.Id == id);
        if (_modelData == null)
        {
            Log.Warning($"[ShopWalkGUI] The skin catalogue has no skin {id}; the offer stays empty.");
            return;
        }
        _char?.SetData(_modelData);
        if (_modelData.IsBuy)
        {
            Use?.SetActive(true);
            return;
        }
        if (_txtAds != null)
        {
            // One advert watched at a price of 3 reads "1/3".
            _txtAds.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _modelData.CurrentAds, _modelData.PriceAds);
            _txtAds.Object.SetActive(true);
        }
        Buy?.SetActive(true);
    }

    public void ButtonBuy()
    {
        // The local keeps the advert credited to the skin it was requested for, even if Show
        // replaces the field before the answer.
        var skin = _modelData;
        if (skin == null) return;
        AdsUtil.Instance.ShowRewardAd(nameof(AdPlacementEnum.popup_shop_walk), (_, unit, info, country) =>
        {
            if (!AdsUtil.IsAdvertWatched(unit, info, country)) return;
            skin.CurrentAds += 1;
            Show(skin.Id);
            if (skin.IsBuy) ButtonUse();
        });
    }

    public void ButtonUse()
    {
        if (_modelData != null) GameManager.LevelPlayer?.ChangeModel(_modelData.Id);
        // Closes even when no skin is stored, so an empty offer does not keep the level paused.
        Object.SetActive(false);
    }
}
