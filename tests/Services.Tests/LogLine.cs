using System.Text.Json;

namespace Services.Tests;

/// <summary>One line of the service log read back: kind, name and the parameters in order with their JSON text.</summary>
internal sealed record LogLine(string Kind, string Name, IReadOnlyList<(string Name, JsonValueKind Kind, string Text)> Parameters)
{
    /// <summary>Reads the log while the services may still hold it open for appending.</summary>
    public static List<LogLine> ReadAll(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = new List<LogLine>();
        while (reader.ReadLine() is { } line) lines.Add(Parse(line));
        return lines;
    }

    static LogLine Parse(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.True(DateTime.TryParse(root.GetProperty("at").GetString(), out _));
        var parameters = root.GetProperty("parameters").EnumerateObject()
            .Select(p => (p.Name, p.Value.ValueKind, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText()))
            .ToList();
        return new LogLine(root.GetProperty("kind").GetString()!, root.GetProperty("name").GetString()!, parameters);
    }
}
