using Engine;
using Engine.Desktop;
using Engine.Desktop.Services;
using Game.LevelFlow;

namespace CheckpointDash;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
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
        if (options.ListLevels)
        {
            foreach (var level in LevelTable.Levels.Where(l => File.Exists(ContentFolder.FileOf($"{ContentFolder.Scenes}/{l.Document}.json"))))
                Console.WriteLine(level.Document);
            return 0;
        }
        return Run(options);
    }

    /// <summary>Runs the game; 0 unless an exception escaped game code, 1 when it could not run, 2 for an unusable data folder or scene.</summary>
    public static int Run(CommandLine options)
    {
        if (!ClaimDataFolder(options.DataDir, out var dataFolder, out var folderLock)) return 2;
        using var claim = folderLock;
        using var fileLog = OpenLog(dataFolder);
        var hostOptions = new HostOptions
        {
            Seed = options.Seed,
            DeveloperTools = options.Dev,
            DataFolder = dataFolder,
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            FixedFrameDelta = options.FixedStep,
            RecordFrameStats = options.Stats != null,
            LogSinks = [.. LogSinks(fileLog, options)],
        };
        Host? host = null;
        try
        {
            host = options.Headless ? new HeadlessHost(hostOptions) : new DesktopHost(hostOptions);
            if (host is DesktopHost desktop) desktop.AddOverlay(new ServicePainter());
            Log.Info($"Checkpoint Dash starting in '{options.Scene}', data in {dataFolder}.");
            GameSetup.Register(host.Runtime, options.ContentUrl, applyDisplay: !options.WindowGiven);
            if (!host.Runtime.Scenes.Exists(options.Scene))
            {
                Log.Error($"There is no scene '{options.Scene}'. The scenes: {string.Join(", ", GameSetup.SceneNames(host.Runtime))}.");
                return 2;
            }
            if (!host.LoadFirstScene(options.Scene)) return 2;
            if (host.Runtime.Scenes.ActiveScene.LoadFailure is { } failure) return ShowStartFailure(host, options, failure, fileLog);
            GameSetup.BeginPlay(options.Scene, options.Autoplay);
            if (options.MapPicture) MapPictureView.Begin();
            bool screenshotWritten = RunFrames(host, options);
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

    /// <summary>
    /// Makes the data folder and claims it for this run, so a second copy of the game can never overwrite the first's
    /// progress; false (said on the console) when the folder cannot be made or another copy has it. A folder that
    /// cannot be written is used without a claim: its store opens read-only and the player is told.
    /// </summary>
    static bool ClaimDataFolder(string? dataDir, out string dataFolder, out DataFolderLock? claim)
    {
        claim = null;
        dataFolder = dataDir ?? HostOptions.DefaultDataFolder();
        try
        {
            dataFolder = Path.GetFullPath(dataFolder);
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder '{dataFolder}' cannot be used: {e.Message}");
            return false;
        }
        claim = DataFolderLock.TryTake(dataFolder, out bool heldElsewhere, out var error);
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"Another copy of Checkpoint Dash is already running with the data folder '{dataFolder}'. Close it first, or start this one with --data-dir and another folder.");
            return false;
        }
        if (claim == null) Console.Error.WriteLine($"The data folder '{dataFolder}' cannot be written ({error}); progress made in this run will not be kept.");
        return true;
    }

    /// <summary>Opens the log of this run in the data folder; null (said on the console) when it cannot be written there.</summary>
    static FileLogSink? OpenLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "logs", "game.log");
        try
        {
            return new FileLogSink(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The log '{path}' cannot be written ({e.Message}); this run logs to the console only.");
            return null;
        }
    }

    static IEnumerable<ILogSink> LogSinks(FileLogSink? fileLog, CommandLine options)
    {
        if (fileLog != null) yield return fileLog;
        yield return new ConsoleLogSink(options.Headless ? LogLevel.Warning : LogLevel.Info);
    }

    /// <summary>Says why the program stops, on the console and in the log, when no host is there to log it.</summary>
    static void Stop(FileLogSink? fileLog, string message)
    {
        Console.Error.WriteLine(message);
        fileLog?.Write(new LogEntry(LogLevel.Error, message, 0));
    }

    /// <summary>
    /// The first scene came up empty: said in the log, and on an error screen in a window (for the frames asked for,
    /// or until the window is closed). Always 1, so a headless or scripted run cannot pass for a good one.
    /// </summary>
    static int ShowStartFailure(Host host, CommandLine options, string failure, FileLogSink? fileLog)
    {
        Log.Error($"The first scene '{options.Scene}' could not be loaded: {failure}");
        if (host.IsHeadless) return 1;
        ErrorScreen.Show(failure, fileLog?.FilePath ?? "on the console");
        RunFrames(host, options);
        return 1;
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
