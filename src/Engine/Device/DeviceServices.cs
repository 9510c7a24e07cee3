namespace Engine;

/// <summary>Opens links outside the game; the desktop host provides one, the headless host none.</summary>
public interface IUrlOpener
{
    bool TryOpen(Uri url);
}

/// <summary>
/// The device's side of the platform: network reachability (a setting, and real failures that callers report),
/// opening a web page or a settings page, the frame-rate target and window focus.
/// </summary>
public sealed class DeviceServices : EngineSystem
{
    public override int Order => FrameOrder.Device;

    bool _focusHooked;

    /// <summary>Whether the network may be used at all (a setting; tests turn it off to take the offline paths).</summary>
    public bool NetworkEnabled { get; set; } = true;

    /// <summary>True after a request failed to reach its server, until one succeeds again.</summary>
    public bool NetworkFailed { get; private set; }

    public bool IsNetworkReachable => NetworkEnabled && !NetworkFailed;

    public IUrlOpener? UrlOpener { get; set; }

    /// <summary>Frames a second the host paces to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Raised with true when the window gains focus and false when it loses it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The game asked to close: the host stops after the frame.</summary>
    public bool QuitAsked { get; private set; }

    /// <summary>Closes the game at the end of this frame, as closing the window does.</summary>
    public void Quit()
    {
        Log.Info("The player quit the game.");
        QuitAsked = true;
    }

    public void ReportNetworkFailure() => NetworkFailed = true;

    public void ReportNetworkSuccess() => NetworkFailed = false;

    /// <summary>Opens an http or https page; anything else is refused. Logged when nothing can open it.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"Refused to open '{url}': only http and https pages are opened.");
            return false;
        }
        if (UrlOpener != null && UrlOpener.TryOpen(uri)) return true;
        Log.Info($"Nothing here can open '{uri}'.");
        return false;
    }

    /// <summary>Opens a system settings page, which a desktop does not have: logged.</summary>
    public void OpenSettingsPage(string page) => Log.Info($"The settings page '{page}' would open here; this device has none.");

    protected override void OnInput()
    {
        if (_focusHooked) return;
        _focusHooked = true;
        Runtime.Input.FocusChanged += focused => FocusChanged?.Invoke(focused);
    }
}
