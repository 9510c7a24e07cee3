using Engine;

namespace Game.Settings;

/// <summary>Puts the stored settings into effect: on the window, the renderer, the mixer, the look and the cameras.</summary>
public static class SettingsEffects
{
    /// <summary>At start-up: everything, the window only when the player chose its mode (and no size was asked for on the command line).</summary>
    public static void ApplyStored(bool display)
    {
        if (display && PlayerSettings.HasDisplay) ApplyDisplay();
        ApplyQuality();
        ApplyLook();
        KeyBindings.ApplyStored();
    }

    /// <summary>The stored window mode, size and vertical sync; a message when the size fell back to one the monitor has.</summary>
    public static string? ApplyDisplay()
    {
        var display = Runtime.Current.System<DisplaySettings>();
        string? message = display.Apply(PlayerSettings.WindowMode, PlayerSettings.WindowSize, PlayerSettings.VerticalSync);
        if (message != null) PlayerSettings.WindowSize = display.Size;
        return message;
    }

    public static void ApplyQuality()
    {
        var quality = Runtime.Current.System<RenderQuality>();
        quality.ShadowMapSize = ShadowMapSize(PlayerSettings.Shadows);
        quality.FogScale = FogScale(PlayerSettings.FogDistance);
        quality.ParticleShare = ParticleShare(PlayerSettings.Particles);
    }

    public static void ApplyLook()
    {
        Runtime.Current.System<InputActions>().InvertDeviceLookY = PlayerSettings.InvertLook;
        var director = Runtime.Current.System<CameraDirector>();
        director.FollowDistanceScale = PlayerSettings.CameraDistance;
        director.ShakeEnabled = PlayerSettings.CameraShake;
        director.KicksEnabled = PlayerSettings.FovKicks;
    }

    public static int ShadowMapSize(QualityLevel level) => level switch
    {
        QualityLevel.Off => 0,
        QualityLevel.Low => 512,
        QualityLevel.Medium => RenderQuality.DefaultShadowMapSize,
        _ => 2048,
    };

    public static float FogScale(QualityLevel level) => level switch
    {
        QualityLevel.Low => 0.6f,
        QualityLevel.Medium => 1f,
        _ => 1.6f,
    };

    public static float ParticleShare(QualityLevel level) => level switch
    {
        QualityLevel.Off => 0f,
        QualityLevel.Low => 0.35f,
        QualityLevel.Medium => 0.7f,
        _ => 1f,
    };
}
