using System.Collections.Concurrent;

namespace ContentServer;

/// <summary>What the server does wrong on purpose for one address, to test the game's fallbacks.</summary>
public sealed record Fault(int DelayMs = 0, int Status = 0, bool Truncate = false, bool Malformed = false);

/// <summary>The faults by address ('*' for every address); changeable while the server runs.</summary>
public sealed class Faults
{
    public const string Everywhere = "*";
    readonly ConcurrentDictionary<string, Fault> _byAddress = new(StringComparer.Ordinal);

    public void Set(string address, Fault fault) => _byAddress[address] = fault;

    public void Clear() => _byAddress.Clear();

    public Fault For(string address) =>
        _byAddress.TryGetValue(address, out var fault) ? fault : _byAddress.GetValueOrDefault(Everywhere) ?? new Fault();

    /// <summary>Reads "--delay ADDRESS=MS", "--status ADDRESS=CODE", "--truncate ADDRESS", "--malformed ADDRESS".</summary>
    public void Add(string option, string value)
    {
        var (address, number) = Split(value);
        var fault = For(address) with { };
        Set(address, option switch
        {
            "--delay" => fault with { DelayMs = number ?? throw new FormatException($"{option} needs ADDRESS=MILLISECONDS.") },
            "--status" => fault with { Status = number ?? throw new FormatException($"{option} needs ADDRESS=CODE.") },
            "--truncate" => fault with { Truncate = true },
            "--malformed" => fault with { Malformed = true },
            _ => throw new FormatException($"There is no fault option '{option}'."),
        });
    }

    static (string Address, int? Number) Split(string value)
    {
        int at = value.LastIndexOf('=');
        if (at < 0) return (value, null);
        return (value[..at], int.TryParse(value[(at + 1)..], out var n) ? n : throw new FormatException($"'{value[(at + 1)..]}' is not a number."));
    }
}
