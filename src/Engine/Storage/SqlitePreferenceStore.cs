using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Preferences saved in a SQLite file. Every value is cached at open, so reads never touch the
/// disk; every set, delete and delete-all is committed before it returns. Used from the main
/// thread only, like the rest of the engine.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.db";

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, StoredPreference> cache;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;
    private bool disposed;

    private SqlitePreferenceStore(string path, SqliteConnection connection, Dictionary<string, StoredPreference> cache, int skippedRows)
    {
        Path = path;
        this.connection = connection;
        this.cache = cache;
        SkippedRows = skippedRows;

        // Each statement runs on its own, so each is one small implicit transaction.
        upsert = connection.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {PreferenceSchema.Table} (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = $"DELETE FROM {PreferenceSchema.Table} WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = $"DELETE FROM {PreferenceSchema.Table}";
        deleteAll.Prepare();
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>Rows found at open whose value did not match their type; they read as missing.</summary>
    internal int SkippedRows { get; }

    /// <summary>
    /// Opens <see cref="FileName"/> in the data folder. A file that cannot be read is set aside and
    /// replaced by a fresh one; where no file can be used at all the saves live in memory for this
    /// run. Either way one line is logged and a working store comes back.
    /// </summary>
    public static IPreferenceStore Open(string dataFolder, Logger log) => PreferenceStoreOpening.Open(dataFolder, log.Write);

    /// <inheritdoc cref="Open(string, Logger)"/>
    public static IPreferenceStore Open(string dataFolder, Action<LogLevel, string> log) => PreferenceStoreOpening.Open(dataFolder, log);

    /// <summary>Opens (or creates) the database at this path; throws where it cannot be read.</summary>
    public static SqlitePreferenceStore OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection for the store's whole life; closing it must really close the file.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            PreferenceSchema.Prepare(connection);
            var cache = Load(connection, out var skipped);
            return new SqlitePreferenceStore(path, connection, cache, skipped);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int, out var p) ? p.Bits : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PreferenceKind.Float, out var p) ? p.AsFloat : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, PreferenceKind.String, out var p) ? p.Text! : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredPreference.FromInt(value));

    public void SetFloat(string key, float value) => Write(key, StoredPreference.FromFloat(value));

    public void SetString(string key, string value) => Write(key, StoredPreference.FromString(value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
        cache.Remove(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        deleteAll.ExecuteNonQuery();
        cache.Clear();
    }

    /// <summary>Nothing to do: every change was committed when it was made.</summary>
    public void Save() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            // Fold the log back into the main file so what is left on disk is one plain database.
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            checkpoint.ExecuteNonQuery();
        }
        finally
        {
            upsert.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            connection.Dispose();
        }
    }

    private bool Find(string key, PreferenceKind kind, out StoredPreference preference)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        return cache.TryGetValue(key, out preference) && preference.Kind == kind;
    }

    // The disk first, then the cache: a write that throws leaves the cache saying what the disk says.
    private void Write(string key, StoredPreference preference)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        upsertKey.Value = key;
        upsertKind.Value = (long)preference.Kind;
        upsertValue.Value = preference.Kind == PreferenceKind.String ? preference.Text! : (long)preference.Bits;
        upsert.ExecuteNonQuery();
        cache[key] = preference;
    }

    private static Dictionary<string, StoredPreference> Load(SqliteConnection connection, out int skipped)
    {
        var cache = new Dictionary<string, StoredPreference>(StringComparer.Ordinal);
        skipped = 0;
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, kind, value FROM {PreferenceSchema.Table}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (TryRead(reader, out var key, out var preference)) cache[key] = preference;
            else skipped++;
        }
        return cache;
    }

    private static bool TryRead(SqliteDataReader reader, out string key, out StoredPreference preference)
    {
        preference = default;
        key = reader.GetValue(0) as string ?? "";
        if (reader.IsDBNull(0) || reader.GetValue(1) is not long kind) return false;
        var value = reader.GetValue(2);
        switch ((PreferenceKind)kind)
        {
            case PreferenceKind.Int when value is long n && n is >= int.MinValue and <= int.MaxValue:
                preference = StoredPreference.FromInt((int)n);
                return true;
            case PreferenceKind.Float when value is long n && n is >= int.MinValue and <= int.MaxValue:
                preference = StoredPreference.FromFloat(BitConverter.Int32BitsToSingle((int)n));
                return true;
            case PreferenceKind.String when value is string s:
                preference = StoredPreference.FromString(s);
                return true;
            default:
                return false;
        }
    }
}
