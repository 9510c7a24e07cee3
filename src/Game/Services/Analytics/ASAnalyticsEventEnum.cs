namespace Game.Services;

/// <summary>The accessory shop's event names, sent through <see cref="AnalyticsUtil.LogEvent"/>.</summary>
public enum ASAnalyticsEventEnum
{
    buy_item = 0,
    buy_shop = 1,
    buy_map = 2,
    unlock_item = 3,
    click_action = 4,
    use_item = 5,
}
