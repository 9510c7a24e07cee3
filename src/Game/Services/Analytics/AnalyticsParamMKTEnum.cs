namespace Game.Services;

/// <summary>The analytics parameter names; each is sent as the value's name. Never rename.</summary>
public enum AnalyticsParamMKTEnum
{
    ad_unit_id = 0,
    ad_platform = 1,
    ad_source = 2,
    ad_unit_name = 3,
    currency = 4,
    value = 5,
    placement = 6,
    country_code = 7,
    ad_format = 8,
    level = 9,
    time_played = 10,
    tele = 11,
    placement_lv = 12,
    open_map = 13,
    buy = 14,
    use = 15,
}
