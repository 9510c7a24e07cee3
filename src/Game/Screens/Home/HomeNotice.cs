using Engine;

namespace Game.Screens;

/// <summary>
/// A short message for the player on the home screen — a map that could not be opened, say — kept until the home
/// screen shows it, so a message raised in another scene still reaches the player there.
/// </summary>
public sealed class HomeNotice : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    string? _pending;

    public static HomeNotice Current => Runtime.Current.System<HomeNotice>();

    /// <summary>Logs <paramref name="message"/> and keeps it for the home screen.</summary>
    public static void Show(string message)
    {
        Log.Warning(message);
        Current._pending = message;
    }

    /// <summary>The message waiting to be shown, taken off the queue.</summary>
    public string? Take()
    {
        var message = _pending;
        _pending = null;
        return message;
    }
}
