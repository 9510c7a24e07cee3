using Engine;

namespace Game.Screens;

/// <summary>The no-connection prompt's button: hides the prompt and opens the system's network settings.</summary>
public sealed class WifiSettingsOpener : Behaviour
{
    public const string NetworkSettingsPage = "network";

    public void OpenWifiSettings()
    {
        Object.SetActive(false);
        Runtime.Current.System<DeviceServices>().OpenSettingsPage(NetworkSettingsPage);
    }
}
