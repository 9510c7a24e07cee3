using Engine;

namespace Services;

/// <summary>
/// A request to a service that finishes in a later frame. Routines may yield it; <see cref="OnCompleted"/> calls
/// back on the main thread, in a later frame also when the operation is already done.
/// </summary>
public sealed class ServiceOperation : IAsyncOperation
{
    readonly CallbackQueue _queue;
    Action<ServiceOperation>? _completed;

    internal ServiceOperation(CallbackQueue queue) => _queue = queue;

    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    /// <summary>Why the operation failed; empty when it succeeded.</summary>
    public string Error { get; private set; } = "";

    public void OnCompleted(Action<ServiceOperation> callback)
    {
        if (IsDone) _queue.Post(() => callback(this));
        else _completed += callback;
    }

    internal void Succeed() => Finish(true, "");

    internal void Fail(string error) => Finish(false, error);

    void Finish(bool succeeded, string error)
    {
        if (IsDone) throw new InvalidOperationException("A service operation finishes once.");
        IsDone = true;
        Succeeded = succeeded;
        Error = error;
        var callback = _completed;
        _completed = null;
        callback?.Invoke(this);
    }
}
