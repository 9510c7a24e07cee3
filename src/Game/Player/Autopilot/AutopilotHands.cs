using System.Numerics;
using Engine;

namespace Game.Player;

/// <summary>
/// The autopilot's hands on the keyboard and the mouse, polled by the host after its own devices: a click where the
/// autopilot asks for one (pressed in one frame, let go in the next, as a button wants it), and, while a full-screen
/// advert holds the game, Escape after a moment, which closes the advert card as a player closes it. The key goes
/// down only while the game is suspended, so the game itself never sees it pressed.
/// </summary>
internal sealed class AutopilotHands : IInputDevice
{
    /// <summary>Frames an advert card stays up before it is closed.</summary>
    const int AdvertShownFrames = 60;

    int _suspendedFrames;
    bool _escapeHeld, _buttonHeld;
    Vector2? _clickAt;

    /// <summary>A click is under way.</summary>
    public bool Busy => _clickAt != null;

    /// <summary>Clicks the left button at a screen point (bottom-left origin) over the next two frames.</summary>
    public void Click(Vector2 screen) => _clickAt ??= screen;

    public void Poll(InputState state)
    {
        if (_escapeHeld)
        {
            state.SetKey(Key.Escape, false);
            _escapeHeld = false;
        }
        if (Runtime.Current.Suspension != null)
        {
            CloseAdvert(state);
            return;
        }
        _suspendedFrames = 0;
        if (_clickAt is { } point) Press(state, point);
    }

    void CloseAdvert(InputState state)
    {
        if (++_suspendedFrames < AdvertShownFrames) return;
        _suspendedFrames = 0;
        state.SetKey(Key.Escape, true);
        _escapeHeld = true;
    }

    void Press(InputState state, Vector2 point)
    {
        state.SetMousePosition(point);
        _buttonHeld = !_buttonHeld;
        state.SetMouseButton(MouseButton.Left, _buttonHeld);
        if (!_buttonHeld) _clickAt = null;
    }
}
