namespace Game.Services;

/// <summary>
/// The placements adverts are requested with; the text sent is the value's name, so the names are wire vocabulary and
/// never change (spelling included).
/// </summary>
public enum AdPlacementEnum
{
    popuo_checkpoint = 0,
    btn_setting = 1,
    btn_booster_jetpack = 2,
    btn_booster_shield = 3,
    btn_booster_jumpHigh = 4,
    popup_revive_no_thank = 5,
    popup_revive_get = 6,
    popup_skip_no_thank = 7,
    popup_skip_get = 8,
    popup_jetpack_get = 9,
    popup_jetpack_no_thank = 10,
    popup_shop_click = 11,
    popup_shop_walk = 12,
}
