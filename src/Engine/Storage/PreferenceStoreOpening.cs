using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Opens the preferences file so that the game always starts: a damaged file is set aside (never
/// deleted: the player may want it back) and replaced, and where no file can be used the saves
/// live in memory for this run. Each outcome other than a clean open logs exactly one line.
/// </summary>
internal static class PreferenceStoreOpening
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteError = 1;

    public static IPreferenceStore Open(string dataFolder, Action<LogLevel, string> log) =>
        Open(dataFolder, log, () => DateTime.Now);

    internal static IPreferenceStore Open(string dataFolder, Action<LogLevel, string> log, Func<DateTime> now)
    {
        var path = System.IO.Path.Combine(dataFolder, SqlitePreferenceStore.FileName);
        string reason;
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (Directory.Exists(path)) throw new UnreadablePreferencesException("a folder is in its place");
            return Opened(SqlitePreferenceStore.OpenFile(path, log), log);
        }
        catch (Exception ex) when (IsDamage(ex))
        {
            reason = Describe(ex);
        }
        catch (Exception ex)
        {
            // Not damage (no permission, no disk, a path that cannot exist): the file may be fine,
            // so it stays where it is, and whatever went wrong the game still starts, with the
            // player's progress where the file can at least be read.
            if (OpenForReading(path, log) is { } readable) return readable;
            log(LogLevel.Error, $"Saved preferences at {path} could not be opened ({Describe(ex)}); this run keeps them in memory only");
            return new MemoryPreferenceStore();
        }

        string asideName;
        try
        {
            asideName = DamagedFileSetAside.MoveAside(path, now());
        }
        catch (Exception ex)
        {
            log(LogLevel.Error, $"Saved preferences at {path} could not be read ({reason}) nor set aside ({Describe(ex)}); this run keeps them in memory only");
            return new MemoryPreferenceStore();
        }

        try
        {
            var store = SqlitePreferenceStore.OpenFile(path, log);
            log(LogLevel.Warning, $"Saved preferences at {path} could not be read ({reason}); set aside as {asideName} and started afresh");
            return store;
        }
        catch (Exception ex)
        {
            log(LogLevel.Error, $"Saved preferences at {path} could not be read ({reason}) and were set aside as {asideName}, but a fresh file could not be made ({Describe(ex)}); this run keeps them in memory only");
            return new MemoryPreferenceStore();
        }
    }

    // A folder that refuses writes cannot hold the log SQLite keeps beside the file, so the
    // ordinary open fails there even though the saves themselves read fine.
    private static SqlitePreferenceStore? OpenForReading(string path, Action<LogLevel, string> log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return (SqlitePreferenceStore)Opened(SqlitePreferenceStore.OpenFileForReading(path, log), log);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static IPreferenceStore Opened(SqlitePreferenceStore store, Action<LogLevel, string> log)
    {
        if (store.SkippedRows > 0)
            log(LogLevel.Warning, $"{store.SkippedRows} saved preference(s) in {store.Path} did not match their type and read as missing");
        if (store.ReadOnly)
            log(LogLevel.Warning, $"Saved preferences at {store.Path} can only be read; this run keeps changes in memory only");
        return store;
    }

    // "Unsupported file format" is what a header with a wrong byte in it reads as.
    private static bool IsDamage(Exception ex) =>
        ex is UnreadablePreferencesException ||
        ex is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } ||
        ex is SqliteException { SqliteErrorCode: SqliteError } e && e.Message.Contains("unsupported file format", StringComparison.Ordinal);

    // SQLite's messages read "SQLite Error 26: 'file is not a database'."; the quoted part is the news.
    internal static string Describe(Exception ex)
    {
        var message = ex.Message;
        var first = message.IndexOf('\'');
        var last = message.LastIndexOf('\'');
        return ex is SqliteException && last > first + 1 ? message[(first + 1)..last] : message.TrimEnd('.');
    }
}
