namespace Game.Services;

/// <summary>The remote configuration's keys; the key text is the value's name.</summary>
public enum RemoteCfgEnum
{
    use_rate_new = 0,
    level_show_rate = 1,
    ad_config = 2,
}
