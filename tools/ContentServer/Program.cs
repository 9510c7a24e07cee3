using ContentServer;

// Serves the remote content (by default the repository's content/remote) on 127.0.0.1.
//   --root DIR  --port N (0: any free port; the URL is printed)
//   faults per address, for testing: --delay ADDRESS=MS  --status ADDRESS=CODE  --truncate ADDRESS  --malformed ADDRESS
// ('*' as the address makes the fault everywhere).
try
{
    string root = Path.Combine(Engine.ContentFolder.Default.Root, "remote");
    int port = 8089;
    var faults = new Faults();
    for (int i = 0; i < args.Length; i++)
    {
        string value = i + 1 < args.Length ? args[i + 1] : throw new FormatException($"{args[i]} needs a value.");
        i++;
        switch (args[i - 1])
        {
            case "--root": root = value; break;
            case "--port": port = int.TryParse(value, out var p) && p is >= 0 and <= 65535 ? p : throw new FormatException($"'{value}' is not a port."); break;
            default: faults.Add(args[i - 1], value); break;
        }
    }
    if (!Directory.Exists(root)) throw new FormatException($"There is no folder '{root}' to serve.");
    await using var host = await ContentHost.StartAsync(root, port, faults, quiet: false);
    Console.WriteLine($"Serving {host.Root} at {host.Url}");
    Console.Out.Flush();
    await host.WaitForShutdownAsync();
    return 0;
}
catch (Exception e) when (e is FormatException or IOException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("Usage: ContentServer [--root DIR] [--port N] [--delay ADDRESS=MS] [--status ADDRESS=CODE] [--truncate ADDRESS] [--malformed ADDRESS]");
    return 2;
}
