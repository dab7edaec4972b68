using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Preferences saved in a SQLite file. Every value is cached at open, so reads never touch the
/// disk; every set, delete and delete-all is committed before it returns. Used from the main
/// thread only, like the rest of the engine. A write never throws into game code: where the disk
/// refuses one (read-only, full, damaged under us) the store keeps everything in memory for the
/// rest of the run and says so in one line.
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
    private readonly Action<LogLevel, string> log;
    private bool disposed;

    private SqlitePreferenceStore(string path, SqliteConnection connection, Dictionary<string, StoredPreference> cache, int skippedRows, bool readOnly, Action<LogLevel, string> log)
    {
        Path = path;
        this.connection = connection;
        this.cache = cache;
        this.log = log;
        SkippedRows = skippedRows;
        ReadOnly = readOnly;
        InMemoryOnly = readOnly;

        // Each statement runs on its own, so each is one small implicit transaction.
        upsert = connection.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {PreferenceSchema.Table} (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);

        delete = connection.CreateCommand();
        delete.CommandText = $"DELETE FROM {PreferenceSchema.Table} WHERE key = $key";
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = $"DELETE FROM {PreferenceSchema.Table}";
        if (readOnly) return;
        upsert.Prepare();
        delete.Prepare();
        deleteAll.Prepare();
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>Rows found at open whose value did not match their type; they read as missing.</summary>
    internal int SkippedRows { get; }

    /// <summary>The open connection, for tests that make the disk misbehave under the store.</summary>
    internal SqliteConnection Connection => connection;

    /// <summary>The file could only be read when it was opened: changes never reach it.</summary>
    public bool ReadOnly { get; }

    /// <summary>Changes stay in memory for the rest of the run (the file refused a write, or can only be read).</summary>
    public bool InMemoryOnly { get; private set; }

    /// <summary>
    /// Opens <see cref="FileName"/> in the data folder. A file that cannot be read is set aside and
    /// replaced by a fresh one; where no file can be used at all the saves live in memory for this
    /// run. Either way one line is logged and a working store comes back.
    /// </summary>
    public static IPreferenceStore Open(string dataFolder, Logger log) => PreferenceStoreOpening.Open(dataFolder, log.Write);

    /// <inheritdoc cref="Open(string, Logger)"/>
    public static IPreferenceStore Open(string dataFolder, Action<LogLevel, string> log) => PreferenceStoreOpening.Open(dataFolder, log);

    /// <summary>
    /// Opens (or creates) the database at this path; throws where it cannot be read. A file that
    /// can only be read opens as <see cref="ReadOnly"/>. Write failures later go to <paramref name="log"/>.
    /// </summary>
    public static SqlitePreferenceStore OpenFile(string path, Action<LogLevel, string>? log = null) =>
        OpenFile(path, SqliteOpenMode.ReadWriteCreate, log);

    /// <summary>
    /// Opens an existing database for reading only, where its folder refuses writes. The log files
    /// SQLite keeps beside it cannot be made there, so the file is read as one that nothing else
    /// changes while we run: true of a folder nobody may write.
    /// </summary>
    internal static SqlitePreferenceStore OpenFileForReading(string path, Action<LogLevel, string>? log = null) =>
        OpenFile(ImmutableUri(path), SqliteOpenMode.ReadOnly, log, path);

    private static string ImmutableUri(string path) =>
        "file:" + path.Replace("%", "%25").Replace("?", "%3f").Replace("#", "%23") + "?immutable=1";

    private static SqlitePreferenceStore OpenFile(string path, SqliteOpenMode mode, Action<LogLevel, string>? log) =>
        OpenFile(path, mode, log, path);

    private static SqlitePreferenceStore OpenFile(string source, SqliteOpenMode mode, Action<LogLevel, string>? log, string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            // One connection for the store's whole life; closing it must really close the file.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite opens a file it may not write read-only without a word; asking is the only way to know.
            var readOnly = SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;
            var hasTable = PreferenceSchema.Prepare(connection, readOnly);
            var skipped = 0;
            var cache = hasTable ? Load(connection, out skipped) : new Dictionary<string, StoredPreference>(StringComparer.Ordinal);
            return new SqlitePreferenceStore(path, connection, cache, skipped, readOnly, log ?? Ignore);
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
        Commit(delete);
        cache.Remove(key);
    }

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Commit(deleteAll);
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
            // Nothing to fold where nothing could be written, and a disk that is full now may
            // refuse this too: what was committed is safe in the log either way.
            if (!InMemoryOnly)
            {
                using var checkpoint = connection.CreateCommand();
                checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                checkpoint.ExecuteNonQuery();
            }
        }
        catch (Exception ex)
        {
            log(LogLevel.Warning, $"Saved preferences at {Path} were not folded into one file at exit ({PreferenceStoreOpening.Describe(ex)})");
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

    private void Write(string key, StoredPreference preference)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        upsertKey.Value = key;
        upsertKind.Value = (long)preference.Kind;
        upsertValue.Value = preference.Kind == PreferenceKind.String ? preference.Text! : (long)preference.Bits;
        Commit(upsert);
        cache[key] = preference;
    }

    // The game asked to save and cannot do anything better with a failure than we can: the cache
    // already holds every value read and written, so it carries the run and the disk is left alone
    // (each further attempt would fail the same way, or land half the changes of a run).
    private void Commit(SqliteCommand command)
    {
        if (InMemoryOnly) return;
        try
        {
            command.ExecuteNonQuery();
        }
        catch (Exception ex)
        {
            InMemoryOnly = true;
            log(LogLevel.Error, $"Saved preferences at {Path} can no longer be written ({PreferenceStoreOpening.Describe(ex)}); this run keeps changes in memory only");
        }
    }

    private static void Ignore(LogLevel level, string line) { }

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
