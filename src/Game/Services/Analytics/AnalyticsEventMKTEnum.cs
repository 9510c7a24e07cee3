namespace Game.Services;

/// <summary>The analytics event names; each is sent as the value's name, alone or behind the scene's name. Never rename.</summary>
public enum AnalyticsEventMKTEnum
{
    ad_impression = 0,
    show_interstitial_ads = 1,
    show_interstitial_ads_suscces = 2,
    show_interstitial_ads_click = 3,
    show_rewarded_ads = 4,
    show_rewarded_ads_sucess = 5,
    show_rewarded_ads_click = 6,
    show_aoa_ads = 7,
    show_aoa_ads_sucess = 8,
    show_aoa_ads_click = 9,
    level_start = 10,
    level_passed = 11,
    level_failed = 12,
    level_restart = 13,
    level_teleport = 14,
    popup_open_map = 15,
    popup_shop_checkpoint = 16,
    skin = 17,
    popup_shop_click = 18,
    remote_load_result = 19,
}
