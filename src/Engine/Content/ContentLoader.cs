using System.Text;
using System.Text.Json;
using Engine.UI;

namespace Engine;

/// <summary>
/// Loads remote content by address from the load path (a content server's URL, or by default the bundled
/// content/remote folder): text assets (<see cref="string"/>), sprite atlases (<see cref="ImageAtlas"/>: a JSON
/// index and the PNG it names beside it) and template objects (<see cref="SceneObject"/>, pure data naming only
/// <see cref="RemoteTemplateTypes"/>). Requests run on worker threads with a time-out and a size limit; their
/// handles complete on the main thread at the start of a later frame. Every handle is given back with
/// <see cref="Release"/>; <see cref="LiveHandles"/> counts those not yet given back.
/// </summary>
public sealed class ContentLoader : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    public const string BundledFolder = "remote";
    public const int MaxDocumentBytes = (int)RemoteDocument.MaxBytes;
    public const int MaxPictureBytes = 16 << 20;
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    ContentSource? _source;
    int _liveHandles;

    public static ContentLoader Current => Runtime.Current.System<ContentLoader>();

    /// <summary>Where content comes from; the bundled folder until set.</summary>
    public ContentLoadPath LoadPath
    {
        get => Source.Path;
        set => _source = new ContentSource(value);
    }

    /// <summary>The longest a request may take before its handle fails.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(3);

    public int LiveHandles => _liveHandles;

    /// <summary>The bundled remote content: content/remote of the built-in content folder.</summary>
    public static ContentLoadPath BundledPath => ContentLoadPath.OfFolder(ContentFolder.FileOf(BundledFolder));

    ContentSource Source => _source ??= new ContentSource(BundledPath);

    /// <summary>Starts loading the content at an address; an address that is refused fails the handle (logged) and fetches nothing.</summary>
    public static ContentHandle<T> Load<T>(string address) where T : class => Current.Begin<T>(address, Current.Source);

    /// <summary>As <see cref="Load{T}(string)"/>, from another load path than the loader's own (a service with a path of its own).</summary>
    public static ContentHandle<T> Load<T>(ContentLoadPath path, string address) where T : class =>
        Current.Begin<T>(address, path.ToString() == Current.LoadPath.ToString() ? Current.Source : new ContentSource(path));

    /// <summary>Where an address would be fetched from: one location, or a failed handle when the address is refused.</summary>
    public static ContentHandle<IList<string>> LoadLocations(string address)
    {
        var loader = Current;
        var location = loader.Source.Locate(address, out var problem);
        return location != null
            ? loader.Finished<IList<string>>(address, [location], null)
            : loader.Finished<IList<string>>(address, null, Refusal(address, problem));
    }

    /// <summary>A handle made already finished: succeeded with <paramref name="result"/>, or failed with <paramref name="error"/> when there is none.</summary>
    public static ContentHandle<T> Completed<T>(string address, T? result, string error = "No content") where T : class =>
        Current.Finished(address, result, result == null ? new ContentLoadException(error) : null);

    /// <summary>Gives a handle back and drops what it holds; a handle given back twice, or none, changes nothing.</summary>
    public static void Release(ContentHandle? handle)
    {
        if (handle == null || !handle.Release()) return;
        Current._liveHandles--;
    }

    ContentHandle<T> Finished<T>(string address, T? result, Exception? error) where T : class
    {
        var handle = NewHandle<T>(address);
        if (result != null) handle.Succeed(result);
        else handle.Fail(error ?? new ContentLoadException("No content"));
        return handle;
    }

    ContentHandle<T> NewHandle<T>(string address) where T : class
    {
        _liveHandles++;
        return new ContentHandle<T>(address, this);
    }

    ContentHandle<T> Begin<T>(string address, ContentSource source) where T : class
    {
        if (source.Locate(address ?? "", out var problem) == null)
        {
            var refused = Refusal(address, problem);
            Log.Error(refused.Message);
            return Finished<T>(address ?? "", null, refused);
        }
        var handle = NewHandle<T>(address!);
        var produce = Producer<T>();
        if (produce == null)
        {
            handle.Fail(new ContentLoadException($"The content loader cannot load a {typeof(T).Name} ('{address}')."));
            return handle;
        }
        var timeout = Timeout;
        var library = Runtime.System<ContentLibrary>();
        var mainThread = Runtime.MainThread;
        if (Runtime.IsHeadless && !source.Path.IsServer)
        {
            // A headless run reads the folder on its own thread, so its frames meet every completion at the same frame each run.
            Finish(handle, () => produce(source, address!, CancellationToken.None).GetAwaiter().GetResult(), library, mainThread, timedOut: false, timeout);
            return handle;
        }
        _ = Task.Run(async () =>
        {
            using var cancel = new CancellationTokenSource(timeout);
            var work = await Attempt(() => produce(source, address!, cancel.Token)).ConfigureAwait(false);
            Finish(handle, work, library, mainThread, cancel.IsCancellationRequested, timeout);
        });
        return handle;
    }

    /// <summary>The outcome of the worker part: the main-thread step, or what it threw.</summary>
    static async Task<Func<Func<ContentLibrary, object>>> Attempt(Func<Task<Func<ContentLibrary, object>>> produce)
    {
        try
        {
            var finish = await produce().ConfigureAwait(false);
            return () => finish;
        }
        catch (Exception e)
        {
            return () => throw e;
        }
    }

    /// <summary>Hands the outcome to the main thread, which completes the handle at the start of the next frame.</summary>
    static void Finish<T>(ContentHandle<T> handle, Func<Func<ContentLibrary, object>> work, ContentLibrary library, FrameQueue mainThread, bool timedOut, TimeSpan timeout)
        where T : class
    {
        try
        {
            var finish = work();
            mainThread.Post(() => Complete(handle, () => (T)finish(library)));
        }
        catch (Exception e)
        {
            var error = Explain(handle.Address, e, timedOut, timeout);
            mainThread.Post(() => handle.Fail(error));
        }
    }

    static void Complete<T>(ContentHandle<T> handle, Func<T> finish) where T : class
    {
        T result;
        try
        {
            result = finish();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or InvalidDataException or ArgumentException)
        {
            handle.Fail(new ContentLoadException($"'{handle.Address}' could not be made: {e.Message}", e));
            return;
        }
        handle.Succeed(result);
    }

    /// <summary>The worker part of a load: fetches and reads on a worker thread, and gives the main-thread step that makes the result.</summary>
    delegate Task<Func<ContentLibrary, object>> Produce(ContentSource source, string address, CancellationToken cancel);

    static Produce? Producer<T>()
    {
        if (typeof(T) == typeof(string)) return ProduceText;
        if (typeof(T) == typeof(ImageAtlas)) return ProduceAtlas;
        if (typeof(T) == typeof(SceneObject)) return ProduceTemplate;
        return null;
    }

    static async Task<string> FetchText(ContentSource source, string address, CancellationToken cancel)
    {
        var bytes = await source.FetchAsync(address, MaxDocumentBytes, cancel).ConfigureAwait(false);
        try
        {
            return StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"'{address}' is not UTF-8 text: {e.Message}", e);
        }
    }

    static async Task<Func<ContentLibrary, object>> ProduceText(ContentSource source, string address, CancellationToken cancel)
    {
        var text = await FetchText(source, address, cancel).ConfigureAwait(false);
        return _ => text;
    }

    static async Task<Func<ContentLibrary, object>> ProduceAtlas(ContentSource source, string address, CancellationToken cancel)
    {
        var index = AtlasIndex.Parse(await FetchText(source, address, cancel).ConfigureAwait(false));
        if (!ContentAddress.IsValid(index.Image) || index.Image.Contains('/'))
            throw new InvalidDataException($"The atlas index '{address}' names the picture '{index.Image}', which is not a file beside it.");
        var png = await source.FetchAsync(ContentAddress.Sibling(address, index.Image), MaxPictureBytes, cancel).ConfigureAwait(false);
        var image = ImageAtlas.Decode(png);
        var name = Path.GetFileNameWithoutExtension(address.Split('/')[^1]);
        return _ => ImageAtlas.FromImage(name, index, image);
    }

    static async Task<Func<ContentLibrary, object>> ProduceTemplate(ContentSource source, string address, CancellationToken cancel)
    {
        var document = DocumentReader.Read(await FetchText(source, address, cancel).ConfigureAwait(false), address);
        var problems = RemoteTemplateTypes.Problems(document);
        if (problems.Count > 0) throw new InvalidDataException($"The remote template '{address}' is refused: {string.Join("; ", problems)}");
        return library => DocumentBuilder.Build(document, library)[0];
    }

    static ContentLoadException Refusal(string? address, string? problem) =>
        new($"The content address '{address}' is refused ({problem}); nothing was fetched.",
            new ContentFetchException(problem ?? "refused", new ContentFetchResult(0, problem ?? "refused")));

    /// <summary>The server could not be reached: told by the kind of failure, as its text names the host and port, which must not read as a status.</summary>
    static ContentLoadException RequestFailed(string address, HttpRequestException http)
    {
        var reason = $"the request failed ({http.HttpRequestError})";
        return new ContentLoadException($"Loading '{address}' failed: {reason}",
            new ContentFetchException(reason, new ContentFetchResult((int?)http.StatusCode ?? 0, reason), http));
    }

    static ContentLoadException Explain(string address, Exception e, bool timedOut, TimeSpan timeout)
    {
        if (timedOut && e is OperationCanceledException)
            return new ContentLoadException($"Loading '{address}' took longer than {timeout.TotalSeconds:0.#} s.",
                new ContentFetchException("timed out", new ContentFetchResult(0, "timed out"), e));
        return e switch
        {
            ContentFetchException fetch => new ContentLoadException($"Loading '{address}' failed: {fetch.Message}", fetch),
            HttpRequestException http => RequestFailed(address, http),
            IOException io => new ContentLoadException($"Loading '{address}' failed: {io.Message}",
                new ContentFetchException(io.Message, new ContentFetchResult(0, io.Message), io)),
            JsonException or InvalidDataException or InvalidOperationException or FormatException or NotSupportedException =>
                new ContentLoadException($"'{address}' is not usable content: {e.Message}", e),
            _ => new ContentLoadException($"Loading '{address}' failed: {e.Message}", e),
        };
    }
}
