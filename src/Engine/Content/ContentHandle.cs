using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A content load in progress or finished: its status, result and error. Whoever receives a handle owns it and
/// gives it back with <see cref="ContentLoader.Release"/> once it drops what it holds. Awaiting a handle resumes on
/// the main thread when the load has finished.
/// </summary>
public abstract class ContentHandle : IAsyncOperation
{
    List<Action>? _continuations;
    readonly ContentLoader? _owner;

    private protected ContentHandle(string address, ContentLoader? owner)
    {
        Address = address;
        _owner = owner;
    }

    public string Address { get; }
    public ContentStatus Status { get; private set; }
    public bool IsDone => Status != ContentStatus.None;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Why the load failed: its inner cause is a <see cref="ContentFetchException"/> when a request did not bring the content.</summary>
    public Exception? OperationException { get; private set; }

    public abstract object? ResultObject { get; }

    internal bool Release()
    {
        if (!IsValid) return false;
        IsValid = false;
        DropResult();
        return true;
    }

    private protected abstract void DropResult();

    private protected void Finish(ContentStatus status, Exception? error)
    {
        Status = status;
        OperationException = error;
        var continuations = _continuations;
        _continuations = null;
        if (continuations == null) return;
        foreach (var continuation in continuations) continuation();
    }

    /// <summary>Runs <paramref name="continuation"/> on the main thread once the load has finished.</summary>
    internal void WhenDone(Action continuation)
    {
        if (IsDone)
        {
            var queue = _owner?.Runtime.MainThread ?? Runtime.Current.MainThread;
            queue.Post(continuation);
            return;
        }
        (_continuations ??= new List<Action>()).Add(continuation);
    }

    public override string ToString() => $"{Address} ({Status})";
}

/// <summary>A content load whose result is a <typeparamref name="T"/>: text, a sprite atlas or a template object.</summary>
public sealed class ContentHandle<T> : ContentHandle where T : class
{
    T? _result;

    internal ContentHandle(string address, ContentLoader? owner) : base(address, owner) { }

    public T? Result => _result;
    public override object? ResultObject => _result;

    /// <summary>Keeps the result only while the handle is held: a handle given back before its load ended holds nothing.</summary>
    internal void Succeed(T result)
    {
        _result = IsValid ? result : null;
        Finish(ContentStatus.Succeeded, null);
    }

    internal void Fail(Exception error) => Finish(ContentStatus.Failed, error);

    private protected override void DropResult() => _result = null;

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Resumes the awaiting method on the main thread and hands it the finished handle.</summary>
    public readonly struct Awaiter : INotifyCompletion
    {
        readonly ContentHandle<T> _handle;

        internal Awaiter(ContentHandle<T> handle) => _handle = handle;

        public bool IsCompleted => _handle.IsDone;
        public void OnCompleted(Action continuation) => _handle.WhenDone(continuation);
        public ContentHandle<T> GetResult() => _handle;
    }
}
