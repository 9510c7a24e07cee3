namespace Engine;

/// <summary>
/// Owns the running host's <see cref="PreferenceStore"/>, opened in the data folder on first use. Changes are saved
/// at the end of every frame and flushed to disk when the host shuts down (a normal quit, a window close, or an
/// exception that ended the run).
/// </summary>
public sealed class PreferenceStoreSystem : EngineSystem
{
    PreferenceStore? _store;

    public PreferenceStore Store => _store ??= PreferenceStore.Open(Path.Combine(Runtime.DataFolder, PreferenceStore.FileName));

    protected override void OnEndOfFrame() => _store?.Save();

    protected override void OnShutdown()
    {
        _store?.Dispose();
        _store = null;
    }
}
