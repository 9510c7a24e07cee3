namespace Engine;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> grows while the scene is prepared and holds at 0.9
/// while <see cref="AllowActivation"/> is false; once allowed, the scene replaces the active one at the end of that
/// frame, and the operation is done with progress 1. Routines may yield it to wait for it.
/// Progress changes only between frames, so every behaviour in a frame sees the same value.
/// </summary>
public sealed class SceneLoadOperation : IAsyncOperation, IProgress<float>
{
    public const float ActivationHold = 0.9f;

    readonly Runtime _runtime;
    readonly ISceneSource? _source;
    readonly Task<object?>? _preparation;
    float _reported;
    bool _allowActivation;
    bool _switchRequested;

    internal SceneLoadOperation(Runtime runtime, string sceneName, ISceneSource? source, bool allowActivation)
    {
        _runtime = runtime;
        SceneName = sceneName;
        _source = source;
        _allowActivation = allowActivation;
        if (source == null)
        {
            Finish(succeeded: false);
            return;
        }
        _preparation = Task.Run(() => source.Prepare(sceneName, this));
    }

    public string SceneName { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>True once the scene was built and made active; false for an unknown scene or a failed preparation.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Raised once when the operation is done, after the new scene became active (or the load failed).</summary>
    public event Action<SceneLoadOperation>? Completed;

    public bool AllowActivation
    {
        get => _allowActivation;
        set
        {
            _allowActivation = value;
            if (value && IsPrepared) RequestSwitch();
        }
    }

    bool IsPrepared => _preparation is { IsCompletedSuccessfully: true };

    void IProgress<float>.Report(float value) => Volatile.Write(ref _reported, value);

    /// <summary>Takes the worker's progress at the start of a frame; false once nothing is left to watch.</summary>
    internal bool Refresh()
    {
        if (IsDone || _switchRequested || _preparation == null) return false;
        if (!_preparation.IsCompleted)
        {
            Progress = Math.Clamp(Volatile.Read(ref _reported), 0f, 1f) * ActivationHold;
            return true;
        }
        if (!_preparation.IsCompletedSuccessfully)
        {
            Log.Exception($"Scene '{SceneName}' could not be prepared", _preparation.Exception!.GetBaseException());
            Finish(succeeded: false);
            return false;
        }
        Progress = ActivationHold;
        if (_allowActivation) RequestSwitch();
        return !_switchRequested;
    }

    void RequestSwitch()
    {
        if (_switchRequested || IsDone) return;
        _switchRequested = true;
        var prepared = _preparation!.Result;
        _runtime.Scenes.RequestSwitch(SceneName, scene =>
        {
            try
            {
                _source!.Build(SceneName, scene, prepared);
            }
            finally
            {
                Finish(succeeded: true);
            }
        });
    }

    void Finish(bool succeeded)
    {
        IsDone = true;
        Succeeded = succeeded;
        if (succeeded) Progress = 1f;
        Completed?.Invoke(this);
    }
}
