/*
 * Keeps preferences in a dictionary of entries: opening reads the database rows into it, getters
 * look only there, and setters change an entry and queue it. Save hands the queue, and whether
 * everything was deleted first, to the prepared statements, and empties it only after the commit
 * succeeds. An entry is in the queue exactly when its Dirty flag is set, so the two must change
 * together. With no open database, getters and setters still work and Save does nothing. There is
 * no locking, so calls must not overlap.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine;

/// <summary>
/// Saved settings and progress: 32-bit integers, 32-bit floats and strings under string keys. A mirror in memory
/// answers every read; changes are written to an SQLite database (write-ahead log) by <see cref="Save"/> in one
/// transaction, so a process killed at any moment leaves each key holding a value that was really written.
/// <see cref="Flush"/> also forces the database to disk. A key holds one kind of value; reading it as another
/// kind gives the default. A store file that is not a database is moved aside and a fresh store is started.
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

    /// <summary>False when the file could not be opened: values then live in memory for this session only.</summary>
    public bool IsPersistent => _connection != null;

    /// <summary>True while changes wait for <see cref="Save"/>.</summary>
    public bool HasPendingChanges => _dirty.Count > 0 || _clearAll;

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

    public void SetFloat(string key, float value)
    {
        var entry = EntryFor(key);
        // Equals treats NaN as equal to itself; with == a repeated NaN would count as a change.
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
        if (!HasPendingChanges || _statements == null) return;
        try
        {
            // If this throws, the flags and queue below stay untouched, so the next Save tries the
            // whole set again.
            _statements.Write(_clearAll, _dirty);
            _clearAll = false;
            foreach (var entry in _dirty) entry.Dirty = false;
            _dirty.Clear();
            if (_saveFailing) Log.Info($"The preference store '{FilePath}' is saving again.");
            _saveFailing = false;
        }
        catch (PreferenceStoreException e)
        {
            // Logs only the first failure in a row; the flag also lets the next success report the
            // recovery.
            if (!_saveFailing) Log.Error($"The preference store '{FilePath}' could not save ({e.Message}); it retries every frame.");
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
            // Releases the file first, since an open handle can block the move.
            Close();
            var aside = MoveAside();
            Log.Error($"The preference store '{FilePath}' is damaged ({e.Message}); it was moved to '{aside}' and a fresh store was started.");
            TryOpenFresh();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Here the file stays in place. Closing resets the connection field, which makes
            // IsPersistent false.
            Close();
            Log.Error($"The preference store '{FilePath}' could not be opened ({e.Message}); settings are kept in memory for this session.");
        }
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
        // Pooling is off so that disposing the connection really closes the file, which MoveAside
        // relies on.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        // Stored before Open, so Close can dispose it if any later step throws.
        _connection = connection;
        connection.Open();
        Execute(connection, "PRAGMA journal_mode=WAL");
        // In WAL mode, NORMAL does not sync on each commit, so a power cut can lose recent saves
        // until Flush runs a checkpoint.
        Execute(connection, "PRAGMA synchronous=NORMAL");
        var check = Scalar(connection, "PRAGMA quick_check");
        // Uses the corruption code so that Connect handles a failed check like damage reported by
        // SQLite itself.
        if (check != "ok") throw new SqliteException($"integrity check failed: {check}", SqliteCorrupt);
        Execute(connection, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        ReadAll(connection);
        // Comes after the table is created, because SQLite cannot compile statements against a
        // missing table.
        _statements = new PreferenceStatements(connection.Handle!);
    }

    void ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var entry = new PreferenceEntry(reader.GetString(0)) { Present = true };
            switch ((PreferenceKind)reader.GetInt32(1))
            {
                case PreferenceKind.Int:
                    entry.Kind = PreferenceKind.Int;
                    entry.Int = reader.GetInt32(2);
                    break;
                case PreferenceKind.Float:
                    entry.Kind = PreferenceKind.Float;
                    // Floats are stored as doubles, which hold each finite float exactly, so the
                    // cast returns the saved value.
                    entry.Float = (float)reader.GetDouble(2);
                    break;
                case PreferenceKind.Text:
                    entry.Kind = PreferenceKind.Text;
                    entry.Text = reader.IsDBNull(2) ? "" : reader.GetString(2);
                    break;
                default:
                    Log.Warning($"The preference '{entry.Key}' has an unknown kind of value and is ignored.");
                    // Skips only the mirror: the row stays in the database until its key is set
                    // again or DeleteAll is saved.
                    continue;
            }
            _entries[entry.Key] = entry;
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

/// <summary>
/// These numbers are saved in the kind column; renumbering them would make existing rows read as
/// another kind.
/// </summary>
internal enum PreferenceKind { Int = 0, Float = 1, Text = 2 }

/// <summary>One key of the store's mirror; its UTF-8 key is kept so saving it again allocates nothing.</summary>
internal sealed class PreferenceEntry
{
    public PreferenceEntry(string key)
    {
        Key = key;
        KeyUtf8 = Encoding.UTF8.GetBytes(key);
    }

    public readonly string Key;
    public readonly byte[] KeyUtf8;
    /// <summary>
    /// Selects which of Int, Float and Text is current; the others may hold leftovers from an
    /// earlier kind.
    /// </summary>
    public PreferenceKind Kind;
    public int Int;
    public float Float;
    public string? Text;
    /// <summary>
    /// False for a new or deleted key; at save time it decides between upsert and delete.
    /// </summary>
    public bool Present;
    public bool Dirty;

    public bool Holds(PreferenceKind kind) => Present && Kind == kind;
}

/// <summary>
/// Carries SQLite failures from the prepared statements to Save and Flush, which log them instead
/// of passing them on.
/// </summary>
internal sealed class PreferenceStoreException(string message) : Exception(message);
