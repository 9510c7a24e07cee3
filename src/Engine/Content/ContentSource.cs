using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;

namespace Engine;

/// <summary>
/// Fetches the bytes of an address from the load path: a file of the folder, or a plain GET from the server that
/// keeps the bodies it was sent with their ETags and asks again with If-None-Match. Runs on worker threads; a
/// missing file is a not-found result like the server's 404, and a body longer than the limit is refused.
/// </summary>
internal sealed class ContentSource
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    readonly ContentLoadPath _path;
    readonly ConcurrentDictionary<string, (string ETag, byte[] Body)> _bodies = new(StringComparer.Ordinal);

    public ContentSource(ContentLoadPath path) => _path = path;

    public ContentLoadPath Path => _path;

    /// <summary>Where an address is fetched from (a URL or a file), or null with the reason when it is refused.</summary>
    public string? Locate(string address, out string? problem) =>
        _path.Url is { } url ? ContentAddress.UrlUnder(url, address, out problem)?.AbsoluteUri : ContentAddress.FileUnder(_path.Folder!, address, out problem);

    public async Task<byte[]> FetchAsync(string address, int maxBytes, CancellationToken cancel)
    {
        var location = Locate(address, out var problem) ?? throw new ContentFetchException($"The address '{address}' is refused: {problem}.", new ContentFetchResult(0, problem!));
        return _path.IsServer ? await FromServer(location, address, maxBytes, cancel).ConfigureAwait(false) : await FromFolder(location, maxBytes, cancel).ConfigureAwait(false);
    }

    static async Task<byte[]> FromFolder(string file, int maxBytes, CancellationToken cancel)
    {
        var info = new FileInfo(file);
        if (!info.Exists) throw new ContentFetchException($"There is no file '{file}'.", new ContentFetchResult(404, "Not Found"));
        if (info.Length > maxBytes) throw TooLarge(file, info.Length, maxBytes);
        return await File.ReadAllBytesAsync(file, cancel).ConfigureAwait(false);
    }

    /// <summary>Messages name the address, not the URL: a port number must not read as a status code to whoever reads them.</summary>
    async Task<byte[]> FromServer(string url, string address, int maxBytes, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        bool known = _bodies.TryGetValue(url, out var kept);
        if (known) request.Headers.IfNoneMatch.Add(new EntityTagHeaderValue(kept.ETag));
        using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotModified && known) return kept.Body;
        int code = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            throw new ContentFetchException($"HTTP/1.1 {code} {response.ReasonPhrase}", new ContentFetchResult(code, $"HTTP/1.1 {code} {response.ReasonPhrase}"));
        if (response.Content.Headers.ContentLength is { } length && length > maxBytes) throw TooLarge(address, length, maxBytes);
        var body = await ReadLimited(response.Content, address, maxBytes, cancel).ConfigureAwait(false);
        if (response.Headers.ETag is { } etag) _bodies[url] = (etag.Tag, body);
        return body;
    }

    static async Task<byte[]> ReadLimited(HttpContent content, string address, int maxBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw TooLarge(address, buffer.Length + read, maxBytes);
            buffer.Write(chunk, 0, read);
        }
        if (content.Headers.ContentLength is { } expected && buffer.Length != expected)
            throw new ContentFetchException($"The body of '{address}' ended after {buffer.Length} of {expected} bytes.", new ContentFetchResult(200, "truncated body"));
        return buffer.ToArray();
    }

    static ContentFetchException TooLarge(string where, long length, int maxBytes) =>
        new($"'{where}' is {length} bytes, more than the {maxBytes} allowed.", new ContentFetchResult(0, "too large"));
}
