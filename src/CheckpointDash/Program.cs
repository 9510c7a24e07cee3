using Engine;
using Engine.Desktop;
using Engine.Desktop.Services;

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
        return Run(options);
    }

    /// <summary>Runs the game; 0 unless an exception escaped game code.</summary>
    public static int Run(CommandLine options)
    {
        var hostOptions = new HostOptions
        {
            Seed = options.Seed,
            DeveloperTools = options.Dev,
            DataFolder = Path.GetFullPath(options.DataDir ?? HostOptions.DefaultDataFolder()),
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            FixedFrameDelta = options.FixedStep,
        };
        Directory.CreateDirectory(hostOptions.DataFolder);
        using var fileLog = new FileLogSink(Path.Combine(hostOptions.DataFolder, "logs", "game.log"));
        Host? host = null;
        try
        {
            host = options.Headless ? new HeadlessHost(hostOptions) : new DesktopHost(hostOptions);
            if (host is DesktopHost desktop) desktop.AddOverlay(new AdvertPainter());
            host.Runtime.Logs.AddSink(fileLog);
            host.Runtime.Logs.AddSink(new ConsoleLogSink(options.Headless ? LogLevel.Warning : LogLevel.Info));
            Log.Info($"Checkpoint Dash starting in '{options.Scene}', data in {hostOptions.DataFolder}.");
            GameSetup.Register(host.Runtime);
            if (!host.LoadFirstScene(options.Scene)) return 2;
            RunFrames(host, options);
            if (options.Stats != null) WriteStats(host, options.Stats);
            int exceptions = host.Runtime.Logs.Exceptions;
            return exceptions == 0 ? 0 : 1;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Checkpoint Dash stopped: {e}");
            fileLog.Write(new LogEntry(LogLevel.Error, $"Checkpoint Dash stopped: {e}", 0));
            return 1;
        }
        finally
        {
            host?.Dispose();
        }
    }

    static void RunFrames(Host host, CommandLine options)
    {
        if (options.Frames <= 0)
        {
            host.Run();
            return;
        }
        host.Run(options.Frames - 1);
        if (host.QuitRequested) return;
        if (options.Screenshot != null)
        {
            if (host is DesktopHost desktop) desktop.CaptureNextFrame(options.Screenshot);
            else Log.Warning("--screenshot needs a window; the headless host draws nothing.");
        }
        host.Step();
    }

    static void WriteStats(Host host, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, host.Stats.ToJson(host.Runtime.Logs));
    }
}
