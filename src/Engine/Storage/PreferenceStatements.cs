/*
 * Runs the SQL that changes the preferences table, using statements compiled once and reused for
 * each save. Write opens a transaction, optionally empties the table, then upserts or deletes one
 * row per entry; Run steps and resets each statement so that it is ready for its next use. The
 * instance shares the connection's handle and one text buffer, so calls must not overlap, and it
 * must be disposed before the connection.
 */
using System.Text;
using SQLitePCL;

namespace Engine;

/// <summary>The store's prepared statements, bound through the raw SQLite interface so that saving allocates nothing.</summary>
internal sealed class PreferenceStatements : IDisposable
{
    readonly sqlite3 _db;
    readonly sqlite3_stmt _begin, _commit, _rollback, _upsert, _delete, _deleteAll;
    byte[] _text = new byte[256];

    public PreferenceStatements(sqlite3 db)
    {
        _db = db;
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _upsert = Prepare("INSERT INTO preferences (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _delete = Prepare("DELETE FROM preferences WHERE key = ?1");
        _deleteAll = Prepare("DELETE FROM preferences");
    }

    /// <summary>Writes the changes in one transaction; throws <see cref="PreferenceStoreException"/> after rolling back.</summary>
    public void Write(bool clearAll, List<PreferenceEntry> changes)
    {
        // IMMEDIATE takes the write lock here, so a locked database fails before any change. It
        // stays outside the try because a failed begin leaves nothing to roll back.
        Run(_begin);
        try
        {
            // The clear comes first, or it would erase the rows written below.
            if (clearAll) Run(_deleteAll);
            for (int i = 0; i < changes.Count; i++)
            {
                var entry = changes[i];
                if (entry.Present) Upsert(entry);
                else Delete(entry);
            }
            Run(_commit);
        }
        catch (PreferenceStoreException)
        {
            // Stepped directly, not through Run: SQLite may already have rolled back, and an error
            // here must not replace the one being rethrown.
            raw.sqlite3_step(_rollback);
            raw.sqlite3_reset(_rollback);
            throw;
        }
    }

    /// <summary>Copies the write-ahead log into the database and syncs it.</summary>
    public void Checkpoint()
    {
        int rc = raw.sqlite3_exec(_db, "PRAGMA wal_checkpoint(TRUNCATE)");
        if (rc != raw.SQLITE_OK) throw Failure(rc);
    }

    void Upsert(PreferenceEntry entry)
    {
        // A reset keeps old bindings, so each call binds all three parameters again.
        raw.sqlite3_bind_text(_upsert, 1, entry.KeyUtf8);
        raw.sqlite3_bind_int(_upsert, 2, (int)entry.Kind);
        switch (entry.Kind)
        {
            case PreferenceKind.Int:
                raw.sqlite3_bind_int(_upsert, 3, entry.Int);
                break;
            case PreferenceKind.Float:
                raw.sqlite3_bind_double(_upsert, 3, entry.Float);
                break;
            default:
                raw.sqlite3_bind_text(_upsert, 3, Utf8(entry.Text!));
                break;
        }
        Run(_upsert);
    }

    void Delete(PreferenceEntry entry)
    {
        raw.sqlite3_bind_text(_delete, 1, entry.KeyUtf8);
        Run(_delete);
    }

    ReadOnlySpan<byte> Utf8(string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        // Grows to at least double: from 256 bytes, a 300-byte text gives 512 and a 2000-byte text
        // gives 2000.
        if (length > _text.Length) _text = new byte[Math.Max(length, _text.Length * 2)];
        return _text.AsSpan(0, Encoding.UTF8.GetBytes(text, _text));
    }

    void Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        // Resets before the check, so a failed statement can be used again.
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW) throw Failure(rc);
    }

    sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(_db, sql, out var statement);
        if (rc != raw.SQLITE_OK) throw Failure(rc);
        return statement;
    }

    PreferenceStoreException Failure(int rc) => new($"SQLite error {rc}: {raw.sqlite3_errmsg(_db).utf8_to_string()}");

    public void Dispose()
    {
        foreach (var statement in new[] { _begin, _commit, _rollback, _upsert, _delete, _deleteAll }) statement.Dispose();
    }
}
