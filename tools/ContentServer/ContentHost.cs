using System.Net;
using System.Security.Cryptography;
using Engine;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace ContentServer;

/// <summary>
/// Serves a content folder over HTTP on 127.0.0.1 with plain GETs: the file at the address of the path (the
/// address rule of the game: nothing outside the folder), its content type, a strong ETag and 304 Not Modified for a
/// matching If-None-Match; and, per address, the faults it is told to make.
/// </summary>
public sealed class ContentHost : IAsyncDisposable
{
    readonly WebApplication _app;

    ContentHost(WebApplication app, string root, Faults faults)
    {
        _app = app;
        Root = root;
        Faults = faults;
    }

    public string Root { get; }
    public Faults Faults { get; }

    /// <summary>Requests answered with 304 Not Modified so far.</summary>
    public int NotModifiedCount => _notModified;

    int _notModified;

    /// <summary>The base URL, ending in '/', with the port the system picked when asked for port 0.</summary>
    public Uri Url => new(_app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");

    public static async Task<ContentHost> StartAsync(string root, int port, Faults? faults = null, bool quiet = true)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, port));
        if (quiet) builder.Logging.ClearProviders();
        var app = builder.Build();
        var host = new ContentHost(app, Path.GetFullPath(root), faults ?? new Faults());
        app.MapMethods("/{**address}", ["GET", "HEAD"], host.Serve);
        await app.StartAsync();
        return host;
    }

    async Task Serve(HttpContext context, string? address)
    {
        address ??= "";
        var fault = Faults.For(address);
        if (fault.DelayMs > 0) await Task.Delay(fault.DelayMs, context.RequestAborted);
        if (fault.Status != 0)
        {
            context.Response.StatusCode = fault.Status;
            return;
        }
        var file = ContentAddress.FileUnder(Root, address, out _);
        if (file == null || !File.Exists(file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        var body = fault.Malformed ? "{ \"Items\": [ { \"itemId\": "u8.ToArray() : await File.ReadAllBytesAsync(file, context.RequestAborted);
        var etag = "\"" + Convert.ToHexString(SHA256.HashData(body), 0, 16) + "\"";
        context.Response.Headers.ETag = etag;
        context.Response.ContentType = ContentType(file);
        if (context.Request.Headers.IfNoneMatch.Contains(etag))
        {
            context.Response.StatusCode = StatusCodes.Status304NotModified;
            Interlocked.Increment(ref _notModified);
            return;
        }
        context.Response.ContentLength = body.Length;
        if (HttpMethods.IsHead(context.Request.Method)) return;
        if (fault.Truncate)
        {
            await context.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            context.Abort();
            return;
        }
        await context.Response.Body.WriteAsync(body, context.RequestAborted);
    }

    static string ContentType(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".json" or ".spriteatlasv2" => "application/json; charset=utf-8",
        ".png" => "image/png",
        _ => "application/octet-stream",
    };

    /// <summary>Ends when the process is told to stop (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
