namespace Game.Services;

/// <summary>The accessory shop's parameter names, sent through <see cref="AnalyticsUtil.LogEvent"/>.</summary>
public enum ASAnalyticsParamEnum
{
    buy_shop = 0,
    buy_map = 1,
    unlock_item = 2,
    buy_cp_popup = 3,
    click_tab = 4,
    use_item = 5,
}
