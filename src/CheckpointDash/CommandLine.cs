/*
 * Turns the program's argument array into one immutable record of settings, or into a message
 * saying what was wrong. Parse starts from a record holding the defaults and walks the arguments
 * once, replacing the record with a changed copy for each option it recognises. Options that take
 * a value pull the next argument through a local function that moves the loop's index on. The
 * first mistake ends the parse through Fail, so a caller gets either a complete record or null
 * with a message. Rules that join two options are checked after the loop, when their order no
 * longer matters.
 */
using System.Globalization;

namespace CheckpointDash;

/// <summary>The program's command-line options.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// The defaults in this text are typed by hand, so a change to DefaultScene, DefaultWindowWidth
    /// or DefaultWindowHeight has to be repeated here, as does a new case in Parse.
    /// </summary>
    public const string Usage = """
        Checkpoint Dash — a third-person obstacle-course game.

        Usage: CheckpointDash [options]
          --scene NAME        start in the scene NAME (default: Boot, the boot screen)
          --headless          run without a window, sound or input devices, as fast as possible
          --frames N          quit after N frames
          --data-dir DIR      keep the saved progress, logs and files in DIR (default: the user's data folder)
          --seed N            seed the random draws with N (default: 0)
          --dev               turn on the team's keyboard tools
          --autoplay          let the autopilot play the level through the controls, checkpoint after checkpoint
          --screenshot PATH   write a PNG of the last of the --frames N (window only)
          --window WxH        open the window (or lay out the headless screen) at W by H pixels (default: 1280x720)
          --stats PATH        write load time, frame timings, allocations, peak memory and log counts as JSON at exit
          --list-levels       print the scene names of the levels built so far, one a line, and quit
          --map-picture       frame the level for its map picture: an overview of the course without the interface
          --content-url URL   read the remote content (accessory catalogue, icons, templates) from the content server at URL
          --fixed-step S      advance the clock by S seconds each frame instead of the real time (reproducible pictures)
          --help              show this text
        """;

    public string Scene { get; init; } = DefaultScene;
    public bool Headless { get; init; }
    /// <summary>
    /// Zero means that no frame count was given: Parse refuses 0 and negative numbers, so the two
    /// can't be confused.
    /// </summary>
    public int Frames { get; init; }
    public string? DataDir { get; init; }
    public int Seed { get; init; }
    public bool Dev { get; init; }
    public bool Autoplay { get; init; }
    public string? Screenshot { get; init; }
    public string? Stats { get; init; }
    /// <summary>
    /// Zero means that no fixed step was given; a step that was given is above 0 and at most
    /// MaxFixedStep.
    /// </summary>
    public float FixedStep { get; init; }
    public string? ContentUrl { get; init; }
    public bool Help { get; init; }
    public bool MapPicture { get; init; }
    public bool ListLevels { get; init; }
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The size came from <c>--window</c>, so it wins over the player's stored window settings for this run.</summary>
    public bool WindowGiven { get; init; }

    public const string DefaultScene = "Boot";
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
    const int LargestWindowSide = 16384;
    const float MaxFixedStep = 1f;

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next argument as the option's value and moves i onto it, so the loop
            // doesn't read it again as an option. An argument starting with "--" is left in place
            // and null is returned: "--scene --dev" fails for want of a name. A single dash
            // passes, which lets "--seed -5" through.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                // Parsing goes on after this, so a mistake later in the arguments still gives null
                // and an error, not a record with Help set.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--list-levels":
                    options = options with { ListLevels = true };
                    break;
                case "--map-picture":
                    options = options with { MapPicture = true };
                    break;
                case "--scene":
                    if (Value() is not { } scene) return Fail($"{arg} needs a scene name.", out error);
                    options = options with { Scene = scene };
                    break;
                case "--frames":
                    // A missing value arrives as null, which fails to parse like any other bad
                    // number. The sign is checked here because TryCount accepts negative numbers.
                    if (!TryCount(Value(), out int frames) || frames <= 0) return Fail($"{arg} needs a positive whole number.", out error);
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"{arg} needs a whole number.", out error);
                    options = options with { Seed = seed };
                    break;
                case "--data-dir":
                    if (Value() is not { } dir) return Fail($"{arg} needs a folder.", out error);
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { } shot) return Fail($"{arg} needs a file path.", out error);
                    options = options with { Screenshot = shot };
                    break;
                case "--content-url":
                    if (Value() is not { } url || !url.Contains("://", StringComparison.Ordinal)) return Fail($"{arg} needs an http or https URL.", out error);
                    options = options with { ContentUrl = url };
                    break;
                case "--stats":
                    if (Value() is not { } stats) return Fail($"{arg} needs a file path.", out error);
                    options = options with { Stats = stats };
                    break;
                case "--fixed-step":
                    // The range test is written as a negated "inside" test so that NaN, which
                    // float.TryParse accepts, is refused too: every comparison with NaN is false,
                    // so "step <= 0f || step > MaxFixedStep" would let it by.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float step) || !(step > 0f && step <= MaxFixedStep))
                        return Fail($"{arg} needs a number of seconds above 0 and at most {MaxFixedStep.ToString(CultureInfo.InvariantCulture)}.", out error);
                    options = options with { FixedStep = step };
                    break;
                case "--window":
                    if (!TryWindowSize(Value(), out int width, out int height))
                        return Fail($"{arg} needs a size such as 1280x720 (each side 1 to {LargestWindowSide}).", out error);
                    options = options with { WindowWidth = width, WindowHeight = height, WindowGiven = true };
                    break;
                default:
                    return Fail($"Unknown option '{arg}'.", out error);
            }
        }
        // Checked after the loop so that --frames may come before or after --screenshot.
        if (options.Screenshot != null && options.Frames == 0)
            return Fail("--screenshot needs --frames N: the picture is of the last of those frames.", out error);
        return options;
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces; callers check the range themselves.
    /// </summary>
    static bool TryCount(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads "WxH" (or "W×H"), each side a whole number from 1 to <see cref="LargestWindowSide"/>.</summary>
    static bool TryWindowSize(string? text, out int width, out int height)
    {
        // Both are set first because the && chain below may stop before it reaches the second
        // TryCount. After a false result they may hold a refused number, so use them only on true.
        width = height = 0;
        // "1280x720" gives the parts 1280 and 720. A null text gives no parts and "1x2x3" gives
        // three, so both fail the length test; "1280x" gives an empty second part, which fails to
        // parse.
        var parts = text?.Split('x', '×', 'X') ?? [];
        return parts.Length == 2 && TryCount(parts[0], out width) && TryCount(parts[1], out height) &&
               width is > 0 and <= LargestWindowSide && height is > 0 and <= LargestWindowSide;
    }

    /// <summary>
    /// Returns null typed as the record, so that a case in Parse can set the error and leave in one
    /// statement.
    /// </summary>
    static CommandLine? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
