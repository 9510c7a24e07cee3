using System.Text;

namespace Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, double Time);

/// <summary>The engine's log. Messages go to the running host's sinks; nothing logged ever stops the game.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that escaped game code; the engine caught it so the game goes on.</summary>
    public static void Exception(string context, Exception exception)
    {
        Runtime.CurrentOrNull?.Logs.CountException();
        Error($"{context}: {exception}");
    }

    public static void Write(LogLevel level, string message)
    {
        var runtime = Runtime.CurrentOrNull;
        if (runtime == null)
        {
            Console.Error.WriteLine($"[{level}] {message}");
            return;
        }
        runtime.Logs.Write(level, message, runtime.Time.UnscaledTime);
    }
}

/// <summary>Counts and forwards log messages; tests read <see cref="Entries"/> when capturing.</summary>
public sealed class LogBook
{
    readonly List<ILogSink> _sinks = new();
    readonly List<LogEntry> _entries = new();

    public int Errors { get; private set; }
    public int Warnings { get; private set; }

    /// <summary>Exceptions that escaped game code and were caught by the engine.</summary>
    public int Exceptions { get; private set; }

    internal void CountException() => Exceptions++;
    public bool Capture { get; set; }
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Write(LogLevel level, string message, double time)
    {
        if (level == LogLevel.Error) Errors++;
        else if (level == LogLevel.Warning) Warnings++;
        var entry = new LogEntry(level, message, time);
        if (Capture) _entries.Add(entry);
        foreach (var sink in _sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // A sink that cannot take a line (a full disk, a closed console) loses it; logging never stops the game.
                DroppedLines++;
            }
        }
    }

    /// <summary>Lines a sink could not take.</summary>
    public int DroppedLines { get; private set; }

    public bool Contains(LogLevel level, string fragment) =>
        _entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}

public interface ILogSink
{
    void Write(in LogEntry entry);
}

public sealed class ConsoleLogSink : ILogSink
{
    readonly LogLevel _minimum;
    public ConsoleLogSink(LogLevel minimum = LogLevel.Info) => _minimum = minimum;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < _minimum) return;
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{entry.Time,8:0.000}] {entry.Level}: {entry.Message}");
    }
}

/// <summary>
/// Appends every message to a text file, written through to the system per line so a crash keeps what was said. A
/// line the disk cannot take (it is full) is dropped, and the sink tries again with the next; it never throws.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly FileStream _file;

    public FileLogSink(string path)
    {
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        _file = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    public string FilePath { get; }

    /// <summary>Lines the file could not take.</summary>
    public int DroppedLines { get; private set; }

    public void Write(in LogEntry entry)
    {
        try
        {
            _file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} [{entry.Time:0.000}] {entry.Level}: {entry.Message}\n"));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            DroppedLines++;
        }
    }

    public void Dispose() => _file.Dispose();
}
