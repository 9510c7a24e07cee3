using Engine;

namespace Game.Player;

/// <summary>
/// The autopilot's hand on the keyboard while a full-screen advert holds the game: after a moment it presses Escape,
/// which closes the advert card, as a player closes it. It acts only while the game is suspended, so the game itself
/// never sees the key go down.
/// </summary>
internal sealed class AdvertDismissal : IInputDevice
{
    /// <summary>Frames the card stays up before it is closed.</summary>
    const int ShownFrames = 60;

    int _suspendedFrames;
    bool _holding;

    public void Poll(InputState state)
    {
        if (_holding)
        {
            state.SetKey(Key.Escape, false);
            _holding = false;
        }
        if (Runtime.Current.Suspension == null)
        {
            _suspendedFrames = 0;
            return;
        }
        if (++_suspendedFrames < ShownFrames) return;
        _suspendedFrames = 0;
        state.SetKey(Key.Escape, true);
        _holding = true;
    }
}
