using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine;

/// <summary>
/// Saved settings and progress: 32-bit integers, 32-bit floats and strings under string keys. A mirror in memory
/// answers every read; changes are written to an SQLite database (write-ahead log) by <see cref="Save"/> in one
/// transaction, so a process killed at any moment leaves each key holding a value that was really written.
/// <see cref="Flush"/> also forces the database to disk. A key holds one kind of value; reading it as another
/// kind gives the default. A store file that is not a database is moved aside and a fresh store is started; a row
/// that cannot be read as its kind is logged and left out (its key reads as absent), and the file is kept. A store
/// that can be read but not written is opened read-only: its values answer, changes live for this session only, and
/// <see cref="Status"/> says so. NaN and infinities are never written.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.db";

    /// <summary>
    /// SQLite result codes; only these two make Connect move the file aside.
    /// </summary>
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>
    /// Deleted keys stay here with Present false, because their rows may still have to be removed.
    /// </summary>
    readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);
    readonly List<PreferenceEntry> _dirty = new();
    /// <summary>
    /// Tells the next Save to empty the table before it writes the queued entries.
    /// </summary>
    bool _clearAll;
    bool _saveFailing;
    SqliteConnection? _connection;
    PreferenceStatements? _statements;

    PreferenceStore(string path) => FilePath = Path.GetFullPath(path);

    /// <summary>The running host's store, in its data folder.</summary>
    public static PreferenceStore Current => Runtime.Current.System<PreferenceStoreSystem>().Store;

    public string FilePath { get; }

    /// <summary>False when the file could not be opened for writing: changes then live in memory for this session only.</summary>
    public bool IsPersistent => _statements != null;

    /// <summary>Whether changes reach the disk; anything but <see cref="PreferenceStoreStatus.Saving"/> is worth telling the player.</summary>
    public PreferenceStoreStatus Status =>
        !IsPersistent ? PreferenceStoreStatus.NotKept : _saveFailing ? PreferenceStoreStatus.SaveFailing : PreferenceStoreStatus.Saving;

    /// <summary>True while changes wait for <see cref="Save"/>.</summary>
    public bool HasPendingChanges => _dirty.Count > 0 || _clearAll;

    /// <summary>Transactions written since the store was opened.</summary>
    public int SaveCount { get; private set; }

    /// <summary>A caller asked for the pending changes to be saved at the end of this frame rather than with the next batch.</summary>
    public bool SaveRequested { get; private set; }

    /// <summary>Asks for the pending changes to reach the disk at the end of this frame (progress worth more than a second of play time).</summary>
    public void RequestSave() => SaveRequested = true;

    /// <summary>Opens (or creates) the store at a path; never throws.</summary>
    public static PreferenceStore Open(string path)
    {
        var store = new PreferenceStore(path);
        store.Connect();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int) is { } entry ? entry.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PreferenceKind.Float) is { } entry ? entry.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, PreferenceKind.Text) is { } entry ? entry.Text! : defaultValue;

    /// <summary>The stored integer clamped to <paramref name="min"/>..<paramref name="max"/>; a value outside is logged once.</summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        if (Find(key, PreferenceKind.Int) is not { } entry) return Math.Clamp(defaultValue, min, max);
        if (entry.Int >= min && entry.Int <= max) return entry.Int;
        WarnOutOfRange(entry, entry.Int.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture));
        return Math.Clamp(entry.Int, min, max);
    }

    /// <summary>The stored float clamped to <paramref name="min"/>..<paramref name="max"/>; a value outside is logged once.</summary>
    public float GetFloat(string key, float defaultValue, float min, float max)
    {
        if (Find(key, PreferenceKind.Float) is not { } entry) return Math.Clamp(defaultValue, min, max);
        if (entry.Float >= min && entry.Float <= max) return entry.Float;
        WarnOutOfRange(entry, entry.Float.ToString(CultureInfo.InvariantCulture), min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture));
        return Math.Clamp(entry.Float, min, max);
    }

    public bool HasKey(string key) => _entries.TryGetValue(key, out var entry) && entry.Present;

    public void SetInt(string key, int value)
    {
        var entry = EntryFor(key);
        // An equal value queues nothing, so repeated sets cost no write. A deleted key fails
        // Holds, so setting its old value again is queued.
        if (entry.Holds(PreferenceKind.Int) && entry.Int == value) return;
        entry.Kind = PreferenceKind.Int;
        entry.Int = value;
        Changed(entry);
    }

    /// <summary>Stores a finite value; NaN or an infinity is refused (logged once for the key) and the stored value stays.</summary>
    public void SetFloat(string key, float value)
    {
        var entry = EntryFor(key);
        if (!float.IsFinite(value))
        {
            if (!entry.Warned) Log.Error($"The preference '{key}' was given {value.ToString(CultureInfo.InvariantCulture)}; it is not stored and keeps its value.");
            entry.Warned = true;
            return;
        }
        if (entry.Holds(PreferenceKind.Float) && entry.Float.Equals(value)) return;
        entry.Kind = PreferenceKind.Float;
        entry.Float = value;
        Changed(entry);
    }

    public void SetString(string key, string? value)
    {
        // Null becomes empty text, so a present text entry has a non-null Text, as GetString and
        // the upsert expect.
        value ??= "";
        var entry = EntryFor(key);
        if (entry.Holds(PreferenceKind.Text) && string.Equals(entry.Text, value, StringComparison.Ordinal)) return;
        entry.Kind = PreferenceKind.Text;
        entry.Text = value;
        Changed(entry);
    }

    public void DeleteKey(string key)
    {
        if (!_entries.TryGetValue(key, out var entry) || !entry.Present) return;
        // The entry is queued as a deletion. If it was set and never saved, the delete simply
        // matches no row.
        entry.Present = false;
        MarkDirty(entry);
    }

    public void DeleteAll()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Present = false;
            // The flag must fall with the queue cleared below, or a later set would see Dirty,
            // skip queuing and never be saved.
            entry.Dirty = false;
        }
        _dirty.Clear();
        _clearAll = true;
    }

    /// <summary>Writes the pending changes in one transaction. Allocates nothing once every key has been written once.</summary>
    public void Save()
    {
        SaveRequested = false;
        if (!HasPendingChanges || _statements == null) return;
        try
        {
            _statements.Write(_clearAll, _dirty);
            SaveCount++;
            _clearAll = false;
            foreach (var entry in _dirty) entry.Dirty = false;
            _dirty.Clear();
            if (_saveFailing) Log.Info($"The preference store '{FilePath}' is saving again.");
            _saveFailing = false;
        }
        catch (PreferenceStoreException e)
        {
            if (!_saveFailing) Log.Error($"The preference store '{FilePath}' could not save ({e.Message}); it tries again at the next save.");
            _saveFailing = true;
        }
    }

    /// <summary>Saves and forces the database to disk, so the values survive a power cut too.</summary>
    public void Flush()
    {
        Save();
        // A checkpoint is pointless while the newest changes are still only in memory.
        if (_statements == null || _saveFailing) return;
        try
        {
            _statements.Checkpoint();
        }
        catch (PreferenceStoreException e)
        {
            Log.Error($"The preference store '{FilePath}' could not flush: {e.Message}");
        }
    }

    /// <summary>Caps the database at its present size, as a full disk would, or lifts the cap; lets a test take the failing-save path.</summary>
    internal void SimulateFullDisk(bool full)
    {
        if (_connection != null) Execute(_connection, $"PRAGMA max_page_count = {(full ? 1 : int.MaxValue)}");
    }

    public void Dispose()
    {
        // Must come before Close, which drops the statements that saving needs.
        Flush();
        Close();
    }

    /// <summary>
    /// Gives null for a missing key, a deleted one or another kind: after SetInt("a", 3),
    /// GetFloat("a", 1f) returns 1.
    /// </summary>
    PreferenceEntry? Find(string key, PreferenceKind kind) =>
        _entries.TryGetValue(key, out var entry) && entry.Holds(kind) ? entry : null;

    void WarnOutOfRange(PreferenceEntry entry, string value, string min, string max)
    {
        if (entry.Warned) return;
        entry.Warned = true;
        Log.Warning($"The preference '{entry.Key}' holds {value}, outside {min} to {max}; the nearest of those is used.");
    }

    PreferenceEntry EntryFor(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_entries.TryGetValue(key, out var entry)) _entries[key] = entry = new PreferenceEntry(key);
        return entry;
    }

    void Changed(PreferenceEntry entry)
    {
        entry.Present = true;
        MarkDirty(entry);
    }

    void MarkDirty(PreferenceEntry entry)
    {
        // Queues an entry once however often it changes; Save writes the state it has by then.
        if (entry.Dirty) return;
        entry.Dirty = true;
        _dirty.Add(entry);
    }

    void Connect()
    {
        try
        {
            OpenDatabase();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            Close();
            var aside = MoveAside();
            Log.Error($"The preference store '{FilePath}' is damaged ({e.Message}); it was moved to '{aside}' and a fresh store was started.");
            TryOpenFresh();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Close();
            _entries.Clear();
            if (File.Exists(FilePath) && TryOpenReadOnly(e.Message)) return;
            Log.Error($"The preference store '{FilePath}' could not be opened ({e.Message}); settings are kept in memory for this session.");
        }
    }

    /// <summary>
    /// Reads a store that cannot be written (a read-only file or folder); changes then live for this session only.
    /// When even the write-ahead log cannot be opened, the database file alone is read as it stands.
    /// </summary>
    bool TryOpenReadOnly(string why)
    {
        foreach (var dataSource in new[] { FilePath, $"file:{Uri.EscapeDataString(FilePath).Replace("%2F", "/", StringComparison.Ordinal)}?immutable=1" })
        {
            try
            {
                ReadAll(Connection(dataSource, SqliteOpenMode.ReadOnly));
                Close();
                Log.Error($"The preference store '{FilePath}' cannot be written ({why}); its values were read, and progress made now will not be kept.");
                return true;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Close();
                _entries.Clear();
                Log.Warning($"The preference store '{FilePath}' could not be read from '{dataSource}': {e.Message}");
            }
        }
        return false;
    }

    void TryOpenFresh()
    {
        try
        {
            OpenDatabase();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Close();
            Log.Error($"A fresh preference store '{FilePath}' could not be created ({e.Message}); settings are kept in memory for this session.");
        }
    }

    void OpenDatabase()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var connection = Connection(FilePath, SqliteOpenMode.ReadWriteCreate);
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new UnauthorizedAccessException("the file is read-only");
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
        var check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok") throw new SqliteException($"integrity check failed: {check}", SqliteCorrupt);
        Execute(connection, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        ReadAll(connection);
        _statements = new PreferenceStatements(connection.Handle!);
    }

    SqliteConnection Connection(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,
        }.ToString());
        _connection = connection;
        connection.Open();
        return connection;
    }

    void ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                Log.Warning($"The preference store '{FilePath}' has a row without a text key; it is left out.");
                continue;
            }
            if (PreferenceRow.Read(key, reader.GetValue(1), reader.GetValue(2), out var problem) is { } entry) _entries[key] = entry;
            else Log.Warning($"The preference '{key}' {problem}; it reads as absent until it is written again.");
        }
    }

    string MoveAside()
    {
        var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        // The log and shared-memory files move too, so that the fresh database does not meet the
        // old one's log.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var file = FilePath + suffix;
            if (File.Exists(file)) File.Move(file, aside + suffix, overwrite: true);
        }
        return aside;
    }

    void Close()
    {
        // Statements belong to the connection's handle, so they go first. Null checks let this run
        // after a partly finished open.
        _statements?.Dispose();
        _statements = null;
        _connection?.Dispose();
        _connection = null;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
