using System.Globalization;
using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The SQLite side of <see cref="PreferencesStore"/>: opens and validates the file, reads every row,
/// writes batches of changes atomically, and moves a damaged file aside instead of failing.
/// </summary>
internal sealed class PreferencesDatabase : IDisposable
{
    // SQLite codes that mean the bytes on disk are not a usable database, as opposed to a lock,
    // a permission problem or a full disk, where moving the user's file aside would lose progress.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly string path;
    private SqliteConnection connection;

    private PreferencesDatabase(string path)
    {
        this.path = path;
    }

    /// <summary>Opens the file at an absolute path and fills the map with its rows; null (after logging) when the file cannot be used.</summary>
    public static PreferencesDatabase Open(string fullPath, Dictionary<string, PreferenceValue> into)
    {
        var db = new PreferencesDatabase(fullPath);
        try
        {
            db.OpenAndRead(into);
            return db;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCorrupt || e.SqliteErrorCode == SqliteNotADatabase)
        {
            return db.Recover(e.Message, into);
        }
        catch (DamagedFileException e)
        {
            return db.Recover(e.Message, into);
        }
        catch (Exception e)
        {
            // Locked, unreadable or on a read-only disk: the file may be fine, so leave it alone.
            db.Dispose();
            into.Clear();
            Log.Error($"Preferences: cannot open {fullPath} ({e.Message}); keeping preferences in memory only.");
            return null;
        }
    }

    /// <summary>Applies the changes (null value = delete) in one transaction; false (after logging) if nothing was written.</summary>
    public bool Write(bool deleteAll, IReadOnlyDictionary<string, PreferenceValue?> changes)
    {
        try
        {
            using SqliteTransaction tx = connection.BeginTransaction();
            if (deleteAll)
            {
                Execute(tx, "DELETE FROM prefs;");
            }

            using SqliteCommand upsert = connection.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                                 "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;";
            SqliteParameter upKey = upsert.Parameters.Add("$key", SqliteType.Text);
            SqliteParameter upKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            SqliteParameter upValue = upsert.Parameters.Add("$value", SqliteType.Text);

            using SqliteCommand delete = connection.CreateCommand();
            delete.Transaction = tx;
            delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
            SqliteParameter delKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (KeyValuePair<string, PreferenceValue?> change in changes)
            {
                if (change.Value is PreferenceValue v)
                {
                    upKey.Value = change.Key;
                    upKind.Value = v.Kind;
                    SetValueParameter(upValue, v);
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    delKey.Value = change.Key;
                    delete.ExecuteNonQuery();
                }
            }

            tx.Commit();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Preferences: saving {path} failed ({e.Message}); changes are kept in memory and retried on the next save.");
            return false;
        }
    }

    /// <summary>Closes the file handle.</summary>
    public void Dispose()
    {
        try
        {
            connection?.Dispose();
        }
        catch (Exception)
        {
            // Closing a connection to a damaged file can fail; the handle is released either way.
        }

        connection = null;
    }

    // The value column has no declared type, so SQLite keeps each value in the storage class it was bound with.
    // A REAL cannot hold NaN (SQLite turns it into NULL), so NULL under the float kind reads back as NaN.
    private static void SetValueParameter(SqliteParameter parameter, PreferenceValue v)
    {
        switch (v.Kind)
        {
            case PreferenceValue.KindInt:
                parameter.SqliteType = SqliteType.Integer;
                parameter.Value = (long)v.Number;
                break;
            case PreferenceValue.KindFloat:
                parameter.SqliteType = SqliteType.Real;
                parameter.Value = double.IsNaN(v.Number) ? DBNull.Value : (object)v.Number;
                break;
            default:
                parameter.SqliteType = SqliteType.Text;
                parameter.Value = v.Text;
                break;
        }
    }

    private void OpenAndRead(Dictionary<string, PreferenceValue> into)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, blocking reopen, move and delete.
            Pooling = false,
            DefaultTimeout = 5,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();

        // Rollback journal with full sync rather than WAL: saves are rare and tiny, there is one writer,
        // and a single self-contained file (no -wal/-shm beside it) is simpler to back up and to move aside.
        // FULL syncs the journal and the database at commit, so a finished Save survives a power cut.
        Execute(null, "PRAGMA journal_mode = DELETE;");
        Execute(null, "PRAGMA synchronous = FULL;");

        string check = Scalar("PRAGMA quick_check;") as string;
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
        {
            throw new DamagedFileException("integrity check failed: " + check);
        }

        Execute(null, "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value);");
        CheckColumns();

        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs;";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetValue(0) as string;
            object kind = reader.GetValue(1);
            PreferenceValue? value = PreferenceValue.FromColumns(kind, reader.GetValue(2));
            if (key == null || value == null)
            {
                Log.Warning($"Preferences: skipped an unreadable entry '{key}' in {path}.");
                continue;
            }

            into[key] = value.Value;
        }
    }

    private void CheckColumns()
    {
        var names = new List<string>();
        using SqliteCommand info = connection.CreateCommand();
        info.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid;";
        using SqliteDataReader reader = info.ExecuteReader();
        while (reader.Read())
        {
            names.Add(reader.GetValue(0) as string);
        }

        if (names.Count != 3 || names[0] != "key" || names[1] != "kind" || names[2] != "value")
        {
            throw new DamagedFileException("unexpected table layout: " + string.Join(", ", names));
        }
    }

    private PreferencesDatabase Recover(string reason, Dictionary<string, PreferenceValue> into)
    {
        Dispose();
        into.Clear();

        // Whatever still reads is copied over before the file goes aside, so a bad page costs only its own rows.
        Dictionary<string, PreferenceValue> saved = PreferencesSalvage.Read(path, out int? lost);
        string stamp = DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        string counts = lost is int known
            ? $"{saved.Count} rows kept, {known} lost"
            : $"{saved.Count} rows kept; the rest of the file could not be read";
        try
        {
            File.Move(path, target);

            // Companions keep SQLite's naming (<db>-journal, <db>-wal) so the moved copy still opens with them.
            foreach (string suffix in new[] { "-journal", "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                }
            }

            Log.Error($"Preferences: {path} is damaged ({reason}); moved it to {target} and started a fresh file.");
            OpenAndRead(into);
            if (saved.Count > 0)
            {
                Write(false, saved.ToDictionary(row => row.Key, row => (PreferenceValue?)row.Value, StringComparer.Ordinal));
            }

            foreach (KeyValuePair<string, PreferenceValue> row in saved)
            {
                into[row.Key] = row.Value;
            }

            Log.Warning($"Preferences: {counts}; copied the {saved.Count} into the fresh file.");
            return this;
        }
        catch (Exception e)
        {
            Dispose();
            into.Clear();
            foreach (KeyValuePair<string, PreferenceValue> row in saved)
            {
                into[row.Key] = row.Value;
            }

            Log.Error($"Preferences: {path} is damaged ({reason}) and could not be replaced ({e.Message}); {counts}; keeping preferences in memory only.");
            return null;
        }
    }

    private void Execute(SqliteTransaction tx, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object Scalar(string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private sealed class DamagedFileException : Exception
    {
        public DamagedFileException(string message)
            : base(message)
        {
        }
    }
}
