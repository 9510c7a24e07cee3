using System.Diagnostics;

namespace EndToEnd.Tests.Harness;

/// <summary>The result of one run of the real program.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors, string DataFolder)
{
    public string LogText => File.Exists(Path.Combine(DataFolder, "logs", "game.log"))
        ? File.ReadAllText(Path.Combine(DataFolder, "logs", "game.log"))
        : "";
}

/// <summary>Starts the built program (next to the test assembly) as its own process.</summary>
public static class GameProcess
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "CheckpointDash.dll");

    /// <summary>Runs the program with a fresh data folder; <paramref name="display"/> null runs without one.</summary>
    public static GameRun Run(VirtualDisplay? display, params string[] args) =>
        RunIn(Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N")), display, args);

    /// <summary>Runs the program with <paramref name="dataFolder"/> as its data folder.</summary>
    public static GameRun RunIn(string dataFolder, VirtualDisplay? display, params string[] args) => RunCopy(ProgramPath, dataFolder, display, args);

    /// <summary>Runs the program at <paramref name="program"/> (a copy of the build with changed content, say) with <paramref name="dataFolder"/> as its data folder.</summary>
    public static GameRun RunCopy(string program, string dataFolder, VirtualDisplay? display, params string[] args)
    {
        using var process = Start(program, dataFolder, display, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not finish within {Timeout.TotalMinutes} minutes: {string.Join(' ', args)}");
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result, dataFolder);
    }

    /// <summary>Starts the program with <paramref name="dataFolder"/> as its data folder and leaves it running; its output is redirected.</summary>
    public static Process Start(string dataFolder, VirtualDisplay? display, params string[] args) => Start(ProgramPath, dataFolder, display, args);

    static Process Start(string program, string dataFolder, VirtualDisplay? display, string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        info.ArgumentList.Add(program);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataFolder);
        if (display != null)
        {
            info.Environment["DISPLAY"] = display.Name;
            info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }
        else
        {
            info.Environment.Remove("DISPLAY");
        }
        return Process.Start(info)!;
    }
}
