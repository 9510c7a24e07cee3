namespace Engine;

/// <summary>
/// The order the frame systems run in within each hook, lowest first; every system states its own. Systems with the
/// same order (those that keep state for the host and do no frame work) run by type name, so no order depends on
/// which code first reached a system.
/// </summary>
public static class FrameOrder
{
    /// <summary>The stand-ins of the outside services: their replies reach the game before anything else of the frame.</summary>
    public const int OutsideServices = -1000;

    /// <summary>Input actions, after the devices are polled.</summary>
    public const int Input = -110;

    /// <summary>Tweens, before the animation controllers.</summary>
    public const int Tweens = -100;

    /// <summary>The device: focus, reachability, the frame-rate target.</summary>
    public const int Device = -30;

    /// <summary>Scene loads in the background.</summary>
    public const int SceneLoads = -20;

    /// <summary>Navigation: surfaces rebuilt, agents moved.</summary>
    public const int Navigation = -10;

    /// <summary>The physics world's step.</summary>
    public const int Physics = 0;

    /// <summary>Timelines playing.</summary>
    public const int Timelines = 10;

    /// <summary>Particle effects simulated.</summary>
    public const int Particles = 20;

    /// <summary>Animation controllers, after the tweens and timelines.</summary>
    public const int Animation = 100;

    /// <summary>The camera director, after everything that moves what it follows.</summary>
    public const int Cameras = 110;

    /// <summary>Sound playback.</summary>
    public const int Sound = 200;

    /// <summary>The preference store, written at the end of the frame.</summary>
    public const int Storage = 300;

    /// <summary>The interface: pointer events at input, layout after the frame.</summary>
    public const int Interface = 1000;

    /// <summary>Keyboard and gamepad focus, after the interface has laid out.</summary>
    public const int Focus = 1010;

    /// <summary>Systems that keep state for the host and do no frame work.</summary>
    public const int NoFrameWork = 2000;
}
