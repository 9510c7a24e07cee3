/*
 * Turns the command line into one run of the game and an exit code. Main deals with unusable
 * arguments and the help text, then hands over to Run, which opens the log, builds a windowed or
 * headless host, registers services and scenes, loads the first scene and steps the frames. The
 * order matters: the log must exist before the host so that a host that fails to start can still
 * be reported, and the scene sources must be registered before the requested scene is looked up.
 */
using Engine;
using Engine.Desktop;
using Engine.Desktop.Services;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;

namespace CheckpointDash;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        // A null result means the arguments could not be parsed. The reason and the usage then go
        // to the error stream with code 2, whereas usage that was asked for goes to standard
        // output with code 0.
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        return Run(options);
    }

    /// <summary>Runs the game; 0 unless an exception escaped game code, 1 when it could not run, 2 for an unusable data folder or scene.</summary>
    public static int Run(CommandLine options)
    {
        // Declared outside the try so that both catch blocks can write to it. It is disposed when
        // the method returns, after the finally block has disposed the host, so the file is still
        // open while the host shuts down.
        using var fileLog = OpenLog(options.DataDir, out var dataFolder);
        if (fileLog == null) return 2;
        var hostOptions = new HostOptions
        {
            Seed = options.Seed,
            DeveloperTools = options.Dev,
            DataFolder = dataFolder,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            FixedFrameDelta = options.FixedStep,
            LogSinks = [fileLog, new ConsoleLogSink(options.Headless ? LogLevel.Warning : LogLevel.Info)],
        };
        // Stays null when a host constructor throws, which is why the finally block disposes it
        // conditionally.
        Host? host = null;
        try
        {
            host = options.Headless ? new HeadlessHost(hostOptions) : new DesktopHost(hostOptions);
            if (host is DesktopHost desktop) desktop.AddOverlay(new AdvertPainter());
            Log.Info($"Checkpoint Dash starting in '{options.Scene}', data in {dataFolder}.");
            // Adds the scene sources that the Exists check and the list of names in its error
            // message draw on.
            GameSetup.Register(host.Runtime);
            if (!host.Runtime.Scenes.Exists(options.Scene))
            {
                Log.Error($"There is no scene '{options.Scene}'. The scenes: {string.Join(", ", GameSetup.SceneNames(host.Runtime))}.");
                return 2;
            }
            if (!host.LoadFirstScene(options.Scene)) return 2;
            SplashSceneManager.StartInCataloguedScene();
            DirectStartUp.Begin();
            if (options.Autoplay) Autopilot.Engage();
            bool screenshotWritten = RunFrames(host, options);
            // Both results are stored before they are combined, so a failed screenshot doesn't
            // stop the stats from being written.
            bool statsWritten = options.Stats == null || TryWriteStats(host, options.Stats);
            return screenshotWritten && statsWritten && host.Runtime.Logs.Exceptions == 0 ? 0 : 1;
        }
        catch (NoWindowException e)
        {
            Stop(fileLog, $"{e.Message} Run it on a display (or under xvfb-run), or with --headless.");
            return 1;
        }
        catch (Exception e)
        {
            Stop(fileLog, $"Checkpoint Dash stopped: {e}");
            return 1;
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <summary>Makes the data folder and opens the log of this run in it; null (said on the console) when the folder cannot be used.</summary>
    static FileLogSink? OpenLog(string? dataDir, out string dataFolder)
    {
        // Assigned before the try so that the error message can name the folder even when
        // GetFullPath rejects it.
        dataFolder = dataDir ?? HostOptions.DefaultDataFolder();
        try
        {
            dataFolder = Path.GetFullPath(dataFolder);
            Directory.CreateDirectory(dataFolder);
            return new FileLogSink(Path.Combine(dataFolder, "logs", "game.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder '{dataFolder}' cannot be used: {e.Message}");
            return null;
        }
    }

    /// <summary>Says why the program stops, on the console and in the log, when no host is there to log it.</summary>
    static void Stop(FileLogSink fileLog, string message)
    {
        Console.Error.WriteLine(message);
        fileLog.Write(new LogEntry(LogLevel.Error, message, 0));
    }

    /// <summary>Runs the frames asked for; false when the screenshot asked for could not be written.</summary>
    static bool RunFrames(Host host, CommandLine options)
    {
        // Zero or fewer frames means no limit: the host runs until it stops by itself.
        if (options.Frames <= 0)
        {
            host.Run();
            return true;
        }
        // Holds back the last frame so that the screenshot can be requested just before it. With
        // 10 frames, Run takes 9 and Step draws the tenth; with 1, only Step runs.
        if (options.Frames > 1) host.Run(options.Frames - 1);
        // A quit during the earlier frames ends the run here and counts as success, with no
        // capture attempted.
        if (host.QuitRequested) return true;
        var desktop = host as DesktopHost;
        if (options.Screenshot != null)
        {
            if (desktop != null) desktop.CaptureNextFrame(options.Screenshot);
            else Log.Warning("--screenshot needs a window; the headless host draws nothing.");
        }
        host.Step();
        // A headless run passes despite the missing picture, since the warning has already been
        // given; only a window that failed to write its file yields false.
        return options.Screenshot == null || desktop == null || desktop.ScreenshotWritten;
    }

    static bool TryWriteStats(Host host, string path)
    {
        try
        {
            // Resolved first because a bare name such as stats.json has an empty directory part,
            // while its full path names the working directory.
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, host.Stats.ToJson(host.Runtime.Logs));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the stats to '{path}': {e.Message}");
            return false;
        }
    }
}
