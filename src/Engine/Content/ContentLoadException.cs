namespace Engine;

/// <summary>A content load that failed: the address and why, with the request's <see cref="ContentFetchException"/> as the inner cause when one failed.</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string message, Exception? inner = null) : base(message, inner) { }
}
