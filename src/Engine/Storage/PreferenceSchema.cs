using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Sets up a preferences database on a fresh connection and checks it is ours: the file carries
/// our application id and schema version, so another program's database (or an older layout)
/// is refused without a byte of it changed.
/// </summary>
internal static class PreferenceSchema
{
    public const string Table = "prefs";

    // "ORMG": marks the file as this game's preferences.
    private const long ApplicationId = 0x4F524D47;
    private const long Version = 1;

    private static readonly string[] Columns = ["key", "kind", "value"];

    /// <summary>Checks the file and readies it; false where it is new and, being read-only, stays empty.</summary>
    public static bool Prepare(SqliteConnection connection, bool readOnly)
    {
        // The full check, not the quick one: only it compares each index with its table, and a
        // mismatch there passes the quick check yet fails the first write on every start. The
        // file holds a few hundred rows, so it costs next to nothing.
        var check = Scalar(connection, "PRAGMA integrity_check") as string;
        if (check != "ok") throw new UnreadablePreferencesException($"integrity check failed: {check}");

        var applicationId = (long)Scalar(connection, "PRAGMA application_id")!;
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        var objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema")!;

        if (applicationId == 0 && version == 0 && objects == 0)
        {
            if (readOnly) return false;
            Create(connection);
        }
        else if (applicationId != ApplicationId || version != Version)
        {
            throw new UnreadablePreferencesException($"not a preferences database (application id {applicationId}, version {version})");
        }
        else if (!HasExpectedColumns(connection))
        {
            throw new UnreadablePreferencesException("the preferences table has an unknown layout");
        }

        // Switched only once the file is known to be ours (or new): another program's file is left as it was.
        // WAL with synchronous=NORMAL: a commit reaches the log file before the call returns, so a
        // killed process loses nothing it was told was written; only a power cut can drop the
        // last commits, and it cannot corrupt the file.
        if (readOnly) return true;
        // The file was opened for writing, yet after reading its header SQLite will not write it:
        // the header names a newer writer. Every save would fail, on every start.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new UnreadablePreferencesException("its header refuses writes");
        Scalar(connection, "PRAGMA journal_mode=WAL");
        Scalar(connection, "PRAGMA synchronous=NORMAL");
        return true;
    }

    private static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        // No declared type on value: it holds integers and text as given, with no conversion.
        command.CommandText =
            $"CREATE TABLE {Table} (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);" +
            $"PRAGMA application_id={ApplicationId};" +
            $"PRAGMA user_version={Version};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private static bool HasExpectedColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT name FROM pragma_table_info('{Table}') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names.SequenceEqual(Columns);
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
