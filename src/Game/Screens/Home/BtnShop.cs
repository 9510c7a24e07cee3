using Engine;
using Game.Services;

namespace Game.Screens;

/// <summary>The home screen's shop button: the accessory shop while the remote switch turns the accessory system on, else the skin shop.</summary>
public sealed class BtnShop : Behaviour
{
    public SceneObject? _baseShop;
    public SceneObject? _accessory;

    public void OnClickBtnShop()
    {
        var shop = AnalyticsUtil.Instance.IsShowAccessorySystem ? _accessory : _baseShop;
        if (shop == null)
        {
            Log.Warning("The shop button has no shop screen to open.");
            return;
        }
        shop.SetActive(true);
    }
}
