using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Reads what is still readable from a damaged preferences file before it is moved aside: first every
/// key through the key index with its row looked up one by one (a bad page then costs only the rows on
/// it), then a scan of the table in storage order up to the first bad page, for rows the index lost.
/// </summary>
internal static class PreferencesSalvage
{
    /// <summary>
    /// The rows that could be read, and how many more the file held: known only when one of the two
    /// passes went through the whole table or the whole index; otherwise null, as the part past the
    /// damage (or a file whose header is gone) cannot tell how many rows it held.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(string path, out int? lost)
    {
        var rows = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var unreadable = new HashSet<string>(StringComparer.Ordinal);
        int keylessRows = 0;
        bool indexWhole = false, tableWhole = false;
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
            indexWhole = ReadUntilFailure(connection, "SELECT key FROM prefs INDEXED BY sqlite_autoindex_prefs_1 ORDER BY key;", r =>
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

            tableWhole = ReadUntilFailure(connection, "SELECT key, kind, value FROM prefs NOT INDEXED;", r =>
            {
                if (r.GetValue(0) is not string key) keylessRows++;
                else if (!rows.ContainsKey(key)) Take(key, PreferenceValue.FromColumns(r.GetValue(1), r.GetValue(2)));
            });
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // Not even the schema reads: nothing can be saved, and how much was lost is unknown.
        }

        // A whole pass has seen every row: those it could not take are the loss. A pass cut short says
        // nothing about the rows past its cut.
        lost = indexWhole || tableWhole ? unreadable.Count + keylessRows : null;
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
    // True when the statement ran to its end.
    private static bool ReadUntilFailure(SqliteConnection connection, string sql, Action<SqliteDataReader> take, string key = null)
    {
        try
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            if (key != null) command.Parameters.AddWithValue("$key", key);
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read()) take(reader);
            return true;
        }
        catch (SqliteException)
        {
            // A damaged page (or a missing index) ends this pass; the next pass may still reach more.
            return false;
        }
    }
}
