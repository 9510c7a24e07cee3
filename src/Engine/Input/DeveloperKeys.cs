namespace Engine;

/// <summary>Keyboard tools meant for the team: they answer only when the program was started with --dev.</summary>
public static class DeveloperKeys
{
    public static bool Enabled => Runtime.Current.DeveloperTools;

    public static bool WasPressed(Key key) => Runtime.Current.DeveloperTools && Runtime.Current.Input.WasPressed(key);
}
