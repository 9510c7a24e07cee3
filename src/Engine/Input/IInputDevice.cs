namespace Engine;

/// <summary>A source of raw input that a host polls once per frame.</summary>
public interface IInputDevice
{
    void Poll(InputState state);
}
