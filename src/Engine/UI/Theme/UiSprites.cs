/*
 * Holds the lookup keys for sprites in the bundled interface atlas and loads that atlas on first
 * use. UiTheme.CreateDefault puts DefaultAtlas into the theme, whose sprite properties and Icon
 * method then look keys up in it; UiKit passes icon keys through the theme. A key must match a
 * sprite name in the atlas, so a rename has to happen in both places.
 */
namespace Engine.UI;

/// <summary>
/// The bundled interface atlas (ui/ui.json in the content folder, made by the atlas tool) and the names of its
/// shapes and icons.
/// </summary>
public static class UiSprites
{
    public const string Rounded = "rounded";
    public const string Shadow = "shadow";
    public const string Circle = "circle";
    /// <summary>
    /// UiKit.Stick falls back to the circle sprite when the atlas lacks this one.
    /// </summary>
    public const string Ring = "ring";
    public const string ThickRing = "ring_thick";
    public const string SwitchOn = "switch_on";
    public const string SwitchOff = "switch_off";

    public const string Play = "icon_play";
    public const string Pause = "icon_pause";
    public const string Settings = "icon_settings";
    public const string Home = "icon_home";
    public const string Close = "icon_close";
    public const string Check = "icon_check";
    public const string Star = "icon_star";
    public const string Heart = "icon_heart";
    public const string Lock = "icon_lock";
    public const string Coin = "icon_coin";
    public const string Shield = "icon_shield";
    public const string Sound = "icon_sound";
    public const string Music = "icon_music";
    public const string Trophy = "icon_trophy";
    public const string Arrow = "icon_arrow";
    public const string Refresh = "icon_refresh";
    public const string Video = "icon_video";
    public const string Bolt = "icon_bolt";
    public const string Flag = "icon_flag";
    public const string Gift = "icon_gift";
    public const string Jetpack = "icon_jetpack";
    public const string HighJump = "icon_high_jump";
    public const string Skip = "icon_skip";
    public const string SoundOff = "icon_sound_off";
    public const string MusicOff = "icon_music_off";
    public const string Wifi = "icon_wifi";
    public const string Clock = "icon_clock";

    public static string DefaultAtlasPath => ContentFolder.FileOf("ui/ui.json");

    /// <summary>
    /// Lazy runs the factory once, even when threads race for the value. A null from Missing is
    /// kept like any other result, so the error is logged once and an atlas file added later is not
    /// seen until the process restarts.
    /// </summary>
    static readonly Lazy<ImageAtlas?> Default = new(() => File.Exists(DefaultAtlasPath)
        ? ImageAtlas.Load(DefaultAtlasPath)
        : Missing());

    /// <summary>The bundled atlas, loaded once per process; null (logged) when it is missing.</summary>
    public static ImageAtlas? DefaultAtlas => Default.Value;

    static ImageAtlas? Missing()
    {
        Log.Error($"The interface atlas '{DefaultAtlasPath}' is missing; panels draw square and icons are left out.");
        return null;
    }
}
