namespace Engine;

/// <summary>What a server (or the content folder) answered to one request: the HTTP status code (0 when none came) and its error text.</summary>
public readonly record struct ContentFetchResult(int ResponseCode, string Error);

/// <summary>
/// A request for content that did not bring it: carries the request's result, so a caller can tell a missing
/// file (response code 404) from a server or network failure. Found as the inner cause of a failed handle's error.
/// </summary>
public sealed class ContentFetchException : Exception
{
    public ContentFetchException(string message, ContentFetchResult result, Exception? inner = null) : base(message, inner) => Result = result;

    public ContentFetchResult Result { get; }

    public bool IsNotFound => Result.ResponseCode == 404;
}
