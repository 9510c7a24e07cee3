using Engine;
using VellEngine;

namespace Game.Settings;

/// <summary>
/// The desktop settings the player chooses on the settings screen, each read from and written to the preference store
/// at once, with its default and its range: a damaged or hand-edited store reads as the nearest value that means
/// something. The look speed and the field of view are kept where the level's sliders keep them (<c>Pref</c>).
/// </summary>
public static class PlayerSettings
{
    public const string WINDOW_MODE = "SETTING_WINDOW_MODE", WINDOW_WIDTH = "SETTING_WINDOW_WIDTH", WINDOW_HEIGHT = "SETTING_WINDOW_HEIGHT";
    public const string VSYNC = "SETTING_VSYNC", SHADOWS = "SETTING_SHADOWS", FOG = "SETTING_FOG", PARTICLES = "SETTING_PARTICLES";
    public const string MUSIC_DB = "SETTING_MUSIC_DB", EFFECTS_DB = "SETTING_EFFECTS_DB";
    public const string INVERT_LOOK = "SETTING_INVERT_LOOK", CAMERA_DISTANCE = "SETTING_CAMERA_DISTANCE", GHOSTS = "SETTING_GHOSTS";
    public const string SPLIT_TIMER = "SETTING_SPLIT_TIMER", SPLIT_TIMER_PORT = "SETTING_SPLIT_TIMER_PORT";
    public const string GAME_SPEED = "SETTING_GAME_SPEED", WIDE_SHADOW = "SETTING_WIDE_SHADOW";
    public const string CAMERA_SHAKE = "SETTING_CAMERA_SHAKE", FOV_KICKS = "SETTING_FOV_KICKS";

    public const int SlowestGame = 50, FullSpeed = 100;

    /// <summary>The volume sliders' range in decibels; the lowest is silence.</summary>
    public const float QuietestDecibels = -40f, LoudestDecibels = 0f;

    public const float NearestCamera = 0.6f, FarthestCamera = 1.6f;

    static PreferenceStore Store => PreferenceStore.Current;

    public static bool HasDisplay => Store.HasKey(WINDOW_MODE);

    public static WindowMode WindowMode
    {
        get => (WindowMode)Store.GetInt(WINDOW_MODE, (int)WindowMode.Windowed, 0, (int)WindowMode.Fullscreen);
        set => Store.SetInt(WINDOW_MODE, (int)value);
    }

    public static Resolution WindowSize
    {
        get => new(Store.GetInt(WINDOW_WIDTH, 1280, 320, 16384), Store.GetInt(WINDOW_HEIGHT, 720, 240, 16384));
        set
        {
            Store.SetInt(WINDOW_WIDTH, value.Width);
            Store.SetInt(WINDOW_HEIGHT, value.Height);
        }
    }

    public static bool VerticalSync
    {
        get => PrefsExtension.GetBool(VSYNC, false);
        set => PrefsExtension.SetBool(VSYNC, value);
    }

    public static QualityLevel Shadows
    {
        get => (QualityLevel)Store.GetInt(SHADOWS, (int)QualityLevel.Medium, 0, (int)QualityLevel.High);
        set => Store.SetInt(SHADOWS, (int)value);
    }

    public static QualityLevel FogDistance
    {
        get => (QualityLevel)Store.GetInt(FOG, (int)QualityLevel.Medium, (int)QualityLevel.Low, (int)QualityLevel.High);
        set => Store.SetInt(FOG, (int)value);
    }

    public static QualityLevel Particles
    {
        get => (QualityLevel)Store.GetInt(PARTICLES, (int)QualityLevel.High, 0, (int)QualityLevel.High);
        set => Store.SetInt(PARTICLES, (int)value);
    }

    /// <summary>Decibels added to the music group's own level; <see cref="QuietestDecibels"/> silences it.</summary>
    public static float MusicDecibels
    {
        get => Store.GetFloat(MUSIC_DB, LoudestDecibels, QuietestDecibels, LoudestDecibels);
        set => Store.SetFloat(MUSIC_DB, Math.Clamp(value, QuietestDecibels, LoudestDecibels));
    }

    public static float EffectsDecibels
    {
        get => Store.GetFloat(EFFECTS_DB, LoudestDecibels, QuietestDecibels, LoudestDecibels);
        set => Store.SetFloat(EFFECTS_DB, Math.Clamp(value, QuietestDecibels, LoudestDecibels));
    }

    /// <summary>Moving the mouse or the right stick up looks down.</summary>
    public static bool InvertLook
    {
        get => PrefsExtension.GetBool(INVERT_LOOK, false);
        set => PrefsExtension.SetBool(INVERT_LOOK, value);
    }

    /// <summary>The best run's ghost runs beside each full run of a level.</summary>
    public static bool Ghosts
    {
        get => PrefsExtension.GetBool(GHOSTS, true);
        set => PrefsExtension.SetBool(GHOSTS, value);
    }

    /// <summary>Full runs send their timer and splits to a speedrun timer program on this machine.</summary>
    public static bool SplitTimer
    {
        get => PrefsExtension.GetBool(SPLIT_TIMER, false);
        set => PrefsExtension.SetBool(SPLIT_TIMER, value);
    }

    /// <summary>The local port the speedrun timer listens on.</summary>
    public static int SplitTimerPort
    {
        get => Store.GetInt(SPLIT_TIMER_PORT, TimeTrials.SplitTimerLink.DefaultPort, 1, 65535);
        set => Store.SetInt(SPLIT_TIMER_PORT, Math.Clamp(value, 1, 65535));
    }

    /// <summary>An assist: the game runs at this percentage of its speed (50 to 100).</summary>
    public static int GameSpeed
    {
        get => Store.GetInt(GAME_SPEED, FullSpeed, SlowestGame, FullSpeed);
        set => Store.SetInt(GAME_SPEED, Math.Clamp(value, SlowestGame, FullSpeed));
    }

    /// <summary>An assist: the player's landing shadow is drawn wider.</summary>
    public static bool WideShadow
    {
        get => PrefsExtension.GetBool(WIDE_SHADOW, false);
        set => PrefsExtension.SetBool(WIDE_SHADOW, value);
    }

    /// <summary>Any assist is on: a run's times are marked as assisted.</summary>
    public static bool Assisted => GameSpeed < FullSpeed || WideShadow;

    /// <summary>The view shakes when the player dies.</summary>
    public static bool CameraShake
    {
        get => PrefsExtension.GetBool(CAMERA_SHAKE, true);
        set => PrefsExtension.SetBool(CAMERA_SHAKE, value);
    }

    /// <summary>The view widens for a moment when a high jump or a speed boost starts.</summary>
    public static bool FovKicks
    {
        get => PrefsExtension.GetBool(FOV_KICKS, true);
        set => PrefsExtension.SetBool(FOV_KICKS, value);
    }

    /// <summary>The follow camera's distance as a share of the level's own.</summary>
    public static float CameraDistance
    {
        get => Store.GetFloat(CAMERA_DISTANCE, 1f, NearestCamera, FarthestCamera);
        set => Store.SetFloat(CAMERA_DISTANCE, Math.Clamp(value, NearestCamera, FarthestCamera));
    }
}

/// <summary>A quality step of the settings screen; "off" is the lowest.</summary>
public enum QualityLevel { Off, Low, Medium, High }
