using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Reads what is still readable from a damaged preferences file before it is moved aside: first every
/// key through the key index with its row looked up one by one (a bad page then costs only the rows on
/// it), then a scan of the table in storage order up to the first bad page, for rows the index lost.
/// </summary>
internal static class PreferencesSalvage
{
    /// <summary>The rows that could be read, and how many more the file is known to have held.</summary>
    public static Dictionary<string, PreferenceValue> Read(string path, out int lost)
    {
        var rows = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var unreadable = new HashSet<string>(StringComparer.Ordinal);
        int keylessRows = 0;
        long counted = 0;
        try
        {
            var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 5 };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();

            // Without this SQLite refuses a file shorter than its header says (a truncated one) outright;
            // the connection is read-only, so the relaxed checks write nothing.
            using (SqliteCommand relax = connection.CreateCommand())
            {
                relax.CommandText = "PRAGMA writable_schema = ON;";
                relax.ExecuteNonQuery();
            }

            var keys = new List<string>();
            ReadUntilFailure(connection, "SELECT key FROM prefs INDEXED BY sqlite_autoindex_prefs_1 ORDER BY key;", r =>
            {
                if (r.GetValue(0) is string key) keys.Add(key);
            });
            foreach (string key in keys)
            {
                bool found = false;
                ReadUntilFailure(connection, "SELECT kind, value FROM prefs WHERE key = $key;", r =>
                {
                    found = true;
                    Take(key, PreferenceValue.FromColumns(r.GetValue(0), r.GetValue(1)));
                }, key);
                if (!found) unreadable.Add(key);
            }

            ReadUntilFailure(connection, "SELECT key, kind, value FROM prefs NOT INDEXED;", r =>
            {
                if (r.GetValue(0) is not string key) keylessRows++;
                else if (!rows.ContainsKey(key)) Take(key, PreferenceValue.FromColumns(r.GetValue(1), r.GetValue(2)));
            });
            ReadUntilFailure(connection, "SELECT count(*) FROM prefs;", r => counted = r.GetInt64(0));
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // Not even the schema reads: nothing can be saved, and how much was lost is unknown.
        }

        lost = (int)Math.Max(counted - rows.Count, unreadable.Count + keylessRows);
        return rows;

        void Take(string key, PreferenceValue? value)
        {
            if (value is PreferenceValue v)
            {
                rows[key] = v;
                unreadable.Remove(key);
            }
            else
            {
                unreadable.Add(key);
            }
        }
    }

    // Rows come one at a time, so every row before a bad page is kept when the reader stops at it.
    private static void ReadUntilFailure(SqliteConnection connection, string sql, Action<SqliteDataReader> take, string key = null)
    {
        try
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            if (key != null) command.Parameters.AddWithValue("$key", key);
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read()) take(reader);
        }
        catch (SqliteException)
        {
            // A damaged page (or a missing index) ends this pass; the next pass may still reach more.
        }
    }
}
