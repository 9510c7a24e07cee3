using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Engine;
using Services.Analytics;

namespace Services;

/// <summary>
/// The log the analytics and attribution stand-ins report to: one JSON object per line, appended to a file in the
/// data folder and kept across runs. Each line holds the moment ("at", UTC), the kind of record ("event",
/// "attribution_start", "ad_revenue"), a name and the parameters in the order they were given. Real numbers are
/// always written with a decimal point or an exponent, so a reader can tell them from whole numbers.
/// </summary>
public sealed class ServiceLog : IDisposable
{
    public const string FileName = "analytics-log.jsonl";

    /// <summary>A log that has grown past this size is moved aside, replacing the previous one, when it is opened.</summary>
    const long RotateBytes = 8 * 1024 * 1024;

    readonly Func<string> _folder;
    readonly ArrayBufferWriter<byte> _buffer = new(512);
    FileStream? _file;
    bool _failed;

    /// <param name="folder">Gives the data folder when the first record is written.</param>
    public ServiceLog(Func<string> folder) => _folder = folder;

    /// <summary>The log file's path in the data folder.</summary>
    public string Path => System.IO.Path.Combine(_folder(), FileName);

    public void Write(string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (Open() is not { } file) return;
        _buffer.Clear();
        using (var json = new Utf8JsonWriter(_buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters) WriteParameter(json, name, parameter);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        try
        {
            file.Write(_buffer.WrittenSpan);
            file.WriteByte((byte)'\n');
            file.Flush();
        }
        catch (IOException e)
        {
            Log.Error($"Could not append to the analytics log '{file.Name}': {e.Message}");
        }
    }

    static void WriteParameter(Utf8JsonWriter json, string record, in AnalyticsParameter parameter)
    {
        json.WritePropertyName(parameter.Name);
        switch (parameter.Kind)
        {
            case AnalyticsValueKind.Text:
                json.WriteStringValue(parameter.Text);
                break;
            case AnalyticsValueKind.Integer:
                json.WriteNumberValue(parameter.Integer);
                break;
            default:
                if (double.IsFinite(parameter.Real))
                {
                    json.WriteRawValue(RealText(parameter.Real));
                }
                else
                {
                    Log.Error($"'{record}' has a parameter '{parameter.Name}' that is not a number ({parameter.Real}); it is logged as null.");
                    json.WriteNullValue();
                }
                break;
        }
    }

    static string RealText(double value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    FileStream? Open()
    {
        if (_file != null || _failed) return _file;
        var path = Path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > RotateBytes) File.Move(path, path + ".1", overwrite: true);
            _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Error($"The analytics log '{path}' cannot be opened ({e.Message}); events are not recorded this run.");
        }
        return _file;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
