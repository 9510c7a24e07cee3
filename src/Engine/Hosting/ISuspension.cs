namespace Engine;

/// <summary>
/// Something that holds the game suspended, as a phone does while another screen is in front of it (a full-screen
/// advert). While a holder is set with <see cref="Runtime.Suspend"/>, each frame polls the devices, hands the real
/// seconds of the frame to the holder, and draws; no game code runs, both clocks stand still and the frame count
/// does not advance. The window reports focus lost while the game is suspended and focus gained when it resumes.
/// </summary>
public interface ISuspension
{
    /// <summary>Called once per suspended frame; this frame's input is in <see cref="Runtime.Input"/>.</summary>
    void OnSuspendedFrame(float realSeconds);
}
