namespace Engine;

/// <summary>
/// Owns the running host's <see cref="PreferenceStore"/>, opened in the data folder on first use. Reads always see
/// the latest values (the store's mirror answers them); writes reach the disk in batches: at the end of a frame once
/// <see cref="SaveInterval"/> of unscaled time has passed since the last save, and at once when a caller asks
/// (<see cref="PreferenceStore.RequestSave"/>, as a checkpoint does), when the game pauses (time scale 0), when the
/// window loses focus, and when the host shuts down (a normal quit, a window close, or an exception that ended the
/// run), which also flushes the database to disk.
/// </summary>
public sealed class PreferenceStoreSystem : EngineSystem
{
    public override int Order => FrameOrder.Storage;

    /// <summary>Seconds of unscaled time between batched saves; a kill loses at most this much of what changes every frame.</summary>
    public const double SaveInterval = 1.0;

    PreferenceStore? _store;
    double _lastSave = double.NegativeInfinity;
    bool _wasPaused;

    public PreferenceStore Store => _store ?? Open();

    /// <summary>The store if something has opened it; null otherwise (reading this opens nothing).</summary>
    public PreferenceStore? OpenedStore => _store;

    PreferenceStore Open()
    {
        _store = PreferenceStore.Open(Path.Combine(Runtime.DataFolder, PreferenceStore.FileName));
        Runtime.Input.FocusChanged += OnFocusChanged;
        return _store;
    }

    protected override void OnEndOfFrame()
    {
        if (_store == null) return;
        bool paused = Runtime.Time.TimeScale == 0f;
        bool pausedNow = paused && !_wasPaused;
        _wasPaused = paused;
        double now = Runtime.Time.UnscaledTime;
        if (!_store.HasPendingChanges) return;
        if (_store.SaveRequested || pausedNow || now - _lastSave >= SaveInterval) SaveNow(now);
    }

    void OnFocusChanged(bool focused)
    {
        if (!focused && _store != null) SaveNow(Runtime.Time.UnscaledTime);
    }

    void SaveNow(double now)
    {
        _store!.Save();
        _lastSave = now;
    }

    protected override void OnShutdown()
    {
        if (_store != null) Runtime.Input.FocusChanged -= OnFocusChanged;
        _store?.Dispose();
        _store = null;
    }
}
