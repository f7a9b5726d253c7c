using Engine.Logging;

namespace Engine.Storage;

/// <summary>
/// Typed key-value settings and progress (int, float, string). Changes apply in memory at once and reach the
/// SQLite file only on <see cref="Save"/> or <see cref="Dispose"/>, all in one transaction. Never throws:
/// null keys and damaged files are logged and treated as absent.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    private readonly object gate = new object();
    private readonly Dictionary<string, PreferenceValue> values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);

    // Changes since the last successful save; a null value marks a deletion.
    private readonly Dictionary<string, PreferenceValue?> pending = new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);
    private bool pendingDeleteAll;
    private PreferencesDatabase database;
    private bool disposed;
    private bool saveFailing;

    private PreferencesStore()
    {
    }

    /// <summary>Absolute path of the backing file, or null for an in-memory store or one whose file could not be used.</summary>
    public string FilePath { get; private set; }

    /// <summary>Opens the file (creating it and its folders if needed) and loads every value. On failure the store works in memory only.</summary>
    /// <param name="filePath">Database file path, absolute or relative to the working directory.</param>
    public static PreferencesStore Open(string filePath)
    {
        var store = new PreferencesStore();
        if (string.IsNullOrWhiteSpace(filePath))
        {
            Log.Error("Preferences: no file path given; keeping preferences in memory only.");
            return store;
        }

        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(filePath);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath));
        }
        catch (Exception e)
        {
            Log.Error($"Preferences: cannot prepare the folder for {filePath} ({e.Message}); keeping preferences in memory only.");
            store.saveFailing = true;
            return store;
        }

        store.database = PreferencesDatabase.Open(fullPath, store.values);
        store.FilePath = store.database == null ? null : fullPath;
        // A file that could not be opened (or moved aside when damaged) takes no save for the whole run.
        store.saveFailing = store.database == null;
        return store;
    }

    /// <summary>
    /// True from a save that could not reach the file (a full disk, say) until a later save does; the
    /// changes stay in memory meanwhile and are retried on every save.
    /// </summary>
    public bool SaveFailing
    {
        get
        {
            lock (gate)
            {
                return saveFailing;
            }
        }
    }

    /// <summary>
    /// Raised by <see cref="Save"/>, on the caller's thread, when <see cref="SaveFailing"/> changes: true
    /// at the first failed save, false at the first save that works again (not for each retry between).
    /// Not raised while the store is being closed.
    /// </summary>
    public event Action<bool> SaveFailingChanged;

    /// <summary>Creates a store with no backing file; <see cref="Save"/> does nothing.</summary>
    public static PreferencesStore InMemory() => new PreferencesStore();

    /// <summary>Returns the int stored under the key, or the default when absent or stored as another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        return TryGet(key, PreferenceValue.KindInt, out PreferenceValue v) ? (int)v.Number : defaultValue;
    }

    /// <summary>The value under the key as its stored kind (int, float or string), or null when absent.</summary>
    public object GetStored(string key)
    {
        if (!CheckKey(key, "GetStored"))
        {
            return null;
        }

        lock (gate)
        {
            if (!values.TryGetValue(key, out PreferenceValue v))
            {
                return null;
            }

            return v.Kind switch
            {
                PreferenceValue.KindInt => (int)v.Number,
                PreferenceValue.KindFloat => (float)v.Number,
                _ => v.Text,
            };
        }
    }

    /// <summary>Stores an int, replacing a value of any type under the key.</summary>
    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceValue.KindInt, value, null));

    /// <summary>Returns the float stored under the key, or the default when absent or stored as another type.</summary>
    public float GetFloat(string key, float defaultValue = 0)
    {
        return TryGet(key, PreferenceValue.KindFloat, out PreferenceValue v) ? (float)v.Number : defaultValue;
    }

    /// <summary>Stores a float, replacing a value of any type under the key.</summary>
    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceValue.KindFloat, value, null));

    /// <summary>Returns the string stored under the key, or the default when absent or stored as another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        return TryGet(key, PreferenceValue.KindString, out PreferenceValue v) ? v.Text : defaultValue;
    }

    /// <summary>Stores a string (null is stored as empty), replacing a value of any type under the key.</summary>
    public void SetString(string key, string value) =>
        Set(key, new PreferenceValue(PreferenceValue.KindString, 0, value ?? string.Empty));

    /// <summary>True when the key holds a value of any type, counting unsaved changes.</summary>
    public bool HasKey(string key)
    {
        if (!CheckKey(key, "HasKey"))
        {
            return false;
        }

        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    /// <summary>Removes the key at once; the file forgets it on the next save.</summary>
    public void DeleteKey(string key)
    {
        if (!CheckKey(key, "DeleteKey"))
        {
            return;
        }

        lock (gate)
        {
            values.Remove(key);
            pending[key] = null;
        }
    }

    /// <summary>Removes every key at once; the file is emptied on the next save.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            pending.Clear();
            pendingDeleteAll = true;
        }
    }

    /// <summary>Writes every change since the last save in one transaction, so the file holds all of them or none. A failure is logged and the changes are retried on the next save.</summary>
    public void Save()
    {
        bool changed, failing;
        lock (gate)
        {
            changed = WritePending();
            failing = saveFailing;
        }

        // Outside the lock: a listener may read or change the store. It hears the state this save left,
        // even when another thread's save has changed it since.
        if (changed)
        {
            try
            {
                SaveFailingChanged?.Invoke(failing);
            }
            catch (Exception e)
            {
                // The store never throws, not even for a listener's fault.
                Log.Error($"Preferences: a listener to the saving state failed ({e.Message}).");
            }
        }
    }

    // Returns whether the outcome differs from the last save's (failing after working, or the other way).
    private bool WritePending()
    {
        if (database == null || (pending.Count == 0 && !pendingDeleteAll))
        {
            return false;
        }

        bool written = database.Write(pendingDeleteAll, pending);
        if (written)
        {
            pending.Clear();
            pendingDeleteAll = false;
        }

        if (saveFailing == !written)
        {
            return false;
        }

        saveFailing = !written;
        return true;
    }

    /// <summary>Saves pending changes and closes the file; later changes stay in memory only.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            WritePending();
            database?.Dispose();
            database = null;
            disposed = true;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        if (!CheckKey(key, "Set"))
        {
            return;
        }

        lock (gate)
        {
            if (disposed && FilePath != null)
            {
                Log.Warning($"Preferences: '{key}' was set after {FilePath} was closed; it will not be saved.");
            }

            values[key] = value;
            pending[key] = value;
        }
    }

    private bool TryGet(string key, int kind, out PreferenceValue value)
    {
        value = default;
        if (!CheckKey(key, "Get"))
        {
            return false;
        }

        lock (gate)
        {
            return values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private static bool CheckKey(string key, string operation)
    {
        if (key != null)
        {
            return true;
        }

        Log.Warning($"Preferences: {operation} called with a null key; ignored.");
        return false;
    }
}
